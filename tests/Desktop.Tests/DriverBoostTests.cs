/*
 * Spends a fixed sum down to nothing and checks each purchase in the running game, then in what it
 * leaves on disk. The boosts are bought on the goal pop-up before play starts, the two powers by
 * key during play. The save and the analytics log are read only after the game has exited, when
 * both are complete.
 */
using System.Text.Json;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// Spending coins through the automation driver of the real program, headless: every boost of career level 48
/// on its goal pop-up, then a freeze and extra time in play; the balance the settings file holds after quitting.
/// </summary>
public sealed class DriverBoostTests : DriverProcess
{
    /// <summary>Sends one command that must succeed.</summary>

    private const string Goal = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body";

    [Fact]
    public void Level_48_with_4300_coins_buys_every_boost_a_freeze_and_extra_time_and_the_saved_balance_is_0()
    {
        // The sum is exact: the three boosts take 3300 and leave 1000, which the freeze and the
        // extra time use up. A changed price breaks the balances below.
        StartInCareerLevel(seed: 7, level: 48, coins: 4300);
        Assert.Equal(Shared.CoinFigures.Format(4300), Get($"text:{Goal}/ContentHolder/CoinsHolder/NumberOfCoinsGoal").GetString());

        for (int b = 0; b < 3; b++)
        {
            // Children are addressed by index: #0 of each boost is what gets tapped, and #4 is
            // what must be on once it is bought.
            Do($$"""{"cmd":"tap","path":"PowerslHolder/#{{b}}/#0"}""");
            Do("""{"cmd":"advance","seconds":0.8}""");
            Assert.True(Get($"active:PowerslHolder/#{b}/#4").GetBoolean());
        }
        Assert.Equal(1000, Get("static:GlobalVariables.coins").GetInt32());
        Assert.Equal(Shared.CoinFigures.Format(1000), Get($"text:{Goal}/ContentHolder/CoinsHolder/NumberOfCoinsGoal").GetString());
        Assert.True(Get("static:LevelGenerator.hintsPowerActive").GetBoolean());
        Assert.True(Get("static:LevelGenerator.tipsMasterPowerActive").GetBoolean());
        Assert.True(Get("static:LevelGenerator.happyTimePowerActive").GetBoolean());

        Do($$"""{"cmd":"tap","path":"{{Goal}}/ButtonPlay"}""");
        Do("""{"cmd":"advance","seconds":3}""");
        Do("""{"cmd":"key","key":"z"}""");
        Assert.True(Get("static:LevelGenerator.timeFreezeActive").GetBoolean());
        Assert.Equal("IceArriving", Get("state:IceHolderBg").GetString());
        // Outlasts the freeze, so the clock read next belongs to normal play.
        Do("""{"cmd":"advance","seconds":5.5}""");
        Assert.False(Get("static:LevelGenerator.timeFreezeActive").GetBoolean());
        float before = Get("field:LevelTimer/LevelTimer.counterTime").GetSingle();
        Do("""{"cmd":"key","key":"x"}""");
        // Ten seconds are added but the clock stops at 60: 45 would become 55, while 57 would
        // become 60. No time is advanced between the two readings, so the match can be exact.
        Assert.Equal(Math.Min(before + 10, 60), Get("field:LevelTimer/LevelTimer.counterTime").GetSingle());
        Assert.Equal(0, Get("static:GlobalVariables.coins").GetInt32());
        Assert.Equal("0", Get("text:CoinsText").GetString());

        Do("""{"cmd":"app","event":"quit"}""");
        _game!.StandardInput.Close();
        Assert.True(_game.WaitForExit(30_000));
        Assert.Equal(0, _game.ExitCode);

        // The default of -1 tells a balance saved as 0 from one that was never saved.
        using (var saved = Save.SavedGame.Open(_dir)) Assert.Equal(0, saved.Settings.GetInt("coins", -1));
        var events = File.ReadAllLines(Path.Combine(_dir, "logs", "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement).Select(e => e.GetProperty("event").GetString() + " " + e.GetProperty("argument").GetString());
        // The whole list is compared, so a missing, repeated or reordered event fails as well.
        Assert.Equal(["FlurryLevelStartBoostUsed HintPower", "FlurryLevelStartBoostUsed TipMasterPower", "FlurryLevelStartBoostUsed HappyTimePower",
            "FlurryInGamePowerUsed TimeFreeze", "FlurryInGamePowerUsed AddTime"], events);
    }
}
