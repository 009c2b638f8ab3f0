
namespace PattyRush.Game.Menus;

/// <summary>
/// The main menu's arrivals on a timer (the special offer, the rate prompt, the start interstitial, the
/// new-world notice) wait here while anything is open, opening or closing, and show one at a time.
/// </summary>
internal sealed class ArrivalQueue(MenuManager menus) : MenuPart(menus)
{
    // Offers, prompts and notices that came on a timer while the player had something open, oldest first.
    private readonly List<(string Name, Action Show)> _arrivals = new(4);
    // The arrival being shown by the queue now (its own call must not queue it again).
    private string? _arrivalOnTurn;

    /// <summary>
    /// A main-scene arrival on a timer (the special offer, the rate prompt, the start interstitial, the
    /// new-world notice) shows only on the bare main menu: while anything is open, opening or closing, or
    /// another notice is up, it is queued under <paramref name="name"/> and <paramref name="show"/> runs as
    /// soon as that has passed, one arrival at a time. True when it was queued (the caller shows nothing now).
    /// </summary>
    internal bool WaitForTurn(string name, Action show)
    {
        if (_arrivalOnTurn == name || Engine.Scenes.ActiveSceneName != "MainScene") return false;
        if (_arrivals.Count == 0 && ArrivalMayShow()) return false;
        foreach (var queued in _arrivals) if (queued.Name == name) return true;
        _arrivals.Add((name, show));
        return true;
    }

    /// <summary>Whether a timed arrival may come now: the main menu alone, still, with no notice or card on it.</summary>
    internal bool ArrivalMayShow() =>
        OpenPanels.IsQuiet(PopUpTypes.Main.Home, Engine.Time.Now)
        && Menus.NewWorldNotice is not { IsShowing: true }
        && Menus.Toast is not { Showing: not null }
        && Menus.currentMenu is { IsOpen: true };

    /// <summary>Each frame: the oldest queued arrival shows once its turn has come.</summary>
    internal void ShowArrivalOnTurn()
    {
        if (_arrivals.Count == 0 || !ArrivalMayShow()) return;
        var (name, show) = _arrivals[0];
        _arrivals.RemoveAt(0);
        _arrivalOnTurn = name;
        try { show(); }
        finally { _arrivalOnTurn = null; }
    }

    /// <summary>How many timed arrivals wait for their turn (for the driver and the tests).</summary>
    internal int ArrivalsWaiting => _arrivals.Count;
}
