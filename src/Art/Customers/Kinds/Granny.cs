/*
 * Draws a customer part by part from a CustomerLook, with hair built in three pieces that must
 * overlap: a ring of curls, a cap over the skull and a bun on top. Variant 1 takes a brooch and a
 * flower, while the others take pearls and glasses; both accessory methods draw the variant 1 case
 * and return early. The glasses and face lines are placed from the eye and mouth positions of the
 * figure, so they have to follow if those landmarks move.
 */
using PattyRush.Art.Style;
using SkiaSharp;
using static PattyRush.Art.Customers.Figure;
using static PattyRush.Art.Customers.Palette;

namespace PattyRush.Art.Customers.Kinds;

/// <summary>
/// Kind 3: a granny with curls and a bun, a cardigan over a blouse; round glasses (looks 0 and 2) or a flower
/// in the bun (look 1); pearls (looks 0 and 2) or a brooch (look 1).
/// </summary>
internal sealed class Granny : CustomerKind
{
    public override string Name => "Granny";

    public override CustomerLook Look(int look) => look switch
    {
        0 => new(Rosy, Snow, Tone.Of("#B99CF0", "#8062C8"), Tone.Of("#FFF6E2", "#F0DDB8"), Tone.Of("#FFFFFF", "#E4DCCF"), DarkTrousers, EyeBlue, 0),
        1 => new(Brown, Silver, Tone.Of("#4FC9BE", "#218C86"), Tone.Of("#FFD1DC", "#F29AB4"), Tone.Of("#FF6B8A", "#D63A5C"), Khaki, EyeBrown, 1),
        _ => new(Tan, Lilac, Tone.Of("#FF8A8A", "#D94E5C"), Tone.Of("#FFFFFF", "#E3E7EE"), Tone.Of("#FFFFFF", "#E4DCCF"), DarkTrousers, EyeGrey, 2),
    };

    protected override void HairBack(SKCanvas c, CustomerLook look)
    {
        // The ring is 132 by 120 px in half sizes, a little wider than the front cap's 126, so the
        // curls show around its sides.
        using var curls = Hair.Curls(20, 16, 7);
        Part.Fill(c, curls, look.Hair, Part.Ink, 0.6f, 0f);
    }

    protected override void HairFront(SKCanvas c, CustomerLook look)
    {
        // The cap's top is at y 96, which leaves the bun, centred at y 78, 16 px of overlap to sit
        // on.
        using var hair = Hair.Cap(14, 150, 232, 6, 13);
        Hair.Draw(c, hair, look.Hair, 0.7f);
    }

    protected override void FaceDetail(SKCanvas c, CustomerLook look)
    {
        // The line colour is derived from the skin's own shade and is partly transparent, so
        // wrinkles stay soft on light and dark skin alike.
        var line = Colour.Alpha(Colour.Dark(look.Skin.Bottom, 0.45f), 0.7f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Two strokes start 84 px out beside the eye and spread from 8 px apart to 14 px,
            // fanning outwards.
            float x = FaceX + side * 84;
            Part.Line(c, x, 204, x + side * 12, 200, 3f, line);
            Part.Line(c, x, 212, x + side * 12, 214, 3f, line);
            using var smile = Part.Curve(FaceX + side * 44, 272, FaceX + side * 54, 284, FaceX + side * 48, 300);
            Part.Line(c, smile, 3f, line);
        }
    }

    public override void Nose(SKCanvas c, CustomerLook look) => FaceParts.Nose(c, look.Skin, 1);

    public override void Body(SKCanvas c, CustomerLook look)
    {
        using var torso = Clothes.Torso(130, 160, 44);
        Clothes.Body(c, torso, look.Main, k =>
        {
            // The blouse narrows from 120 px at the neck to 44 px at y 640, forming the opening
            // that the cardigan edges follow.
            using var blouse = Paths.Polygon(new(CentreX - 60, ShoulderY - 12), new(CentreX + 60, ShoulderY - 12), new(CentreX + 22, 640), new(CentreX - 22, 640));
            Part.Fill(k, blouse, look.Second, Part.Fine);
            using var knit = Style.Ink.Stroke(3f, Colour.Alpha(Colour.Dark(look.Main.Bottom, 0.4f), 0.35f));
            for (float x = CentreX - 160; x < CentreX + 170; x += 22)
            {
                // Of the fifteen positions from -160 to +148, those at -28, -6, 16 and 38 are
                // skipped, which keeps the ribs off the middle where the blouse shows.
                if (Math.Abs(x - CentreX) < 40) continue;
                k.DrawLine(x, 380, x, 640, knit);
            }
            for (int side = -1; side <= 1; side += 2)
            {
                // The inner side of this strip runs along the blouse's edge, 60 px out at the top
                // and 22 px at the bottom, so it covers the join; changing the blouse's width
                // means changing these points.
                using var edge = Paths.Polygon(new(CentreX + side * 60, ShoulderY - 14), new(CentreX + side * 74, ShoulderY - 14),
                    new(CentreX + side * 38, 640), new(CentreX + side * 22, 640));
                Part.Fill(k, edge, look.Main.Darker(0.12f), 3.5f);
                using var pocket = Paths.RoundRect(new SKRect(CentreX + side * 120 - 30, 500, CentreX + side * 120 + 30, 560), 10);
                Part.Fill(k, pocket, look.Main.Darker(0.06f), 3.5f);
            }
            Clothes.Buttons(k, CentreX - 38, 410, 4, 42, Tone.Of("#FFF3D6", "#E2C48C"), 7f);
        });
        for (int side = -1; side <= 1; side += 2)
        {
            // The two frills are 60 px wide and meet in the middle, together spanning the blouse's
            // top. They come after the body so that they lie over the cardigan edges.
            using var frill = Paths.Wobble(CentreX + side * 30, ShoulderY + 2, 30, 16, 7, 2.5f);
            Part.Fill(c, frill, look.Second.Lighter(0.3f), Part.Fine);
        }
    }

    public override void LowerArm(SKCanvas c, CustomerLook look) => Limbs.LowerArm(c, look.Main, look.Main.Darker(0.18f));

    public override void DownAccessory(SKCanvas c, CustomerLook look)
    {
        // The brooch is built from petals, gem and shine in that order, and the return leaves out
        // the pearls.
        if (look.Variant == 1)
        {
            float x = CentreX + 82, y = 420;
            using var petals = Paths.Star(x, y, 24, 16, 8, 6);
            Part.Fill(c, petals, Gold, 3.5f, 0.5f);
            using var gem = Paths.Circle(x, y, 11);
            Part.Fill(c, gem, look.Accent, 3.5f);
            Part.Shine(c, x - 3, y - 4, 4, 3);
            return;
        }
        for (int i = 0; i <= 12; i++)
        {
            // Thirteen pearls run from 0.12 to 0.88 of a half turn, right to left. As y points
            // down, a positive sine makes the string hang: the ends are at about y 363 and the
            // middle one, at i = 6, is at 392.
            double a = Math.PI * (0.12 + 0.76 * i / 12.0);
            float px = CentreX + 76 * (float)Math.Cos(a), py = 346 + 46 * (float)Math.Sin(a);
            Part.Stud(c, px, py, 8f, Tone.Of("#FFFFFF", "#E2D9F0"));
        }
    }

    /// <summary>The bun on top with a flower (look 1) or round glasses (looks 0 and 2).</summary>
    public override void UpAccessory(SKCanvas c, CustomerLook look)
    {
        using var bun = Paths.Wobble(FaceX, 78, 40, 34, 9, 3);
        Part.Fill(c, bun, look.Hair, Part.Ink, 0.6f, 0.8f, k =>
        {
            using var swirl = new SKPath();
            swirl.AddArc(new SKRect(FaceX - 22, 60, FaceX + 22, 96), 200, 250);
            Part.Line(k, swirl, 3.5f, Colour.Alpha(Colour.Dark(look.Hair.Bottom, 0.4f), 0.8f));
        });
        // The band spans y 104 to 116, over the foot of the bun at about 112, and hides where it
        // meets the hair.
        using var band = Paths.RoundRect(new SKRect(FaceX - 34, 104, FaceX + 34, 116), 6);
        Part.Fill(c, band, look.Main, 3.5f);
        if (look.Variant == 1)
        {
            float x = FaceX + 48, y = 88;
            using var flower = Paths.Star(x, y, 22, 14, 5, 8);
            Part.Fill(c, flower, look.Accent, Part.Fine, 0.5f);
            Part.Stud(c, x, y, 7, Gold);
            return;
        }
        // Variant 1 has already returned, so the second tone is the one for variant 0.
        var frame = look.Variant == 2 ? Tone.Of("#E0443A", "#A8271F") : Tone.Of("#C9A04A", "#8E6A22");
        using var lenses = new SKPath();
        // Both lenses share one path that is filled once and stroked twice. They are centred 44 px
        // out like the eyes, and a radius of 34 puts their edges at 10 and 78 px.
        for (int side = -1; side <= 1; side += 2) lenses.AddCircle(FaceX + side * 44, EyeY + 2, 34);
        using var glass = Style.Ink.Fill(Colour.Alpha(Colour.Hex("#DFF0FF"), 0.2f));
        c.DrawPath(lenses, glass);
        // The wider stroke goes first, so that 2.25 px of it remains on both sides of the coloured
        // rim.
        using var outline = Style.Ink.Stroke(9.5f);
        c.DrawPath(lenses, outline);
        using var rim = Style.Ink.Stroke(5f, frame.Top);
        c.DrawPath(lenses, rim);
        // The bridge joins the inner lens edges at 10 px, and the two arms below start at the
        // outer edges at 78 px and stop at 108, just inside the face's half width of 112.
        Part.Line(c, FaceX - 10, EyeY - 6, FaceX + 10, EyeY - 6, 6f, frame.Bottom);
        Part.Line(c, FaceX - 78, EyeY - 4, FaceX - 108, EyeY - 2, 6f, frame.Bottom);
        Part.Line(c, FaceX + 78, EyeY - 4, FaceX + 108, EyeY - 2, 6f, frame.Bottom);
        using var shine = Style.Ink.Stroke(4f, Colour.Alpha(SKColors.White, 0.8f));
        for (int side = -1; side <= 1; side += 2)
        {
            using var arc = new SKPath();
            // The arc is centred on the lens with a radius of 24, 10 px inside the rim. It runs
            // from 220 to 270 degrees, the upper left, on both lenses, so the light seems to come
            // from one side.
            arc.AddArc(new SKRect(FaceX + side * 44 - 24, EyeY - 22, FaceX + side * 44 + 24, EyeY + 26), 220, 50);
            c.DrawPath(arc, shine);
        }
    }
}
