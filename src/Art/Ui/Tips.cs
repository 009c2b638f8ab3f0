/*
 * Draws the tip left on the counter in one of four looks, from a single coin up to a money bag.
 * Each look is painted from back to front: the ground shadow first, then the stacks or the bag,
 * then loose coins and sparkle. Stack and Bag build the larger pieces out of plain shapes on the
 * same canvas.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>Tip coins on the counter, 120 x 120: one coin, a small stack, a big stack, a money bag with coins.</summary>
internal static class Tips
{
    /// <summary>
    /// Looks 1 to 3 have their own picture; every other number, zero and negatives included, gets
    /// the money bag instead of an error.
    /// </summary>
    public static SpriteImage Draw(string key, int look) => SpriteCanvas.Render(key, 120, 120, c =>
    {
        switch (look)
        {
            case 1:
                Shape.GroundShadow(c, new SKRect(26, 96, 94, 110));
                Props.Coin(c, 60, 62, 38);
                break;
            case 2:
                Shape.GroundShadow(c, new SKRect(18, 100, 102, 114));
                Stack(c, 60, 104, 3, 40);
                Props.Coin(c, 60, 58, 30, 5f, 0.4f);
                break;
            case 3:
                Shape.GroundShadow(c, new SKRect(6, 100, 114, 114));
                Stack(c, 38, 106, 4, 30);
                // Six coins at 11 px each bring this stack's top to y 40, against 62 for the four
                // beside it; the loose coin fills the space above the shorter one.
                Stack(c, 82, 106, 6, 30);
                Props.Coin(c, 36, 50, 22, 4.5f, 0.4f);
                break;
            default:
                Shape.GroundShadow(c, new SKRect(8, 100, 112, 116));
                Bag(c);
                Stack(c, 98, 110, 3, 22);
                Props.Coin(c, 20, 100, 16, 4f, 0.4f);
                Props.Sparkle(c, 24, 24, 11, SKColors.White, 3f);
                break;
        }
    });

    /// <summary>A stack of <paramref name="count"/> coins seen from the side, its bottom at <paramref name="bottom"/>.</summary>
    private static void Stack(SKCanvas c, float cx, float bottom, int count, float halfWidth)
    {
        // The step between coins, not their height: each is h + 4 = 15 px tall and overlaps the
        // one below by 4. With bottom 104, three coins start at y 93, 82 and 71, and the lowest
        // reaches 108. Drawing upwards puts each coin over the one beneath; a count of zero draws
        // nothing.
        float h = 11;
        for (int i = 0; i < count; i++)
        {
            float y = bottom - (i + 1) * h;
            float wobble = (i % 2 == 0 ? -1.5f : 1.5f);
            using var coin = Paths.RoundRect(new SKRect(cx - halfWidth + wobble, y, cx + halfWidth + wobble, y + h + 4), 7);
            Shape.Draw(c, coin, Props.GoldTop, Props.GoldBottom, 4.5f, i == 0 ? 0.6f : 0f, 0f, d =>
            {
                using var edge = Ink.Stroke(2, Colour.Alpha(Colour.Hex("#B86A0C"), 0.6f));
                // Leaves out the wobble, so the edge marks line up through the stack while the
                // coins shift by 1.5 px either way.
                for (float x = cx - halfWidth + 8; x < cx + halfWidth - 4; x += 7) d.DrawLine(x, y + 5, x, y + h + 2, edge);
            });
        }
    }

    private static void Bag(SKCanvas c)
    {
        using var bag = new SKPath();
        bag.MoveTo(46, 36);
        bag.CubicTo(10, 52, 10, 108, 30, 110);
        bag.LineTo(84, 110);
        bag.CubicTo(104, 108, 104, 52, 70, 36);
        bag.Close();
        Shape.Draw(c, bag, Colour.Hex("#E9C48A"), Colour.Hex("#B98646"), Ink.Width, 0.6f, 0.8f, d =>
        {
            using var mark = Lettering.TextPath("$", 58, 96, 50);
            using var green = Ink.Fill(Colour.Hex("#2F9A4A"));
            d.DrawPath(mark, green);
        });
        using var neck = new SKPath();
        neck.MoveTo(40, 18); neck.LineTo(50, 34); neck.LineTo(66, 34); neck.LineTo(76, 18);
        neck.QuadTo(58, 26, 40, 18);
        neck.Close();
        Shape.Draw(c, neck, Colour.Hex("#E9C48A"), Colour.Hex("#C99A58"), 5f, 0f, 0f);
        // Drawn last to cover the join: it spans y 30 to 39, over the neck's lower end at 34 and
        // the bag's top at 36.
        using var tie = Paths.RoundRect(42, 30, 32, 9, 4);
        Shape.Draw(c, tie, Colour.Hex("#FF6B55"), Colour.Hex("#C92A22"), 4.5f, 0f, 0f);
    }
}
