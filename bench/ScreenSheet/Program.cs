using SkiaSharp;

// Lays screenshots out on one labelled sheet, so every screen at one window size can be looked over at once:
//   dotnet run --project bench/ScreenSheet -- OUT.png COLUMNS SHOT.png...
// Each shot keeps its own pixels (no scaling), under its file name.
if (args.Length < 3 || !int.TryParse(args[1], out int columns) || columns < 1)
{
    Console.Error.WriteLine("usage: ScreenSheet OUT.png COLUMNS SHOT.png...");
    return 2;
}
var shots = args[2..].Select(path => (Name: Path.GetFileNameWithoutExtension(path), Image: SKBitmap.Decode(path)
    ?? throw new InvalidDataException($"'{path}' is not a readable image"))).ToArray();
const int gap = 12, label = 34;
int cellW = shots.Max(s => s.Image.Width), cellH = shots.Max(s => s.Image.Height);
int cols = Math.Min(columns, shots.Length), rows = (shots.Length + cols - 1) / cols;
using var surface = SKSurface.Create(new SKImageInfo(gap + cols * (cellW + gap), gap + rows * (cellH + label + gap)));
var canvas = surface.Canvas;
canvas.Clear(new SKColor(0x3a, 0x2a, 0x20));
using var font = new SKFont(SKTypeface.Default, 20);
using var ink = new SKPaint { Color = new SKColor(0xFF, 0xF5, 0xDB), IsAntialias = true };
for (int i = 0; i < shots.Length; i++)
{
    float x = gap + i % cols * (cellW + gap), y = gap + i / cols * (cellH + label + gap);
    canvas.DrawText(shots[i].Name, x, y + label - 10, SKTextAlign.Left, font, ink);
    canvas.DrawBitmap(shots[i].Image, x, y + label);
    shots[i].Image.Dispose();
}
using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
using (var file = File.Create(args[0])) png.SaveTo(file);
Console.WriteLine($"{args[0]}: {shots.Length} shots, {cols} x {rows}");
return 0;
