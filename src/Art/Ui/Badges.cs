/*
 * Bakes small interface marks, each on its own fixed-size transparent canvas through
 * SpriteCanvas.Render. Coin, star and padlock hand the drawing to Props, while the tick, cross and
 * clock build paths and pass them to Shape.Draw. Stopwatch draws on a canvas it is given and
 * scales nearly everything by its radius, so other pictures can use it too.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>Coin, stars, padlock, the right and wrong marks and the level clock frame.</summary>
internal static class Badges
{
    public static SpriteImage Coin(string key) => SpriteCanvas.Render(key, 96, 96, c => Props.Coin(c, 48, 45, 38));

    /// <summary>
    /// Both states share one size and centre, so a filled star can replace an empty one without
    /// shifting.
    /// </summary>
    public static SpriteImage Star(string key, bool filled) => SpriteCanvas.Render(key, 160, 160, c => Props.Star(c, 80, 82, 72, filled, 7f));

    public static SpriteImage Lock(string key) => SpriteCanvas.Render(key, 96, 96, c => Props.Padlock(c, new SKRect(14, 6, 82, 86)));

    /// <summary>A big green tick, 200 x 200.</summary>
    public static SpriteImage MarkCorrect(string key) => SpriteCanvas.Render(key, 200, 200, c =>
    {
        var line = new SKPath();
        line.MoveTo(38, 104);
        line.LineTo(82, 148);
        line.LineTo(164, 50);
        // Turns the open line into a closed shape 38 px thick; filling the bare line would give a
        // triangle instead of a tick.
        using var tick = Paths.Stroked(line, 38);
        Shape.Draw(c, tick, Colour.Hex("#8BE86A"), Colour.Hex("#25A047"), 7f, 1.2f, 0.9f);
    });

    /// <summary>A big red cross, 200 x 200.</summary>
    public static SpriteImage MarkWrong(string key) => SpriteCanvas.Render(key, 200, 200, c =>
    {
        // The union removes the inner edges, so no ink lines cross the middle.
        using var cross = Paths.Union(Paths.Bar(50, 48, 150, 148, 38), Paths.Bar(150, 48, 50, 148, 38));
        Shape.Draw(c, cross, Colour.Hex("#FF7A62"), Colour.Hex("#D12A22"), 7f, 1.2f, 0.9f);
    });

    /// <summary>The level clock frame, 220 x 120: a cream plate with a stopwatch on the left; the time is written on the right.</summary>
    public static SpriteImage Clock(string key) => SpriteCanvas.Render(key, 220, 120, c =>
    {
        using var plate = Paths.RoundRect(new SKRect(34, 24, 212, 104), 34);
        Shape.Draw(c, plate, Panels.CreamTop, Panels.CreamBottom, Ink.Width, 1f, 0.7f);
        // The case spans x 10 to 94, so it overhangs the plate's left edge at 34 and leaves the
        // right part free.
        Stopwatch(c, 52, 64, 42, Colour.Hex("#FF6A55"), Colour.Hex("#D83A2C"));
    });

    /// <summary>A stopwatch of face radius <paramref name="r"/> with a coloured case, a crown button and two hands.</summary>
    public static void Stopwatch(SKCanvas c, float cx, float cy, float r, SKColor caseTop, SKColor caseBottom,
        SKColor? faceTop = null, SKColor? faceBottom = null, float handAngle = 40f)
    {
        // Crown and knob are drawn before the body, which hides their inner ends: the stem reaches
        // down to 0.92 r, just inside the rim.
        using var crown = Paths.Union(Paths.RoundRect(cx - r * 0.16f, cy - r * 1.28f, r * 0.32f, r * 0.36f, 3),
            Paths.RoundRect(cx - r * 0.3f, cy - r * 1.42f, r * 0.6f, r * 0.2f, 4));
        Shape.Draw(c, crown, caseTop, caseBottom, Ink.Width * 0.9f, 0.5f, 0f);
        using var knob = Paths.RoundRect(cx + r * 0.62f, cy - r * 1.0f, r * 0.28f, r * 0.34f, 3);
        // The pivot is the knob's own centre, so it turns in place; 42 degrees points it outwards
        // along the line from the watch's centre. Move the rectangle and the pivot must follow.
        knob.Transform(SKMatrix.CreateRotationDegrees(42, cx + r * 0.76f, cy - r * 0.83f));
        Shape.Draw(c, knob, caseTop, caseBottom, Ink.Width * 0.9f, 0.5f, 0f);
        using var body = Paths.Circle(cx, cy, r);
        Shape.Draw(c, body, caseTop, caseBottom, Ink.Width, 1f, 0.6f);
        using var face = Paths.Circle(cx, cy, r * 0.74f);
        Shape.Draw(c, face, faceTop ?? SKColors.White, faceBottom ?? Colour.Hex("#F2E6D6"), Ink.Width * 0.7f, 0f, 0f, d =>
        {
            // The 2 px minimum keeps the ticks visible on small watches; it applies below a radius
            // of about 29.
            using var tickPaint = Ink.Stroke(Math.Max(2f, r * 0.07f));
            // Steps of 3 out of 12 give four ticks, at the quarter hours.
            for (int i = 0; i < 12; i += 3)
            {
                double a = i * Math.PI / 6;
                d.DrawLine(cx + r * 0.5f * (float)Math.Cos(a), cy + r * 0.5f * (float)Math.Sin(a),
                    cx + r * 0.62f * (float)Math.Cos(a), cy + r * 0.62f * (float)Math.Sin(a), tickPaint);
            }
        });
        using var hand = Ink.Stroke(Math.Max(3f, r * 0.11f));
        // Angles count clockwise from twelve, but cosine and sine start at three o'clock, hence
        // the 90. The default 40 becomes -50, which points up and to the right.
        double h = (handAngle - 90) * Math.PI / 180;
        c.DrawLine(cx, cy, cx + r * 0.5f * (float)Math.Cos(h), cy + r * 0.5f * (float)Math.Sin(h), hand);
        c.DrawLine(cx, cy, cx, cy - r * 0.4f, hand);
        // The pin comes last to cover the joint of the two hands.
        using var pin = Ink.Fill(Ink.Color);
        c.DrawCircle(cx, cy, r * 0.1f, pin);
    }
}
