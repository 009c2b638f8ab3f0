/*
 * Builds the cup from the back forwards, each part overlapping an earlier one so that no gap shows
 * at the joins. The place picks one pair of top and bottom colours, shared by the handles, cup,
 * stem and plate, and the shapes are laid out around the centre line x = 100.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>Championship cups for places 1 to 3 (gold, silver, bronze), 200 x 220, with the place on the plinth.</summary>
internal static class Trophies
{
    public static SpriteImage Draw(string key, int place) => SpriteCanvas.Render(key, 200, 220, c =>
    {
        // A place other than 1 or 2 falls to bronze but keeps its own number, so 4 would give a
        // bronze cup marked 4.
        var (top, bottom) = place switch
        {
            1 => (Colour.Hex("#FFE872"), Colour.Hex("#EE9D16")),
            2 => (Colour.Hex("#F6F9FC"), Colour.Hex("#9EAAB6")),
            _ => (Colour.Hex("#F5B985"), Colour.Hex("#B5642E")),
        };
        if (place == 1) Props.Burst(c, 100, 80, 96, Colour.Hex("#FFE36B"), 14);
        var handles = new SKPath();
        // Skia's angles run clockwise from the right, so 90 plus 180 traces the left half of its
        // oval and 270 plus 180 the right half. The upper ends, at x = 52 and 148, are hidden by
        // the cup drawn afterwards.
        handles.AddArc(new SKRect(24, 38, 80, 104), 90, 180);
        handles.AddArc(new SKRect(120, 38, 176, 104), 270, 180);
        using var handlePath = Paths.Stroked(handles, 13);
        Shape.Draw(c, handlePath, top, bottom, Ink.Width, 0.6f, 0f);
        using var cup = new SKPath();
        cup.MoveTo(44, 30);
        cup.LineTo(156, 30);
        cup.CubicTo(156, 100, 130, 128, 100, 130);
        cup.CubicTo(70, 128, 44, 100, 44, 30);
        cup.Close();
        Shape.Draw(c, cup, top, bottom, Ink.Width, 1f, 1f);
        using var stem = Paths.Polygon(new(90, 128), new(110, 128), new(118, 156), new(82, 156));
        Shape.Draw(c, stem, top, bottom, Ink.Width, 0f, 0f);
        // The top edge at 154 covers the last 2 units of the stem, which ends at 156.
        using var plinth = Paths.RoundRect(new SKRect(46, 154, 154, 206), 10);
        Shape.Draw(c, plinth, Colour.Hex("#8A5A36"), Colour.Hex("#5E3A20"), Ink.Width, 1f, 0.4f);
        using var plate = Paths.RoundRect(new SKRect(70, 162, 130, 198), 8);
        Shape.Draw(c, plate, top, bottom, 4f, 0f, 0f);
        Lettering.Draw(c, place.ToString(System.Globalization.CultureInfo.InvariantCulture), 100, 193, 34, SKColors.White, Colour.Hex("#F3E5D0"), 3f, shadow: 0f);
        using var rimLine = Ink.Stroke(4, Colour.Alpha(SKColors.White, 0.7f));
        c.DrawLine(56, 40, 144, 40, rimLine);
    });
}
