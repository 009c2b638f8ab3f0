using PattyRush.Game.Menus;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Driver;

/// <summary>
/// The driver's "set" of the class-level fields the game gives a meaning: the coin balance is changed
/// through the one coin writer (so the stored balance, the coin labels and the records follow), and a
/// field that holds one of a set of named values takes only those. The values stay the game's integers.
/// </summary>
internal static class GuardedStatics
{
    private readonly record struct Named(string Name, int Value);

    /// <summary>
    /// The fields whose named values depend on the loaded scene: their owner, name, and the values for a scene.
    /// (The fields of one fixed set, the mode, the world and the scene target, are marked with theirs.)
    /// </summary>
    private static readonly Dictionary<(Type Owner, string Field), Func<string, IReadOnlyList<Named>>> Sets = new()
    {
        [(typeof(MenuManager), nameof(MenuManager.popupType))] = BackKeyStates,
    };

    /// <summary>
    /// The back-key states of <paramref name="scene"/>: those of its set (<see cref="MainPopUp"/> or
    /// <see cref="KitchenPopUp"/>, the state of nothing to go back from and the advert's among them); a scene
    /// without panels of its own takes either set's.
    /// </summary>
    private static IReadOnlyList<Named> BackKeyStates(string scene)
    {
        var sets = scene switch
        {
            "MainScene" => [typeof(MainPopUp)],
            "GamePlay" => [typeof(KitchenPopUp)],
            _ => new[] { typeof(MainPopUp), typeof(KitchenPopUp) },
        };
        var states = new List<Named>();
        foreach (var set in sets)
            foreach (var state in StatesOf(set))
                if (!states.Any(s => s.Value == state.Value)) states.Add(state);
        return states;
    }

    /// <summary>The named numbers of the enum <paramref name="set"/>, lowest first.</summary>
    private static IEnumerable<Named> StatesOf(Type set) =>
        Enum.GetValuesAsUnderlyingType(set).Cast<int>().Order().Select(n => new Named(Enum.GetName(set, n)!, n));

    /// <summary>Why <paramref name="value"/> can't be set to <paramref name="owner"/>'s <paramref name="field"/> in <paramref name="scene"/>; null when it can.</summary>
    public static string? Refusal(Type owner, string field, object? value, string scene)
    {
        if (!Sets.TryGetValue((owner, field), out var valuesIn) || value is not int number) return null;
        var values = valuesIn(scene);
        if (values.Any(v => v.Value == number)) return null;
        string offered = string.Join(", ", values.Select(v => $"{v.Value} ({v.Name})"));
        return $"{owner.Name}.{field} takes {offered} in the scene {scene}; not {number}";
    }

    /// <summary>
    /// Makes the set through the game's own writer when the field has one (the coin balance: the change goes
    /// through <see cref="GlobalVariables.ChangeCoins"/> as a gift); false when the field is set as it stands.
    /// </summary>
    public static bool SetThroughTheGame(Type owner, string field, object? value)
    {
        if (owner != typeof(GlobalVariables) || field != nameof(GlobalVariables.coins) || value is not int balance) return false;
        long change = (long)balance - GlobalVariables.coins;
        GlobalVariables.ChangeCoins((int)Math.Clamp(change, int.MinValue, int.MaxValue), Rules.CoinSource.Gift);
        return true;
    }
}
