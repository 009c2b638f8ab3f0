/*
 * Drives the game with JSON commands and reads its fields, texts and active flags back, to check
 * what a finished video pays and when one is offered. Do is for commands that must succeed, while
 * Send returns the answer as it is, for a refusal the test expects. Game time is moved by advance
 * commands, so the steps between a tap and its check decide what the check sees. The career test
 * spends one video on the clock; the menu test repeats videos until the hourly limit closes the
 * offer, then moves the clock on.
 */
using System.Diagnostics;
using System.Text.Json;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// The adverts through the automation driver of the real program, headless, on the in-process ad networks: the
/// extra-time video of a career level, then an add-time bought above the level's start that must not lower the
/// clock; and the main menu's videos paced at five an hour.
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
        // The offer goes away once used, so the extra time cannot be taken twice from this pop-up.
        Assert.False(Get($"active:{Goal}/WatchVideoHolder").GetBoolean());
        Assert.True(Get("static:LevelGenerator.timeVideoWatched").GetBoolean());

        Do($$"""{"cmd":"tap","path":"{{Goal}}/ButtonPlay"}""");
        Do("""{"cmd":"advance","seconds":3}""");
        Assert.True(Get("static:LevelGenerator.gameActive").GetBoolean());
        // Three seconds off 75 leave 72; the range gives one second below that and also accepts a
        // clock that has not begun to fall.
        Assert.InRange(Get("field:LevelTimer/LevelTimer.counterTime").GetSingle(), 71f, 75f);
        // A known value makes the next result exact: 70 plus the usual 10 would be 80, but the
        // clock has to stop at 75.
        Do("""{"cmd":"set","expr":"field:LevelTimer/LevelTimer.counterTime","value":70}""");
        Do("""{"cmd":"key","key":"x"}""");
        Assert.Equal(75f, Get("field:LevelTimer/LevelTimer.counterTime").GetSingle());
        // The add-time cost 500 of the 1000 coins given at the start.
        Assert.Equal(500, Get("static:GlobalVariables.coins").GetInt32());
        var log = Do("""{"cmd":"get","expr":"log"}""").GetProperty("value").EnumerateArray().Select(l => l.GetString()).ToList();
        Assert.Contains("Video completed - Offer a reward to the player", log);
        Do("""{"cmd":"app","event":"quit"}""");
    }

    [Fact]
    public void Five_main_menu_videos_in_a_row_pay_500_then_the_sixth_is_not_offered_until_an_hour_later()
    {
        const string video = "Canvas/Menus/MainMenu/AnimationHolder/ButtonVideo";
        _game = Process.Start(GameLauncher.StartInfo(null, ["--driver", "--mute", "--seed", "3", "--data-dir", _dir]))!;
        // The lines are dropped, but they must still be read: a redirected error pipe that nobody
        // empties can fill up and stall the game.
        _game.ErrorDataReceived += (_, _) => { };
        _game.BeginErrorReadLine();
        Do("""{"cmd":"advance","seconds":8}""");
        Do("""{"cmd":"ads","set":{"primary":"ready","second":"ready"}}""");
        // An interstitial may already be up after the start; it is closed first so that "showing"
        // can become "video" in the loop.
        if (Do("""{"cmd":"ads"}""").GetProperty("showing").GetString() == "interstitial") Do("""{"cmd":"ads","interstitial":"close"}""");
        Do("""{"cmd":"advance","seconds":1}""");
        // The payments are checked against this balance, so the test does not depend on what a new
        // game starts with.
        int before = Get("static:GlobalVariables.coins").GetInt32();

        for (int i = 0; i < 5; i++)
        {
            Assert.True(Get($"active:{video}").GetBoolean(), $"video {i + 1} is offered");
            // Asked before each of the five videos, so the cap may not close early, not even ahead
            // of the fifth.
            Assert.False(Do("""{"cmd":"ads"}""").GetProperty("capped").GetBoolean());
            Do($$"""{"cmd":"tap","path":"{{video}}"}""");
            Assert.Equal("video", Do("""{"cmd":"ads"}""").GetProperty("showing").GetString());
            Do("""{"cmd":"ads","video":"finish"}""");
            Do("""{"cmd":"advance","seconds":1.5}""");
        }
        Assert.Equal(before + 500, Get("static:GlobalVariables.coins").GetInt32());
        Assert.False(Get($"active:{video}").GetBoolean());
        var status = Do("""{"cmd":"ads"}""");
        Assert.True(status.GetProperty("capped").GetBoolean());
        // The primary network still has a video ready, so the button is off because of the cap and
        // not for want of an advert.
        Assert.True(status.GetProperty("primary").GetProperty("video").GetBoolean());
        // The time carries no zone and is compared with the local clock, so it must be local time
        // too; about an hour is expected, with five minutes of slack below and one above.
        var opens = DateTime.ParseExact(status.GetProperty("opensAt").GetString()!, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange((opens - DateTime.Now).TotalMinutes, 55, 61);
        Assert.False(Send($$"""{"cmd":"tap","path":"{{video}}"}""").GetProperty("ok").GetBoolean());

        // Moves the clock by 3600 s without playing them; the short advance after it lets the menu
        // bring the button back.
        Do("""{"cmd":"clock","advance":3600}""");
        Do("""{"cmd":"advance","seconds":0.5}""");
        Assert.True(Get($"active:{video}").GetBoolean());
        Assert.False(Do("""{"cmd":"ads"}""").GetProperty("capped").GetBoolean());
        Do($$"""{"cmd":"tap","path":"{{video}}"}""");
        Do("""{"cmd":"ads","video":"finish"}""");
        Do("""{"cmd":"advance","seconds":1.5}""");
        // The sixth video pays 100 like the others: 5 x 100 before the cap, then 600 in all.
        Assert.Equal(before + 600, Get("static:GlobalVariables.coins").GetInt32());
        Do("""{"cmd":"app","event":"quit"}""");
    }
}
