namespace PattyRush.Game.State;

/// <summary>Counts that stop at the end of their range instead of wrapping round to the other end.</summary>
public static class Saturating
{
    /// <summary><paramref name="a"/> + <paramref name="b"/>, held to the int range (a full purse stays full, it never turns negative).</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
