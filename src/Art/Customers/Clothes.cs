using PattyRush.Art.Style;
using SkiaSharp;
using static PattyRush.Art.Customers.Figure;

namespace PattyRush.Art.Customers;

/// <summary>Torso shapes and garment details in figure space.</summary>
internal static class Clothes
{
    /// <summary>
    /// The torso: rounded shoulders <paramref name="shoulder"/> px either side of the middle, widening to
    /// <paramref name="hem"/> at the bottom, with a neckline <paramref name="neck"/> px wide either side.
    /// </summary>
    public static SKPath Torso(float shoulder = 138f, float hem = 150f, float neck = 46f)
    {
        float top = ShoulderY - 6, x = CentreX;
        var p = new SKPath();
        p.MoveTo(x - neck, top);
        p.CubicTo(x - neck - 40, top - 2, x - shoulder + 8, top, x - shoulder, top + 36);
        p.CubicTo(x - shoulder - 8, top + 90, x - hem, top + 190, x - hem, Height + 10);
        p.LineTo(x + hem, Height + 10);
        p.CubicTo(x + hem, top + 190, x + shoulder + 8, top + 90, x + shoulder, top + 36);
        p.CubicTo(x + shoulder - 8, top, x + neck + 40, top - 2, x + neck, top);
        p.Close();
        return p;
    }

    /// <summary>A round or V neckline opening showing <paramref name="inner"/> (skin or a shirt) from the shoulders down to <paramref name="depth"/>.</summary>
    public static SKPath Neckline(float half, float depth, bool vee)
    {
        float top = ShoulderY - 10, x = CentreX;
        var p = new SKPath();
        p.MoveTo(x - half, top);
        if (vee) p.LineTo(x, top + depth);
        else p.CubicTo(x - half * 0.8f, top + depth * 1.3f, x + half * 0.8f, top + depth * 1.3f, x + half, top);
        p.LineTo(x + half, top);
        if (vee) p.Close();
        else p.Close();
        return p;
    }

    /// <summary>A folded-down shirt collar: two rounded points either side of the neck.</summary>
    public static void Collar(SKCanvas c, Tone tone, float spread = 44f, float length = 40f)
    {
        float top = ShoulderY - 12, x = CentreX;
        for (int side = -1; side <= 1; side += 2)
        {
            using var flap = new SKPath();
            flap.MoveTo(x + side * 4, top + 14);
            flap.LineTo(x + side * (spread + 8), top - 4);
            flap.QuadTo(x + side * (spread + 4), top + length * 0.6f, x + side * (spread - 10), top + length);
            flap.QuadTo(x + side * 16, top + length * 0.7f, x + side * 4, top + 14);
            flap.Close();
            Part.Fill(c, flap, tone, Part.Fine);
        }
    }

    /// <summary>A column of buttons down the middle.</summary>
    public static void Buttons(SKCanvas c, float x, float fromY, int count, float gap, Tone tone, float r = 6f)
    {
        for (int i = 0; i < count; i++) Part.Stud(c, x, fromY + i * gap, r, tone);
    }

    /// <summary>Soft fold lines at the sides of the torso, in a darker shade of the cloth.</summary>
    public static void Folds(SKCanvas c, Tone cloth)
    {
        var ink = Colour.Alpha(Colour.Dark(cloth.Bottom, 0.5f), 0.45f);
        using (var f = Part.Curve(CentreX - 112, 430, CentreX - 100, 480, CentreX - 114, 540)) Part.Line(c, f, 3.5f, ink);
        using (var f = Part.Curve(CentreX + 112, 430, CentreX + 100, 480, CentreX + 114, 540)) Part.Line(c, f, 3.5f, ink);
    }

    /// <summary>A torso drawn in the house style with <paramref name="detail"/> clipped inside.</summary>
    public static void Body(SKCanvas c, SKPath torso, Tone cloth, Action<SKCanvas>? detail = null) =>
        Part.Fill(c, torso, cloth, Part.Ink, 0f, 0.45f, k =>
        {
            Folds(k, cloth);
            detail?.Invoke(k);
        });
}
