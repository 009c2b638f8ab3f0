using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Records.Achievements;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Menus;

/// <summary>
/// The small toast at the top that shows each newly earned achievement for a few seconds, one after
/// another. In the kitchen it waits while play runs, so it never covers the order: it shows at a pause or
/// at the result. In the main scene it waits, like every arrival there, until nothing is open or moving.
/// </summary>
public sealed class AchievementToast : Component
{
    /// <summary>Seconds a toast stays before it leaves.</summary>
    public const float ShowSeconds = 3.5f;
    /// <summary>Seconds its leaving takes before the next may come.</summary>
    public const float LeaveSeconds = 0.4f;

    public required Node Card { get; init; }
    public required Image Medal { get; init; }
    public required Text Title { get; init; }

    private float _left;
    private bool _leaving;

    /// <summary>The achievement on show, or null.</summary>
    public Achievement? Showing { get; private set; }

    public override void Awake() => Card.SetActive(false);

    public override void Update(float dt)
    {
        if (Showing is not null)
        {
            _left -= dt;
            if (!_leaving && _left <= 0)
            {
                _leaving = true;
                _left = LeaveSeconds;
                Card.Require<Animator>().Play("ToastLeave", restart: true);
            }
            else if (_leaving && _left <= 0)
            {
                Showing = null;
                Card.SetActive(false);
            }
            return;
        }
        if (AchievementBook.Toasts.Count == 0 || !MayShow() || AchievementBook.TakeToast() is not { } next) return;
        Showing = next;
        _left = ShowSeconds;
        _leaving = false;
        Medal.Sprite = AchievementRules.Picture(next);
        Title.Value = next.Title;
        Card.SetActive(true);
        Card.Require<Animator>().Play("ToastArrive", restart: true);
    }

    /// <summary>
    /// The kitchen's rule, with play stopped: never over play; in the championship only at its pause or once the
    /// leaderboard is on the screen (the judges' tasting comes first, and the card waits until the board has
    /// finished arriving, so it never lands on the judges or on a place not yet shown).
    /// </summary>
    private bool KitchenMayShow(int state)
    {
        if (state == PopUpTypes.Kitchen.Playing) return false;
        if (GlobalVariables.GameplayMode != GameplayModes.Championship) return true;
        return state == PopUpTypes.Kitchen.Paused
            || (state == PopUpTypes.Kitchen.Leaderboard && !OpenPanels.IsMoving(Engine.Time.Now));
    }

    /// <summary>
    /// Whether a card may come now. In the kitchen: when nothing of play would be hidden (paused, or over; in the
    /// championship, once the leaderboard is up).
    /// In the main scene: on the bare main menu, as every arrival there (nothing open or moving).
    /// </summary>
    private bool MayShow() => Engine.Scenes.ActiveSceneName switch
    {
        "GamePlay" => !LevelGenerator.gameActive && KitchenMayShow(MenuManager.popupType),
        "MainScene" => Engine.Scenes.FindOrNull(MenuPaths.Root.Controller)?.GetComponent<MenuManager>() is not { } menus || menus.ArrivalMayShow(),
        _ => true,
    };
}
