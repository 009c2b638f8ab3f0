using System.Buffers.Binary;
using PattyRush.Art;

namespace PattyRush.Desktop.Rendering;

/// <summary>A baked sprite as cache bytes: its size and nine-slice borders, then its RGBA pixels.</summary>
internal static class SpriteBytes
{
    public const int HeadSize = 4 * 7;

    /// <summary>The widest or tallest sprite baked: a picture spanning the largest window (7680 x 4320) fits well within it.</summary>
    public const int MaxSide = 16384;

    /// <summary>The largest cache file a sprite makes: the full-window pictures of the largest window, with room for the head.</summary>
    public const long MaxEntryBytes = 160L * 1024 * 1024;

    public static byte[] Head(SpriteImage sprite)
    {
        var head = new byte[HeadSize];
        var slice = sprite.Slice ?? default;
        ReadOnlySpan<int> values = [sprite.Width, sprite.Height, sprite.Slice is null ? 0 : 1, slice.Left, slice.Top, slice.Right, slice.Bottom];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(i * 4), values[i]);
        return head;
    }

    /// <summary>The sprite kept under <paramref name="key"/>, read straight into its pixels; null when there is none.</summary>
    public static SpriteImage? Read(BakeCache cache, string key)
    {
        byte[]? rgba = null;
        int width = 0, height = 0;
        SliceBorder? slice = null;
        bool read = cache.TryRead(key, HeadSize, (head, length) =>
        {
            int Value(ReadOnlySpan<byte> bytes, int i) => BinaryPrimitives.ReadInt32LittleEndian(bytes[(i * 4)..]);
            width = Value(head, 0);
            height = Value(head, 1);
            // A size that disagrees with the pixels refuses the entry.
            if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide || (long)width * height * 4 != length) return default;
            slice = Value(head, 2) == 1 ? new SliceBorder(Value(head, 3), Value(head, 4), Value(head, 5), Value(head, 6)) : null;
            return rgba = new byte[length];
        });
        return read ? new SpriteImage(key, width, height, rgba!, slice) : null;
    }
}
