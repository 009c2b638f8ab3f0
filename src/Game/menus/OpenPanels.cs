using PattyRush.Engine.Scene;

namespace PattyRush.Game.Menus;

/// <summary>
/// The one owner of what is open in the loaded scene, and so of the back key's state
/// (<see cref="MenuManager.popupType"/> reads it; nothing else writes it). Opening a panel pushes it with
/// the back-key state it gives; closing it pops it and the state of the panel below is the state again;
/// with nothing open the scene's own state holds (the main menu, play running, play over).
/// <para>
/// It also knows when panels move: each opening and closing counts as moving for
/// <see cref="MovingSeconds"/> (a closing panel is switched off that long after it starts to leave), and
/// the world chooser is "arriving" from the moment the main menu starts to depart until it is on the
/// screen. Offers that come on a timer wait until nothing is open or moving (<see cref="IsQuiet"/>), and
/// no other panel may open while one departs onto a chooser (<see cref="MayOpen"/>).
/// </para>
/// </summary>
public static class OpenPanels
{
    /// <summary>Seconds an opening or closing counts as moving: the longest a panel takes to leave.</summary>
    public const double MovingSeconds = MenuManager.PopUpCloseSeconds;

    private readonly record struct Entry(Node? Panel, int State, Node? InPlaceOf = null);

    private static readonly List<Entry> Stack = new(8);
    private static int _sceneState = PopUpTypes.Main.Home;
    private static double _lastMove = double.NegativeInfinity;
    private static Node? _arriving;
    private static Node? _departed;

    /// <summary>The back key's state now: that of the panel on top, or the scene's own when none is open.</summary>
    public static int State => Stack.Count > 0 ? Stack[^1].State : _sceneState;

    /// <summary>How many panels are open (a panel announced but still arriving counts).</summary>
    public static int Count => Stack.Count;

    [ResetStatics]
    internal static void ResetStatics() => Settle(PopUpTypes.Main.Home);

    /// <summary>
    /// Nothing open counts any more and the scene's state is <paramref name="state"/>: a scene starts, or
    /// the one loaded is being left or its play is over (the back key waits for what comes next).
    /// </summary>
    public static void Settle(int state)
    {
        Stack.Clear();
        _sceneState = state;
        _arriving = null;
        _departed = null;
        _lastMove = double.NegativeInfinity;
    }

    /// <summary>
    /// The state of what is on top becomes <paramref name="state"/> (the scene's own when nothing is open):
    /// buttons and animations that change what the back key means without opening or closing a panel.
    /// </summary>
    public static void Change(int state)
    {
        if (Stack.Count > 0) Stack[^1] = Stack[^1] with { State = state };
        else _sceneState = state;
    }

    /// <summary>
    /// <paramref name="panel"/> has opened at <paramref name="now"/> (game seconds) and is on top with back-key
    /// state <paramref name="state"/>; a panel already open moves to the top.
    /// </summary>
    public static void Open(Node? panel, int state, double now)
    {
        if (panel is not null) Remove(panel);
        Stack.Add(new Entry(panel, state));
        if (panel == _departed) _departed = null;
        _lastMove = now;
    }

    /// <summary>
    /// <paramref name="panel"/> is on top from now with state <paramref name="state"/>, but still on its way:
    /// it comes on the screen at the end of another panel's departure and calls <see cref="Arrived"/> then.
    /// </summary>
    public static void Announce(Node panel, int state, double now)
    {
        Open(panel, state, now);
        _arriving = panel;
    }

    /// <summary><paramref name="panel"/>, announced before, is on the screen now.</summary>
    public static void Arrived(Node panel, double now)
    {
        if (_arriving == panel) _arriving = null;
        _lastMove = now;
    }

    /// <summary>
    /// <paramref name="panel"/> has opened at <paramref name="now"/> in place of <paramref name="under"/>, which stays
    /// open beneath it, out of sight, and is shown again when <paramref name="panel"/> closes (a panel's own
    /// sub-panel: one panel on the screen at a time, and the way back leads to the one it came from).
    /// </summary>
    public static void OpenInPlaceOf(Node panel, int state, Node under, double now)
    {
        Open(panel, state, now);
        Stack[^1] = Stack[^1] with { InPlaceOf = under };
    }

    /// <summary>The panel that <paramref name="panel"/> stands in place of while it is open, or null.</summary>
    public static Node? InPlaceOf(Node panel)
    {
        foreach (var entry in Stack) if (entry.Panel == panel) return entry.InPlaceOf;
        return null;
    }

    /// <summary>Whether <paramref name="panel"/> is open (or announced and arriving).</summary>
    public static bool IsOpen(Node panel)
    {
        foreach (var entry in Stack) if (entry.Panel == panel) return true;
        return false;
    }

    /// <summary>
    /// <paramref name="panel"/> starts to close at <paramref name="now"/>: it leaves the stack, and the state
    /// is that of the panel below it again. False when it was not open.
    /// </summary>
    public static bool Close(Node panel, double now)
    {
        if (!Remove(panel)) return false;
        if (_arriving == panel) _arriving = null;
        _departed = panel;
        _lastMove = now;
        return true;
    }

    /// <summary>A panel that the stack does not hold (a loading curtain, a result panel) opened or closed at <paramref name="now"/>.</summary>
    public static void Moved(double now) => _lastMove = now;

    /// <summary>Something opened or closed less than <see cref="MovingSeconds"/> ago, or a panel is still arriving.</summary>
    public static bool IsMoving(double now) => _arriving is not null || now - _lastMove < MovingSeconds;

    /// <summary>Nothing is open, nothing moves, and the scene's state is <paramref name="sceneState"/>: a timed offer may show.</summary>
    public static bool IsQuiet(int sceneState, double now) => Stack.Count == 0 && _sceneState == sceneState && !IsMoving(now);

    /// <summary>
    /// Whether <paramref name="panel"/> may open now: not while the world chooser is on its way in, nor while
    /// another panel departs onto a chooser (the panel that will then be on top is the chooser, not this one).
    /// </summary>
    public static bool MayOpen(Node panel, double now)
    {
        if (_arriving is not null && _arriving != panel) return false;
        if (_departed is null || _departed == panel || now - _lastMove >= MovingSeconds) return true;
        return State is not (PopUpTypes.Main.WorldChooser or PopUpTypes.Main.LevelChooser);
    }

    private static bool Remove(Node panel)
    {
        for (int i = Stack.Count - 1; i >= 0; i--)
        {
            if (Stack[i].Panel != panel) continue;
            Stack.RemoveAt(i);
            return true;
        }
        return false;
    }
}
