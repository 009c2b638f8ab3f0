using System.Diagnostics;
using System.Text.Json;

namespace PattyRush.Desktop.Tests;

/// <summary>The real program run with the automation driver in a data folder of its own, removed afterwards.</summary>
public abstract class DriverProcess : IDisposable
{
    protected readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-driver-" + Guid.NewGuid().ToString("N"));
    protected Process? _game;

    public void Dispose()
    {
        if (_game is { HasExited: false }) _game.Kill(true);
        _game?.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Sends one command and returns the driver's answer.</summary>
    protected JsonElement Send(string json)
    {
        _game!.StandardInput.WriteLine(json);
        var line = _game.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the game ended");
        return JsonDocument.Parse(line).RootElement.Clone();
    }

    protected JsonElement Get(string expr) => Send($$"""{"cmd":"get","expr":"{{expr}}"}""").GetProperty("value");

    /// <summary>Sends one command that must succeed.</summary>
    protected JsonElement Do(string json)
    {
        var answer = Send(json);
        Assert.True(answer.GetProperty("ok").GetBoolean(), json + " -> " + answer);
        return answer;
    }

    /// <summary>Launches the game headless in this test's data folder and runs it to the main menu (8 s).</summary>
    protected void Launch(int seed = 5)
    {
        _game = Process.Start(GameLauncher.StartInfo(null, ["--driver", "--mute", "--seed", seed.ToString(), "--data-dir", _dir]))!;
        _game.ErrorDataReceived += (_, _) => { };
        _game.BeginErrorReadLine();
        Do("""{"cmd":"advance","seconds":8}""");
    }

    /// <summary>Quits the game through its quit sequence and checks it ended cleanly.</summary>
    protected void Quit()
    {
        Do("""{"cmd":"app","event":"quit"}""");
        Assert.True(_game!.WaitForExit(30_000));
        Assert.Equal(0, _game.ExitCode);
        _game.Dispose();
        _game = null;
    }

    /// <summary>
    /// Launches the game headless with <paramref name="seed"/>, plays into the first level, and restarts from it
    /// into career level <paramref name="level"/> with <paramref name="coins"/> coins, past its unlock pop-up:
    /// the goal pop-up is open. <paramref name="inMainMenu"/> runs first, on the main menu of the launch.
    /// </summary>
    protected void StartInCareerLevel(int seed, int level, int coins, Action? inMainMenu = null)
    {
        _game = Process.Start(GameLauncher.StartInfo(null, ["--driver", "--mute", "--seed", seed.ToString(), "--data-dir", _dir]))!;
        _game.ErrorDataReceived += (_, _) => { };
        _game.BeginErrorReadLine();
        Do("""{"cmd":"advance","seconds":8}""");
        inMainMenu?.Invoke();
        Do("""{"cmd":"tap","path":"Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay"}""");
        Do("""{"cmd":"advance","seconds":5}""");
        Do($$"""{"cmd":"set","expr":"pref:coins","value":{{coins}}}""");
        Do($$"""{"cmd":"set","expr":"static:GlobalVariables.coins","value":{{coins}}}""");
        Do($$"""{"cmd":"set","expr":"static:GlobalVariables.currentLevel","value":{{level}}}""");
        Do("""{"cmd":"call","node":"LevelGenerator","component":"LevelGenerator","method":"StartLoadingSceneFromGameplay","args":["restart"]}""");
        Do("""{"cmd":"advance","seconds":6}""");
        if (Get("active:Canvas/PopUps/PopUpUnlocked").GetBoolean())
        {
            Do("""{"cmd":"tap","path":"Canvas/PopUps/PopUpUnlocked/AnimationHolder/Body/ButtonContinue"}""");
            Do("""{"cmd":"advance","seconds":1.5}""");
        }
    }
}
