using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Customers;

/// <summary>The bust of a customer kind (look 0, smiling) popping out of a round badge, for the unlock pop-up and the menus.</summary>
internal static class CustomerPortrait
{
    private static readonly Tone[] Backdrops =
    [
        Tone.Of("#9FE0FF", "#4FA8E8"), Tone.Of("#D9E6F2", "#8FA7BF"), Tone.Of("#FFE38A", "#F0A21E"), Tone.Of("#F7C8E0", "#D987B3"),
        Tone.Of("#C7A3F0", "#7E54C4"), Tone.Of("#FFC9A8", "#E0784A"), Tone.Of("#3B3F7A", "#141838"),
    ];

    public static void Draw(SKCanvas c, int kind, int size)
    {
        float s = size / 300f;
        c.Scale(s);
        float cx = 150, cy = 172, r = 118;
        using var disc = Paths.Circle(cx, cy, r);
        var tone = Backdrops[kind];
        Part.Fill(c, disc, tone, Part.Ink, 0.8f, 0f, k =>
        {
            using var ring = Style.Ink.Stroke(10f, Colour.Alpha(SKColors.White, 0.25f));
            k.DrawCircle(cx, cy, r - 16, ring);
            if (kind == 6)
                foreach (var (x, y, d) in new[] { (80f, 110f, 3f), (210f, 90f, 2.5f), (230f, 190f, 3.5f), (66f, 200f, 2f), (120f, 70f, 2f) })
                    Props.Sparkle(k, x, y, d * 3, Colour.Alpha(SKColors.White, 0.8f));
        });

        using var figure = new CustomerFigure(kind * CustomerSprites.LooksPerKind, CustomerRig.Idle);
        // The head may rise above the badge; below its middle the body is cut by the circle.
        using var window = new SKPath();
        window.AddCircle(cx, cy, r - 3);
        window.AddRect(new SKRect(0, -10, 300, cy));
        using var clip = window.Simplify() ?? new SKPath(window);
        c.Save();
        c.ClipPath(clip, antialias: true);
        float scale = 0.6f;
        c.Translate(cx, 400);
        c.Scale(scale);
        figure.Draw(c, CustomerRig.Idle);
        c.Restore();
        using var rim = new SKPath();
        rim.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), -8, 196);
        Part.Line(c, rim, Part.Ink);
    }
}
