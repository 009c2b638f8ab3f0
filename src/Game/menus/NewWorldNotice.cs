using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Menus;

/// <summary>
/// The "NEW WORLD OPEN" notice of the main menu: a ribbon over everything else of the scene that arrives,
/// stays <see cref="ShowSeconds"/> and leaves. It takes no taps, so the menu under it works as ever.
/// </summary>
public sealed class NewWorldNotice : Component
{
    /// <summary>Seconds the notice stays before it leaves.</summary>
    public const float ShowSeconds = 4f;
    /// <summary>Seconds its leaving takes.</summary>
    public const float LeaveSeconds = 0.4f;
    public const string ArriveState = "Arrive", LeaveState = "Leave";

    public required Node Banner { get; init; }
    public required Text Text { get; init; }

    private float _left;
    private bool _leaving;

    /// <summary>Whether the notice is on the screen (arriving, staying or leaving).</summary>
    public bool IsShowing => Banner.ActiveSelf;

    public override void Awake() => Banner.SetActive(false);

    /// <summary>Shows <paramref name="text"/> on the ribbon.</summary>
    public void Show(string text)
    {
        Text.Value = text;
        _left = ShowSeconds;
        _leaving = false;
        Banner.SetActive(true);
        Banner.Require<Animator>().Play(ArriveState, restart: true);
    }

    public override void Update(float dt)
    {
        if (!Banner.ActiveSelf) return;
        _left -= dt;
        if (_left > 0) return;
        if (_leaving)
        {
            Banner.SetActive(false);
            return;
        }
        _leaving = true;
        _left = LeaveSeconds;
        Banner.Require<Animator>().Play(LeaveState, restart: true);
    }
}
