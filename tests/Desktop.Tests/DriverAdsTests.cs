/*
 * Drives one game process through the extra-time video and then a paid add-time, reading clock,
 * coins and flags back after the steps. StartInCareerLevel leaves the goal pop-up open, and the
 * video has to be watched there before ButtonPlay starts the level.
 */
using System.Text.Json;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// The extra-time video of a career level through the automation driver of the real program, headless, on the
/// in-process ad networks; then an add-time bought above the level's start that must not lower the clock.
/// </summary>
public sealed class DriverAdsTests : DriverProcess
{
    private const string Goal = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body";

    [Fact]
    public void A_career_level_s_extra_time_video_gives_75_s_and_an_add_time_bought_at_70_s_keeps_75()
    {
        StartInCareerLevel(seed: 5, level: 25, coins: 1000);

        Assert.True(Get($"active:{Goal}/WatchVideoHolder").GetBoolean());
        Do($$"""{"cmd":"tap","path":"{{Goal}}/WatchVideoHolder/ButtonWatchVideo"}""");
        Assert.Equal("video", Do("""{"cmd":"ads"}""").GetProperty("showing").GetString());
        Do("""{"cmd":"advance","seconds":1}""");
        Do("""{"cmd":"ads","video":"finish"}""");
        Assert.Equal(75f, Get("field:LevelTimer/LevelTimer.counterTime").GetSingle());
        Assert.Equal("01:15", Get("text:TimerText").GetString());
        Assert.False(Get($"active:{Goal}/WatchVideoHolder").GetBoolean());
        Assert.True(Get("static:LevelGenerator.timeVideoWatched").GetBoolean());

        Do($$"""{"cmd":"tap","path":"{{Goal}}/ButtonPlay"}""");
        Do("""{"cmd":"advance","seconds":3}""");
        Assert.True(Get("static:LevelGenerator.gameActive").GetBoolean());
        // The range lets up to 4 seconds run off the 75 during the three-second advance.
        Assert.InRange(Get("field:LevelTimer/LevelTimer.counterTime").GetSingle(), 71f, 75f);
        // Puts the clock at a known value, so that the purchase has one exact result.
        Do("""{"cmd":"set","expr":"field:LevelTimer/LevelTimer.counterTime","value":70}""");
        Do("""{"cmd":"key","key":"x"}""");
        // Adding a plain ten seconds would give 80, and the ceiling of 60 seen in the boost test
        // would cut the clock to 60; 75 is expected instead.
        Assert.Equal(75f, Get("field:LevelTimer/LevelTimer.counterTime").GetSingle());
        // One add-time was bought, so 1000 - 500 leaves 500.
        Assert.Equal(500, Get("static:GlobalVariables.coins").GetInt32());
        var log = Do("""{"cmd":"get","expr":"log"}""").GetProperty("value").EnumerateArray().Select(l => l.GetString()).ToList();
        Assert.Contains("Video completed - Offer a reward to the player", log);
        Do("""{"cmd":"app","event":"quit"}""");
    }
}
