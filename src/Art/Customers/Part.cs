using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Customers;

/// <summary>Small drawing helpers for the customer parts, on top of the house <see cref="Shape"/>.</summary>
internal static class Part
{
    /// <summary>Outline width of the big parts (head, body, arms), in pixels at the shown size.</summary>
    public const float Ink = Style.Ink.Width;

    /// <summary>Outline width of small parts and details (features, buttons, seams).</summary>
    public const float Fine = 4.5f;

    /// <summary>A shape in the house style: gradient, optional details clipped inside, gloss and ink outline.</summary>
    public static void Fill(SKCanvas c, SKPath path, Tone tone, float ink = Ink, float shadow = 0f, float gloss = 0f, Action<SKCanvas>? detail = null) =>
        Shape.Draw(c, path, tone.Top, tone.Bottom, ink, shadow, gloss, detail);

    /// <summary>A flat fill without outline.</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor colour)
    {
        using var paint = Style.Ink.Fill(colour);
        c.DrawPath(path, paint);
    }

    /// <summary>An ink line (round caps) along <paramref name="path"/>.</summary>
    public static void Line(SKCanvas c, SKPath path, float width = Fine, SKColor? colour = null)
    {
        using var paint = Style.Ink.Stroke(width, colour);
        c.DrawPath(path, paint);
    }

    /// <summary>A straight ink line.</summary>
    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, float width = Fine, SKColor? colour = null)
    {
        using var paint = Style.Ink.Stroke(width, colour);
        c.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>An open curve from (x0, y0) through the control point (cx, cy) to (x1, y1).</summary>
    public static SKPath Curve(float x0, float y0, float cx, float cy, float x1, float y1)
    {
        var p = new SKPath();
        p.MoveTo(x0, y0);
        p.QuadTo(cx, cy, x1, y1);
        return p;
    }

    /// <summary>A capsule (a thick line with round ends) from (x, y0) down to (x, y1) of radius <paramref name="r"/>.</summary>
    public static SKPath Capsule(float x, float y0, float y1, float r) => Paths.RoundRect(new SKRect(x - r, y0 - r, x + r, y1 + r), r);

    /// <summary>A soft glossy dot, for shine on buttons, studs and noses.</summary>
    public static void Shine(SKCanvas c, float x, float y, float rx, float ry, float alpha = 0.7f)
    {
        using var paint = Style.Ink.Fill(Colour.Alpha(SKColors.White, alpha));
        c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), paint);
    }

    /// <summary>A small round button or stud with outline and shine.</summary>
    public static void Stud(SKCanvas c, float x, float y, float r, Tone tone, float ink = 3f)
    {
        using var dot = Paths.Circle(x, y, r);
        Fill(c, dot, tone, ink);
        Shine(c, x - r * 0.3f, y - r * 0.35f, r * 0.35f, r * 0.25f);
    }
}
