/*
 * Draws an office worker's hair, suit, neckwear and glasses as layered vector shapes on a Skia
 * canvas. Look turns a look number into tones plus a Variant, and the drawing methods take their
 * cloth colours from that CustomerLook, so body, sleeves and neckwear stay matched. Main is the
 * suit, Second the tie, bow and pocket square, and Accent the shirt, collar and cuffs. Later
 * shapes cover earlier ones, so the order of the fills matters.
 */
using PattyRush.Art.Style;
using SkiaSharp;
using static PattyRush.Art.Customers.Figure;
using static PattyRush.Art.Customers.Palette;

namespace PattyRush.Art.Customers.Kinds;

/// <summary>Kind 1: an office worker in a suit, shirt and tie (a bow tie in look 2); look 1 wears glasses.</summary>
internal sealed class OfficeWorker : CustomerKind
{
    public override string Name => "Office worker";

    /// <summary>
    /// Numbers other than 0 and 1 fall to the last arm, so an out-of-range look becomes the bow-tie
    /// variant instead of throwing.
    /// </summary>
    public override CustomerLook Look(int look) => look switch
    {
        0 => new(Rosy, Chestnut, Tone.Of("#4F6FB8", "#2C437E"), Tone.Of("#FF5D50", "#C72C25"), Shirt, DarkTrousers, EyeBlue, 0),
        1 => new(Deep, Black, Tone.Of("#7D8592", "#4B525E"), Tone.Of("#3CC7B5", "#1F8C80"), Tone.Of("#E3F1FF", "#B4CFEE"), DarkTrousers, EyeBrown, 1),
        _ => new(Tan, Tone.Of("#6B4A38", "#3E2618"), Tone.Of("#C99A62", "#96693A"), Tone.Of("#A070E0", "#6A3FB0"), Shirt, Khaki, EyeHazel, 2),
    };

    /// <summary>
    /// UpAccessory draws the glasses without checking the variant, so the limit to look 1 rests on
    /// this test.
    /// </summary>
    public override bool HasUpAccessory(CustomerLook look) => look.Variant == 1;

    protected override void HairFront(SKCanvas c, CustomerLook look)
    {
        using var hair = Hair.Cap(7, 132, 206, 0, 0, 1f);
        Hair.Draw(c, hair, look.Hair, 1f);
        using var parting = Part.Curve(FaceX - 40, 104, FaceX - 36, 120, FaceX - 30, 134);
        // Parting and swoop both darken the lower hair tone, so they follow the hair colour of the
        // look; they come after the hair fill, which would cover them.
        Part.Line(c, parting, 4f, Colour.Dark(look.Hair.Bottom, 0.5f));
        using var swoop = Part.Curve(FaceX - 26, 112, FaceX + 30, 100, FaceX + 92, 150);
        Part.Line(c, swoop, 3.5f, Colour.Alpha(Colour.Dark(look.Hair.Bottom, 0.5f), 0.7f));
    }

    public override void Body(SKCanvas c, CustomerLook look)
    {
        using var torso = Clothes.Torso(140, 148, 46);
        Clothes.Body(c, torso, look.Main, k =>
        {
            using var shirt = Paths.Polygon(new(CentreX - 54, ShoulderY - 12), new(CentreX + 54, ShoulderY - 12), new(CentreX, 480));
            Part.Fill(k, shirt, look.Accent, Part.Fine);
            for (int side = -1; side <= 1; side += 2)
            {
                // With side at -1 and then 1, one set of offsets gives two mirrored lapels. The
                // inner edge runs 2 pixels outside the shirt's slanted edge, so the outlines
                // overlap and leave no gap.
                using var lapel = Paths.Polygon(new(CentreX + side * 56, ShoulderY - 14), new(CentreX + side * 2, 482),
                    new(CentreX + side * 40, 420), new(CentreX + side * 84, 392), new(CentreX + side * 70, ShoulderY + 10));
                Part.Fill(k, lapel, look.Main.Darker(0.16f), Part.Fine);
            }
            // The front seam starts at 482, the height where the lapels' inner points meet.
            Part.Line(k, CentreX, 482, CentreX, 640, 4f);
            Clothes.Buttons(k, CentreX + 14, 508, 2, 40, look.Main.Darker(0.35f), 6.5f);
            using var pocket = Paths.Polygon(new(CentreX + 60, 432), new(CentreX + 112, 432), new(CentreX + 112, 442), new(CentreX + 60, 442));
            Part.Fill(k, pocket, look.Main.Darker(0.2f), 3f);
            // The square's base at 434 reaches 2 pixels below the pocket's top edge at 432, so it
            // must follow the pocket to look tucked in.
            using var square = Paths.Polygon(new(CentreX + 66, 434), new(CentreX + 76, 414), new(CentreX + 88, 426), new(CentreX + 100, 412), new(CentreX + 106, 434));
            Part.Fill(k, square, look.Second.Lighter(0.2f), 3f);
        });
        Clothes.Collar(c, look.Accent, 46, 42);
    }

    public override void LowerArm(SKCanvas c, CustomerLook look) => Limbs.LowerArm(c, look.Main, look.Accent);

    public override void DownAccessory(SKCanvas c, CustomerLook look)
    {
        if (look.Variant == 2)
        {
            // Each loop leaves the centre and returns to it, so the bow is one closed path with a
            // pinched waist, which the middle piece then covers.
            using var bow = new SKPath();
            float y = 352;
            bow.MoveTo(CentreX, y);
            bow.CubicTo(CentreX - 20, y - 24, CentreX - 54, y - 26, CentreX - 52, y);
            bow.CubicTo(CentreX - 54, y + 26, CentreX - 20, y + 24, CentreX, y);
            bow.CubicTo(CentreX + 20, y - 24, CentreX + 54, y - 26, CentreX + 52, y);
            bow.CubicTo(CentreX + 54, y + 26, CentreX + 20, y + 24, CentreX, y);
            bow.Close();
            Part.Fill(c, bow, look.Second, Part.Fine, 0.5f, 0.6f);
            using var middle = Paths.RoundRect(new SKRect(CentreX - 11, y - 13, CentreX + 11, y + 13), 6);
            Part.Fill(c, middle, look.Second.Darker(0.15f), Part.Fine);
            return;
        }
        using var tie = Paths.Polygon(new(CentreX - 12, 362), new(CentreX + 12, 362), new(CentreX + 24, 500), new(CentreX, 528), new(CentreX - 24, 500));
        Part.Fill(c, tie, look.Second, Part.Fine, 0.6f, 0.5f, k =>
        {
            if (look.Variant != 1) return;
            using var stripe = Style.Ink.Stroke(7f, Colour.Alpha(SKColors.White, 0.6f));
            // Stripes start 30 pixels apart and fall 22 pixels across. They run 30 pixels to each
            // side of the centre while the tie is at most 24 wide per side, so the clip trims them
            // to its edges.
            for (float y = 380; y < 540; y += 30) k.DrawLine(CentreX - 30, y, CentreX + 30, y + 22, stripe);
        });
        using var knotShape = Paths.Polygon(new(CentreX - 18, 340), new(CentreX + 18, 340), new(CentreX + 12, 366), new(CentreX - 12, 366));
        // Rounded gets a copy, so knotShape stays with its own using. The knot ends at 366 and
        // hides the tie's top edge at 362, which is why it is drawn last.
        using var knot = Paths.Rounded(new SKPath(knotShape), 4);
        Part.Fill(c, knot, look.Second.Darker(0.12f), Part.Fine);
    }

    /// <summary>Rectangular glasses over both eyes.</summary>
    public override void UpAccessory(SKCanvas c, CustomerLook look)
    {
        var frame = Tone.Of("#3B3B46", "#1E1E26");
        using var lenses = new SKPath();
        for (int side = -1; side <= 1; side += 2)
        {
            float x = FaceX + side * 44;
            // Centres 44 pixels out and half-widths of 36 put the inner rims at 8 and the outer
            // rims at 80 from FaceX; the bridge and side arms below start at those numbers, so
            // change them together.
            lenses.AddRoundRect(new SKRect(x - 36, EyeY - 28, x + 36, EyeY + 28), 16, 16);
        }
        using var glass = Style.Ink.Fill(Colour.Alpha(Colour.Hex("#CFE8FF"), 0.22f));
        c.DrawPath(lenses, glass);
        using var rim = Style.Ink.Stroke(7f, frame.Bottom);
        c.DrawPath(lenses, rim);
        Part.Line(c, FaceX - 8, EyeY - 8, FaceX + 8, EyeY - 8, 6f, frame.Bottom);
        Part.Line(c, FaceX - 80, EyeY - 10, FaceX - 108, EyeY - 4, 6f, frame.Bottom);
        Part.Line(c, FaceX + 80, EyeY - 10, FaceX + 108, EyeY - 4, 6f, frame.Bottom);
        using var shine = Style.Ink.Stroke(4f, Colour.Alpha(SKColors.White, 0.75f));
        for (int side = -1; side <= 1; side += 2)
        {
            float x = FaceX + side * 44;
            // The offsets are not multiplied by side, so both lenses shine on the same side, as
            // under one light, instead of mirroring each other.
            c.DrawLine(x + 10, EyeY - 18, x + 22, EyeY - 6, shine);
        }
    }
}
