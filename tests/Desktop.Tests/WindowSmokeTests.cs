/*
 * Plays one fixed script of driver commands against a single game process, then judges what it
 * left behind. The constructor makes the temporary folder first, because the screenshots are
 * written straight into it, while the game's own data goes into a subfolder. RunGame returns only
 * after the process has exited with 0 and answered every command, so the answers and the PNG files
 * are complete when they are checked. Each picture must show enough different colours, and the
 * settings picture must also hold enough gold pixels.
 */
using System.Diagnostics;
using SkiaSharp;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// Runs the real game in a window on the test run's display, walks it through every scene with the automation driver, and checks each screenshot
/// shows a picture rather than a blank or single-colour frame.
/// </summary>
[Trait("Category", "Window")]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-window-" + Guid.NewGuid().ToString("N"));
    private readonly TestDisplay _display;

    public WindowSmokeTests(TestDisplay display)
    {
        _display = display;
        Directory.CreateDirectory(_dir);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Every_scene_draws_a_real_picture_in_a_window()
    {
        string Shot(string name) => Path.Combine(_dir, name + ".png");
        // The order matters, as each command acts on the state the last one left. The intro is
        // shot at 0.6 s and the menu at 0.6 + 7.4 = 8 s. The settings pop-up is closed again, and
        // the scene and level are set, before LoadGamePlayScene is called. The scene's name is
        // asked for three times: at the menu, while loading and in the kitchen.
        var commands = new[]
        {
            """{"cmd":"advance","seconds":0.6}""",
            $$"""{"cmd":"screenshot","file":"{{Shot("intro")}}"}""",
            """{"cmd":"advance","seconds":7.4}""",
            """{"cmd":"get","expr":"scene"}""",
            $$"""{"cmd":"screenshot","file":"{{Shot("menu")}}"}""",
            """{"cmd":"tap","path":"Canvas/Menus/MainMenu/AnimationHolder/ButtonSettings"}""",
            """{"cmd":"advance","seconds":1.5}""",
            $$"""{"cmd":"screenshot","file":"{{Shot("settings")}}"}""",
            """{"cmd":"tap","path":"Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ButtonClose"}""",
            """{"cmd":"advance","seconds":1}""",
            """{"cmd":"set","expr":"static:GlobalVariables.SceneToLoad","value":1}""",
            """{"cmd":"set","expr":"static:GlobalVariables.currentLevel","value":1}""",
            """{"cmd":"call","node":"Canvas/PopUps/LoadingMenu","component":"AnimEvents","method":"LoadGamePlayScene","args":[]}""",
            """{"cmd":"advance","seconds":0.5}""",
            """{"cmd":"get","expr":"scene"}""",
            $$"""{"cmd":"screenshot","file":"{{Shot("loading")}}"}""",
            """{"cmd":"advance","seconds":2.5}""",
            """{"cmd":"get","expr":"scene"}""",
            $$"""{"cmd":"screenshot","file":"{{Shot("kitchen")}}"}""",
            """{"cmd":"app","event":"quit"}""",
        };
        var answers = RunGame(commands);

        Assert.All(answers, a => Assert.StartsWith("{\"ok\":true", a));
        // These compare whole answers, so a scene name inside a longer line would not count. The
        // order of the three scenes is not checked.
        Assert.Contains("{\"ok\":true,\"value\":\"MainScene\"}", answers);
        Assert.Contains("{\"ok\":true,\"value\":\"LoadingGamePlayScene\"}", answers);
        Assert.Contains("{\"ok\":true,\"value\":\"GamePlay\"}", answers);
        foreach (var name in new[] { "intro", "menu", "settings", "loading", "kitchen" }) AssertIsAPicture(Shot(name));
        // The volume sliders' bars are the plain white sprite, tinted gold and filled partly.
        Assert.True(CountNear(Shot("settings"), 255, 212, 64) > 5000, "the settings pop-up shows no gold slider bars");
        Assert.True(File.Exists(Path.Combine(_dir, "data", "patty-rush.db")));
    }

    /// <summary>
    /// Takes a file as a picture when it decodes, is at least 640 x 360 and shows more than 40
    /// different colours among the sampled pixels.
    /// </summary>
    private static void AssertIsAPicture(string file)
    {
        Assert.True(File.Exists(file), $"no screenshot at {file}");
        using var bitmap = SKBitmap.Decode(file);
        Assert.True(bitmap.Width >= 640 && bitmap.Height >= 360, $"{file} is {bitmap.Width}x{bitmap.Height}");
        var colours = new HashSet<uint>();
        // Every seventh pixel each way is enough to tell: a 640 x 360 picture gives 92 x 52 = 4784
        // samples.
        for (int y = 0; y < bitmap.Height; y += 7)
            for (int x = 0; x < bitmap.Width; x += 7)
                colours.Add((uint)bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 40, $"{file} shows only {colours.Count} colours: blank or a test card");
    }

    /// <summary>
    /// Counts the pixels whose channels each lie within 12 of the colour asked for. For 255, 212,
    /// 64 that accepts red from 243, green 200 to 224 and blue 52 to 76. Unlike the check above it
    /// looks at every pixel, because the caller's threshold is an absolute count.
    /// </summary>
    private static int CountNear(string file, int r, int g, int b)
    {
        using var bitmap = SKBitmap.Decode(file);
        int n = 0;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                if (Math.Abs(c.Red - r) <= 12 && Math.Abs(c.Green - g) <= 12 && Math.Abs(c.Blue - b) <= 12) n++;
            }
        return n;
    }

    /// <summary>
    /// Sends one command, then waits for its one-line answer before the next, so answer i belongs
    /// to command i.
    /// </summary>
    private string[] RunGame(string[] commands)
    {
        var start = GameLauncher.StartInfo(_display.Require(), "--driver", "--mute", "--seed", "7", "--data-dir", Path.Combine(_dir, "data"));
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game could not be started");
        // Read in the background, so that a full error pipe can't block the game while this method
        // waits for an answer.
        var errors = process.StandardError.ReadToEndAsync();
        var answers = new List<string>();
        foreach (var c in commands)
        {
            process.StandardInput.WriteLine(c);
            process.StandardInput.Flush();
            var line = process.StandardOutput.ReadLine();
            // Null means the game closed its output early; the exit code or the count of answers
            // below then fails the test with the error text.
            if (line is null) break;
            answers.Add(line);
        }
        process.StandardInput.Close();
        if (!process.WaitForExit(60_000)) { process.Kill(true); Assert.Fail("the game did not exit"); }
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}; stderr: {errors.Result}");
        Assert.True(answers.Count == commands.Length, $"answers: {string.Join("\n", answers)}\nstderr: {errors.Result}");
        return answers.ToArray();
    }
}
