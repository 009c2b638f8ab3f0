/*
 * Renders one picture in memory with SkiaSharp and writes it to disk, keeping no state between
 * calls. Save sizes the canvas from the worlds and ratios in the report, then paints the panels
 * from top to bottom. Within a panel later drawing covers earlier, so the order runs from
 * background and grid through star lines, bars and curves to the border. The report supplies the
 * means and spreads; the code here only turns them into pixels.
 */
using PattyRush.Simulation;
using SkiaSharp;

/// <summary>
/// Draws the sweep as a PNG: one panel per world, the mean score over goal per level for each profile, the
/// careful player's spread (lowest to highest try) as bars, and lines at 1.0, 1.1 and 1.3 where one, two
/// and three stars begin.
/// </summary>
internal static class CurvePlot
{
    /// <summary>
    /// The names are the keys handed to MeanRatio, so they must match the profile names in the
    /// outcomes. The order sets the legend slots and which curve lies on top.
    /// </summary>
    private static readonly (string Profile, SKColor Colour)[] Lines =
        [("expert", new SKColor(0x2E, 0x7D, 0x32)), ("careful", new SKColor(0x15, 0x65, 0xC0)), ("novice", new SKColor(0xC6, 0x28, 0x28))];

    /// <summary>
    /// Needs at least one outcome, because Max throws on an empty sequence. An existing file is
    /// overwritten.
    /// </summary>
    public static void Save(CurveReport report, string file, string fontFile)
    {
        const int panelW = 1500, panelH = 420, left = 90, top = 70, gap = 40;
        int[] worlds = report.Outcomes.Select(o => o.World).Distinct().Order().ToArray();
        // The extra 80 px on the right hold the star labels. Three worlds give 1670 by 1470 px.
        int width = panelW + left + 80, height = top + worlds.Length * (panelH + gap) + 20;
        // Rounds the highest ratio up to the next half, so 2.6 gives 3.0. The minimum of 2.5 keeps
        // the star lines inside the panel.
        double yMax = Math.Max(2.5, Math.Ceiling(report.Outcomes.Max(o => o.ScoreOverGoal) * 2) / 2);
        int maxLevel = report.Levels.Max();

        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xFF, 0xF8, 0xEC));
        using var typeface = File.Exists(fontFile) ? SKTypeface.FromFile(fontFile) : SKTypeface.Default;
        using var font = new SKFont(typeface, 22);
        using var small = new SKFont(typeface, 16);
        using var ink = new SKPaint { Color = new SKColor(0x4A, 0x2C, 0x17), IsAntialias = true };
        canvas.DrawText("score / goal", 8, top - 6, small, ink);
        canvas.DrawText("Score / goal per career level (mean of tries; bars: the careful player's lowest to highest try)", left, 36, font, ink);

        for (int w = 0; w < worlds.Length; w++)
        {
            float y0 = top + w * (panelH + gap);
            var area = new SKRect(left, y0, left + panelW, y0 + panelH);
            // Centres each level in its own slot: with 60 levels a slot is 25 px, and level 1 sits
            // 12.5 px from the left edge.
            float X(double level) => area.Left + (float)((level - 0.5) / maxLevel * area.Width);
            // Canvas y grows downwards, so the ratio is subtracted from the bottom: at yMax 2.5,
            // ratio 1.0 lies 168 px above it.
            float Y(double ratio) => area.Bottom - (float)(ratio / yMax * area.Height);

            using var frame = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawRect(area, frame);
            using var grid = new SKPaint { Color = new SKColor(0xE0, 0xD6, 0xC8), StrokeWidth = 1 };
            // Halves are exact in binary and yMax is a multiple of 0.5, so the top grid line is
            // reached.
            for (double r = 0.5; r <= yMax; r += 0.5)
            {
                canvas.DrawLine(area.Left, Y(r), area.Right, Y(r), grid);
                canvas.DrawText(r.ToString("0.0"), area.Left - 50, Y(r) + 6, small, ink);
            }
            for (int level = 10; level <= maxLevel; level += 10)
                canvas.DrawText(level.ToString(), X(level) - 10, area.Bottom + 20, small, ink);
            // The star lines, labelled beside the panel: 1.0 and 1.1 lie too close to label both inside.
            foreach (var (ratio, label, dy) in new[] { (1.0, "1 star", 10), (1.1, "2 stars", -2), (1.3, "3 stars", 0) })
            {
                using var star = new SKPaint { Color = new SKColor(0xE0, 0x9A, 0x00), StrokeWidth = 2, IsAntialias = true, PathEffect = SKPathEffect.CreateDash([8, 6], 0) };
                canvas.DrawLine(area.Left, Y(ratio), area.Right, Y(ratio), star);
                // At yMax 2.5 the lines for 1.0 and 1.1 are 16.8 px apart; dy spreads their labels
                // to 28.8 px.
                canvas.DrawText(label, area.Right + 6, Y(ratio) + 5 + dy, small, ink);
            }
            canvas.DrawText("level", area.Right - 40, area.Bottom + 20, small, ink);

            using var bar = new SKPaint { Color = new SKColor(0x15, 0x65, 0xC0, 0x55), StrokeWidth = 9 };
            foreach (int level in report.Levels)
            {
                var (min, max) = report.Spread("careful", level, worlds[w]);
                if (max > 0) canvas.DrawLine(X(level), Y(min), X(level), Y(max), bar);
            }
            for (int p = 0; p < Lines.Length; p++)
            {
                var (profile, colour) = Lines[p];
                using var path = new SKPath();
                bool first = true;
                foreach (int level in report.Levels)
                {
                    double r = report.MeanRatio(profile, level, worlds[w]);
                    // A skipped level leaves no dip to zero: the curve runs straight between its
                    // neighbours.
                    if (r <= 0) continue;
                    if (first) path.MoveTo(X(level), Y(r)); else path.LineTo(X(level), Y(r));
                    first = false;
                }
                // Without the stroke style the path would be filled as a shape.
                using var line = new SKPaint { Color = colour, StrokeWidth = 3, IsAntialias = true, Style = SKPaintStyle.Stroke };
                canvas.DrawPath(path, line);
                using var swatch = new SKPaint { Color = colour, IsAntialias = true };
                // Legend slots are 150 px wide, so three end before the world's name at 500.
                canvas.DrawRect(area.Left + 20 + p * 150, area.Top + 14, 24, 6, swatch);
                canvas.DrawText(profile, area.Left + 50 + p * 150, area.Top + 24, small, ink);
            }
            string name = worlds[w] switch { 1 => "world 1: classic diner", 2 => "world 2: seaside shack", _ => "world 3: neon city" };
            canvas.DrawText(name, area.Left + 500, area.Top + 24, small, ink);
            using var border = new SKPaint { Color = ink.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
            canvas.DrawRect(area, border);
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        // GetFullPath lets a bare file name resolve to a folder.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
