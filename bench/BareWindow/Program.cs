using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

// The references the game is measured against, in a 1280 x 720 window (or WIDTH x HEIGHT). Prints one JSON line of figures.
//   clear: a bare window that only clears.
//   busy:  a full-window background, then 300 textured quads drawn from 30 different textures with 40
//          texts interleaved among them (so the font's texture switches in and out as in a real scene).
//   copy:  one full-window render-texture copy with blending off, then the swap: the floor of a renderer
//          that keeps its last frame in a texture.
string mode = args.Length > 0 ? args[0] : "clear";
int frames = args.Length > 1 ? int.Parse(args[1]) : 600;
int askedWidth = args.Length > 3 ? int.Parse(args[2]) : 1280, askedHeight = args.Length > 3 ? int.Parse(args[3]) : 720;
if (mode is not ("clear" or "busy" or "copy"))
{
    Console.Error.WriteLine("BareWindow [clear|busy|copy] [frames] [width height]");
    return 2;
}
var start = Process.GetCurrentProcess().StartTime;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(askedWidth, askedHeight, "bare");
Raylib.SetExitKey(KeyboardKey.Null);
int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();

Texture2D Checked(int size, int cell, Color a, Color b)
{
    var image = Raylib.GenImageChecked(size, size, cell, cell, a, b);
    var texture = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
    Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    return texture;
}

var background = Checked(Math.Max(width, height), 64, Color.DarkBrown, Color.Brown);
var textures = Enumerable.Range(0, 30).Select(i => Checked(128, 8 + i % 5 * 4, new Color(200 + i, 120 + i * 3, 40, 255), Color.Beige)).ToArray();
string[] labels = Enumerable.Range(0, 40).Select(i => $"Label {i}").ToArray();
var kept = Raylib.LoadRenderTexture(width, height);
Raylib.BeginTextureMode(kept);
Raylib.ClearBackground(Color.DarkBrown);
Raylib.DrawTexture(background, 0, 0, Color.White);
Raylib.EndTextureMode();

void Frame()
{
    Raylib.BeginDrawing();
    switch (mode)
    {
        case "clear":
            Raylib.ClearBackground(Color.DarkBrown);
            break;
        case "busy":
            Raylib.ClearBackground(Color.DarkBrown);
            Raylib.DrawTexture(background, 0, 0, Color.White);
            for (int i = 0; i < 300; i++)
            {
                Raylib.DrawTexturePro(textures[i % 30], new Rectangle(0, 0, 128, 128), new Rectangle(i % 20 * 64, i / 20 * 48, 60, 44), Vector2.Zero, 0, Color.White);
                // A text after every seventh quad or so: 40 over the 300.
                if (i % 15 == 7 || i % 15 == 14) Raylib.DrawText(labels[i / 15 * 2 + (i % 15 == 14 ? 1 : 0)], 20 + i % 4 * 300, 20 + i / 8 * 18, 28, Color.White);
            }
            break;
        case "copy":
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTextureRec(kept.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            break;
    }
    Raylib.EndDrawing();
}

Frame();
double firstFrameMs = (DateTime.Now - start).TotalMilliseconds;
// CPU time of every thread up to the first frame, user and system.
double startCpuMs = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
for (int i = 0; i < 120; i++) Frame(); // warm up
var times = new double[frames];
long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
var sw = new Stopwatch();
for (int i = 0; i < frames; i++) { sw.Restart(); Frame(); times[i] = sw.Elapsed.TotalMilliseconds; }
long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
Array.Sort(times);
long peakKb = File.ReadLines("/proc/self/status").Where(l => l.StartsWith("VmHWM:")).Select(l => long.Parse(l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1])).FirstOrDefault();
Raylib.UnloadRenderTexture(kept);
Raylib.CloseWindow();
Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
    $"{{\"firstFrameMs\":{firstFrameMs:F1},\"startCpuMs\":{startCpuMs:F1},\"interactiveMs\":{firstFrameMs:F1},\"medianFrameMs\":{times[frames / 2]:F3},\"p99FrameMs\":{times[frames * 99 / 100]:F3},\"peakRssMb\":{peakKb / 1024.0:F1},\"bytesPerFrame\":{(double)allocated / frames:F1}}}"));
return 0;
