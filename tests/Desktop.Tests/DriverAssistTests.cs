/*
 * Follows the assist switch from the settings pop-up to a career level and on to the config file.
 * The switch is set in the main menu, before the level starts, and the same steps run with it on
 * and off so that the two sets of figures can be compared. The file is read only after the game
 * has been told to quit and waited for.
 */
namespace PattyRush.Desktop.Tests;

/// <summary>The assist mode through the automation driver of the real program, headless: switched in the settings, felt in a career level.</summary>
public sealed class DriverAssistTests : DriverProcess
{
    /// <summary>
    /// Assist makes both times half as long again: 60 becomes 90 and 12 becomes 18.
    /// </summary>
    [Theory]
    [InlineData(true, 90, 18)]
    [InlineData(false, 60, 12)]
    public void A_career_level_s_clock_and_first_customer_follow_the_settings_assist_switch(bool assist, float clock, float patience)
    {
        StartInCareerLevel(seed: 4, level: 12, coins: 0, inMainMenu: () =>
        {
            Do("""{"cmd":"key","key":"o"}""");
            Do("""{"cmd":"advance","seconds":1}""");
            // Without assist nothing is tapped, so the check below also proves that the switch
            // starts as OFF.
            if (assist) Do("""{"cmd":"tap","path":"Canvas/PopUps/PopUpSettings/AnimationHolder/Body/AssistHolder/ButtonAssist"}""");
            Assert.Equal(assist ? "ON" : "OFF", Get("text:Canvas/PopUps/PopUpSettings/AnimationHolder/Body/AssistHolder/ButtonAssist/Text").GetString());
            Do("""{"cmd":"key","key":"escape"}""");
            Do("""{"cmd":"advance","seconds":1}""");
        });

        Assert.Equal(clock, Get("field:LevelTimer/LevelTimer.counterTime").GetSingle());
        Assert.Equal(assist, Get("static:LevelGenerator.assistActive").GetBoolean());
        Do("""{"cmd":"tap","path":"Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay"}""");
        // Long enough for the first customer to be there, yet short enough that neither countdown
        // has begun. The next 2 s therefore come off both in full: 18 to 16 and 90 to 88 with
        // assist.
        Do("""{"cmd":"advance","seconds":1.6}""");
        Assert.Equal(patience, Get("field:CustomerTimerBar/CustomerTimer.counterTimeStart").GetSingle());
        Assert.Equal(patience, Get("field:CustomerTimerBar/CustomerTimer.counterTime").GetSingle());
        Do("""{"cmd":"advance","seconds":2}""");
        Assert.Equal(patience - 2, Get("field:CustomerTimerBar/CustomerTimer.counterTime").GetSingle());
        Assert.Equal(clock - 2, Get("field:LevelTimer/LevelTimer.counterTime").GetSingle());
        // The switch was kept for the next launch.
        Do("""{"cmd":"app","event":"quit"}""");
        _game!.WaitForExit(10_000);
        var config = Path.Combine(_dir, "config", "config.json");
        // A missing file counts as assist off, so the case without assist passes whether or not a
        // config was written.
        Assert.Equal(assist, File.Exists(config) && File.ReadAllText(config).Contains("\"Assist\": true"));
    }
}
