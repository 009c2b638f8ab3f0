/*
 * Draws a school kid's hair, T-shirt, bare arms, backpack straps and cap as layered shapes on a
 * Skia canvas. Look sets the tones and a Variant, which the other methods test to choose the shirt
 * print, freckles, straps and cap style. Main is the shirt, Second the cap and Accent the straps.
 * Both cap styles share the Crown outline, so a change to it moves the fit of the brims, seams,
 * strap and top button, which are placed by fixed numbers.
 */
using PattyRush.Art.Style;
using SkiaSharp;
using static PattyRush.Art.Customers.Figure;
using static PattyRush.Art.Customers.Palette;

namespace PattyRush.Art.Customers.Kinds;

/// <summary>Kind 0: a school kid in a baseball cap and a T-shirt, with backpack straps; look 2 wears the cap backwards.</summary>
internal sealed class SchoolKid : CustomerKind
{
    public override string Name => "School kid";

    /// <summary>
    /// Numbers other than 0 and 1 give the backwards-cap look. Its Accent colours nothing in this
    /// class unless the straps are switched on for it.
    /// </summary>
    public override CustomerLook Look(int look) => look switch
    {
        0 => new(Peach, Ginger, Tone.Of("#FF6B5B", "#D6362C"), Tone.Of("#5AA8F0", "#2E6FC4"), Tone.Of("#FFB347", "#E07A1A"), Denim, EyeGreen, 0),
        1 => new(Brown, Black, Tone.Of("#5CD6A8", "#23A07A"), Tone.Of("#FF6B5B", "#D6362C"), Tone.Of("#6C7BE0", "#3D4AB0"), Khaki, EyeBrown, 1),
        _ => new(Tan, Blonde, Tone.Of("#FFE066", "#F0B424"), Tone.Of("#7ED957", "#3FA02C"), Tone.Of("#FFFFFF", "#FFFFFF"), Denim, EyeBlue, 2),
    };

    /// <summary>
    /// DownAccessory does not test the variant itself, so leaving the straps off look 2 depends on
    /// this answer.
    /// </summary>
    public override bool HasDownAccessory(CustomerLook look) => look.Variant != 2;

    protected override void HairFront(SKCanvas c, CustomerLook look)
    {
        using var hair = Hair.Cap(9, 146, 214, 7, 11);
        Hair.Draw(c, hair, look.Hair, 0.4f);
    }

    protected override void FaceDetail(SKCanvas c, CustomerLook look)
    {
        if (look.Variant == 0) Freckles(c, look.Skin);
    }

    public override void Body(SKCanvas c, CustomerLook look)
    {
        using var torso = Clothes.Torso(124, 132, 40);
        Clothes.Body(c, torso, look.Main, k =>
        {
            if (look.Variant == 0)
            {
                using var stripe = Style.Ink.Fill(Colour.Alpha(SKColors.White, 0.85f));
                // Five stripes, at y 400, 448, 496, 544 and 592, each 18 pixels high. They cross
                // the full picture width, so they count on the callback's canvas being limited to
                // the torso.
                for (float y = 400; y < 620; y += 48) k.DrawRect(new SKRect(0, y, Width, y + 18), stripe);
            }
            else
            {
                // Both branches create a new path, so the one using disposes whichever was chosen.
                // The two prints are centred about 50 pixels to the same side of the shirt.
                using var star = look.Variant == 1 ? Paths.Star(CentreX + 50, 440, 34, 16, 5, 4) : Bolt();
                Part.Fill(k, star, look.Variant == 1 ? Tone.Of("#FFF3A0", "#FFC83B") : Tone.Of("#FF8A5B", "#E0442C"), Part.Fine);
            }
            // The neckband comes last so that it lies over the print. Its curve dips to 18 pixels
            // below ShoulderY, not to the control point at 44.
            using var band = Part.Curve(CentreX - 46, ShoulderY - 8, CentreX, ShoulderY + 44, CentreX + 46, ShoulderY - 8);
            Part.Line(k, band, 9f, Colour.Dark(look.Main.Bottom, 0.25f));
        });
    }

    private static SKPath Bolt() => Paths.Polygon(new(CentreX + 52, 396), new(CentreX + 26, 446), new(CentreX + 46, 446),
        new(CentreX + 36, 488), new(CentreX + 72, 430), new(CentreX + 52, 430), new(CentreX + 66, 396));

    /// <summary>
    /// Passing the skin tone selects the short sleeve: with an end of 92 the hem covers y 78 to 98,
    /// and bare arm shows below it.
    /// </summary>
    public override void UpperArm(SKCanvas c, CustomerLook look) => Limbs.UpperArm(c, look.Main, look.Skin, 92f);
    public override void LowerArm(SKCanvas c, CustomerLook look) => Limbs.LowerArm(c, look.Skin);

    /// <summary>Backpack straps over both shoulders, buckled at the chest.</summary>
    public override void DownAccessory(SKCanvas c, CustomerLook look)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float x = CentreX + side * 78;
            using var strap = new SKPath();
            // The top edge is shifted 10 pixels outwards and the bottom is not, so both straps
            // lean in towards the waist while staying 28 pixels wide.
            strap.MoveTo(x - 14 + side * 10, 332);
            strap.LineTo(x + 14 + side * 10, 332);
            strap.LineTo(x + 14, 548);
            strap.LineTo(x - 14, 548);
            strap.Close();
            Part.Fill(c, strap, look.Accent, Part.Fine, 0.4f);
            using var buckle = Paths.RoundRect(new SKRect(x - 18, 440, x + 18, 462), 5);
            Part.Fill(c, buckle, Metal, 3.5f);
        }
    }

    public override void UpAccessory(SKCanvas c, CustomerLook look)
    {
        if (look.Variant == 2) BackwardsCap(c, look.Second);
        else Cap(c, look.Second);
    }

    /// <summary>
    /// Builds the dome shared by both caps; the caller owns the path and must dispose it. The top
    /// peaks at about y 76 rather than at its control points' 50, and the lower edge arches up to
    /// 147 in the middle.
    /// </summary>
    private static SKPath Crown()
    {
        var crown = new SKPath();
        crown.MoveTo(FaceX - 116, 156);
        crown.CubicTo(FaceX - 116, 50, FaceX + 116, 50, FaceX + 116, 156);
        crown.QuadTo(FaceX, 138, FaceX - 116, 156);
        crown.Close();
        return crown;
    }

    private static void Cap(SKCanvas c, Tone cloth)
    {
        using var crown = Crown();
        Part.Fill(c, crown, cloth, Part.Ink, 0.6f, 0.9f, k =>
        {
            using var seam = Style.Ink.Stroke(3.5f, Colour.Alpha(Colour.Dark(cloth.Bottom, 0.5f), 0.6f));
            k.DrawLine(FaceX, 76, FaceX, 146, seam);
            using var arcs = new SKPath();
            // The second MoveTo starts a separate curve, so both side seams fit in one path and
            // one draw call.
            arcs.MoveTo(FaceX - 60, 148);
            arcs.QuadTo(FaceX - 50, 90, FaceX - 8, 78);
            arcs.MoveTo(FaceX + 60, 148);
            arcs.QuadTo(FaceX + 50, 90, FaceX + 8, 78);
            k.DrawPath(arcs, seam);
        });
        // The badge ends at y 136, just above the brim's upper edge, which reaches 137 in the
        // middle.
        using var badge = Paths.Circle(FaceX, 118, 18);
        Part.Fill(c, badge, Tone.Of("#FFFFFF", "#E8E8E8"), Part.Fine);
        using var star = Paths.Star(FaceX, 119, 12, 5.5f, 5, 1.5f);
        Part.Flat(c, star, cloth.Bottom);
        // The brim is filled after the crown to hide its lower edge: at the centre it covers y 137
        // to 171, and the crown ends at 147.
        using var brim = new SKPath();
        brim.MoveTo(FaceX - 120, 150);
        brim.QuadTo(FaceX, 124, FaceX + 120, 150);
        brim.QuadTo(FaceX + 128, 176, FaceX + 96, 178);
        brim.QuadTo(FaceX, 164, FaceX - 96, 178);
        brim.QuadTo(FaceX - 128, 176, FaceX - 120, 150);
        brim.Close();
        Part.Fill(c, brim, cloth.Darker(0.18f), Part.Ink, 1f, 0.5f);
        Part.Stud(c, FaceX, 66, 9, cloth.Darker(0.1f), 4f);
    }

    private static void BackwardsCap(SKCanvas c, Tone cloth)
    {
        // The brim goes first here, so the crown hides its lower part. At the centre it rises to y
        // 66 and the crown to about 76, leaving a thin rim in view behind the cap.
        using var brim = new SKPath();
        brim.MoveTo(FaceX - 80, 92);
        brim.QuadTo(FaceX, 40, FaceX + 80, 92);
        brim.LineTo(FaceX + 60, 104);
        brim.QuadTo(FaceX, 76, FaceX - 60, 104);
        brim.Close();
        Part.Fill(c, brim, cloth.Darker(0.18f), Part.Ink, 0.6f, 0.4f);
        using var crownShape = Crown();
        using var gap = Paths.Oval(new SKRect(FaceX - 30, 118, FaceX + 30, 174));
        // Cutting the oval out of the crown leaves the arched opening above the forehead. If Op
        // fails and returns null, a copy of the uncut crown is used, so the cap is still drawn.
        using var crown = crownShape.Op(gap, SKPathOp.Difference) ?? new SKPath(crownShape);
        Part.Fill(c, crown, cloth, Part.Ink, 0.6f, 0.9f);
        // The strap reaches 34 pixels to each side while the opening is at most 30, so its ends
        // rest on the crown and bridge the gap.
        using var strap = Paths.RoundRect(new SKRect(FaceX - 34, 134, FaceX + 34, 144), 4);
        Part.Fill(c, strap, cloth.Darker(0.3f), 3f);
        Part.Stud(c, FaceX, 66, 9, cloth.Darker(0.1f), 4f);
    }
}
