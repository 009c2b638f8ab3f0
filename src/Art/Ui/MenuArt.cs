using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>
/// The main scene's own pictures: the carousel arrow, the mode and shop icons, the level chooser's focus
/// ring, the daily reward's coin pile and gift, and the special offer's double-coins badge.
/// </summary>
internal static class MenuArt
{
    private static readonly SKColor IconTop = SKColors.White, IconBottom = Colour.Hex("#F3E5D0");

    /// <summary>A chunky chevron pointing right (mirrored for left), 96 x 96.</summary>
    public static SpriteImage Arrow(string key) => Icon(key, () =>
        Paths.Rounded(Paths.Polygon(new(26, 12), new(56, 12), new(86, 48), new(56, 84), new(26, 84), new(56, 48)), 8));

    /// <summary>A shopping bag, 96 x 96.</summary>
    public static SpriteImage Shop(string key) => Icon(key, () =>
    {
        var bag = Paths.Rounded(Paths.Polygon(new(14, 34), new(82, 34), new(76, 86), new(20, 86)), 8);
        var handle = new SKPath();
        handle.AddArc(new SKRect(30, 10, 66, 50), 180, 180);
        return Paths.Union(bag, Paths.Stroked(handle, 9));
    });

    /// <summary>A play triangle on a film frame (watch a video), 96 x 96.</summary>
    public static SpriteImage Video(string key) => SpriteCanvas.Render(key, 160, 160, c =>
    {
        using var frame = Paths.RoundRect(new SKRect(12, 28, 148, 132), 22);
        Shape.Draw(c, frame, Colour.Hex("#FF7A62"), Colour.Hex("#D12A22"), Ink.Width, 1f, 0.8f);
        using var play = Paths.Rounded(Paths.Polygon(new(62, 50), new(110, 80), new(62, 110)), 8);
        Shape.Draw(c, play, IconTop, IconBottom, Ink.Width, 0f, 0f);
    });

    /// <summary>A screen with a red "no" sign over it (no adverts), 160 x 160.</summary>
    public static SpriteImage NoAds(string key) => SpriteCanvas.Render(key, 160, 160, c =>
    {
        using var screen = Paths.RoundRect(new SKRect(22, 36, 138, 118), 14);
        Shape.Draw(c, screen, Colour.Hex("#8FD3FF"), Colour.Hex("#3E8FD6"), Ink.Width, 1f, 0.8f);
        using var ad = Lettering.TextPath("AD", 80, 96, 50);
        using var adPaint = Ink.Fill(SKColors.White);
        c.DrawPath(ad, adPaint);
        using var ring = Paths.Cut(Paths.Circle(80, 78, 64), Paths.Circle(80, 78, 48));
        using var slash = Paths.Bar(36, 34, 124, 122, 16, SKStrokeCap.Butt);
        using var sign = Paths.Union(ring, Paths.Cut(slash, Paths.Cut(Paths.Circle(80, 78, 80), Paths.Circle(80, 78, 49))));
        Shape.Draw(c, sign, Colour.Hex("#FF6A55"), Colour.Hex("#D62E24"), Ink.Width * 0.8f, 0.6f, 0.4f);
    });

    /// <summary>A stopwatch (Time Attack), 96 x 96.</summary>
    public static SpriteImage Stopwatch(string key) => SpriteCanvas.Render(key, 120, 120, c =>
        Badges.Stopwatch(c, 60, 66, 40, Colour.Hex("#FF6A55"), Colour.Hex("#D83A2C")));

    /// <summary>The ring around the level the keyboard is on: a thick gold rounded frame, transparent inside, 256 x 256.</summary>
    public static SpriteImage FocusRing(string key) => SpriteCanvas.Render(key, 256, 256, c =>
    {
        using var ring = Paths.Cut(Paths.RoundRect(new SKRect(8, 8, 248, 248), 52), Paths.RoundRect(new SKRect(26, 26, 230, 230), 40));
        Shape.Draw(c, ring, Colour.Hex("#FFF3A6"), Colour.Hex("#FFB319"), Ink.Width * 0.8f, 0f, 0.6f);
    });

    /// <summary>A pile of gold coins, 160 x 160.</summary>
    public static SpriteImage CoinPile(string key) => SpriteCanvas.Render(key, 160, 160, c =>
    {
        Props.Coin(c, 52, 108, 34);
        Props.Coin(c, 108, 108, 34);
        Props.Coin(c, 80, 62, 36);
    });

    /// <summary>A gift box with a ribbon and bow (the sixth day), 160 x 160.</summary>
    public static SpriteImage Gift(string key) => SpriteCanvas.Render(key, 160, 160, c =>
    {
        SKColor red = Colour.Hex("#FF6A55"), redDark = Colour.Hex("#C92A22");
        using var box = Paths.RoundRect(new SKRect(26, 68, 134, 146), 10);
        Shape.Draw(c, box, red, redDark, Ink.Width, 1f, 0.6f, d =>
        {
            using var band = Ink.Fill(Props.GoldTop);
            d.DrawRect(new SKRect(70, 60, 90, 150), band);
        });
        using var lid = Paths.RoundRect(new SKRect(16, 48, 144, 76), 8);
        Shape.Draw(c, lid, Colour.Light(red, 0.15f), red, Ink.Width, 0.5f, 0.8f, d =>
        {
            using var band = Ink.Fill(Props.GoldTop);
            d.DrawRect(new SKRect(70, 40, 90, 80), band);
        });
        using var bow = Paths.Union(Paths.Oval(new SKRect(36, 18, 80, 50)), Paths.Oval(new SKRect(80, 18, 124, 50)));
        Shape.Draw(c, bow, Props.GoldTop, Props.GoldBottom, Ink.Width, 0.4f, 0.8f);
    });

    /// <summary>Two coins with a "x2" ribbon (double coins), 256 x 256.</summary>
    public static SpriteImage DoubleCoins(string key) => SpriteCanvas.Render(key, 256, 256, c =>
    {
        Props.Burst(c, 128, 120, 120, Colour.Alpha(Props.GoldTop, 0.5f));
        Props.Coin(c, 96, 110, 62);
        Props.Coin(c, 160, 130, 62);
        using var badge = Paths.RoundRect(new SKRect(70, 178, 186, 240), 26);
        Shape.Draw(c, badge, Colour.Hex("#8BE86A"), Colour.Hex("#25A047"), Ink.Width, 1f, 0.8f, d =>
        {
            using var text = Lettering.TextPath("x2", 128, 226, 52);
            using var white = Ink.Fill(SKColors.White);
            d.DrawPath(text, white);
        });
    });

    private static SpriteImage Icon(string key, Func<SKPath> shape) => SpriteCanvas.Render(key, 96, 96, c =>
    {
        using var path = shape();
        Shape.Draw(c, path, IconTop, IconBottom, Ink.Width, 0.6f, 0f);
    });
}
