/*
 * Draws a round face whose colours and features both depend on the mood. Face first paints the
 * head in the mood's colours, then adds eyes, mouth and extras over it with one shared stroke and
 * one shared fill. Two switches on the same value make these choices, and they have to stay in
 * step.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>The customer's mood beside the patience bar, 96 x 96, told apart by mouth, brows and extras as well as colour.</summary>
internal static class Moods
{
    /// <summary>
    /// Mad has no case of its own: both switches in Face reach it through their fallback, so a
    /// value added here looks mad until it gets a case in each.
    /// </summary>
    public enum Mood { Idle, Nervous, Mad }

    public static SpriteImage Face(string key, Mood mood) => SpriteCanvas.Render(key, 96, 96, c =>
    {
        var (top, bottom) = mood switch
        {
            Mood.Idle => (Colour.Hex("#FFE2BD"), Colour.Hex("#F5B880")),
            Mood.Nervous => (Colour.Hex("#FFEDB0"), Colour.Hex("#F2C46A")),
            _ => (Colour.Hex("#FFA58A"), Colour.Hex("#E0553E")),
        };
        // The head spans x 10 to 86 and y 12 to 88; the eyes, brows and mouths below mirror about
        // its centre line, x = 48.
        using var head = Paths.Circle(48, 50, 38);
        Shape.Draw(c, head, top, bottom, Ink.Width, 0.7f, 0.8f);
        using var ink = Ink.Stroke(5.5f);
        using var dot = Ink.Fill(Ink.Color);
        switch (mood)
        {
            case Mood.Idle:
                c.DrawCircle(35, 44, 5, dot);
                c.DrawCircle(61, 44, 5, dot);
                using (var smile = new SKPath())
                {
                    smile.AddArc(new SKRect(30, 42, 66, 72), 20, 140);
                    c.DrawPath(smile, ink);
                }
                using (var blush = Ink.Fill(Colour.Alpha(Colour.Hex("#FF7A6A"), 0.35f)))
                {
                    c.DrawOval(new SKRect(20, 54, 32, 62), blush);
                    c.DrawOval(new SKRect(64, 54, 76, 62), blush);
                }
                break;
            case Mood.Nervous:
                c.DrawCircle(36, 46, 4.5f, dot);
                c.DrawCircle(60, 46, 4.5f, dot);
                // The inner ends sit higher (y 29) than the outer ones (y 33), which makes the
                // brows look worried; the mad face slopes them the other way, from 34 down to 42.
                c.DrawLine(27, 33, 40, 29, ink);
                c.DrawLine(69, 33, 56, 29, ink);
                using (var wobble = new SKPath())
                {
                    wobble.MoveTo(32, 66);
                    // The control points lie 6 px above the line y = 66 in this half and 6 px
                    // below it in the next, so the mouth rises to 61.5 and then dips to 70.5.
                    wobble.CubicTo(38, 60, 42, 60, 48, 66);
                    wobble.CubicTo(54, 72, 58, 72, 64, 66);
                    c.DrawPath(wobble, ink);
                }
                using (var drop = new SKPath())
                {
                    drop.MoveTo(80, 22);
                    drop.CubicTo(86, 32, 90, 38, 84, 42);
                    drop.CubicTo(78, 46, 72, 38, 80, 22);
                    drop.Close();
                    Shape.Draw(c, drop, Colour.Hex("#CFF3FF"), Colour.Hex("#5FC4F0"), 3.5f, 0f, 0f);
                }
                break;
            default:
                c.DrawLine(26, 34, 42, 42, ink);
                c.DrawLine(70, 34, 54, 42, ink);
                c.DrawCircle(36, 48, 4.5f, dot);
                c.DrawCircle(60, 48, 4.5f, dot);
                using (var frown = new SKPath())
                {
                    // Starting at 200 degrees and sweeping 140 passes through the top of the oval,
                    // so the mouth's ends turn down; the idle smile starts at 20 and passes
                    // through the bottom.
                    frown.AddArc(new SKRect(32, 60, 64, 80), 200, 140);
                    c.DrawPath(frown, ink);
                }
                using (var vein = new SKPath())
                {
                    // Two separate strokes meet at (76, 20) and form a cross on the head's upper
                    // right edge.
                    vein.MoveTo(70, 14); vein.LineTo(76, 20); vein.LineTo(82, 14);
                    vein.MoveTo(70, 26); vein.LineTo(76, 20); vein.LineTo(82, 26);
                    using var red = Ink.Stroke(4.5f, Colour.Hex("#C4161C"));
                    c.DrawPath(vein, red);
                }
                break;
        }
    });
}
