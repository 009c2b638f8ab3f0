using PattyRush.Art.Style;
using SkiaSharp;
using static PattyRush.Art.Customers.Figure;

namespace PattyRush.Art.Customers;

/// <summary>Hair shapes in figure space, fitted over the face oval.</summary>
internal static class Hair
{
    /// <summary>
    /// A hair cap over the skull: <paramref name="volume"/> px of fullness around the head, the fringe edge at
    /// <paramref name="fringeY"/> in the middle falling to <paramref name="sideY"/> at the temples, in
    /// <paramref name="locks"/> locks of <paramref name="lockDepth"/> px; <paramref name="part"/> tilts the fringe (-1 to 1).
    /// </summary>
    public static SKPath Cap(float volume, float fringeY, float sideY, int locks, float lockDepth, float part = 0f)
    {
        float rx = FaceRx + volume, ry = FaceRy + volume;
        using var mass = Paths.Oval(new SKRect(FaceX - rx, FaceY - 4 - ry, FaceX + rx, FaceY - 4 + ry));
        using var above = new SKPath();
        above.MoveTo(FaceX - rx - 4, -50);
        const int steps = 90;
        for (int i = 0; i <= steps; i++)
        {
            float u = -1f + 2f * i / steps;
            float y = fringeY + (sideY - fringeY) * MathF.Pow(MathF.Abs(u), 2.2f) + part * u * 16f;
            if (locks > 0) y += lockDepth * MathF.Abs(MathF.Sin(MathF.PI * locks * (u + 1) / 2));
            above.LineTo(FaceX + u * (rx + 4), y);
        }
        above.LineTo(FaceX + rx + 4, -50);
        above.Close();
        return mass.Op(above, SKPathOp.Intersect) ?? new SKPath();
    }

    /// <summary>Draws a cap of hair with a gloss band and a few strand lines.</summary>
    public static void Draw(SKCanvas c, SKPath hair, Tone tone, float gloss = 0.8f)
    {
        Part.Fill(c, hair, tone, Part.Ink, 0.5f, gloss, k =>
        {
            var b = hair.Bounds;
            using var strands = Style.Ink.Stroke(3f, Colour.Alpha(Colour.Dark(tone.Bottom, 0.5f), 0.55f));
            for (int i = -2; i <= 2; i++)
            {
                float x = b.MidX + i * b.Width * 0.14f;
                k.DrawLine(x, b.Top + b.Height * 0.3f, x + i * 5f, b.Top + b.Height * 0.62f, strands);
            }
        });
    }

    /// <summary>Short spiky tufts standing on top of the head (a cowlick, a crest).</summary>
    public static SKPath Tufts(float cx, float baseY, int count, float height, float width)
    {
        var p = new SKPath();
        for (int i = 0; i < count; i++)
        {
            float x = cx + (i - (count - 1) / 2f) * width * 0.8f;
            float lean = (i - (count - 1) / 2f) * 6f;
            p.MoveTo(x - width / 2, baseY + 10);
            p.QuadTo(x - width * 0.2f, baseY - height * 0.6f, x + lean, baseY - height);
            p.QuadTo(x + width * 0.1f, baseY - height * 0.4f, x + width / 2, baseY + 10);
            p.Close();
        }
        using var simple = p.Simplify();
        if (simple is null) return p;
        p.Dispose();
        return new SKPath(simple);
    }

    /// <summary>A ring of curls around the head (grannies' perms), drawn behind the face.</summary>
    public static SKPath Curls(float grow, int bumps, float depth) =>
        Paths.Wobble(FaceX, FaceY - 10, FaceRx + grow, FaceRy + grow * 0.7f, bumps, depth);
}
