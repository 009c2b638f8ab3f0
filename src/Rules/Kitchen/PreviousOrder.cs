namespace PattyRush.Rules;

/// <summary>
/// What the next order must not repeat: the customer kind that came last (kept across levels; any value
/// that is no kind for none), whether the last order had a burger, and whether no order was drawn yet in
/// this level.
/// </summary>
public readonly record struct PreviousOrder(int Customer, bool HadBurger, bool NoneYet);
