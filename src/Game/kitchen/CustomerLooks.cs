namespace PattyRush.Game.Kitchen;

/// <summary>
/// The look each of the seven customer kinds wears now and wore last (kind k has the looks 3k to 3k + 2),
/// so a kind never comes back in the look it just had.
/// </summary>
public sealed class CustomerLooks
{
    public const int Kinds = 7;

    /// <summary>The look each kind wears now; -1 before its first.</summary>
    public int[] Current { get; } = [.. Enumerable.Repeat(-1, Kinds)];

    /// <summary>The look each kind wore last; 99 before its first.</summary>
    public int[] Last { get; } = [.. Enumerable.Repeat(99, Kinds)];

    /// <summary>Kind <paramref name="kind"/> (0 to 6) now wears <paramref name="look"/>.</summary>
    public void Wear(int kind, int look) => Current[kind] = Last[kind] = look;
}
