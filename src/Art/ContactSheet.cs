using SkiaSharp;

namespace PattyRush.Art;

/// <summary>Lays every sprite out on one labelled PNG so the art can be reviewed at a glance.</summary>
public static class ContactSheet
{
    public static void Write(string path, string? prefix = null)
    {
        var keys = SpriteCatalog.Keys.Where(k => prefix is null || k.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
        const int cell = 220, label = 24, columns = 10;
        int rows = Math.Max(1, (keys.Length + columns - 1) / columns);
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, rows * (cell + label)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x3a, 0x2a, 0x20));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < keys.Length; i++)
        {
            var sprite = SpriteCatalog.Render(keys[i]);
            float x = i % columns * cell, y = i / columns * (cell + label);
            using var bitmap = ToBitmap(sprite);
            float scale = Math.Min(1f, (cell - 10f) / Math.Max(sprite.Width, sprite.Height));
            float w = sprite.Width * scale, h = sprite.Height * scale;
            canvas.DrawBitmap(bitmap, SKRect.Create(x + (cell - w) / 2, y + (cell - h) / 2, w, h));
            canvas.DrawText(keys[i], x + 4, y + cell + 16, font, ink);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public static SKBitmap ToBitmap(SpriteImage sprite)
    {
        var bitmap = new SKBitmap(new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(sprite.Rgba, 0, bitmap.GetPixels(), sprite.Rgba.Length);
        return bitmap;
    }
}
