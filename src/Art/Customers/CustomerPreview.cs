using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Customers;

/// <summary>
/// Review sheet of the customers: every look assembled from the rig in the idle, nervous, mad and happy moods,
/// standing behind a strip of counter, so parts that do not line up show at a glance.
/// </summary>
public static class CustomerPreview
{
    private static readonly string[] MoodsShown = [CustomerRig.Idle, CustomerRig.Nervous, CustomerRig.Mad, CustomerRig.HappyDeparting];

    /// <summary>Writes the sheet to <paramref name="path"/> (PNG); with <paramref name="kind"/> only that kind's three looks, at full size.</summary>
    public static void Write(string path, int? kind = null)
    {
        int[] sets = kind is { } k
            ? [.. Enumerable.Range(k * CustomerSprites.LooksPerKind, CustomerSprites.LooksPerKind)]
            : [.. Enumerable.Range(0, CustomerSprites.Sets)];
        float scale = kind is null ? 0.5f : 1f;
        int cellW = (int)(CustomerRig.FigureWidth * scale + 20 * scale), cellH = (int)((CustomerRig.FigureHeight + 60) * scale);
        int columns = kind is null ? MoodsShown.Length * CustomerSprites.LooksPerKind : MoodsShown.Length;
        int perRow = columns / MoodsShown.Length, rows = (sets.Length + perRow - 1) / perRow;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cellW, rows * cellH));
        var c = surface.Canvas;
        c.Clear(Colour.Hex("#F7E6C8"));
        using var font = new SKFont(FontLocator.Display, 26 * scale);
        using var label = Style.Ink.Fill(Style.Ink.Color);
        for (int i = 0; i < sets.Length; i++)
        {
            using var figure = new CustomerFigure(sets[i], MoodsShown);
            for (int m = 0; m < MoodsShown.Length; m++)
            {
                float x = (i % perRow * MoodsShown.Length + m) * cellW, y = i / perRow * cellH;
                c.Save();
                c.Translate(x + cellW / 2f, y + (CustomerRig.FigureHeight + 20) * scale);
                c.Scale(scale);
                figure.Draw(c, MoodsShown[m]);
                Counter(c);
                c.Restore();
                c.DrawText($"{sets[i]} {MoodsShown[m]["Character".Length..]}", x + 8 * scale, y + cellH - 10 * scale, font, label);
            }
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>A slice of counter in front of the figure, its top at the rig's counter line.</summary>
    private static void Counter(SKCanvas c)
    {
        float top = -CustomerRig.CounterLine, half = CustomerRig.FigureWidth / 2 + 10;
        using var slab = Paths.RoundRect(new SKRect(-half, top, half, top + 150), 10);
        Shape.Draw(c, slab, Colour.Hex("#E0443A"), Colour.Hex("#A8271F"), Style.Ink.Width, 0.8f, 0.5f);
    }
}
