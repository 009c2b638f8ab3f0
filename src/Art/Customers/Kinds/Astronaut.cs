/*
 * Draws the parts of one customer rig as vector shapes, one override per part, in the tones of the
 * CustomerLook that is passed in. The class holds no state beyond two fixed tones, so what differs
 * between looks arrives through that argument. Head, torso and accessories share the figure's
 * coordinates, which is why helmet, collar and chest box line up although separate methods draw
 * them. Inside a method the order of calls is the stacking order, with later shapes covering
 * earlier ones.
 */
using PattyRush.Art.Style;
using SkiaSharp;
using static PattyRush.Art.Customers.Figure;
using static PattyRush.Art.Customers.Palette;

namespace PattyRush.Art.Customers.Kinds;

/// <summary>
/// Kind 6: an astronaut in a white suit with coloured trim, a round glass helmet with an antenna, big gloves
/// and a control box on the chest.
/// </summary>
internal sealed class Astronaut : CustomerKind
{
    private static readonly Tone Suit = Tone.Of("#FFFFFF", "#D3DAE6"), GloveTone = Tone.Of("#F4F6FA", "#B9C2D0");

    public override string Name => "Astronaut";

    /// <summary>
    /// Numbers other than 0 and 1, negative ones included, fall to the last palette, so an
    /// unexpected look still yields a full set of tones instead of throwing.
    /// </summary>
    public override CustomerLook Look(int look) => look switch
    {
        0 => new(Peach, Chestnut, Suit, Tone.Of("#FF9A3C", "#E86A18"), Tone.Of("#5AA8F0", "#2E6FC4"), Suit, EyeBlue, 0),
        1 => new(Deep, Black, Suit, Tone.Of("#5AA8F0", "#2E6FC4"), Tone.Of("#FF5D50", "#C72C25"), Suit, EyeBrown, 1),
        _ => new(Tan, Blonde, Suit, Tone.Of("#FF5D50", "#C72C25"), Tone.Of("#7ED957", "#3FA02C"), Suit, EyeGreen, 2),
    };

    protected override void HairFront(SKCanvas c, CustomerLook look)
    {
        // A volume of 6 makes the cap 118 px wide to either side, well within the helmet's radius
        // of 150.
        using var hair = Hair.Cap(6, 142, 206, 4, 7);
        Hair.Draw(c, hair, look.Hair, 0.6f);
    }

    public override void Body(SKCanvas c, CustomerLook look)
    {
        using var torso = Clothes.Torso(146, 156, 50);
        Clothes.Body(c, torso, look.Main, k =>
        {
            using var trim = Style.Ink.Fill(look.Second.Mid);
            for (int side = -1; side <= 1; side += 2)
            {
                using var band = Paths.Bar(CentreX + side * 90, 340, CentreX + side * 112, 640, 20, SKStrokeCap.Butt);
                Part.Fill(k, band, look.Second, 3.5f);
            }
            // At y 420 the left trim bar is centred about 96 px from the middle, so this 22 px
            // patch at 108 overlaps it and has to come after the loop.
            using var patch = Paths.Circle(CentreX - 108, 420, 22);
            Part.Fill(k, patch, look.Accent, 3.5f);
            using var star = Paths.Star(CentreX - 108, 421, 12, 5, 5, 1.5f);
            Part.Flat(k, star, SKColors.White);
        });
        // The collar is drawn once Clothes.Body has returned, so it lies over the top of the suit
        // and its trim.
        using var ring = Paths.RoundRect(new SKRect(CentreX - 118, ShoulderY - 18, CentreX + 118, ShoulderY + 30), 24);
        Part.Fill(c, ring, Metal, Part.Ink, 0.8f, 0.8f, k =>
        {
            // Nine studs 24 px apart run from -96 to +96, which leaves 22 px free at both ends of
            // the ring.
            for (int i = -4; i <= 4; i++) Part.Stud(k, CentreX + i * 24, ShoulderY + 6, 4f, Metal.Darker(0.2f), 2.5f);
        });
    }

    public override void UpperArm(SKCanvas c, CustomerLook look) => Limbs.UpperArm(c, look.Main, detail: k =>
    {
        using var band = Paths.RoundRect(new SKRect(0, 96, 88, 112), 4);
        Part.Fill(k, band, look.Second, 3.5f);
    });

    public override void LowerArm(SKCanvas c, CustomerLook look) => Limbs.LowerArm(c, look.Main, look.Second);
    public override void Fist(SKCanvas c, CustomerLook look) => Limbs.Fist(c, GloveTone);
    public override void OpenHand(SKCanvas c, CustomerLook look) => Limbs.OpenHand(c, GloveTone);
    public override void Leg(SKCanvas c, CustomerLook look) => Limbs.Leg(c, Suit, Metal.Darker(0.2f));

    /// <summary>The control box on the chest: a tiny screen and three buttons.</summary>
    public override void DownAccessory(SKCanvas c, CustomerLook look)
    {
        using var box = Paths.RoundRect(new SKRect(CentreX - 54, 404, CentreX + 54, 484), 14);
        Part.Fill(c, box, Tone.Of("#C5CCD8", "#8D97A8"), Part.Ink, 0.7f, 0.6f);
        using var screen = Paths.RoundRect(new SKRect(CentreX - 40, 416, CentreX + 4, 446), 6);
        Part.Fill(c, screen, Tone.Of("#5EF0B0", "#1FA874"), 3.5f, 0f, 0f, k => Part.Line(k, CentreX - 34, 434, CentreX - 4, 426, 3f, Colour.Hex("#E8FFF4")));
        Part.Stud(c, CentreX + 26, 424, 9, Tone.Of("#FF6B5B", "#D6362C"), 3.5f);
        Part.Stud(c, CentreX + 26, 460, 9, Tone.Of("#FFE066", "#F0B424"), 3.5f);
        Part.Stud(c, CentreX - 18, 464, 9, look.Second, 3.5f);
    }

    /// <summary>The glass helmet over the head with its shine and an antenna.</summary>
    public override void UpAccessory(SKCanvas c, CustomerLook look)
    {
        // The later shapes are placed from this centre and radius. The circle spans y 56 to 356,
        // which takes in the hair from about y 104 and the chin at 326.
        float cx = FaceX, cy = 206, r = 150;
        // The foot stands at y 76, where the circle's edge is at about y 73, so it starts just
        // inside the glass and the dome outline drawn later crosses the joint.
        using var stalk = Paths.Bar(cx + 70, cy - r + 20, cx + 92, 30, 7);
        Part.Fill(c, stalk, Metal.Darker(0.2f), 3.5f);
        Part.Stud(c, cx + 92, 34, 12, look.Second, Part.Fine);
        using var glass = new SKPaint { IsAntialias = true };
        glass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - r), new SKPoint(0, cy + r),
            [Colour.Alpha(Colour.Hex("#DDF3FF"), 0.32f), Colour.Alpha(Colour.Hex("#8FD0FF"), 0.18f)], null, SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, glass);
        using var shine = Style.Ink.Stroke(14f, Colour.Alpha(SKColors.White, 0.75f));
        using var arc = new SKPath();
        // Angles run clockwise from the right, so 200 plus a sweep of 55 lies at the upper left.
        // The radius is 128, and the 14 px stroke reaches 135, clear of the inner line at 144.
        arc.AddArc(new SKRect(cx - r + 22, cy - r + 22, cx + r - 22, cy + r - 22), 200, 55);
        c.DrawPath(arc, shine);
        Part.Shine(c, cx + 92, cy - 86, 9, 9, 0.8f);
        // The outline follows the translucent glass and the shine so that neither tints it.
        using var dome = Paths.Circle(cx, cy, r);
        Part.Line(c, dome, Part.Ink);
        using var inner = Style.Ink.Stroke(3f, Colour.Alpha(SKColors.White, 0.6f));
        c.DrawCircle(cx, cy, r - 6, inner);
    }
}
