/*
 * Draws a customer part by part, with the look's variant number deciding the facial hair and
 * whether there is a pocket accessory. The face outline is widened at the jaw, and the beard is
 * cut to that same outline, so a change to FacePath carries over to the beard. Clothing is built
 * in layers: a T-shirt torso in the accent tone, two vest panels in the main tone, then reflective
 * stripes. Pocket and hat are placed by fixed coordinates over the vest and hair, so moving one
 * layer means checking the others.
 */
using PattyRush.Art.Style;
using SkiaSharp;
using static PattyRush.Art.Customers.Figure;
using static PattyRush.Art.Customers.Palette;

namespace PattyRush.Art.Customers.Kinds;

/// <summary>
/// Kind 2: a construction worker in a hard hat, a hi-vis vest over a T-shirt and work gloves;
/// look 0 has a moustache, look 2 a beard; looks 0 and 1 carry a pencil and ruler in the vest pocket.
/// </summary>
internal sealed class Builder : CustomerKind
{
    public override string Name => "Construction worker";

    public override CustomerLook Look(int look) => look switch
    {
        0 => new(Tan, Chestnut, Tone.Of("#FF9A3C", "#F06414"), Tone.Of("#FFE45C", "#F2B61C"), Tone.Of("#5C8FD6", "#345E9E"), Denim, EyeBrown, 0),
        1 => new(Deep, Black, Tone.Of("#D8F25A", "#A8CC1C"), Tone.Of("#FF9A3C", "#E86A18"), Tone.Of("#E85A5A", "#B23232"), Khaki, EyeBrown, 1),
        _ => new(Peach, Ginger, Tone.Of("#FF9A3C", "#F06414"), Tone.Of("#FFFFFF", "#D5DAE2"), Tone.Of("#8E949E", "#5E646E"), Denim, EyeBlue, 2),
    };

    /// <summary>
    /// DownAccessory does not test the look itself; within this class the pocket is withheld from
    /// variant 2 here alone.
    /// </summary>
    public override bool HasDownAccessory(CustomerLook look) => look.Variant != 2;

    /// <summary>
    /// Returns a new path that the caller must dispose, as FaceDetail does.
    /// </summary>
    protected override SKPath FacePath()
    {
        using var oval = base.FacePath();
        // The box is 208 px wide and runs from the middle of the face to 2 px below the oval's
        // chin, squaring the lower half while the oval still shapes the top.
        using var jaw = Paths.RoundRect(new SKRect(FaceX - 104, FaceY, FaceX + 104, FaceY + FaceRy + 2), 64);
        // Op gives null when the operation fails. The fallback is a copy because the oval itself
        // is disposed on return.
        return oval.Op(jaw, SKPathOp.Union) ?? new SKPath(oval);
    }

    protected override void HairFront(SKCanvas c, CustomerLook look)
    {
        // With five locks the middle of the fringe drops by the full 6 px to y 156, behind the hat
        // brim at 146 to 170, while the temples at 210 show below it.
        using var hair = Hair.Cap(5, 150, 210, 5, 6);
        Hair.Draw(c, hair, look.Hair, 0.3f);
    }

    protected override void FaceDetail(SKCanvas c, CustomerLook look)
    {
        var hair = look.Hair.Darker(0.05f);
        if (look.Variant == 2)
        {
            using var face = FacePath();
            using var beard = new SKPath();
            // The outline is deliberately larger than the face, 130 px to either side and down to
            // y 360; the intersection with the face below trims it to the cheeks and chin.
            beard.MoveTo(FaceX - 130, 222);
            beard.CubicTo(FaceX - 90, 250, FaceX - 70, 262, FaceX - 44, 266);
            beard.QuadTo(FaceX, 254, FaceX + 44, 266);
            beard.CubicTo(FaceX + 70, 262, FaceX + 90, 250, FaceX + 130, 222);
            beard.LineTo(FaceX + 130, 360);
            beard.LineTo(FaceX - 130, 360);
            beard.Close();
            // This opening spans y 272 to 312 around the mouth line at 290, so the beard does not
            // cover the mouth.
            using var mouthRoom = Paths.Oval(new SKRect(FaceX - 36, 272, FaceX + 36, 312));
            using var cut = beard.Op(mouthRoom, SKPathOp.Difference) ?? new SKPath(beard);
            // If either path operation fails, the shape from the step before is copied and used,
            // so a beard is still drawn.
            using var shape = cut.Op(face, SKPathOp.Intersect) ?? new SKPath(cut);
            Part.Fill(c, shape, hair, Part.Fine);
        }
        // The moustache comes after the beard because the two overlap around y 262 to 280 and it
        // has to stay on top.
        if (look.Variant is 0 or 2) Moustache(c, hair);
    }

    private static void Moustache(SKCanvas c, Tone hair)
    {
        using var m = new SKPath();
        // The right half mirrors the left with its points in reverse order, so a change to one
        // side needs the same change on the other.
        m.MoveTo(FaceX, 262);
        m.CubicTo(FaceX - 20, 254, FaceX - 50, 258, FaceX - 58, 278);
        m.CubicTo(FaceX - 40, 284, FaceX - 16, 280, FaceX, 272);
        m.CubicTo(FaceX + 16, 280, FaceX + 40, 284, FaceX + 58, 278);
        m.CubicTo(FaceX + 50, 258, FaceX + 20, 254, FaceX, 262);
        m.Close();
        Part.Fill(c, m, hair, Part.Fine, 0f, 0.4f);
    }

    public override void Body(SKCanvas c, CustomerLook look)
    {
        using var torso = Clothes.Torso(146, 156, 44);
        Clothes.Body(c, torso, look.Accent, k =>
        {
            var reflect = Tone.Of("#F4F6F8", "#B8C2CC");
            for (int side = -1; side <= 1; side += 2)
            {
                // The inner edges stand 40 px from the middle at the neck and 28 px from y 430
                // down, leaving a strip of T-shirt 80 px narrowing to 56 px.
                using var panel = Paths.Polygon(new(CentreX + side * 40, ShoulderY - 10), new(CentreX + side * 104, ShoulderY - 6),
                    new(CentreX + side * 170, 380), new(CentreX + side * 170, 640), new(CentreX + side * 28, 640), new(CentreX + side * 28, 430));
                Part.Fill(k, panel, look.Main, Part.Fine, 0f, 0f, v =>
                {
                    using var band = Style.Ink.Fill(reflect.Top);
                    foreach (float y in new[] { 452f, 512f })
                    {
                        // The stripe is 400 px wide, far more than the panel, and relies on the
                        // panel's fill to confine it. Both sides use the same heights, so the
                        // stripes line up across the gap.
                        using var stripe = Paths.RoundRect(new SKRect(CentreX - 200, y, CentreX + 200, y + 20), 2);
                        Part.Fill(v, stripe, reflect, 3.5f);
                    }
                    // The strap ends at y 452, exactly where the upper stripe begins, so the two
                    // join.
                    using var strap = Paths.Bar(CentreX + side * 66, ShoulderY - 20, CentreX + side * 48, 452, 20, SKStrokeCap.Butt);
                    Part.Fill(v, strap, reflect, 3.5f);
                });
            }
        });
    }

    public override void UpperArm(SKCanvas c, CustomerLook look) => Limbs.UpperArm(c, look.Accent, look.Skin, 92f);
    public override void LowerArm(SKCanvas c, CustomerLook look) => Limbs.LowerArm(c, look.Skin, Glove.Darker(0.1f));
    public override void Fist(SKCanvas c, CustomerLook look) => Limbs.Fist(c, Glove);
    public override void OpenHand(SKCanvas c, CustomerLook look) => Limbs.OpenHand(c, Glove);
    public override void Nose(SKCanvas c, CustomerLook look) => FaceParts.Nose(c, look.Skin, 1);

    /// <summary>A chest pocket on the vest with a pencil and a folding ruler.</summary>
    public override void DownAccessory(SKCanvas c, CustomerLook look)
    {
        float x = CentreX + 70, y = 396;
        using var pencil = Paths.RoundRect(new SKRect(x - 22, y - 46, x - 10, y + 10), 3);
        Part.Fill(c, pencil, Tone.Of("#FFD84A", "#F0A818"), 3.5f);
        using var tip = Paths.Polygon(new(x - 22, y - 46), new(x - 10, y - 46), new(x - 16, y - 60));
        Part.Fill(c, tip, Tone.Of("#F6D5A8", "#D9A66A"), 3f);
        using var ruler = Paths.RoundRect(new SKRect(x + 2, y - 36, x + 20, y + 10), 3);
        Part.Fill(c, ruler, Tone.Of("#F6F0DA", "#D8C9A0"), 3.5f, 0f, 0f, k =>
        {
            // Ticks fall at y 366, 374, 382, 390 and 398; the last two end up behind the pocket,
            // whose top is at 388.
            for (float t = y - 30; t < y + 6; t += 8) Part.Line(k, x + 2, t, x + 10, t, 2.5f);
        });
        // The pocket is drawn after pencil and ruler so that it hides their lowest 18 px and they
        // appear to stand inside it.
        using var pocket = Paths.RoundRect(new SKRect(x - 34, y - 8, x + 34, y + 44), 8);
        Part.Fill(c, pocket, look.Main.Darker(0.1f), Part.Fine, 0.5f, 0f);
        Part.Line(c, x - 34, y + 4, x + 34, y + 4, 3f);
    }

    /// <summary>The hard hat: a glossy dome with a ridge and a wide brim.</summary>
    public override void UpAccessory(SKCanvas c, CustomerLook look)
    {
        using var dome = new SKPath();
        dome.MoveTo(FaceX - 118, 158);
        // With both control points at y 30 and the ends at 158, the crown peaks at y 62, well
        // above the hair's top at 105.
        dome.CubicTo(FaceX - 122, 30, FaceX + 122, 30, FaceX + 118, 158);
        dome.Close();
        Part.Fill(c, dome, look.Second, Part.Ink, 0.6f, 1f, k =>
        {
            using var ridge = Paths.RoundRect(new SKRect(FaceX - 16, 50, FaceX + 16, 170), 14);
            Part.Fill(k, ridge, look.Second.Lighter(0.15f), Part.Fine);
            using var sticker = Paths.Polygon(new(FaceX + 46, 100), new(FaceX + 76, 100), new(FaceX + 61, 126));
            Part.Fill(k, sticker, Tone.Of("#4A4048", "#211C22"), 3f);
        });
        // Drawn last, the brim hides the straight base of the dome at y 158 and the lower end of
        // the ridge, and stands out 22 px beyond the dome on both sides.
        using var brim = Paths.RoundRect(new SKRect(FaceX - 140, 146, FaceX + 140, 170), 12);
        Part.Fill(c, brim, look.Second.Darker(0.1f), Part.Ink, 1f, 0.6f);
    }
}
