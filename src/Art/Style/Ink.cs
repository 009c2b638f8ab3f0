using SkiaSharp;

namespace PattyRush.Art.Style;

/// <summary>The house outline: a warm dark-brown ink line about 6 px wide at 1080p.</summary>
public static class Ink
{
    /// <summary>The outline colour, #4A2C17.</summary>
    public static readonly SKColor Color = new(0x4A, 0x2C, 0x17);

    /// <summary>Outline width in canvas pixels for sprites drawn at their shown size.</summary>
    public const float Width = 6f;

    /// <summary>A stroke paint in ink of the given width, with round joins and caps.</summary>
    public static SKPaint Stroke(float width = Width, SKColor? color = null) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
        Color = color ?? Color,
    };

    /// <summary>A solid fill paint.</summary>
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };
}
