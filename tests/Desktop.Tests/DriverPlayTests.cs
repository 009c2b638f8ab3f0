using System.Diagnostics;
using System.Text.Json;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// Level 1 played through the automation driver of the real program, headless, as a script or a
/// tester would: read the order, tap the buttons, collect the tips, and look at the result.
/// </summary>
public sealed class DriverPlayTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-play-" + Guid.NewGuid().ToString("N"));
    private Process? _game;

    public void Dispose()
    {
        if (_game is { HasExited: false }) _game.Kill(true);
        _game?.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private JsonElement Send(string json)
    {
        _game!.StandardInput.WriteLine(json);
        var line = _game.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the game ended");
        return JsonDocument.Parse(line).RootElement.Clone();
    }

    private JsonElement Get(string expr) => Send($$"""{"cmd":"get","expr":"{{expr}}"}""").GetProperty("value");

    /// <summary>Whether the node exists and is on (a tip slot may have no coin yet).</summary>
    private bool Active(string path) =>
        Send($$"""{"cmd":"get","expr":"active:{{path}}"}""") is var a && a.GetProperty("ok").GetBoolean() && a.GetProperty("value").GetBoolean();

    private void Start()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "PattyRush.dll"), "--headless", "--driver", "--seed", "11", "--data-dir", _dir }) start.ArgumentList.Add(a);
        _game = Process.Start(start)!;
        _game.ErrorDataReceived += (_, _) => { };
        _game.BeginErrorReadLine();
        Send("""{"cmd":"advance","seconds":8}""");
        Assert.True(Send("""{"cmd":"tap","path":"Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay"}""").GetProperty("ok").GetBoolean());
        Send("""{"cmd":"advance","seconds":5}""");
        Assert.Equal("GamePlay", Get("scene").GetString());
        Assert.True(Get("active:Canvas/PopUps/PopUpGoal").GetBoolean());
        Send("""{"cmd":"tap","path":"Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay"}""");
        Send("""{"cmd":"advance","seconds":2}""");
    }

    [Fact]
    public void Serving_every_order_of_level_1_wins_it_and_stores_the_stars()
    {
        Start();
        for (int step = 0; step < 600 && !Get("active:Canvas/PopUps/WinMenu").GetBoolean() && !Get("active:Canvas/PopUps/LoseMenu").GetBoolean(); step++)
        {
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
