using System.Diagnostics;
using System.Text.Json;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// Level 1 played through the automation driver of the real program, headless, as a script or a
/// tester would: read the order, tap the buttons, collect the tips, and look at the result.
/// </summary>
public sealed class DriverPlayTests(TestDisplay display) : DriverProcess
{
    private readonly List<string> _log = [];

    /// <summary>Whether the node exists and is on (a tip slot may have no coin yet).</summary>
    private bool Active(string path) =>
        Send($$"""{"cmd":"get","expr":"active:{{path}}"}""") is var a && a.GetProperty("ok").GetBoolean() && a.GetProperty("value").GetBoolean();

    private void Start(bool window = false, params string[] extra)
    {
        _game = Process.Start(GameLauncher.StartInfo(window ? display.Require() : null, ["--driver", "--mute", "--seed", "11", "--data-dir", _dir, .. extra]))!;
        _game.ErrorDataReceived += (_, e) => { if (e.Data is { } line) lock (_log) _log.Add(line); };
        _game.BeginErrorReadLine();
        Send("""{"cmd":"advance","seconds":8}""");
        Assert.True(Send("""{"cmd":"tap","path":"Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay"}""").GetProperty("ok").GetBoolean());
        Send("""{"cmd":"advance","seconds":5}""");
        Assert.Equal("GamePlay", Get("scene").GetString());
        Assert.True(Get("active:Canvas/PopUps/PopUpGoal").GetBoolean());
        Send("""{"cmd":"tap","path":"Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay"}""");
        Send("""{"cmd":"advance","seconds":2}""");
    }

    /// <summary>
    /// Serves every order and collects every tip until a result menu shows; with <paramref name="shortenAfter"/>,
    /// after that many seconds of play the level clock is put at its last seconds.
    /// </summary>
    private void PlayLevel1(double? shortenAfter = null)
    {
        for (int step = 0; step < 600 && !Get("active:Canvas/PopUps/WinMenu").GetBoolean() && !Get("active:Canvas/PopUps/LoseMenu").GetBoolean(); step++)
        {
            if (step * 0.5 == shortenAfter)
                Assert.True(Send("""{"cmd":"set","expr":"field:LevelTimer/LevelTimer.counterTime","value":12}""").GetProperty("ok").GetBoolean());
            if (!Get("static:LevelGenerator.gameActive").GetBoolean() && Active("TipsTutorialHolder/ButtonContinue"))
                Send("""{"cmd":"tap","path":"TipsTutorialHolder/ButtonContinue"}""");
            var order = Get("field:LevelGenerator/LevelGenerator.ingredientsList").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            int next = Get("field:LevelGenerator/LevelGenerator.currentIndexOfIngredient").GetInt32();
            if (Get("static:LevelGenerator.gameActive").GetBoolean() && !Get("field:LevelGenerator/LevelGenerator.mainFoodFoodChecked").GetBoolean() && next < order.Length)
                Send($$"""{"cmd":"tap","path":"IngredientsHolder/#{{order[next] - 1}}/#0"}""");
            for (int t = 0; t < 4; t++)
                if (Active($"Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips/#{t}"))
                    Send($$"""{"cmd":"tap","path":"Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips/#{{t}}"}""");
            Send("""{"cmd":"advance","seconds":0.5}""");
        }
        Send("""{"cmd":"advance","seconds":2}""");
    }

    [Fact]
    public void Serving_every_order_of_level_1_wins_it_and_stores_the_stars()
    {
        Start();
        PlayLevel1();

        Assert.True(Get("active:Canvas/PopUps/WinMenu").GetBoolean());
        Assert.Equal(1, Get("pref:tutorialPassed").GetInt32());
        var record = Get("pref:AllLevels").GetString()!.Split('%')[0].Split('!');
        Assert.InRange(int.Parse(record[0]), 1, 3);
        Assert.Equal("0", record[1]);
        Assert.Equal("-1", record[2]);
        Assert.True(Get("static:GlobalVariables.coins").GetInt32() >= 35);
        Send("""{"cmd":"app","event":"quit"}""");
        Assert.True(_game!.WaitForExit(30_000));
        Assert.Equal(0, _game.ExitCode);
    }

    /// <summary>
    /// The window keeps its last frame and draws again only what changed: from the intro through the
    /// menus, loading, the first orders with their taps, tips and tutorial, the clock's last ten seconds
    /// and the result menu, every kept frame must equal the frame drawn from scratch.
    /// </summary>
    [Fact]
    [Trait("Category", "Window")]
    public void In_a_window_every_kept_frame_equals_a_frame_drawn_whole()
    {
        // The smallest window: a third of the canvas's scale, where the rounding of changed parts to whole
        // pixels is most fragile, and a quarter of the pixels of the default window to draw twice and compare.
        Directory.CreateDirectory(Path.Combine(_dir, "config"));
        File.WriteAllText(Path.Combine(_dir, "config", "config.json"), """{"WindowWidth":640,"WindowHeight":360}""");
        Start(window: true, "--check-redraw");
        PlayLevel1(shortenAfter: 12);
        Assert.True(Get("active:Canvas/PopUps/WinMenu").GetBoolean() || Get("active:Canvas/PopUps/LoseMenu").GetBoolean());
        Send("""{"cmd":"app","event":"quit"}""");
        Assert.True(_game!.WaitForExit(60_000));
        _game.WaitForExit(); // the rest of stderr
        lock (_log)
        {
            Assert.DoesNotContain(_log, l => l.Contains("pixels differ", StringComparison.Ordinal));
            var summary = Assert.Single(_log, l => l.Contains("Redraw check:", StringComparison.Ordinal));
            var frames = int.Parse(System.Text.RegularExpressions.Regex.Match(summary, @"Redraw check: (\d+) frames, 0 differed").Groups[1].Value);
            Assert.True(frames > 1800, summary);
        }
    }

    /// <summary>
    /// While the driver sends nothing, nothing moves: after a few frames the window is presented again without
    /// drawing, and what it then shows must still equal the frame drawn whole.
    /// </summary>
    [Fact]
    [Trait("Category", "Window")]
    public void A_still_window_is_presented_again_without_drawing_and_still_shows_the_whole_frame()
    {
        Start(window: true, "--check-redraw");
        var advance = System.Diagnostics.Stopwatch.StartNew();
        Send("""{"cmd":"advance","seconds":3}""");
        // The window keeps presenting between commands. Wait long enough for a few dozen frames at the pace the
        // game drew those 180 (a loaded machine draws the checked frames slowly), and at least 5 s.
        double frameMs = advance.Elapsed.TotalMilliseconds / 180;
        Thread.Sleep(TimeSpan.FromMilliseconds(Math.Clamp(frameMs * 60, 5000, 120_000)));
        Send("""{"cmd":"app","event":"quit"}""");
        Assert.True(_game!.WaitForExit(60_000));
        _game.WaitForExit();
        lock (_log)
        {
            Assert.DoesNotContain(_log, l => l.Contains("pixels differ", StringComparison.Ordinal));
            var summary = Assert.Single(_log, l => l.Contains("Redraw check:", StringComparison.Ordinal));
            var again = System.Text.RegularExpressions.Regex.Match(summary, @"0 differed from a whole redraw \((\d+) presented again");
            Assert.True(again.Success && int.Parse(again.Groups[1].Value) > 0, summary);
        }
    }

    [Fact]
    public void Serving_nothing_loses_level_1_and_stores_nothing()
    {
        Start();
        var record = Get("pref:AllLevels").GetString();
        Send("""{"cmd":"advance","seconds":62}""");
        Assert.True(Get("active:Canvas/PopUps/LoseMenu").GetBoolean());
        Assert.False(Get("active:Canvas/PopUps/WinMenu").GetBoolean());
        Assert.Equal(record, Get("pref:AllLevels").GetString());
        Assert.Equal(0, Get("pref:tutorialPassed").GetInt32());
        _game!.StandardInput.Close();
        Assert.True(_game.WaitForExit(30_000));
        Assert.Equal(0, _game.ExitCode);
    }
}
