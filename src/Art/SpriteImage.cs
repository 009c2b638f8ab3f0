namespace PattyRush.Art;

/// <summary>Nine-slice borders in pixels: the corners keep their size when the sprite is stretched.</summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom);

/// <summary>
/// One baked sprite: straight (not premultiplied) RGBA8 pixels, row 0 at the top.
/// <see cref="Slice"/> is set for panels and buttons that stretch to any size.
/// </summary>
public sealed record SpriteImage(string Key, int Width, int Height, byte[] Rgba, SliceBorder? Slice = null);
