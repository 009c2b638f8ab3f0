/*
 * Draws a customer part by part from a CustomerLook, whose variant number picks between two sets
 * of details: variant 1 gets a goatee and a monocle, the others a moustache. The tilt of the hat
 * is matched by a fringe that slopes the same way, so the two should be changed together. The
 * turtleneck tone is shared by the chest, the rolled collar and the cuffs, which makes them read
 * as one garment under the blazer. Scarf and hat are layered by call order, back to front.
 */
using PattyRush.Art.Style;
using SkiaSharp;
using static PattyRush.Art.Customers.Figure;
using static PattyRush.Art.Customers.Palette;

namespace PattyRush.Art.Customers.Kinds;

/// <summary>
/// Kind 5: a food critic with a tilted beret, a long striped scarf, a blazer over a turtleneck and a long nose;
/// a curled moustache in looks 0 and 2, a monocle in look 1.
/// </summary>
internal sealed class Critic : CustomerKind
{
    private static readonly Tone Turtleneck = Tone.Of("#4A4458", "#262230");

    public override string Name => "Food critic";

    public override CustomerLook Look(int look) => look switch
    {
        0 => new(Rosy, Black, Tone.Of("#E0B25A", "#B07E2A"), Tone.Of("#FF5D50", "#C72C25"), Tone.Of("#FFFFFF", "#E8E8EE"), DarkTrousers, EyeBrown, 0),
        1 => new(Brown, Silver, Tone.Of("#B2455C", "#7C2238"), Tone.Of("#4A4048", "#211C22"), Tone.Of("#FFD84A", "#F0A818"), DarkTrousers, EyeHazel, 1),
        _ => new(Tan, Chestnut, Tone.Of("#4F6FB8", "#2C437E"), Tone.Of("#52C27A", "#2A8A4E"), Tone.Of("#C7A3F0", "#7E54C4"), Khaki, EyeGreen, 2),
    };

    protected override void HairFront(SKCanvas c, CustomerLook look)
    {
        // No locks gives a smooth fringe. The part of -0.7 shifts the edge by 11.2 px at the
        // temples, to about y 223 on the viewer's left and 201 on the right.
        using var hair = Hair.Cap(6, 140, 212, 0, 0, -0.7f);
        Hair.Draw(c, hair, look.Hair, 1f);
    }

    protected override void FaceDetail(SKCanvas c, CustomerLook look)
    {
        // The goatee reaches y 334, 8 px below the chin of the face oval. Returning here keeps
        // variant 1 without a moustache.
        if (look.Variant == 1)
        {
            using var goatee = Paths.RoundRect(new SKRect(FaceX - 14, 312, FaceX + 14, 334), 10);
            Part.Fill(c, goatee, look.Hair, Part.Fine);
            return;
        }
        using var m = new SKPath();
        m.MoveTo(FaceX, 264);
        m.CubicTo(FaceX - 26, 252, FaceX - 52, 262, FaceX - 60, 266);
        // This curve swings out and up to a tip at y 248, and the next one comes back beneath it
        // to form the curl. The right half repeats these points mirrored and in reverse, so edit
        // both together.
        m.CubicTo(FaceX - 74, 270, FaceX - 80, 254, FaceX - 70, 248);
        m.CubicTo(FaceX - 76, 262, FaceX - 62, 266, FaceX - 56, 276);
        m.CubicTo(FaceX - 40, 284, FaceX - 16, 282, FaceX, 274);
        m.CubicTo(FaceX + 16, 282, FaceX + 40, 284, FaceX + 56, 276);
        m.CubicTo(FaceX + 62, 266, FaceX + 76, 262, FaceX + 70, 248);
        m.CubicTo(FaceX + 80, 254, FaceX + 74, 270, FaceX + 60, 266);
        m.CubicTo(FaceX + 52, 262, FaceX + 26, 252, FaceX, 264);
        m.Close();
        Part.Fill(c, m, look.Hair, Part.Fine, 0f, 0.5f);
    }

    public override void Nose(SKCanvas c, CustomerLook look) => FaceParts.Nose(c, look.Skin, 2);

    public override void Body(SKCanvas c, CustomerLook look)
    {
        using var torso = Clothes.Torso(136, 146, 46);
        Clothes.Body(c, torso, look.Main, k =>
        {
            using var knit = Paths.Polygon(new(CentreX - 64, ShoulderY - 12), new(CentreX + 64, ShoulderY - 12), new(CentreX + 40, 640), new(CentreX - 40, 640));
            Part.Fill(k, knit, Turtleneck, Part.Fine);
            for (int side = -1; side <= 1; side += 2)
            {
                // The lapels come after the knit because their inner edges reach over its sides
                // and hide the join. The point 60 px out at y 440 is the notch.
                using var lapel = Paths.Polygon(new(CentreX + side * 64, ShoulderY - 14), new(CentreX + side * 36, 560),
                    new(CentreX + side * 60, 440), new(CentreX + side * 100, 414), new(CentreX + side * 88, ShoulderY + 6));
                Part.Fill(k, lapel, look.Main.Darker(0.15f), Part.Fine);
            }
            using var flower = Paths.Star(CentreX - 96, 440, 13, 8, 6, 3);
            Part.Fill(k, flower, look.Second.Lighter(0.2f), 3f);
        });
        // The roll is drawn after the body is finished, so it lies over the top of the knit and
        // can rise 22 px above the shoulder line.
        using var roll = Paths.RoundRect(new SKRect(CentreX - 50, ShoulderY - 22, CentreX + 50, ShoulderY + 12), 16);
        Part.Fill(c, roll, Turtleneck.Lighter(0.1f), Part.Fine);
    }

    public override void LowerArm(SKCanvas c, CustomerLook look) => Limbs.LowerArm(c, look.Main, Turtleneck);

    /// <summary>A striped scarf wound round the neck with both ends hanging down the front.</summary>
    public override void DownAccessory(SKCanvas c, CustomerLook look)
    {
        var scarf = look.Accent;
        var stripe = look.Second;
        // One action serves both hanging ends, so their stripes fall at the same heights. The
        // callback makes and disposes its own paint on each run.
        Action<SKCanvas> stripes = k =>
        {
            using var paint = Style.Ink.Fill(stripe.Mid);
            // Stripes start at y 340 and repeat at 36 px up to 556. They cross the whole figure
            // and rely on the fill to confine them to the scarf.
            for (float y = 340; y < 560; y += 36) k.DrawRect(new SKRect(0, y, Width, y + 14), paint);
        };
        using var hangBack = Paths.Polygon(new(CentreX + 10, 348), new(CentreX + 54, 350), new(CentreX + 62, 520), new(CentreX + 26, 522));
        Part.Fill(c, hangBack, scarf.Darker(0.08f), Part.Fine, 0.5f, 0f, stripes);
        using var hangFront = Paths.Polygon(new(CentreX - 40, 350), new(CentreX + 4, 352), new(CentreX - 4, 536), new(CentreX - 44, 530));
        Part.Fill(c, hangFront, scarf, Part.Fine, 0.5f, 0f, stripes);
        // The wrap covers y 328 to 368 and is drawn last of the three pieces, hiding the tops of
        // both ends at about y 350.
        using var wrap = Paths.RoundRect(new SKRect(CentreX - 66, 328, CentreX + 66, 368), 20);
        Part.Fill(c, wrap, scarf, Part.Fine, 0.6f, 0.6f);
        for (int i = 0; i < 4; i++) Part.Line(c, CentreX - 40 + i * 3, 536 - i, CentreX - 42 + i * 3, 548, 3.5f, stripe.Bottom);
    }

    /// <summary>The beret, tilted over one ear, and the monocle of look 1.</summary>
    public override void UpAccessory(SKCanvas c, CustomerLook look)
    {
        c.Save();
        // A negative angle turns anticlockwise on screen: the left edge, 134 px from the pivot,
        // drops by about 21 px and the right edge rises by about 20. Band and stem are drawn
        // before Restore so that they tilt too.
        c.RotateDegrees(-9, FaceX, 120);
        using var beret = new SKPath();
        beret.MoveTo(FaceX - 134, 130);
        beret.CubicTo(FaceX - 140, 70, FaceX + 120, 56, FaceX + 130, 118);
        beret.CubicTo(FaceX + 132, 146, FaceX - 128, 156, FaceX - 134, 130);
        beret.Close();
        Part.Fill(c, beret, look.Second, Part.Ink, 0.7f, 0.8f);
        using var band = Part.Curve(FaceX - 120, 142, FaceX, 128, FaceX + 118, 132);
        Part.Line(c, band, 4f, Colour.Dark(look.Second.Bottom, 0.4f));
        using var stem = Paths.RoundRect(new SKRect(FaceX - 8, 62, FaceX + 8, 86), 5);
        Part.Fill(c, stem, look.Second.Darker(0.1f), Part.Fine);
        c.Restore();
        // The rotation must be undone before this point, since the monocle is placed from the
        // upright face.
        if (look.Variant != 1) return;
        // The eye at FaceX + 44 mirrors EyeX, so this is the eye on the viewer's right.
        float x = FaceX + 44, y = EyeY + 2;
        // The 9.5 px stroke goes under the 5 px gold one on the same circle, leaving a border of
        // 2.25 px on both sides of the gold.
        using var rim = Style.Ink.Stroke(9.5f);
        c.DrawCircle(x, y, 33, rim);
        using var gold = Style.Ink.Stroke(5f, Gold.Top);
        c.DrawCircle(x, y, 33, gold);
        using var glass = Style.Ink.Fill(Colour.Alpha(Colour.Hex("#DFF0FF"), 0.22f));
        c.DrawCircle(x, y, 30, glass);
        // The start, 30 px across and 14 px down from the centre, is about 33 px away and so lies
        // on the rim.
        using var chain = Part.Curve(x + 30, y + 14, x + 60, y + 120, x + 20, y + 166);
        Part.Line(c, chain, 3.5f, Gold.Bottom);
    }
}
