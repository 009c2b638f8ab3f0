namespace PattyRush.Rules;

/// <summary>Counts that stop at the end of their range instead of wrapping round to the other end.</summary>
public static class Saturating
{
    /// <summary><paramref name="a"/> + <paramref name="b"/>, held to the int range (a full purse stays full, it never turns negative).</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary><paramref name="a"/> - <paramref name="b"/>, held to the int range.</summary>
    public static int Subtract(int a, int b) => (int)Math.Clamp((long)a - b, int.MinValue, int.MaxValue);

    /// <summary>The sum of <paramref name="values"/>, held to the int range (where a plain sum would wrap or throw).</summary>
    public static int Sum(IEnumerable<int> values)
    {
        long sum = 0;
        foreach (int v in values) sum = Math.Clamp(sum + v, int.MinValue, int.MaxValue);
        return (int)sum;
    }
}
