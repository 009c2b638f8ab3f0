using System.Buffers.Binary;
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>
/// The game's icon: the title's burger on a warm rounded tile with speed streaks, drawn at any size (the
/// window's icons, the desktop's hicolor sizes, the Windows .ico and the macOS .icns).
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes the window offers the desktop (the window list, the task switcher, the title bar).</summary>
    public static readonly int[] WindowSizes = [16, 32, 48, 64, 128];

    /// <summary>The desktop's hicolor sizes a release installs.</summary>
    public static readonly int[] DesktopSizes = [48, 128, 256];

    /// <summary>The sizes of the Windows icon (.ico).</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The macOS icon's sizes (.icns) with each one's type code.</summary>
    public static readonly (int Size, string Type)[] MacSizes = [(32, "ic11"), (64, "ic12"), (128, "ic07"), (256, "ic08"), (512, "ic09"), (1024, "ic10")];

    private const float Reference = 256f;

    /// <summary>The icon at <paramref name="size"/> x <paramref name="size"/> pixels, straight RGBA8.</summary>
    public static SpriteImage Render(int size)
    {
        if (size is < 8 or > 2048) throw new ArgumentOutOfRangeException(nameof(size), size, "an icon is 8 to 2048 pixels");
        return SpriteCanvas.Render($"icon/{size}", size, size, c =>
        {
            c.Scale(size / Reference);
            Draw(c, small: size < 40);
        });
    }

    /// <summary>The drawing on a 256 x 256 canvas; a small icon drops the streaks and thickens the outline so it still reads.</summary>
    private static void Draw(SKCanvas c, bool small)
    {
        float ink = small ? 14f : 9f;
        using var tile = Paths.RoundRect(new SKRect(12, 12, 244, 244), 52);
        Shape.Draw(c, tile, Colour.Hex("#FFB35C"), Colour.Hex("#E8552A"), ink, shadow: 0.6f, gloss: 0.8f, detail: d =>
        {
            if (small) return;
            using var streak = Ink.Stroke(10, Colour.Alpha(SKColors.White, 0.55f));
            foreach (var (x0, x1, y) in new[] { (26f, 70f, 150f), (20f, 62f, 176f), (30f, 66f, 202f) })
                d.DrawLine(x0, y, x1, y, streak);
        });
        Logos.Burger(c, 138, 122, small ? 0.62f : 0.56f);
    }

    /// <summary>The icon as a PNG file.</summary>
    public static byte[] Png(int size) => EncodePng(Render(size));

    /// <summary>A Windows icon holding each of <see cref="WindowsSizes"/> as a PNG entry (Windows Vista and later read these).</summary>
    public static byte[] Ico()
    {
        var images = WindowsSizes.Select(Png).ToArray();
        using var file = new MemoryStream();
        Span<byte> header = stackalloc byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1); // an icon
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)images.Length);
        file.Write(header);
        int offset = 6 + 16 * images.Length;
        Span<byte> entry = stackalloc byte[16];
        for (int i = 0; i < images.Length; i++)
        {
            entry.Clear();
            int size = WindowsSizes[i];
            entry[0] = (byte)(size >= 256 ? 0 : size); // 0 means 256
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);  // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)images[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            file.Write(entry);
            offset += images[i].Length;
        }
        foreach (var image in images) file.Write(image);
        return file.ToArray();
    }

    /// <summary>A macOS icon (.icns) holding each of <see cref="MacSizes"/> as a PNG entry.</summary>
    public static byte[] Icns()
    {
        var entries = MacSizes.Select(m => (m.Type, Png: Png(m.Size))).ToArray();
        using var file = new MemoryStream();
        var head = new byte[8];
        void Head(string type, int length)
        {
            System.Text.Encoding.ASCII.GetBytes(type, head);
            BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(4), (uint)length);
            file.Write(head);
        }
        Head("icns", 8 + entries.Sum(e => 8 + e.Png.Length));
        foreach (var (type, png) in entries)
        {
            Head(type, 8 + png.Length);
            file.Write(png);
        }
        return file.ToArray();
    }

    /// <summary>Writes the icon's files for a release into <paramref name="folder"/>: icon-SIZE.png for each size asked, icon.ico and icon.icns.</summary>
    public static void WriteFiles(string folder, IEnumerable<int> pngSizes)
    {
        Directory.CreateDirectory(folder);
        foreach (int size in pngSizes) File.WriteAllBytes(Path.Combine(folder, $"icon-{size}.png"), Png(size));
        File.WriteAllBytes(Path.Combine(folder, "icon.ico"), Ico());
        File.WriteAllBytes(Path.Combine(folder, "icon.icns"), Icns());
    }

    private static byte[] EncodePng(SpriteImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(image.Rgba, 0, bitmap.GetPixels(), image.Rgba.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
