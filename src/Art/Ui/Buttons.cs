using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>Chunky buttons with a coloured lip: normal, hover (brighter), pressed (sunk, smaller shadow) and disabled (grey).</summary>
internal static class Buttons
{
    public enum Look { Normal, Hover, Pressed, Disabled }

    /// <summary>A button's three tones: the face gradient and the darker lip underneath.</summary>
    public readonly record struct Palette(SKColor Top, SKColor Bottom, SKColor Lip);

    public static readonly Palette Disabled = new(Colour.Hex("#D8D2CC"), Colour.Hex("#ABA39C"), Colour.Hex("#827973"));

    /// <summary>The palette of a wide button colour: green, orange, red or blue.</summary>
    public static Palette PaletteOf(string colour) => colour switch
    {
        "green" => new(Colour.Hex("#7EDD6A"), Colour.Hex("#2FA64A"), Colour.Hex("#1D7434")),
        "orange" => new(Colour.Hex("#FFCB52"), Colour.Hex("#F2891C"), Colour.Hex("#B85C0C")),
        "red" => new(Colour.Hex("#FF7A62"), Colour.Hex("#DB3A2C"), Colour.Hex("#9C221B")),
        "blue" => new(Colour.Hex("#66D0FF"), Colour.Hex("#2A86E0"), Colour.Hex("#1B58A0")),
        _ => throw new ArgumentException($"No button colour '{colour}'", nameof(colour)),
    };

    /// <summary>
    /// The level chooser's buttons in world 1 to 3's palette: the world's accent (the diner's red, the shack's turquoise,
    /// the neon city's pink) lit towards the top, over the accent's dark tone as the lip.
    /// </summary>
    public static Palette LevelTilePalette(int world)
    {
        var theme = Kitchen.WorldTheme.Of(world);
        return new(Colour.Light(theme.Accent, 0.3f), theme.Accent, theme.AccentDark);
    }

    /// <summary>A wide nine-slice button, 280 x 120; the label is drawn by the game on its face.</summary>
    public static SpriteImage Wide(string key, Palette palette, Look look) => SpriteCanvas.Render(key, 280, 120, c =>
    {
        float sink = look == Look.Pressed ? 6 : 0;
        var face = new SKRect(8, 8 + sink, 272, 96 + sink * 0.6f);
        var baseRect = new SKRect(8, 8 + sink, 272, 106);
        DrawButton(c, palette, look, baseRect, face, 34);
    }, new SliceBorder(46, 42, 46, 52));

    /// <summary>A round icon button, 140 x 140, in the warm coral of the game's controls.</summary>
    public static SpriteImage Round(string key, Look look) => SpriteCanvas.Render(key, 140, 140, c =>
    {
        var palette = look == Look.Disabled ? Disabled : new Palette(Colour.Hex("#FFB35C"), Colour.Hex("#EE6A2C"), Colour.Hex("#AE4316"));
        float sink = look == Look.Pressed ? 6 : 0;
        var baseRect = new SKRect(10, 8 + sink, 130, 128);
        var face = new SKRect(10, 8 + sink, 130, 128 - 10 + sink * 0.6f);
        DrawButton(c, palette, look, baseRect, face, 60);
    });

    private static void DrawButton(SKCanvas c, Palette palette, Look look, SKRect baseRect, SKRect face, float radius)
    {
        var top = palette.Top;
        var bottom = palette.Bottom;
        if (look == Look.Hover) { top = Colour.Light(top, 0.3f); bottom = Colour.Light(bottom, 0.18f); }
        if (look == Look.Pressed) { top = Colour.Dark(top, 0.06f); bottom = Colour.Dark(bottom, 0.04f); }
        float shadow = look switch { Look.Pressed => 0.3f, Look.Hover => 1.3f, Look.Disabled => 0.5f, _ => 1f };
        float r = Math.Min(radius, Math.Min(face.Height, face.Width) / 2);
        using var body = Paths.RoundRect(baseRect, Math.Min(radius, Math.Min(baseRect.Height, baseRect.Width) / 2));
        Shape.Shadow(c, body, shadow);
        using var lip = Ink.Fill(palette.Lip);
        c.DrawPath(body, lip);
        using var facePath = Paths.RoundRect(face, r);
        Shape.Draw(c, facePath, top, bottom, 0f, 0f, look == Look.Disabled ? 0.35f : 1f, d =>
        {
            using var rim = Ink.Stroke(3, Colour.Alpha(SKColors.White, 0.35f));
            d.DrawRoundRect(new SKRect(face.Left + 5, face.Top + 5, face.Right - 5, face.Bottom - 3), r - 5, r - 5, rim);
        });
        using var seam = Ink.Stroke(2.5f, Colour.Alpha(Ink.Color, 0.45f));
        c.DrawPath(facePath, seam);
        Shape.Outline(c, body);
    }
}
