using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Customers;

/// <summary>
/// The features every customer shares, drawn in their own picture's pixels: eyes (open, half-lidded, closed,
/// narrowed), pupils, brows, bags under the eyes, the four mouths and the soft white circle of the shadows.
/// Eye pictures are 68 x 80 with the eye in the middle, drawn for the customer's right eye (nose side on the right).
/// </summary>
internal static class FaceParts
{
    private const float Cx = 34, Cy = 40, Rx = 24, Ry = 30;
    private static readonly SKColor EyeWhiteTop = SKColors.White, EyeWhiteBottom = Colour.Hex("#E6E9F2");
    private static readonly SKColor MouthInside = Colour.Hex("#6E2318"), Tongue = Colour.Hex("#F06D6D");

    private static SKPath EyeOval() => Paths.Oval(new SKRect(Cx - Rx, Cy - Ry, Cx + Rx, Cy + Ry));

    /// <summary>The narrowed eye: the open eye with its top cut by a line sloping down towards the nose.</summary>
    private static SKPath MadOval()
    {
        using var cut = Paths.Polygon(new(0, 30), new(68, 44), new(68, 80), new(0, 80));
        return EyeOval().Op(cut, SKPathOp.Intersect) ?? EyeOval();
    }

    public static void EyeWhite(SKCanvas c)
    {
        using var eye = EyeOval();
        Part.Fill(c, eye, new Tone(EyeWhiteTop, EyeWhiteBottom), 0f);
    }

    public static void EyeWhiteMad(SKCanvas c)
    {
        using var eye = MadOval();
        Part.Fill(c, eye, new Tone(EyeWhiteTop, Colour.Hex("#F1D9D4")), 0f);
    }

    /// <summary>The ring of the open eye with a heavier upper lash line and a flick at the outer corner.</summary>
    public static void EyeOutline(SKCanvas c)
    {
        using var eye = EyeOval();
        Part.Line(c, eye, 5f);
        using var lash = new SKPath();
        lash.AddArc(new SKRect(Cx - Rx, Cy - Ry, Cx + Rx, Cy + Ry), 200, 130);
        Part.Line(c, lash, 7.5f);
        Part.Line(c, Cx - Rx * 0.86f, Cy - Ry * 0.42f, Cx - Rx - 7, Cy - Ry * 0.72f, 5f);
    }

    public static void EyeOutlineMad(SKCanvas c)
    {
        using var eye = MadOval();
        Part.Line(c, eye, 5f);
        Part.Line(c, 8, 31, 62, 43, 8f);
    }

    /// <summary>The pupil: a dark iris ring of the look's eye colour, two catch-lights; 30 x 30.</summary>
    public static void EyeBall(SKCanvas c, SKColor iris)
    {
        using var ring = new SKPaint { IsAntialias = true };
        ring.Shader = SKShader.CreateRadialGradient(new SKPoint(15, 16), 13, [Colour.Dark(iris, 0.75f), iris, Colour.Dark(iris, 0.35f)],
            [0.35f, 0.7f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(15, 15, 12.5f, ring);
        using var pupil = Style.Ink.Fill(Colour.Hex("#2A170C"));
        c.DrawCircle(15, 15.5f, 7f, pupil);
        Part.Shine(c, 19.5f, 10f, 4.2f, 4.2f, 0.95f);
        Part.Shine(c, 10.5f, 20f, 2f, 2f, 0.8f);
    }

    /// <summary>The half-closed lid: the top of the eye in skin with the lid line across it (nervous, tired, blinking).</summary>
    public static void EyeLidOpen(SKCanvas c, Tone skin)
    {
        using var lid = new SKPath();
        lid.MoveTo(Cx - Rx - 1, Cy + 1);
        lid.CubicTo(Cx - Rx * 0.6f, Cy - 6, Cx + Rx * 0.6f, Cy - 6, Cx + Rx + 1, Cy + 1);
        lid.ArcTo(new SKRect(Cx - Rx - 1, Cy - Ry - 1, Cx + Rx + 1, Cy + Ry + 1), 0, -180, false);
        lid.Close();
        Part.Fill(c, lid, new Tone(skin.Top, Colour.Mix(skin.Top, skin.Bottom, 0.5f)), 5f);
        using var edge = Part.Curve(Cx - Rx - 2, Cy + 1, Cx, Cy - 9, Cx + Rx + 2, Cy + 1);
        Part.Line(c, edge, 7f);
        Part.Line(c, Cx - Rx - 1, Cy, Cx - Rx - 8, Cy - 5, 4.5f);
    }

    /// <summary>The closed, smiling eye of the happy departure: an upward arc with a lash; no skin, the open eye is hidden.</summary>
    public static void EyeLidClosed(SKCanvas c)
    {
        using var arc = Part.Curve(Cx - Rx + 1, Cy + 10, Cx, Cy - 22, Cx + Rx - 1, Cy + 10);
        Part.Line(c, arc, 8f);
        Part.Line(c, Cx - Rx + 3, Cy + 4, Cx - Rx - 6, Cy - 2, 5f);
    }

    /// <summary>A frowning brow in the hair colour, high at the outer end and low by the nose; 80 x 34.</summary>
    public static void Brow(SKCanvas c, Tone hair)
    {
        using var brow = new SKPath();
        brow.MoveTo(8, 12);
        brow.QuadTo(40, 2, 74, 20);
        brow.QuadTo(76, 28, 68, 28);
        brow.QuadTo(40, 16, 12, 22);
        brow.QuadTo(4, 18, 8, 12);
        brow.Close();
        Part.Fill(c, brow, hair.Darker(0.15f), 4.5f);
    }

    /// <summary>Tired bags under the eye: a soft violet shade and a fine crease; 58 x 20.</summary>
    public static void EyeBag(SKCanvas c)
    {
        using var shade = new SKPath();
        shade.MoveTo(5, 4);
        shade.QuadTo(29, 22, 53, 4);
        shade.QuadTo(29, 12, 5, 4);
        shade.Close();
        Part.Flat(c, shade, Colour.Alpha(Colour.Hex("#8A5C9E"), 0.45f));
        using var crease = Part.Curve(8, 8, 29, 22, 50, 8);
        Part.Line(c, crease, 3.5f, Colour.Mix(Style.Ink.Color, Colour.Hex("#8A5C9E"), 0.3f));
    }

    /// <summary>The resting smile with dimples; mouth pictures are 100 x 60.</summary>
    public static void MouthNormal(SKCanvas c)
    {
        using var smile = Part.Curve(28, 24, 50, 48, 72, 24);
        Part.Line(c, smile, 6.5f);
        Part.Line(c, 24, 20, 30, 27, 4.5f);
        Part.Line(c, 76, 20, 70, 27, 4.5f);
    }

    /// <summary>The nervous mouth: a small wobbly line turned down at the corners.</summary>
    public static void MouthSad(SKCanvas c)
    {
        using var wobble = new SKPath();
        wobble.MoveTo(26, 38);
        wobble.CubicTo(32, 28, 38, 28, 44, 34);
        wobble.CubicTo(50, 40, 56, 40, 62, 32);
        wobble.CubicTo(66, 28, 70, 30, 74, 38);
        Part.Line(c, wobble, 6f);
    }

    /// <summary>The mad mouth: a frowning open mouth with clenched teeth.</summary>
    public static void MouthMad(SKCanvas c)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(22, 44);
        mouth.CubicTo(26, 16, 74, 16, 78, 44);
        mouth.QuadTo(50, 36, 22, 44);
        mouth.Close();
        Part.Fill(c, mouth, new Tone(Colour.Light(MouthInside, 0.1f), MouthInside), 0f);
        c.Save();
        c.ClipPath(mouth, antialias: true);
        using var teeth = Paths.RoundRect(new SKRect(26, 20, 74, 33), 4);
        Part.Fill(c, teeth, new Tone(SKColors.White, Colour.Hex("#E9E4DA")), 3f);
        Part.Line(c, 42, 21, 42, 32, 2.5f);
        Part.Line(c, 58, 21, 58, 32, 2.5f);
        c.Restore();
        Part.Line(c, mouth, 5.5f);
    }

    /// <summary>The happy mouth: a wide open grin with teeth and tongue.</summary>
    public static void MouthHappy(SKCanvas c)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(18, 16);
        mouth.QuadTo(50, 22, 82, 16);
        mouth.CubicTo(80, 44, 64, 55, 50, 55);
        mouth.CubicTo(36, 55, 20, 44, 18, 16);
        mouth.Close();
        Part.Fill(c, mouth, new Tone(Colour.Light(MouthInside, 0.1f), MouthInside), 0f, detail: k =>
        {
            using var teeth = new SKPath();
            teeth.MoveTo(18, 14);
            teeth.QuadTo(50, 20, 82, 14);
            teeth.LineTo(80, 27);
            teeth.QuadTo(50, 32, 20, 27);
            teeth.Close();
            Part.Fill(k, teeth, new Tone(SKColors.White, Colour.Hex("#EEE8DE")), 0f);
            using var tongue = Paths.Oval(new SKRect(32, 38, 68, 64));
            Part.Fill(k, tongue, new Tone(Colour.Light(Tongue, 0.2f), Tongue), 0f);
            Part.Line(k, 50, 44, 50, 52, 2.5f, Colour.Dark(Tongue, 0.4f));
        });
        Part.Line(c, mouth, 5.5f);
        Part.Line(c, 14, 10, 20, 18, 4.5f);
        Part.Line(c, 86, 10, 80, 18, 4.5f);
    }

    /// <summary>The white circle behind every shadow and the cheeks: opaque middle, soft edge; 64 x 64, tinted by its slot.</summary>
    public static void WhiteCircle(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 32, [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(32, 32, 32, paint);
    }

    /// <summary>A nose in the skin tone; <paramref name="shape"/> 0 button, 1 round, 2 long; 40 x 34.</summary>
    public static void Nose(SKCanvas c, Tone skin, int shape)
    {
        using var nose = shape switch
        {
            1 => Paths.Oval(new SKRect(5, 5, 35, 31)),
            2 => LongNose(),
            _ => Paths.Oval(new SKRect(9, 8, 31, 28)),
        };
        var tone = new Tone(Colour.Mix(skin.Top, skin.Bottom, 0.35f), Colour.Dark(skin.Bottom, 0.12f));
        Part.Fill(c, nose, tone, Part.Fine);
        var b = nose.Bounds;
        Part.Shine(c, b.MidX - b.Width * 0.16f, b.Top + b.Height * 0.3f, b.Width * 0.16f, b.Height * 0.12f, 0.75f);
    }

    private static SKPath LongNose()
    {
        var p = new SKPath();
        p.MoveTo(20, 3);
        p.CubicTo(27, 8, 37, 20, 33, 27);
        p.CubicTo(29, 33, 11, 33, 7, 27);
        p.CubicTo(4, 22, 14, 10, 20, 3);
        p.Close();
        return p;
    }
}
