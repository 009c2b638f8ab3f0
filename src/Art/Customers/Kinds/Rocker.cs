/*
 * Draws a rock musician's shaved head, mohawk, studded jacket and neckwear as layered shapes on a
 * Skia canvas. Look picks the tones and a Variant; Main colours the jacket, Second the T-shirt,
 * and Variant selects the neckwear. The hair is split in two: HairFront lays only stubble over the
 * skull, and UpAccessory adds the mohawk in the full hair tone. Metal parts are drawn after the
 * cloth they sit on, since a later fill would hide them.
 */
using PattyRush.Art.Style;
using SkiaSharp;
using static PattyRush.Art.Customers.Figure;
using static PattyRush.Art.Customers.Palette;

namespace PattyRush.Art.Customers.Kinds;

/// <summary>
/// Kind 4: a rock musician with a bright mohawk over shaved sides, a studded leather jacket over a band T-shirt
/// and a hoop earring; a chain (look 0), a spiked collar (look 1) or a guitar-pick pendant (look 2).
/// </summary>
internal sealed class Rocker : CustomerKind
{
    public override string Name => "Rock musician";

    /// <summary>
    /// Any number but 0 or 1 gives the last look. Accent colours only the pendant here, so the
    /// Metal in the first two looks does not tint their chain or spikes, which use the palette
    /// directly.
    /// </summary>
    public override CustomerLook Look(int look) => look switch
    {
        0 => new(Peach, Tone.Of("#FF6FC8", "#D62C94"), Leather, Tone.Of("#FF5D50", "#C72C25"), Metal, DarkTrousers, EyeGreen, 0),
        1 => new(Deep, Tone.Of("#9BF25A", "#4DBF1E"), Tone.Of("#5A4A44", "#2E2420"), Tone.Of("#FFFFFF", "#DCE0E8"), Metal, Denim, EyeBrown, 1),
        _ => new(Tan, Tone.Of("#5ED0FF", "#1E86E0"), Tone.Of("#5A4670", "#2C2140"), Tone.Of("#FFE066", "#F0B424"), Gold, DarkTrousers, EyeHazel, 2),
    };

    public override void Head(SKCanvas c, CustomerLook look)
    {
        base.Head(c, look);
        float x = FaceX + FaceRx - 8;
        // The earring is stroked twice on the same circle: 9 pixels of ink, then 4.5 of gold,
        // which leaves a 2.25 pixel ink edge inside and outside. It follows base.Head so that the
        // head does not cover it.
        using var hoop = Style.Ink.Stroke(9f);
        c.DrawCircle(x + 2, 262, 11, hoop);
        using var gold = Style.Ink.Stroke(4.5f, Gold.Top);
        c.DrawCircle(x + 2, 262, 11, gold);
    }

    /// <summary>Shaved sides: a stubble shadow in the hair colour over the skull.</summary>
    protected override void HairFront(SKCanvas c, CustomerLook look)
    {
        using var hair = Hair.Cap(3, 146, 206, 0, 0);
        // The hair's darker shade is mixed into the skin with a slightly larger weight at the
        // bottom than at the top, so the stubble suits both the skin and the mohawk of each look.
        var stubble = new Tone(Colour.Mix(look.Skin.Top, look.Hair.Bottom, 0.28f), Colour.Mix(look.Skin.Bottom, look.Hair.Bottom, 0.34f));
        Part.Fill(c, hair, stubble, Part.Ink, 0f, 0.3f);
    }

    public override void Body(SKCanvas c, CustomerLook look)
    {
        using var torso = Clothes.Torso(144, 152, 46);
        Clothes.Body(c, torso, look.Main, k =>
        {
            using var tee = Paths.Polygon(new(CentreX - 58, ShoulderY - 12), new(CentreX + 58, ShoulderY - 12), new(CentreX + 50, 640), new(CentreX - 50, 640));
            Part.Fill(k, tee, look.Second, Part.Fine, 0f, 0f, t =>
            {
                // The bolt is drawn in the T-shirt's own detail callback, so it is clipped to the
                // shirt and lies under the lapels that follow. It borrows the jacket colour,
                // slightly lightened.
                using var bolt = Paths.Polygon(new(CentreX + 6, 404), new(CentreX - 22, 456), new(CentreX - 2, 456),
                    new(CentreX - 12, 504), new(CentreX + 24, 442), new(CentreX + 4, 442), new(CentreX + 18, 404));
                Part.Fill(t, bolt, look.Main.Lighter(0.1f), 3.5f);
            });
            for (int side = -1; side <= 1; side += 2)
            {
                // Mirrored by side. The lower tip at 40 pixels from the centre reaches inside the
                // T-shirt's edge, so the lapel overlaps the shirt and has to come after it.
                using var lapel = Paths.Polygon(new(CentreX + side * 58, ShoulderY - 14), new(CentreX + side * 40, 520),
                    new(CentreX + side * 66, 430), new(CentreX + side * 110, 404), new(CentreX + side * 86, ShoulderY + 4));
                Part.Fill(k, lapel, look.Main.Lighter(0.12f), Part.Fine, 0f, 0.5f);
                Part.Stud(k, CentreX + side * 80, 396, 5.5f, Metal);
            }
            using var zip = Style.Ink.Stroke(5f, Metal.Bottom);
            // The zip has no mirrored twin: it slants down one side only, from 96 to 80 pixels off
            // the centre.
            k.DrawLine(CentreX + 96, 470, CentreX + 80, 640, zip);
        });
    }

    /// <summary>
    /// Naming detail leaves skin null, which selects the full-length sleeve in Limbs.UpperArm and
    /// draws the studs inside its clip.
    /// </summary>
    public override void UpperArm(SKCanvas c, CustomerLook look) => Limbs.UpperArm(c, look.Main, detail: k =>
    {
        // Studs land at x 28, 44 and 60, centred on the arm's axis at 44; the middle one sits 4
        // pixels higher to make a shallow arch.
        for (int i = 0; i < 3; i++) Part.Stud(k, 28 + i * 16, 30 + (i == 1 ? -4 : 0), 6, Metal, 3f);
    });

    public override void LowerArm(SKCanvas c, CustomerLook look)
    {
        Limbs.LowerArm(c, look.Main, Leather);
        // The cuff band spans y 118 to 146, so 132 is its middle; x 22, 42 and 62 centre the row
        // on the forearm.
        for (int i = 0; i < 3; i++) Part.Stud(c, 22 + i * 20, 132, 4.5f, Metal, 2.5f);
    }

    public override void DownAccessory(SKCanvas c, CustomerLook look)
    {
        switch (look.Variant)
        {
            case 0:
                for (int i = 0; i <= 10; i++)
                {
                    // The angle runs from 27 to 153 degrees, and as y grows downwards the links
                    // hang in an arc. Link 5 is at 90 degrees, the lowest point, at y 402. Links
                    // there are about 14 pixels apart but 18 wide, so each one's ink overlaps the
                    // link before it.
                    double a = Math.PI * (0.15 + 0.7 * i / 10.0);
                    float x = CentreX + 64 * (float)Math.Cos(a), y = 350 + 52 * (float)Math.Sin(a);
                    using var link = Paths.Oval(new SKRect(x - 9, y - 6, x + 9, y + 6));
                    using var ring = Style.Ink.Stroke(7f);
                    c.DrawPath(link, ring);
                    using var steel = Style.Ink.Stroke(3.5f, Metal.Top);
                    c.DrawPath(link, steel);
                }
                break;
            case 1:
                using (var collar = Paths.RoundRect(new SKRect(CentreX - 62, 332, CentreX + 62, 356), 10))
                    Part.Fill(c, collar, Leather, Part.Fine, 0.5f);
                for (int i = -2; i <= 2; i++)
                {
                    float x = CentreX + i * 24;
                    // Spikes point down, with their bases at 352 overlapping the collar's lower
                    // edge at 356, so no gap shows between them.
                    using var spike = Paths.Polygon(new(x - 8, 352), new(x + 8, 352), new(x, 372));
                    Part.Fill(c, spike, Metal, 3f);
                }
                break;
            default:
                // The curve only reaches halfway to its control point, so the cord bottoms out at
                // y 383, just under the middle of the pick's top edge at 381. The pick, drawn
                // next, covers that spot.
                using (var cord = Part.Curve(CentreX - 56, 336, CentreX, 430, CentreX + 56, 336)) Part.Line(c, cord, 4f);
                using (var pick = new SKPath())
                {
                    pick.MoveTo(CentreX - 20, 386);
                    pick.QuadTo(CentreX, 376, CentreX + 20, 386);
                    pick.QuadTo(CentreX + 18, 410, CentreX, 430);
                    pick.QuadTo(CentreX - 18, 410, CentreX - 20, 386);
                    pick.Close();
                    Part.Fill(c, pick, look.Accent, Part.Fine, 0.6f, 0.8f);
                }
                break;
        }
    }

    /// <summary>The mohawk: a fan of glossy spikes standing up along the middle of the head.</summary>
    public override void UpAccessory(SKCanvas c, CustomerLook look)
    {
        using var tufts = Hair.Tufts(FaceX, 124, 5, 100, 34);
        using var strip = Paths.Oval(new SKRect(FaceX - 30, 96, FaceX + 30, 156));
        // Joining the tufts and the base oval gives one outline with no ink line between them. Op
        // returns null when it fails; the tufts alone are then used, as a copy so that each using
        // owns its own path.
        using var crest = tufts.Op(strip, SKPathOp.Union) ?? new SKPath(tufts);
        Part.Fill(c, crest, look.Hair, Part.Ink, 0.6f, 0.7f, k =>
        {
            using var streak = Style.Ink.Stroke(4f, Colour.Alpha(SKColors.White, 0.35f));
            // Each streak leans outwards as it rises, the outermost from 54 to 60 pixels off the
            // centre, to follow the fan of spikes.
            for (int i = -2; i <= 2; i++) k.DrawLine(FaceX + i * 27, 110, FaceX + i * 30, 60, streak);
        });
    }
}
