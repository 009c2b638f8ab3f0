namespace PattyRush.Rules;

/// <summary>
/// The one line the kitchen says when a tap does not fit the order, so the player learns the rule from the
/// mistake: what should have come, or where the tapped layer belongs.
/// </summary>
public static class WrongTapRules
{
    /// <summary>
    /// The line for a tap on ingredient <paramref name="tapped"/> (1 to 14) while the order <paramref name="layers"/>
    /// (bottom first) waits for its layer <paramref name="next"/> (0-based; the count of layers once the burger is
    /// done) in art world <paramref name="world"/>.
    /// </summary>
    public static string ForLayer(IReadOnlyList<int> layers, int next, int tapped, int world)
    {
        if (layers.Count == 0) return "No burger this time: just the sides!";
        if (next >= layers.Count) return "The burger is done: now the sides!";
        if (next == 0) return "Bottom bun first!";
        for (int k = next + 1; k < layers.Count; k++)
            if (layers[k] == tapped) return $"That goes after the {LayerName(layers[k - 1], world)}";
        if (next == layers.Count - 1) return "Top bun to finish it!";
        return $"Next comes the {LayerName(layers[next], world)}";
    }

    /// <summary>The line for a tap on side food <paramref name="tapped"/> (1 to 4) that the order does not want (now).</summary>
    public static string ForSide(IReadOnlyList<int> ordered, int tapped, int world) =>
        ordered.Contains(tapped) ? "That one is on the tray already" : $"No {SideName(tapped, world)} in this order";

    /// <summary>What ingredient 1 to 14 is called in art world <paramref name="world"/>.</summary>
    public static string LayerName(int ingredient, int world) => ingredient switch
    {
        1 => "bottom bun", 2 => "top bun", 3 => world == 2 ? "fish" : "patty", 4 => "cheese", 5 => "lettuce",
        6 => "tomato", 7 => "onion", 8 => "pickles", 9 => "bacon", 10 => "egg", 11 => "chicken", 12 => "mushrooms",
        13 => world == 2 ? "pineapple" : "avocado", _ => "jalapenos",
    };

    /// <summary>What side food 1 to 4 is called in art world <paramref name="world"/>.</summary>
    public static string SideName(int side, int world) => side switch
    {
        1 => "fries", 2 => world == 2 ? "coconut" : "drink", 3 => world == 3 ? "donut" : "onion rings",
        _ => world == 2 ? "ice cream" : "shake",
    };
}
