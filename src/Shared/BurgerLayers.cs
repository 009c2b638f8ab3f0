namespace PattyRush.Shared;

/// <summary>
/// The size of each burger layer's picture: the art draws layer 1 to 14 in a box <see cref="Width"/> wide and
/// <see cref="Height"/> high, and the kitchen stacks the pictures by the same heights, less a small overlap.
/// </summary>
public static class BurgerLayers
{
    /// <summary>The width in pixels of every layer's box.</summary>
    public const int Width = 300;

    /// <summary>Height in pixels of layer 1 to 14 (any other number: the height of 14).</summary>
    public static int Height(int ingredient) => ingredient switch
    {
        1 => 70, 2 => 110, 3 => 64, 4 => 56, 5 => 48, 6 => 46, 7 => 42,
        8 => 42, 9 => 46, 10 => 58, 11 => 66, 12 => 54, 13 => 48, _ => 42,
    };
}
