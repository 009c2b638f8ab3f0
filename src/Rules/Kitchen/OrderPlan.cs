namespace PattyRush.Rules;

/// <summary>
/// One order as drawn, before anything is shown: the customer kind that comes (0 to 6; null when the mode
/// sends none), the burger's layers from the bottom bun up (ingredients 1 to 14; empty for no burger) and the
/// side foods (1 to 4) in the order they were drawn.
/// </summary>
public sealed record OrderPlan(int? Customer, IReadOnlyList<int> Layers, IReadOnlyList<int> SideFoods)
{
    public bool HasBurger => Layers.Count > 0;
}
