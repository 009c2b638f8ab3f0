namespace PattyRush.Rules;

/// <summary>
/// The game's one random generator: seedable for repeatable runs, and scriptable so a test can fix
/// the next draws exactly (a scripted value is returned as is, whatever the range).
/// </summary>
public sealed class SeededRandom : IRandom
{
    private Random _random;
    private readonly Queue<double> _script = new();

    public SeededRandom(int seed) => _random = new Random(seed);

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>Queues values that the next draws return, in order, before the generator is used again.</summary>
    public void Script(params double[] values) { foreach (var v in values) _script.Enqueue(v); }

    public int ScriptedLeft => _script.Count;

    public int Range(int minInclusive, int maxExclusive)
    {
        if (_script.Count > 0) return (int)_script.Dequeue();
        return maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        if (_script.Count > 0) return (float)_script.Dequeue();
        return minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);
    }
}
