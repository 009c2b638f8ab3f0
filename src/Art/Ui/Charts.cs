using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>The pieces the statistics charts are made of: a bar and a dot, white so the game tints them.</summary>
internal static class Charts
{
    private static readonly SKColor Top = SKColors.White, Bottom = Colour.Hex("#E9DCCB");

    /// <summary>A rounded bar, 48 x 96, stretched by its 18 px ends: the ink outline stays thin at every height.</summary>
    public static SpriteImage Bar(string key) => SpriteCanvas.Render(key, 48, 96, c =>
    {
        using var bar = Paths.RoundRect(new SKRect(5, 4, 43, 90), 12);
        Shape.Draw(c, bar, Top, Bottom, 4f, 0.5f, 0.6f);
    }, new SliceBorder(18, 18, 18, 18));

    /// <summary>A round dot, 40 x 40, for a point of a line chart.</summary>
    public static SpriteImage Dot(string key) => SpriteCanvas.Render(key, 40, 40, c =>
    {
        using var dot = Paths.Circle(20, 19, 13);
        Shape.Draw(c, dot, Top, Bottom, 4f, 0.5f, 0.8f);
    });
}
