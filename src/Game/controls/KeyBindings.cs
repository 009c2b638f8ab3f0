using PattyRush.Engine.Input;
using PattyRush.Game.Platform;
using PattyRush.Rules;

namespace PattyRush.Game.Controls;

/// <summary>
/// Which key presses each <see cref="Control"/>: the one source of the kitchen's shortcuts and of the keys printed
/// on its buttons (<see cref="BoundKey"/> applies them). A letter or a digit can be bound; two controls that work
/// on the same screen never share a key. Every change is kept in the <see cref="IKeyBindingStore"/> at once;
/// what the store hands back at launch is checked, and a binding that does not serve is logged and left at its default.
/// </summary>
public sealed class KeyBindings
{
    private static readonly Key[] Defaults =
    [
        Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y, Key.U,
        Key.A, Key.S, Key.D, Key.F,
        Key.Z, Key.X,
        Key.D1, Key.D2, Key.D3,
        Key.P,
    ];

    /// <summary>The goal pop-up's own fixed key: V watches a video there.</summary>
    private const Key GoalPopUpVideo = Key.V;

    private readonly Key[] _keys = (Key[])Defaults.Clone();
    private readonly IKeyBindingStore _store;

    public static IReadOnlyList<Control> All { get; } = Enum.GetValues<Control>();

    /// <summary>The bindings the game uses; the host installs its config-backed ones at launch.</summary>
    public static KeyBindings Current { get; set; } = new(new MemoryKeyBindingStore());

    [ResetStatics]
    internal static void ResetStatics() => Current = new KeyBindings(new MemoryKeyBindingStore());

    /// <summary>Reads the bindings kept in <paramref name="store"/>, logging and skipping any that does not serve.</summary>
    public KeyBindings(IKeyBindingStore store)
    {
        _store = store;
        foreach (var (name, keyName) in store.Saved)
        {
            // Enum parsing takes numbers too: only a control's own name counts.
            if (!Enum.TryParse<Control>(name, out var control) || control.ToString() != name)
                Services.Warning($"Key bindings: unknown control \"{name}\" ignored");
            else if (ParseKeyName(keyName) is not { } key)
                Services.Warning($"Key bindings: \"{keyName}\" for {name} is not a letter or digit; {KeyName(Default(control))} is used");
            else _keys[(int)control] = key;
        }
        foreach (var control in All)
        {
            if (ConflictWith(control, _keys[(int)control]) is not { } other) continue;
            Services.Warning($"Key bindings: {control} and {other} share {KeyName(_keys[(int)control])}; the default keys are used");
            Array.Copy(Defaults, _keys, Defaults.Length);
            break;
        }
    }

    /// <summary>Goes up by one at every change, so whoever prints a key can tell when to print it again.</summary>
    public int Version { get; private set; }

    public Key this[Control control] => _keys[(int)control];

    public static Key Default(Control control) => Defaults[(int)control];

    public bool IsDefault => _keys.AsSpan().SequenceEqual(Defaults);

    /// <summary>
    /// Binds <paramref name="control"/> to <paramref name="key"/>; returns null when done, or why it was refused
    /// (a key that can't be bound, or one that another control of the same screen uses), changing nothing.
    /// </summary>
    public string? Rebind(Control control, Key key)
    {
        if (!IsBindable(key)) return "ONLY LETTERS AND DIGITS CAN BE BOUND";
        if (ScreenOf(control) == Screen.GoalPopUp && key == GoalPopUpVideo) return $"{KeyName(key)} WATCHES A VIDEO ON THE GOAL POP-UP";
        if (ConflictWith(control, key) is { } other) return $"{KeyName(key)} IS TAKEN BY {Caption(other)}";
        if (_keys[(int)control] == key) return null;
        _keys[(int)control] = key;
        Changed();
        return null;
    }

    /// <summary>Puts every control back on its default key.</summary>
    public void RestoreDefaults()
    {
        if (IsDefault) return;
        Array.Copy(Defaults, _keys, Defaults.Length);
        Changed();
    }

    private void Changed()
    {
        Version++;
        _store.Save(All.ToDictionary(c => c.ToString(), c => KeyName(_keys[(int)c])));
    }

    private Control? ConflictWith(Control control, Key key)
    {
        foreach (var other in All)
            if (other != control && _keys[(int)other] == key && ScreenOf(other) == ScreenOf(control)) return other;
        return null;
    }

    private enum Screen { Play, GoalPopUp }

    private static Screen ScreenOf(Control control) => control is >= Control.Boost1 and <= Control.Boost3 ? Screen.GoalPopUp : Screen.Play;

    public static bool IsBindable(Key key) => key is >= Key.D0 and <= Key.D9 or >= Key.A and <= Key.Z;

    /// <summary>
    /// What the control does, as the controls panel names it: an ingredient or side food by what it is, with each
    /// world's own name where the worlds serve different things on that button ("PATTY / FISH").
    /// </summary>
    public static string Caption(Control control) => FoodName(control) is { } name
        ? string.Join(" / ", DistinctWorlds(control).Select(name)).ToUpperInvariant()
        : control switch
        {
            Control.Freeze => "TIME FREEZE",
            Control.AddTime => "ADD TIME",
            Control.Boost1 => "HINTS BOOST",
            Control.Boost2 => "TIP MASTER BOOST",
            Control.Boost3 => "HAPPY TIME BOOST",
            _ => "PAUSE",
        };

    /// <summary>
    /// The art worlds (1 to 3) whose own look of a food button the controls panel shows: the first, and each that
    /// serves something else on it than the worlds before; none for a control that is not a food.
    /// </summary>
    public static IReadOnlyList<int> DistinctWorlds(Control control)
    {
        if (FoodName(control) is not { } name) return [];
        var worlds = new List<int>();
        for (int world = 1; world <= Worlds; world++)
            if (!worlds.Any(w => name(w) == name(world))) worlds.Add(world);
        return worlds;
    }

    private const int Worlds = 3;

    /// <summary>What an ingredient or side-food control's button serves in a world; null for the other controls.</summary>
    private static Func<int, string>? FoodName(Control control) => control switch
    {
        >= Control.Ingredient1 and <= Control.Ingredient14 => world => WrongTapRules.LayerName(control - Control.Ingredient1 + 1, world),
        >= Control.SideFood1 and <= Control.SideFood4 => world => WrongTapRules.SideName(control - Control.SideFood1 + 1, world),
        _ => null,
    };

    /// <summary>The key as printed on its cap: a digit or a capital letter.</summary>
    public static string KeyName(Key key) => key is >= Key.D0 and <= Key.D9 ? ((char)('0' + (key - Key.D0))).ToString() : key.ToString();

    /// <summary>The key a printed name stands for, or null when it is not a letter or digit.</summary>
    public static Key? ParseKeyName(string? name) => name is { Length: 1 } && char.ToUpperInvariant(name[0]) is var c
        ? c is >= '0' and <= '9' ? Key.D0 + (c - '0') : c is >= 'A' and <= 'Z' ? Key.A + (c - 'A') : null
        : null;
}
