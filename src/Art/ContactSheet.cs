using SkiaSharp;

namespace PattyRush.Art;

/// <summary>Lays every sprite out on one labelled PNG so the art can be reviewed at a glance.</summary>
public static class ContactSheet
{
    /// <summary>
    /// Writes a sheet of every sprite whose key starts with <paramref name="prefix"/> (all when null) to <paramref name="path"/>.
    /// Each sprite sits on a light checker so both the ink outline and transparent areas show; small sets get bigger cells.
    /// </summary>
    public static void Write(string path, string? prefix = null)
    {
        var keys = SpriteCatalog.Keys.Where(k => prefix is null || k.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
        int cell = keys.Length <= 12 ? 420 : keys.Length <= 30 ? 320 : 220;
        if (keys.Length == 1)
        {
            var only = SpriteCatalog.Render(keys[0]);
            cell = Math.Max(only.Width, only.Height) + 10;
        }
        const int label = 24, columns = 10;
        int cols = Math.Min(columns, Math.Max(1, keys.Length));
        int rows = Math.Max(1, (keys.Length + cols - 1) / cols);
        using var surface = SKSurface.Create(new SKImageInfo(cols * cell, rows * (cell + label)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x3a, 0x2a, 0x20));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var light = new SKPaint { Color = new SKColor(0xF4, 0xEE, 0xE4) };
        using var dark = new SKPaint { Color = new SKColor(0xE2, 0xD8, 0xCA) };
        for (int i = 0; i < keys.Length; i++)
        {
            var sprite = SpriteCatalog.Render(keys[i]);
            float x = i % cols * cell, y = i / cols * (cell + label);
            canvas.Save();
            canvas.ClipRect(SKRect.Create(x + 2, y + 2, cell - 4, cell - 4));
            for (int cy = 0; cy < cell; cy += 16)
                for (int cx = 0; cx < cell; cx += 16)
                    canvas.DrawRect(SKRect.Create(x + cx, y + cy, 16, 16), (cx + cy) / 16 % 2 == 0 ? light : dark);
            canvas.Restore();
            using var bitmap = ToBitmap(sprite);
            float scale = Math.Min(1f, (cell - 10f) / Math.Max(sprite.Width, sprite.Height));
            float w = sprite.Width * scale, h = sprite.Height * scale;
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, SKRect.Create(x + (cell - w) / 2, y + (cell - h) / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText($"{keys[i]}  {sprite.Width}x{sprite.Height}", x + 4, y + cell + 16, font, ink);
        }
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>A Skia bitmap holding a copy of the sprite's straight RGBA pixels.</summary>
    public static SKBitmap ToBitmap(SpriteImage sprite)
    {
        var bitmap = new SKBitmap(new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(sprite.Rgba, 0, bitmap.GetPixels(), sprite.Rgba.Length);
        return bitmap;
    }
}
