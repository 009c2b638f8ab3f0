using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Customers;

/// <summary>
/// Arms, hands, legs and neck in their own picture's pixels. The upper arm (88 x 188) hangs from the shoulder
/// at (44, 44) to the elbow at (44, 144); the forearm (84 x 180) runs from the elbow at (42, 42) to the wrist at
/// (42, 142); hands (88 x 88) are centred, upright, with the wrist coming in from the lower left.
/// </summary>
internal static class Limbs
{
    /// <summary>A sleeve over the upper arm; a short sleeve shows skin below <paramref name="sleeveEnd"/>.</summary>
    public static void UpperArm(SKCanvas c, Tone cloth, Tone? skin = null, float sleeveEnd = 96f, Action<SKCanvas>? detail = null)
    {
        if (skin is { } bare)
        {
            using var arm = Part.Capsule(44, 44, 144, 27);
            Part.Fill(c, arm, bare, Part.Ink, 0.3f);
            using var sleeve = new SKPath();
            sleeve.AddRoundRect(new SKRect(10, 10, 78, sleeveEnd + 6), 34, 34);
            using var hem = Paths.RoundRect(new SKRect(8, sleeveEnd - 14, 80, sleeveEnd + 6), 8);
            using var whole = sleeve.Op(hem, SKPathOp.Union) ?? new SKPath(sleeve);
            Part.Fill(c, whole, cloth, Part.Ink, 0.5f, 0.6f, k =>
            {
                Part.Line(k, 8, sleeveEnd - 14, 80, sleeveEnd - 14, 3.5f, Colour.Alpha(Colour.Dark(cloth.Bottom, 0.5f), 0.6f));
                detail?.Invoke(k);
            });
            return;
        }
        using var full = Part.Capsule(44, 44, 144, 32);
        Part.Fill(c, full, cloth, Part.Ink, 0.4f, 0.6f, k =>
        {
            using var fold = Part.Curve(30, 120, 44, 128, 58, 118);
            Part.Line(k, fold, 3.5f, Colour.Alpha(Colour.Dark(cloth.Bottom, 0.5f), 0.5f));
            detail?.Invoke(k);
        });
    }

    /// <summary>A forearm in <paramref name="tone"/> (cloth or skin), with a cuff band at the wrist when given.</summary>
    public static void LowerArm(SKCanvas c, Tone tone, Tone? cuff = null, Action<SKCanvas>? detail = null)
    {
        using var arm = Part.Capsule(42, 42, 132, 28);
        Part.Fill(c, arm, tone, Part.Ink, 0.4f, 0.4f, detail);
        if (cuff is { } band)
        {
            using var ring = Paths.RoundRect(new SKRect(11, 118, 73, 146), 10);
            Part.Fill(c, ring, band, Part.Fine, 0.3f, 0.5f);
        }
    }

    /// <summary>A friendly round fist: knuckles on top, the thumb folded across the front.</summary>
    public static void Fist(SKCanvas c, Tone tone, Action<SKCanvas>? detail = null)
    {
        using var fist = Paths.RoundRect(new SKRect(16, 18, 74, 70), 24);
        Part.Fill(c, fist, tone, Part.Ink, 0.5f, 0.7f, k =>
        {
            var crease = Colour.Alpha(Colour.Dark(tone.Bottom, 0.55f), 0.8f);
            Part.Line(k, 36, 19, 36, 32, 3.5f, crease);
            Part.Line(k, 50, 19, 50, 33, 3.5f, crease);
            Part.Line(k, 63, 21, 63, 32, 3.5f, crease);
            detail?.Invoke(k);
        });
        using var thumb = new SKPath();
        thumb.MoveTo(18, 50);
        thumb.CubicTo(20, 38, 44, 36, 56, 42);
        thumb.CubicTo(62, 45, 60, 54, 52, 54);
        thumb.CubicTo(40, 54, 28, 56, 18, 58);
        thumb.Close();
        Part.Fill(c, thumb, tone.Lighter(0.08f), Part.Fine);
    }

    /// <summary>An open waving hand: four fingers up, the thumb out to the side.</summary>
    public static void OpenHand(SKCanvas c, Tone tone)
    {
        var hand = Paths.Oval(new SKRect(20, 34, 68, 80));
        float[] xs = [27, 39, 51, 62];
        float[] tops = [20, 11, 12, 22];
        for (int i = 0; i < 4; i++) hand = Paths.Union(hand, Part.Capsule(xs[i], tops[i], 50, 6.5f));
        hand = Paths.Union(hand, Paths.Bar(24, 64, 9, 44, 13));
        Part.Fill(c, hand, tone, Part.Ink, 0.5f, 0.5f, k =>
        {
            using var palm = Part.Curve(30, 62, 44, 70, 58, 60);
            Part.Line(k, palm, 3f, Colour.Alpha(Colour.Dark(tone.Bottom, 0.5f), 0.6f));
        });
        hand.Dispose();
    }

    /// <summary>A trouser leg with a shoe; 96 x 150, the hip at the top.</summary>
    public static void Leg(SKCanvas c, Tone trousers, Tone shoe)
    {
        using var leg = Paths.RoundRect(new SKRect(20, -20, 76, 126), 22);
        Part.Fill(c, leg, trousers, Part.Ink, 0.3f, 0f);
        using var foot = Paths.RoundRect(new SKRect(10, 112, 88, 144), 16);
        Part.Fill(c, foot, shoe, Part.Ink, 0.3f, 0.7f);
    }

    /// <summary>The neck in figure space, shaded under the chin.</summary>
    public static void Neck(SKCanvas c, Tone skin)
    {
        using var neck = Paths.RoundRect(new SKRect(Figure.CentreX - 32, 296, Figure.CentreX + 32, 392), 18);
        Part.Fill(c, neck, new Tone(Colour.Dark(skin.Bottom, 0.25f), skin.Bottom), Part.Ink);
    }
}
