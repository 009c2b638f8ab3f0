using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Shared;

namespace PattyRush.Game.Kitchen;

/// <summary>
/// Shows the player what a tap did, where it happened: a wrong tap shakes the tapped button red, pulses the
/// button that was wanted, drops the tray's layers off the plate and says in one line what went wrong; a
/// served order sends the coins it earned rising from the tray. The rules stay the kitchen's; this only shows.
/// </summary>
public sealed class TapFeedback : Component
{
    public const string WrongTapState = "WrongTap", WantedState = "WantedPulse", LineState = "LineShow",
        FallState = "LayersFall", EarnedState = "EarnedRise", Hidden = "Hidden";

    /// <summary>The earned-coins texts "+1" to "+40", made once so a serve does not build a string.</summary>
    private static readonly string[] EarnedTexts = [.. Enumerable.Range(0, 41).Select(n => CoinFigures.Signed(n))];

    private Text? _line, _earned;
    private Animator? _lineLook, _earnedLook, _fallLook;
    private Image[] _falling = [];

    /// <summary>The one-line message the last wrong tap showed ("" before any).</summary>
    public string LastLine => _line?.Value ?? "";

    public override void Awake()
    {
        var line = Node.Find(KitchenPaths.WrongLine);
        _line = line.Find(KitchenPaths.WrongLineText).Require<Text>();
        _lineLook = line.Require<Animator>();
        var earned = Node.Find(KitchenPaths.EarnedCoins);
        _earned = earned.Find(KitchenPaths.EarnedText).Require<Text>();
        _earnedLook = earned.Require<Animator>();
        var falling = Engine.Scenes.Find(KitchenPaths.FallingLayers);
        _fallLook = falling.Require<Animator>();
        _falling = [.. falling.Children.Select(c => c.Require<Image>())];
    }

    /// <summary>
    /// A wrong tap on the button in <paramref name="tappedSlot"/>: it shakes red, the one in
    /// <paramref name="wantedSlot"/> (if any) pulses, and <paramref name="line"/> says why.
    /// </summary>
    public void WrongTap(Node tappedSlot, Node? wantedSlot, string line)
    {
        tappedSlot.Require<Animator>().Play(WrongTapState, restart: true);
        if (wantedSlot is not null && wantedSlot != tappedSlot) wantedSlot.Require<Animator>().Play(WantedState, restart: true);
        _line!.Value = line;
        _lineLook!.Play(LineState, restart: true);
    }

    /// <summary>The layers now on the tray (<paramref name="tray"/>'s slots) tumble off the plate; call before the tray is cleared.</summary>
    public void DropLayers(Node tray)
    {
        bool any = false;
        for (int k = 0; k < _falling.Length && k < tray.ChildCount; k++)
        {
            var sprite = tray.GetChild(k).Require<Image>().Sprite;
            _falling[k].Sprite = sprite;
            any |= !string.IsNullOrEmpty(sprite);
        }
        if (any) _fallLook!.Play(FallState, restart: true);
    }

    /// <summary>"+<paramref name="coins"/>" rises from the tray as an order is served.</summary>
    public void Earned(int coins)
    {
        if (coins <= 0) return;
        _earned!.Value = coins < EarnedTexts.Length ? EarnedTexts[coins] : CoinFigures.Signed(coins);
        _earnedLook!.Play(EarnedState, restart: true);
    }
}
