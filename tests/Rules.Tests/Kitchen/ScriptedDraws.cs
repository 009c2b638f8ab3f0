
namespace PattyRush.Rules.Tests.Kitchen;

/// <summary>
/// Random draws fixed by the test, which also checks each draw: a scripted value outside the range asked
/// for, or a draw more than the script holds, fails the test. Every range asked for is kept, as "min..max"
/// with both ends included.
/// </summary>
internal sealed class ScriptedDraws(params int[] values) : IRandom
{
    private readonly Queue<int> _values = new(values);

    public List<string> Ranges { get; } = [];

    public int Left => _values.Count;

    public int Range(int minInclusive, int maxExclusive)
    {
        Ranges.Add($"{minInclusive}..{maxExclusive - 1}");
        if (_values.Count == 0) throw new InvalidOperationException($"an unscripted draw from {minInclusive} to {maxExclusive - 1}");
        int v = _values.Dequeue();
        if (v < minInclusive || v >= maxExclusive) throw new InvalidOperationException($"{v} is outside the draw from {minInclusive} to {maxExclusive - 1}");
        return v;
    }

    public float Range(float minInclusive, float maxInclusive) => throw new InvalidOperationException("orders draw whole numbers only");
}
