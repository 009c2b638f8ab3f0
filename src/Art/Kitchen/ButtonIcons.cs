using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Kitchen;

/// <summary>
/// The ingredient pictures on the table buttons, 120 x 120. Most are the layer's side view drawn narrower and taller
/// than in the stack, like a cartoon icon; the three small green ones (pickles, avocado, jalapenos) are drawn whole
/// instead (a pickle, an avocado half, a chili), so they tell apart by shape at the smallest window. Each keeps clear
/// of the button's edges and of the key cap in its top-right corner.
/// </summary>
internal static class ButtonIcons
{
    public const int Size = 120;

    /// <summary>The box the picture keeps to: clear of the edges, and below the key cap's corner.</summary>
    public static readonly SKRect Box = new(18, 40, 102, 102);

    public static void Draw(SKCanvas c, WorldTheme t, int ingredient)
    {
        int world = t.World;
        switch (ingredient)
        {
            case 8: Pickle(c, world); break;
            case 13 when world != 2: AvocadoHalf(c, world); break;
            case 14: Chili(c, world); break;
            default: SideView(c, world, ingredient); break;
        }
    }

    /// <summary>The layer's side view squeezed into <see cref="Box"/>; very thin layers are shown as a pair.</summary>
    private static void SideView(SKCanvas c, int world, int ingredient)
    {
        float h = Layers.Height(ingredient);
        float sx = Box.Width / Layers.Width, sy = Math.Min(sx * 2f, (Box.Height - 6) / h);
        int copies = h * sy < 36 ? 2 : 1;
        float step = h * sy * 0.6f;
        float total = h * sy + step * (copies - 1);
        float y = Box.MidY - total / 2 + step * (copies - 1);
        float ink = 4.5f / MathF.Sqrt(sx * sy);
        for (int k = 0; k < copies; k++, y -= step)
        {
            c.Save();
            c.Translate(Box.MidX - Layers.Width * sx / 2 + k * 3, y);
            c.Scale(sx, sy);
            Layers.Draw(c, world, ingredient, ink);
            c.Restore();
        }
    }

    /// <summary>A whole gherkin lying across the button, warty and long: nothing else on the table is that shape.</summary>
    private static void Pickle(SKCanvas c, int world)
    {
        c.Save();
        float cx = Box.MidX - 2, cy = Box.MidY + 2;
        c.RotateDegrees(-38, cx, cy);
        var body = new SKRect(cx - 41, cy - 15, cx + 41, cy + 15);
        using var pickle = Paths.RoundRect(body, 15);
        var top = world == 3 ? Colour.Hex("#B6F25A") : Colour.Hex("#9CCB4A");
        Shape.Draw(c, pickle, top, Colour.Hex("#4E7F22"), 4.5f, 0.6f, 0.7f, d =>
        {
            using var wart = Ink.Fill(Colour.Hex("#D2EC8A"));
            for (int k = 0; k < 7; k++)
                d.DrawCircle(body.Left + 14 + k * 9.5f, body.MidY + (k % 2 == 0 ? -6 : 5), 3f, wart);
        });
        c.Restore();
    }

    /// <summary>Half an avocado: a pear shape with a dark skin rim, pale flesh and a round brown stone.</summary>
    private static void AvocadoHalf(SKCanvas c, int world)
    {
        float cx = Box.MidX, top = Box.Top - 2, bottom = Box.Bottom;
        // Leaning the other way from the pickle.
        c.Save();
        c.RotateDegrees(-20, cx, (top + bottom) / 2);
        using var half = new SKPath();
        half.MoveTo(cx, top);
        half.CubicTo(cx + 14, top, cx + 16, top + 22, cx + 24, top + 34);
        half.CubicTo(cx + 36, top + 54, cx + 22, bottom, cx, bottom);
        half.CubicTo(cx - 22, bottom, cx - 36, top + 54, cx - 24, top + 34);
        half.CubicTo(cx - 16, top + 22, cx - 14, top, cx, top);
        half.Close();
        var skin = world == 3 ? Colour.Hex("#2FD27A") : Colour.Hex("#3C6E1E");
        Shape.Draw(c, half, Colour.Light(skin, 0.1f), Colour.Dark(skin, 0.2f), 4.5f, 0.6f, 0f);
        using var flesh = new SKPath();
        flesh.AddPath(half);
        flesh.Transform(SKMatrix.CreateScale(0.8f, 0.84f, cx, (top + bottom) / 2 + 2));
        Shape.Draw(c, flesh, Colour.Hex("#F2F7A8"), Colour.Hex("#A8D45A"), 0f, 0f, 0.5f);
        using var stone = Paths.Circle(cx, bottom - 21, 11);
        Shape.Draw(c, stone, Colour.Hex("#C8874A"), Colour.Hex("#7A4520"), 4f, 0f, 0.8f);
        c.Restore();
    }

    /// <summary>A whole chili pepper: a curved, tapering pod with a green stem cap.</summary>
    private static void Chili(SKCanvas c, int world)
    {
        float l = Box.Left + 6, r = Box.Right - 6, mid = Box.MidY - 4;
        c.Save();
        c.RotateDegrees(30, Box.MidX, Box.MidY);
        using var pod = new SKPath();
        pod.MoveTo(l + 18, mid - 14);
        pod.CubicTo(l + 44, mid - 22, r - 20, mid - 10, r, mid + 20);
        pod.CubicTo(r - 26, mid + 16, l + 40, mid + 18, l + 16, mid + 8);
        pod.CubicTo(l + 8, mid + 4, l + 8, mid - 10, l + 18, mid - 14);
        pod.Close();
        var top = world == 3 ? Colour.Hex("#7DFF6A") : Colour.Hex("#6FD64A");
        Shape.Draw(c, pod, top, Colour.Hex("#2A8A2A"), 4.5f, 0.6f, 0.8f);
        using var cap = Paths.RoundRect(new SKRect(l - 2, mid - 14, l + 16, mid + 8), 6);
        Shape.Draw(c, cap, Colour.Hex("#8FBF4A"), Colour.Hex("#4E7F22"), 4f, 0f, 0f);
        using var stem = Ink.Stroke(5, Colour.Hex("#4E7F22"));
        using var stalk = new SKPath();
        stalk.MoveTo(l + 2, mid - 4);
        stalk.QuadTo(l - 6, mid - 16, l + 2, mid - 26);
        c.DrawPath(stalk, stem);
        c.Restore();
    }
}
