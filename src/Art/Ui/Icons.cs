/*
 * Builds the white control icons as vector outlines and renders each into a 96 px sprite. A
 * typical method passes a delegate to Icon, which runs it inside the render callback, fills the
 * returned outline with the shared white-to-cream gradient and disposes it. Separate parts are
 * merged with Union before drawing, so one ink outline runs around the whole silhouette, and holes
 * are made with Cut. The switched-off slash goes to SpriteCanvas directly because it needs red
 * tones. RollerPath and Cup return bare outlines at a chosen scale, so the medals can reuse them
 * at a smaller size.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>White control icons with the ink outline, 96 x 96, laid on the round buttons.</summary>
internal static class Icons
{
    /// <summary>
    /// The coordinates in the shapes below are literal pixels in this box, so changing the size
    /// alone would not scale them.
    /// </summary>
    private const int Size = 96;
    private static readonly SKColor Top = SKColors.White, Bottom = Colour.Hex("#F3E5D0");

    /// <summary>
    /// The two 18 px bars leave a 12 px gap, from x 42 to 54.
    /// </summary>
    public static SpriteImage Pause(string key) => Icon(key, () =>
        Paths.Union(Paths.RoundRect(24, 18, 18, 58, 7), Paths.RoundRect(54, 18, 18, 58, 7)));

    public static SpriteImage Play(string key) => Icon(key, () =>
        Paths.Rounded(Paths.Polygon(new(30, 16), new(78, 47), new(30, 78)), 9));

    public static SpriteImage Next(string key) => Icon(key, () =>
        Paths.Union(Paths.Rounded(Paths.Polygon(new(18, 18), new(60, 47), new(18, 76)), 8), Paths.RoundRect(62, 18, 16, 58, 6)));

    public static SpriteImage Back(string key) => Icon(key, () =>
    {
        // Head and shaft are both symmetric about y 47: the head spans 16 to 78 and the shaft 34
        // to 60.
        var arrow = Paths.Polygon(new(12, 47), new(46, 16), new(46, 34), new(82, 34), new(82, 60), new(46, 60), new(46, 78));
        return Paths.Rounded(arrow, 6);
    });

    public static SpriteImage Close(string key) => Icon(key, () =>
        Paths.Union(Paths.Bar(24, 24, 72, 72, 20), Paths.Bar(72, 24, 24, 72, 20)));

    /// <summary>A folded map of three panels, for the way to the worlds.</summary>
    public static SpriteImage Map(string key) => Icon(key, () =>
    {
        // Top and bottom edges zigzag together by 10 px, which makes the three panels look tilted
        // in turn.
        var sheet = Paths.Rounded(Paths.Polygon(new(10, 24), new(36, 14), new(60, 24), new(86, 14), new(86, 72), new(60, 82), new(36, 72), new(10, 82)), 5);
        // The 4 px slits stop short of the sheet's edges, so the panels stay joined. At x 36 the
        // sheet runs from 14 to 72 but the slit only from 22 to 66.
        var folds = Paths.Union(Paths.Polygon(new(34, 22), new(38, 22), new(38, 66), new(34, 66)),
            Paths.Polygon(new(58, 32), new(62, 32), new(62, 76), new(58, 76)));
        return Paths.Cut(sheet, folds);
    });

    public static SpriteImage Home(string key) => Icon(key, () =>
    {
        var roof = Paths.Rounded(Paths.Polygon(new(48, 12), new(86, 46), new(76, 46), new(76, 82), new(20, 82), new(20, 46), new(10, 46)), 6);
        // The base at y 40 lies below the roof slope, which is at about 35 under the chimney's
        // right side, so the union leaves no gap.
        var chimney = Paths.RoundRect(62, 16, 12, 24, 3);
        // Ends at y 83, one pixel past the wall's bottom edge at 82, so the cut opens the doorway
        // instead of leaving a sliver beneath it.
        var door = Paths.RoundRect(40, 56, 16, 27, 6);
        return Paths.Cut(Paths.Union(roof, chimney), door);
    });

    public static SpriteImage Restart(string key) => Icon(key, () =>
    {
        var arc = new SKPath();
        // Angles run clockwise from the right, so the arc goes from -60 to 230 degrees and leaves
        // a 70 degree gap at the top.
        arc.AddArc(new SKRect(20, 22, 76, 78), -60, 290);
        // Butt ends keep the stroke from reaching into the gap.
        var ring = Paths.Stroked(arc, 15, SKStrokeCap.Butt);
        double a = -60 * Math.PI / 180;
        // Finds the arc's start point, about (62, 26), from the same centre (48, 50) and radius 28
        // as the arc's rectangle. Change these together, or the arrowhead comes off the ring.
        float ex = 48 + 28 * (float)Math.Cos(a), ey = 50 + 28 * (float)Math.Sin(a);
        var head = Paths.Rounded(Paths.Polygon(new(ex - 18, ey - 12), new(ex + 16, ey - 16), new(ex + 6, ey + 16)), 4);
        return Paths.Union(ring, head);
    });

    public static SpriteImage Settings(string key) => Icon(key, () =>
    {
        var gear = new SKPath();
        const int teeth = 8;
        // Each tooth takes four points 11.25 degrees apart: two on the outer radius 38, then two
        // on the inner radius 29. Points 0 and 1 form the first tooth's tip and points 2 and 3 the
        // valley after it.
        for (int i = 0; i < teeth * 4; i++)
        {
            // The quarter turn back puts point 0 at the top, at (48, 10).
            double a = i * Math.PI * 2 / (teeth * 4) - Math.PI / 2;
            float r = (i % 4) is 0 or 1 ? 38 : 29;
            var pt = new SKPoint(48 + r * (float)Math.Cos(a), 48 + r * (float)Math.Sin(a));
            if (i == 0) gear.MoveTo(pt); else gear.LineTo(pt);
        }
        gear.Close();
        return Paths.Cut(Paths.Rounded(gear, 4), Paths.Circle(48, 48, 12));
    });

    public static SpriteImage Sound(string key) => Icon(key, () =>
    {
        // The speaker and both waves are symmetric about y 48.
        var speaker = Paths.Rounded(Paths.Polygon(new(12, 36), new(28, 36), new(48, 18), new(48, 78), new(28, 60), new(12, 60)), 5);
        // An arc has no area of its own, so each wave is stroked into a 9 px band before the
        // union. Both sweep from -50 to 50 degrees, bulging to the right.
        var wave1 = new SKPath();
        wave1.AddArc(new SKRect(38, 30, 66, 66), -50, 100);
        var wave2 = new SKPath();
        wave2.AddArc(new SKRect(40, 16, 86, 80), -50, 100);
        return Paths.Union(Paths.Union(speaker, Paths.Stroked(wave1, 9)), Paths.Stroked(wave2, 9));
    });

    public static SpriteImage Music(string key) => Icon(key, () =>
    {
        var heads = Paths.Union(Paths.Oval(new SKRect(14, 58, 40, 80)), Paths.Oval(new SKRect(54, 50, 80, 72)));
        // The right edges at x 40 and 80 match those of the note heads, and the lower ends reach
        // into the heads so the parts merge.
        var stems = Paths.Union(Paths.RoundRect(31, 22, 9, 48, 3), Paths.RoundRect(71, 14, 9, 48, 3));
        // Spans from the left stem's outer edge to the right stem's, and covers both stem tops.
        var beam = Paths.Rounded(Paths.Polygon(new(31, 18), new(80, 8), new(80, 26), new(31, 36)), 3);
        return Paths.Union(Paths.Union(heads, stems), beam);
    });

    public static SpriteImage Plus(string key) => Icon(key, () =>
        Paths.Union(Paths.Bar(48, 20, 48, 76, 18), Paths.Bar(20, 48, 76, 48, 18)));

    /// <summary>The minus as heavy as the plus beside it.</summary>
    public static SpriteImage Minus(string key) => Icon(key, () => Paths.Bar(20, 48, 76, 48, 18));

    /// <summary>Four corner brackets: the screen filled by the game.</summary>
    public static SpriteImage Fullscreen(string key) => Icon(key, () =>
    {
        // The signs of dx and dy point the arms inwards from the corner. Corner(78, 18, -24, 24)
        // runs left to x 54 and down to y 42.
        SKPath Corner(float x, float y, float dx, float dy) =>
            Paths.Union(Paths.Bar(x, y, x + dx, y, 13), Paths.Bar(x, y, x, y + dy, 13));
        return Paths.Union(Paths.Union(Corner(18, 18, 24, 24), Corner(78, 18, -24, 24)),
            Paths.Union(Corner(18, 78, 24, -24), Corner(78, 78, -24, -24)));
    });

    /// <summary>A red slash laid over the sound or music icon when it is switched off.</summary>
    public static SpriteImage Off(string key) => SpriteCanvas.Render(key, Size, Size, c =>
    {
        using var slash = Paths.Bar(18, 18, 78, 78, 14);
        Shape.Draw(c, slash, Colour.Hex("#FF6A55"), Colour.Hex("#D62E24"), Ink.Width, 0.5f, 0f);
    });

    /// <summary>Three rising bars on a base line: the statistics.</summary>
    public static SpriteImage Chart(string key) => Icon(key, () =>
        Paths.Union(Paths.Union(Paths.Union(Paths.RoundRect(14, 50, 18, 30, 5), Paths.RoundRect(39, 32, 18, 48, 5)),
            Paths.RoundRect(64, 14, 18, 66, 5)), Paths.RoundRect(8, 76, 80, 10, 5)));

    /// <summary>A paint roller on its bent handle: the decor.</summary>
    public static SpriteImage Roller(string key) => Icon(key, () => RollerPath(1f));

    /// <summary>The paint roller's outline in a 96 px box at scale 1.</summary>
    public static SKPath RollerPath(float scale)
    {
        // Scales positions, thicknesses and radii alike, so the proportions hold. The box keeps
        // its corner at the origin, and the caller moves the path into place.
        float S(float v) => v * scale;
        var roller = Paths.RoundRect(S(10), S(12), S(64), S(26), S(10));
        // The arm leaves the roller's right end at mid-height, turns down at x 84 and comes back
        // to x 48, the middle of the handle.
        var arm = Paths.Union(Paths.Union(Paths.Bar(S(74), S(25), S(84), S(25), S(9)), Paths.Bar(S(84), S(25), S(84), S(48), S(9))), Paths.Bar(S(84), S(48), S(48), S(56), S(9)));
        var handle = Paths.RoundRect(S(40), S(54), S(16), S(36), S(7));
        return Paths.Union(Paths.Union(roller, arm), handle);
    }

    /// <summary>A cup with two handles on a foot: the achievements.</summary>
    public static SpriteImage Trophy(string key) => Icon(key, () => Cup(48, 10, 1f));

    /// <summary>A trophy cup whose rim is centred on (<paramref name="cx"/>, <paramref name="top"/>), 96 px tall at scale 1.</summary>
    public static SKPath Cup(float cx, float top, float scale)
    {
        // Only offsets and sizes are scaled; cx and top are used as given. At scale 1 the foot
        // ends 74 px below top.
        float S(float v) => v * scale;
        var bowl = Paths.Rounded(Paths.Polygon(new(cx - S(28), top), new(cx + S(28), top), new(cx + S(20), top + S(34)),
            new(cx + S(6), top + S(44)), new(cx - S(6), top + S(44)), new(cx - S(20), top + S(34))), S(6));
        // Each ring is centred on the line of the rim's end, so its inner part disappears into the
        // bowl and the outer part remains as a handle.
        var handles = Paths.Union(Ring(cx - S(28), top + S(16), S(13), S(7)), Ring(cx + S(28), top + S(16), S(13), S(7)));
        var stem = Paths.RoundRect(cx - S(6), top + S(40), S(12), S(20), S(3));
        var foot = Paths.RoundRect(cx - S(22), top + S(58), S(44), S(16), S(6));
        return Paths.Union(Paths.Union(Paths.Union(bowl, handles), stem), foot);
    }

    /// <summary>
    /// Turns a circle into a band centred on r: radius 13 and width 7 give a ring from 9.5 to 16.5.
    /// </summary>
    private static SKPath Ring(float cx, float cy, float r, float width)
    {
        var circle = new SKPath();
        circle.AddCircle(cx, cy, r);
        return Paths.Stroked(circle, width);
    }

    /// <summary>
    /// Takes ownership of the path and disposes it after drawing, so the delegate must return a
    /// fresh path and not a shared one.
    /// </summary>
    private static SpriteImage Icon(string key, Func<SKPath> shape) => SpriteCanvas.Render(key, Size, Size, c =>
    {
        using var path = shape();
        Shape.Draw(c, path, Top, Bottom, Ink.Width, 0.6f, 0f);
    });
}
