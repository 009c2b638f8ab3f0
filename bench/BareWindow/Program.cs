using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

// The reference the game is measured against: a bare raylib window that only clears ("clear"), or
// draws 300 textured quads and 40 text strings a frame ("busy"). Prints one JSON line of figures.
string mode = args.Length > 0 ? args[0] : "clear";
int frames = args.Length > 1 ? int.Parse(args[1]) : 600;
var start = Process.GetCurrentProcess().StartTime;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "bare");
Raylib.SetExitKey(KeyboardKey.Null);
var image = Raylib.GenImageChecked(128, 128, 16, 16, Color.Orange, Color.Brown);
var texture = Raylib.LoadTextureFromImage(image);
Raylib.UnloadImage(image);
string[] labels = Enumerable.Range(0, 40).Select(i => $"Label {i}").ToArray();

void Frame()
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBrown);
    if (mode == "busy")
    {
        for (int i = 0; i < 300; i++)
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 128, 128), new Rectangle(i % 20 * 64, i / 20 * 48, 60, 44), Vector2.Zero, 0, Color.White);
        for (int i = 0; i < 40; i++) Raylib.DrawText(labels[i], 20 + i % 4 * 300, 20 + i / 4 * 60, 28, Color.White);
    }
    Raylib.EndDrawing();
}

Frame();
double firstFrameMs = (DateTime.Now - start).TotalMilliseconds;
for (int i = 0; i < 120; i++) Frame(); // warm up
var times = new double[frames];
long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
var sw = new Stopwatch();
for (int i = 0; i < frames; i++) { sw.Restart(); Frame(); times[i] = sw.Elapsed.TotalMilliseconds; }
long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
Array.Sort(times);
long peakKb = File.ReadLines("/proc/self/status").Where(l => l.StartsWith("VmHWM:")).Select(l => long.Parse(l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1])).FirstOrDefault();
Raylib.CloseWindow();
Console.WriteLine($"{{\"firstFrameMs\":{firstFrameMs:F1},\"interactiveMs\":{firstFrameMs:F1},\"medianFrameMs\":{times[frames / 2]:F3},\"peakRssMb\":{peakKb / 1024.0:F1},\"bytesPerFrame\":{(double)allocated / frames:F1}}}");
