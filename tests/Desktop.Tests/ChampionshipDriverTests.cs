/*
 * Drives the game as a child process by writing one JSON command per line to its input and reading
 * one JSON line back for each. Send carries that exchange and fails the test on any answer that is
 * not ok, while Get, Tap and Advance are built on it. Launch and Quit must alternate, and all
 * launches share _dir, which is how saved coins and the lock carry over. Animations and timers get
 * their time through Advance, so taps that open a screen are followed by one.
 */
using System.Diagnostics;
using System.Text.Json;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// A championship played through the automation driver of the real program, headless: a burger built and
/// submitted, the judges, the leaderboard, home, the locked championship in the world chooser; then the
/// game quit and launched again two hours later on the same saves, when the championship is open again.
/// </summary>
public sealed class ChampionshipDriverTests : IDisposable
{
    /// <summary>
    /// Both paths serve as prefixes, to which the test adds child names when it taps, reads text or
    /// asks whether an object is active.
    /// </summary>
    private const string Entry = "Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/ModeHolder/DeselectedHolder/ChefDeselected";
    private const string Board = "Canvas/PopUps/ChefChampionshipMenu/AnimationHolder/ChampionshipLeaderBoard";

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-champ-" + Guid.NewGuid().ToString("N"));
    private Process? _game;

    public void Dispose()
    {
        // After a failed assertion the game may still be running; it is killed, with its child
        // processes, before its data folder is deleted. After Quit the field is null and the
        // folder alone remains to be removed.
        if (_game is { HasExited: false }) _game.Kill(true);
        _game?.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private void Launch()
    {
        _game = Process.Start(GameLauncher.StartInfo(null, ["--driver", "--mute", "--seed", "11", "--data-dir", _dir]))!;
        // The error output is read and dropped, because a full pipe that nobody reads would block
        // the game.
        _game.ErrorDataReceived += (_, _) => { };
        _game.BeginErrorReadLine();
    }

    private JsonElement Send(string json)
    {
        _game!.StandardInput.WriteLine(json);
        // Blocks until the game answers; null means its output has closed, so a crash surfaces
        // here as an exception.
        var line = _game.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the game ended");
        // The clone does not depend on the parsed document and can be returned to the caller.
        var answer = JsonDocument.Parse(line).RootElement.Clone();
        Assert.True(answer.GetProperty("ok").GetBoolean(), json + " -> " + line);
        return answer;
    }

    private JsonElement Get(string expr) => Send($$"""{"cmd":"get","expr":"{{expr}}"}""").GetProperty("value");
    private void Tap(string path) => Send($$"""{"cmd":"tap","path":"{{path}}"}""");
    /// <summary>
    /// The invariant culture keeps 2.5 from being written as 2,5 on some systems, which would break
    /// the JSON.
    /// </summary>
    private void Advance(double seconds) => Send($$"""{"cmd":"advance","seconds":{{seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}""");

    private void Quit()
    {
        // End of input is the signal to stop, and the game must then exit with code 0 within 30
        // seconds of real time.
        _game!.StandardInput.Close();
        Assert.True(_game.WaitForExit(30_000));
        Assert.Equal(0, _game.ExitCode);
        _game.Dispose();
        _game = null;
    }

    /// <summary>The main menu's play opens the world chooser once the tutorial is passed.</summary>
    private void OpenWorldChooser()
    {
        // Needed on each launch path before play is tapped, since the test never plays the
        // tutorial itself.
        Send("""{"cmd":"set","expr":"static:GlobalVariables.tutorialPassed","value":true}""");
        Tap("Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay");
        Advance(2);
        Assert.True(Get("active:Canvas/Menus/WorldChooserMenu").GetBoolean());
    }

    [Fact]
    public void A_championship_pays_locks_the_mode_for_two_hours_of_real_time_and_opens_it_again()
    {
        Launch();
        Advance(8);
        // The world chooser's championship entry, then its play button.
        OpenWorldChooser();
        Assert.True(Get("interactable:" + Entry).GetBoolean());
        Tap(Entry);
        Assert.Equal(0, Get("static:GlobalVariables.GameplayMode").GetInt32());
        Tap("Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/ButtonPlay");
        Advance(5);
        Assert.Equal("GamePlay", Get("scene").GetString());
        Send("""{"cmd":"key","key":"escape"}""");
        Advance(2.5);
        Assert.True(Get("static:LevelGenerator.gameActive").GetBoolean());

        // Ingredients count from 1 and the holder's children from 0, so ingredient 8 is tapped at
        // #7.
        foreach (int ingredient in new[] { 1, 5, 8, 2 }) Tap($"IngredientsHolder/#{ingredient - 1}/#0");
        Tap("SideFoodsHolder/#1/#0");
        Tap("ChampionshipHolder/SubmitHolder/ButtonSubmit");
        // The prize may be any of three amounts, so it is kept here and later compared with the
        // result text and the saved coins.
        int coins = Get("static:GlobalVariables.coins").GetInt32();
        Assert.Contains(coins, new[] { 500, 100, 50 });
        // The lock is stored in seconds: 2 * 60 * 60 = 7200.
        Assert.Equal(7200f, Get("pref:ChefTimer").GetSingle());
        Assert.Equal(1, Get("pref:ChefPlayed").GetInt32());

        // With a video to offer the judges wait until the offer is declined.
        const string offer = "Canvas/PopUps/ChefChampionshipMenu/AnimationHolder/WatchVideoHolder";
        // Both courses are accepted: with an offer the judges must not be waiting yet, and after
        // it is declined, or without one, they must be.
        if (Get("active:" + offer).GetBoolean())
        {
            Assert.False(Get("active:Canvas/PopUps/ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder").GetBoolean());
            Tap(offer + "/ButtonNoThanks");
        }
        Assert.True(Get("active:Canvas/PopUps/ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder").GetBoolean());
        Advance(1);
        Assert.Equal("WaitingForJudgesArriving", Get("state:Canvas/PopUps/ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder").GetString());
        Advance(6);
        Assert.Equal(4, Get("static:MenuManager.popupType").GetInt32());
        Assert.Contains("YOU", new[] { "Name1", "Name2", "Name3" }.Select(n => Get("text:" + n).GetString()));
        Assert.Equal("+" + coins, Get("text:" + Board + "/ResultHolder/CoinsWonHolder/CoinsWonText").GetString());

        Tap(Board + "/ButtonsHolder/ButtonHome");
        Advance(5);
        Assert.Equal("MainScene", Get("scene").GetString());
        OpenWorldChooser();
        Assert.False(Get("interactable:" + Entry).GetBoolean());
        Assert.True(Get("active:" + Entry + "/ChefBlue/Available").GetBoolean());
        string shown = Get("text:" + Entry + "/ChefBlue/Available/TimerText").GetString()!;
        // The pattern accepts 01:50:00 to 01:59:59, so the countdown must have begun but up to ten
        // minutes may have gone since the burger was submitted.
        Assert.Matches(@"^01:5\d:\d\d$", shown);
        Advance(2);
        Assert.NotEqual(shown, Get("text:" + Entry + "/ChefBlue/Available/TimerText").GetString());
        Quit();

        // Launched again at once: the lock survived the quit.
        Launch();
        Advance(8);
        OpenWorldChooser();
        Assert.False(Get("interactable:" + Entry).GetBoolean());
        Assert.Matches(@"^01:5\d:\d\d$", Get("text:" + Entry + "/ChefBlue/Available/TimerText").GetString()!);
        Quit();

        // Two hours of real time later it is open again.
        Launch();
        // Moves the game's clock forward instead of waiting. The lock began before this launch, so
        // a further 7200 seconds takes it past its end.
        Send("""{"cmd":"clock","advance":7200}""");
        Advance(8);
        // The prize was paid once and survived two restarts; ChefPlayed likewise stays at 1 when
        // the mode opens again.
        Assert.Equal(coins, Get("pref:coins").GetInt32());
        OpenWorldChooser();
        Assert.True(Get("interactable:" + Entry).GetBoolean());
        Assert.False(Get("active:" + Entry + "/ChefBlue/Available").GetBoolean());
        Assert.Equal(1, Get("pref:ChefPlayed").GetInt32());
        Quit();
    }
}
