using PattyRush.Art.Style;
using SkiaSharp;

using PattyRush.Art.Ui;

namespace PattyRush.Art;

/// <summary>
/// The in-game adverts: the rays behind the interstitial card's picture, the yellow "AD" tag, and the
/// sponsor of the rewarded clip (a soda cup and its can-shaped logo plate).
/// </summary>
public sealed class AdSprites : ISpriteSource
{
    public const string Rays = "ads/rays", Badge = "ads/badge", Soda = "ads/soda", SponsorPlate = "ads/sponsor-plate";

    private readonly Dictionary<string, Func<string, SpriteImage>> _draw = new(StringComparer.Ordinal)
    {
        [Rays] = DrawRays,
        [Badge] = DrawBadge,
        [Soda] = DrawSoda,
        [SponsorPlate] = DrawSponsorPlate,
    };

    public IEnumerable<string> Keys => _draw.Keys;

    public SpriteImage Render(string key) =>
        _draw.TryGetValue(key, out var draw) ? draw(key) : throw new KeyNotFoundException($"No advert sprite '{key}'");

    /// <summary>Soft cream rays from the centre, 512 x 512, turned slowly behind a picture.</summary>
    private static SpriteImage DrawRays(string key) => SpriteCanvas.RenderSoft(key, 512, 512, 2, c =>
    {
        const int rays = 16;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(256, 256), 256,
            [Colour.Alpha(Colour.Hex("#FFF3C4"), 0.9f), Colour.Alpha(Colour.Hex("#FFD35A"), 0f)], null, SKShaderTileMode.Clamp);
        for (int i = 0; i < rays; i++)
        {
            double a0 = (i - 0.25) * 2 * Math.PI / rays, a1 = (i + 0.25) * 2 * Math.PI / rays;
            using var ray = Paths.Polygon(new SKPoint(256, 256),
                new SKPoint(256 + 260 * (float)Math.Cos(a0), 256 + 260 * (float)Math.Sin(a0)),
                new SKPoint(256 + 260 * (float)Math.Cos(a1), 256 + 260 * (float)Math.Sin(a1)));
            c.DrawPath(ray, paint);
        }
    });

    /// <summary>The yellow "AD" tag, 140 x 80, on every advert so it is never mistaken for the game.</summary>
    private static SpriteImage DrawBadge(string key) => SpriteCanvas.Render(key, 140, 80, c =>
    {
        using var tag = Paths.RoundRect(new SKRect(8, 8, 132, 70), 20);
        Shape.Draw(c, tag, Colour.Hex("#FFE36B"), Colour.Hex("#F0A21E"), 5f, 0.8f, 0.8f);
        Lettering.Draw(c, "AD", 70, 56, 44, SKColors.White, Colour.Hex("#FFF3D6"), 7f, shadow: 0f);
    });

    /// <summary>A striped soda cup with a lid and a bent straw, 240 x 360.</summary>
    private static SpriteImage DrawSoda(string key) => SpriteCanvas.Render(key, 240, 360, c =>
    {
        using var straw = Paths.Union(Paths.Bar(150, 24, 186, 8, 18), Paths.Bar(150, 24, 132, 120, 18));
        Shape.Draw(c, straw, Colour.Hex("#FF8A7A"), Colour.Hex("#E0453A"), 5f, 0.6f, 0.5f);
        using var cup = Paths.Rounded(Paths.Polygon(new(36, 120), new(204, 120), new(182, 340), new(58, 340)), 14);
        Shape.Draw(c, cup, Colour.Hex("#FFFFFF"), Colour.Hex("#FCE6C4"), Ink.Width, 1.2f, 0.8f, d =>
        {
            using var stripe = Ink.Fill(Colour.Hex("#F0503C"));
            for (int i = 0; i < 4; i++)
            {
                float x = 40 + i * 50;
                using var band = Paths.Polygon(new(x, 118), new(x + 24, 118), new(x + 8, 344), new(x - 16, 344));
                d.DrawPath(band, stripe);
            }
            using var label = Paths.Circle(120, 226, 46);
            Shape.Draw(d, label, Colour.Hex("#FFE36B"), Colour.Hex("#F0A21E"), 5f, 0f, 0.6f);
            Props.Sparkle(d, 120, 226, 26, SKColors.White);
        });
        using var lid = Paths.RoundRect(new SKRect(24, 100, 216, 136), 16);
        Shape.Draw(c, lid, Colour.Hex("#FFFBF2"), Colour.Hex("#E8CFA6"), Ink.Width, 0.8f, 0.8f);
    });

    /// <summary>The sponsor's name plate, 600 x 180: a red can-shaped band with a gold rim; the name is written on it.</summary>
    private static SpriteImage DrawSponsorPlate(string key) => SpriteCanvas.Render(key, 600, 180, c =>
    {
        using var band = Paths.RoundRect(new SKRect(12, 14, 588, 164), 70);
        Shape.Draw(c, band, Colour.Hex("#FF7A5C"), Colour.Hex("#C8281E"), Ink.Width, 1.2f, 1f, d =>
        {
            using var rim = Ink.Stroke(8, Colour.Hex("#FFD35A"));
            d.DrawRoundRect(new SKRect(30, 30, 570, 148), 56, 56, rim);
        });
    }, new SliceBorder(90, 70, 90, 70));
}
