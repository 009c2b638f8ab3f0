/*
 * Paints the championship's sprites: a judge, the judges' table and a podium block. Each public
 * method passes SpriteCanvas.Render a key, a fixed size and a callback that paints back to front,
 * so a later shape covers the joins of the earlier ones and the order of the steps matters. The
 * three judges share one drawing: a row of Judges gives the colours, the hat height and the choice
 * of moustache and glasses, and Fork adds the raised fork at the end. The static data is only
 * read, so the sprites can be made in any order.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>
/// The championship's judges (three chefs in tall hats, each tasting with a fork), the judges' table with
/// its cloth, and the podium blocks of the leaderboard in gold, silver and bronze.
/// </summary>
internal static class Championship
{
    private static readonly SKColor JacketTop = Colour.Hex("#FFFFFF"), JacketBottom = Colour.Hex("#E4DCD2");

    /// <summary>
    /// What sets one judge apart. SkinTop and SkinBottom are the ends of a gradient, Hair is read
    /// for the moustache, and a greater HatHeight moves the top of the hat up while its lower edge
    /// stays on the head.
    /// </summary>
    private readonly record struct Judge(SKColor SkinTop, SKColor SkinBottom, SKColor Hair, SKColor Scarf, bool Moustache, bool Glasses, float HatHeight);

    /// <summary>
    /// The index is the judge number less one. DrawJudge also picks the fork's side by that number,
    /// so moving a row changes the side its fork is on.
    /// </summary>
    private static readonly Judge[] Judges =
    [
        new(Colour.Hex("#F6C9A4"), Colour.Hex("#E3A57C"), Colour.Hex("#6B4226"), Colour.Hex("#E8483B"), true, false, 96),
        new(Colour.Hex("#C98E62"), Colour.Hex("#A56B43"), Colour.Hex("#2E1D12"), Colour.Hex("#3A8FD8"), false, true, 120),
        new(Colour.Hex("#FBDCC2"), Colour.Hex("#EDB99A"), Colour.Hex("#C9C4BE"), Colour.Hex("#3FAE5A"), true, true, 84),
    ];

    /// <summary>Judge 1 to 3 from the chest up, 260 x 320, holding up a fork.</summary>
    public static SpriteImage DrawJudge(string key, int judge) => SpriteCanvas.Render(key, 260, 320, c =>
    {
        // A number outside 1 to 3 throws an IndexOutOfRangeException here; there is no default
        // judge.
        var j = Judges[judge - 1];
        const float cx = 130, headY = 178, r = 58;
        // Shoulders in a white chef's jacket with a coloured neckerchief.
        using var body = new SKPath();
        body.MoveTo(22, 318);
        body.CubicTo(22, 262, 62, 236, 130, 236);
        body.CubicTo(198, 236, 238, 262, 238, 318);
        body.Close();
        Shape.Draw(c, body, JacketTop, JacketBottom, Ink.Width, 1f, 0.5f, d =>
        {
            using var button = Ink.Fill(Colour.Hex("#C9B9A8"));
            d.DrawCircle(108, 290, 7, button);
            d.DrawCircle(152, 290, 7, button);
        });
        using var scarf = Paths.Polygon(new(96, 236), new(164, 236), new(130, 276));
        Shape.Draw(c, scarf, Colour.Light(j.Scarf, 0.2f), j.Scarf, Ink.Width * 0.8f, 0f, 0f);
        // Head, ears and face.
        using var ears = Paths.Union(Paths.Circle(cx - r + 4, headY + 6, 14), Paths.Circle(cx + r - 4, headY + 6, 14));
        Shape.Draw(c, ears, j.SkinTop, j.SkinBottom, Ink.Width * 0.8f, 0f, 0f);
        using var head = Paths.Circle(cx, headY, r);
        Shape.Draw(c, head, j.SkinTop, j.SkinBottom, Ink.Width, 0.6f, 0.5f, d =>
        {
            using var cheek = Ink.Fill(Colour.Alpha(Colour.Hex("#FF7A7A"), 0.35f));
            d.DrawCircle(cx - 34, headY + 18, 11, cheek);
            d.DrawCircle(cx + 34, headY + 18, 11, cheek);
        });
        using var eye = Ink.Fill(Ink.Color);
        c.DrawCircle(cx - 20, headY - 2, 6, eye);
        c.DrawCircle(cx + 20, headY - 2, 6, eye);
        // Raised, curious brows: the judges are friendly.
        using var brow = Ink.Stroke(5);
        using var browPath = new SKPath();
        browPath.MoveTo(cx - 32, headY - 18);
        browPath.QuadTo(cx - 21, headY - 30, cx - 10, headY - 20);
        browPath.MoveTo(cx + 10, headY - 20);
        browPath.QuadTo(cx + 21, headY - 30, cx + 32, headY - 18);
        c.DrawPath(browPath, brow);
        if (j.Glasses)
        {
            using var frame = Ink.Stroke(4);
            c.DrawCircle(cx - 20, headY - 2, 15, frame);
            c.DrawCircle(cx + 20, headY - 2, 15, frame);
            // The lenses end at cx - 5 and cx + 5 (20 - 15), which is where the bridge starts and
            // stops; a new lens radius or eye distance needs new ends here.
            c.DrawLine(cx - 5, headY - 3, cx + 5, headY - 3, frame);
        }
        // A chewing mouth: a small round "mmm".
        using var mouth = new SKPath();
        mouth.AddOval(new SKRect(cx - 12, headY + 22, cx + 12, headY + 36));
        using var mouthFill = Ink.Fill(Colour.Hex("#8E3B2E"));
        c.DrawPath(mouth, mouthFill);
        using var mouthLine = Ink.Stroke(4);
        c.DrawPath(mouth, mouthLine);
        if (j.Moustache)
        {
            using var moustache = Paths.Union(Paths.Oval(new SKRect(cx - 34, headY + 8, cx + 2, headY + 24)),
                Paths.Oval(new SKRect(cx - 2, headY + 8, cx + 34, headY + 24)));
            Shape.Draw(c, moustache, Colour.Light(j.Hair, 0.15f), j.Hair, 4f, 0f, 0f);
        }
        // The tall pleated hat.
        float hatTop = headY - r - j.HatHeight + 10;
        // hatTop counts up from the crown of the head: for a HatHeight of 96 it is 178 - 58 - 96 +
        // 10 = 34. The middle puff rises 16 px above it, and the lower edge is tucked 22 px below
        // the crown so that no gap shows.
        using var hat = Paths.Union(
            Paths.RoundRect(new SKRect(cx - 50, hatTop + 30, cx + 50, headY - r + 22), 10),
            Paths.Union(Paths.Circle(cx - 34, hatTop + 34, 30), Paths.Union(Paths.Circle(cx + 34, hatTop + 34, 30), Paths.Circle(cx, hatTop + 20, 36))));
        Shape.Draw(c, hat, JacketTop, JacketBottom, Ink.Width, 0.6f, 0.8f, d =>
        {
            using var pleat = Ink.Stroke(3, Colour.Alpha(Ink.Color, 0.35f));
            for (int i = -1; i <= 1; i++) d.DrawLine(cx + i * 24, hatTop + 46, cx + i * 24, headY - r + 14, pleat);
        });
        // Painted after the hat to cover its lower edge, at y 142, and the ends of the pleats: the
        // band runs from y 124 to 146.
        using var band = Paths.RoundRect(new SKRect(cx - 54, headY - r + 4, cx + 54, headY - r + 26), 8);
        Shape.Draw(c, band, JacketTop, JacketBottom, Ink.Width * 0.8f, 0f, 0f);
        // The fork held up beside the face.
        Fork(c, judge == 2 ? 42 : 218, 250);
    });

    /// <summary>
    /// x is the middle of the handle and bottom its lower end; the rest is measured up from there.
    /// With bottom 250 the handle starts at y 154 and the head spans 122 to 158, so the two overlap
    /// by 4 px.
    /// </summary>
    private static void Fork(SKCanvas c, float x, float bottom)
    {
        using var handle = Paths.RoundRect(new SKRect(x - 6, bottom - 96, x + 6, bottom), 6);
        Shape.Draw(c, handle, Colour.Hex("#F4F6F8"), Colour.Hex("#A9B3BD"), 4f, 0f, 0f);
        using var head = Paths.RoundRect(new SKRect(x - 18, bottom - 128, x + 18, bottom - 92), 8);
        Shape.Draw(c, head, Colour.Hex("#F4F6F8"), Colour.Hex("#A9B3BD"), 4f, 0f, 0f);
        using var gap = Ink.Stroke(3);
        c.DrawLine(x - 6, bottom - 132, x - 6, bottom - 110, gap);
        c.DrawLine(x + 6, bottom - 132, x + 6, bottom - 110, gap);
        using var hand = Paths.Circle(x, bottom - 6, 18);
        Shape.Draw(c, hand, JacketTop, JacketBottom, 4f, 0f, 0f);
    }

    /// <summary>The judges' table, 1000 x 200: a red-and-white checked cloth over a wooden top, with three plates.</summary>
    public static SpriteImage Table(string key) => SpriteCanvas.Render(key, 1000, 200, c =>
    {
        using var top = Paths.RoundRect(new SKRect(12, 40, 988, 190), 18);
        Shape.Draw(c, top, Colour.Hex("#FFFFFF"), Colour.Hex("#F1E2D0"), Ink.Width, 1f, 0.4f, d =>
        {
            // Gingham: light red bands both ways, darker where they cross.
            using var band = Ink.Fill(Colour.Alpha(Colour.Hex("#E8483B"), 0.4f));
            // Bands 28 px wide every 56 px leave equal white gaps. Each is 0.4 opaque, so a
            // crossing adds up to 1 - 0.6 x 0.6 = 0.64, which gives the darker squares without
            // another colour.
            for (int x = 0; x < 1000; x += 56) d.DrawRect(x, 40, 28, 150, band);
            for (int y = 52; y < 200; y += 56) d.DrawRect(0, y, 1000, 28, band);
        });
        using var edge = Paths.RoundRect(new SKRect(4, 20, 996, 64), 16);
        Shape.Draw(c, edge, Colour.Hex("#C98A55"), Colour.Hex("#8E5A32"), Ink.Width, 0.6f, 0.6f);
        for (int p = 0; p < 3; p++)
        {
            float px = 200 + p * 300;
            using var plate = Paths.Oval(new SKRect(px - 90, 8, px + 90, 48));
            Shape.Draw(c, plate, SKColors.White, Colour.Hex("#DCE3EA"), 4f, 0.5f, 0.6f);
        }
    });

    /// <summary>A podium block for place 1 to 3, 400 x 260: gold, silver or bronze, with a star on its front.</summary>
    public static SpriteImage Podium(string key, int place) => SpriteCanvas.Render(key, 400, 260, c =>
    {
        // A place other than 1 or 2 comes out bronze; no number is rejected.
        var (top, bottom) = place switch
        {
            1 => (Colour.Hex("#FFE36B"), Colour.Hex("#E9951A")),
            2 => (Colour.Hex("#F4F7FA"), Colour.Hex("#9AA6B2")),
            _ => (Colour.Hex("#F3B27C"), Colour.Hex("#B0602C")),
        };
        using var block = Paths.RoundRect(new SKRect(10, 30, 390, 252), 18);
        Shape.Draw(c, block, top, bottom, Ink.Width, 1.2f, 0.6f, d =>
        {
            using var shade = Ink.Fill(Colour.Alpha(Ink.Color, 0.12f));
            d.DrawRect(10, 200, 380, 60, shade);
        });
        // Painted over the block's top edge and 8 px wider on each side, so it reads as an
        // overhanging slab.
        using var lid = Paths.RoundRect(new SKRect(2, 10, 398, 52), 14);
        Shape.Draw(c, lid, Colour.Light(top, 0.3f), top, Ink.Width, 0.4f, 0.8f);
    });
}
