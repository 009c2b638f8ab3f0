/*
 * Checks the driver that plays the game through JSON commands, one text in and one text out. Each
 * test opens a DriverSession, usually advances eight seconds to reach the main menu, and then
 * reads or changes the game by expressions such as "static:", "pref:", "field:" and "active:". A
 * command that fails answers with "ok" false and a reason, and the session stays usable. Saved
 * values live in the session's store, which can be handed to a second session to imitate a
 * restart.
 */
namespace PattyRush.Game.Tests.Driver;

[Collection(GameStaticsCollection.Name)]
public class AutomationDriverTests
{
    [Fact]
    public void A_launch_reaches_the_main_menu_within_eight_seconds_and_counts_launches()
    {
        var first = new DriverSession();
        Assert.Equal("""{"ok":true,"value":"Intro"}""", first.Send("""{"cmd":"get","expr":"scene"}"""));
        Assert.Contains("\"scene\":\"MainScene\"", first.Send("""{"cmd":"advance","seconds":8}"""));
        Assert.Equal("""{"ok":true,"value":1}""", first.Send("""{"cmd":"get","expr":"pref:appStartedNumber"}"""));
        Assert.Equal("""{"ok":true}""", first.Send("""{"cmd":"app","event":"quit"}"""));
        Assert.True(first.Driver.QuitRequested);

        // The new session gets the first one's store, so it stands for a second launch on the same
        // device and the count goes on from 1 to 2.
        var second = new DriverSession(first.Store);
        second.Send("""{"cmd":"advance","seconds":8}""");
        Assert.Equal("""{"ok":true,"value":2}""", second.Send("""{"cmd":"get","expr":"pref:appStartedNumber"}"""));
    }

    /// <summary>
    /// The cases run from text that is no JSON, through missing or unknown parts, to well-formed
    /// commands whose target does not fit: a node that does not exist, one that is no button, one
    /// that is inactive. Quotes in the expected reasons are escaped because the raw answer is
    /// searched.
    /// </summary>
    [Theory]
    [InlineData("not json", "bad JSON")]
    [InlineData("""{"nocmd":1}""", "a string \\\"cmd\\\"")]
    [InlineData("""{"cmd":"dance"}""", "unknown command \\\"dance\\\"")]
    [InlineData("""{"cmd":"advance"}""", "\\\"seconds\\\" (a number) is missing")]
    [InlineData("""{"cmd":"tap","path":"Canvas/Nowhere"}""", "no node 'Canvas/Nowhere'")]
    [InlineData("""{"cmd":"tap","path":"Canvas/Menus/MainMenu/AnimationHolder/Logo"}""", "is not a button")]
    [InlineData("""{"cmd":"tap","path":"Canvas/PopUps/LoadingMenu"}""", "is inactive")]
    [InlineData("""{"cmd":"get","expr":"static:Nobody.here"}""", "no game class Nobody")]
    [InlineData("""{"cmd":"get","expr":"riddle"}""", "unknown expression")]
    [InlineData("""{"cmd":"key","key":"hyper"}""", "unknown key")]
    [InlineData("""{"cmd":"set","expr":"text:Canvas","value":1}""", "can't be set")]
    public void Bad_commands_answer_with_the_reason_and_the_driver_goes_on(string command, string reason)
    {
        var s = new DriverSession();
        // The node cases name objects of the main menu, so that scene has to be loaded first.
        // Otherwise they would fail for the wrong reason.
        s.Send("""{"cmd":"advance","seconds":8}""");
        var answer = s.Send(command);
        Assert.StartsWith("""{"ok":false,"error":""", answer);
        Assert.Contains(reason, answer);
        // A further command must still be answered, and with the same scene: the bad one has
        // neither ended the session nor moved the game.
        Assert.Contains("MainScene", s.Send("""{"cmd":"get","expr":"scene"}"""));
    }

    /// <summary>
    /// These fields take numbers with a fixed set of meanings, so the driver checks a value before
    /// storing it. The first number of a case lies just outside its set, such as 3 for a world
    /// where 0 to 2 exist, and the second lies inside.
    /// </summary>
    [Theory]
    [InlineData("GameplayMode", 7, 2, "GameMode is one of 0 Championship, 1 Career, 2 TimeAttack")]
    [InlineData("GameplayMode", -1, 0, "GameMode is one of")]
    [InlineData("numberOfWorldSelected", 3, 0, "WorldChoice is one of 0 Third, 1 First, 2 Second")]
    [InlineData("SceneToLoad", 4, 3, "SceneTarget is one of 0 Menus, 1 Career, 2 TimeAttack, 3 Championship")]
    public void A_mode_world_or_scene_number_outside_its_set_is_refused_and_the_value_kept(string field, int outside, int inside, string reason)
    {
        var s = new DriverSession();
        s.Send("""{"cmd":"advance","seconds":8}""");
        // The whole answer is kept as text and compared after the refusal, so the test need not
        // know the starting value. With two dollar signs, double braces insert a value and single
        // ones stay JSON.
        string before = s.Send($$"""{"cmd":"get","expr":"static:GlobalVariables.{{field}}"}""");

        var refused = s.Send($$"""{"cmd":"set","expr":"static:GlobalVariables.{{field}}","value":{{outside}}}""");

        Assert.StartsWith("""{"ok":false,"error":""", refused);
        Assert.Contains(reason, refused);
        Assert.Equal(before, s.Send($$"""{"cmd":"get","expr":"static:GlobalVariables.{{field}}"}"""));
        // The same field takes a value from its set, so the refusal above was about the number and
        // not about the field.
        Assert.Equal("""{"ok":true}""", s.Send($$"""{"cmd":"set","expr":"static:GlobalVariables.{{field}}","value":{{inside}}}"""));
        Assert.Equal($$"""{"ok":true,"value":{{inside}}}""", s.Send($$"""{"cmd":"get","expr":"static:GlobalVariables.{{field}}"}"""));
    }

    [Fact]
    public void Values_can_be_read_and_set_through_statics_fields_prefs_and_child_indexes()
    {
        var s = new DriverSession();
        s.Send("""{"cmd":"advance","seconds":8}""");
        Assert.Equal("""{"ok":true}""", s.Send("""{"cmd":"set","expr":"static:GlobalVariables.coins","value":1250}"""));
        Assert.Equal("""{"ok":true,"value":1250}""", s.Send("""{"cmd":"get","expr":"static:GlobalVariables.coins"}"""));

        // The count is taken first because the launch may already have written to the store. Three
        // sets must add exactly three flushes, one for each, so that a value set by the driver is
        // saved at once.
        int flushes = s.Store.FlushCount;
        // The JSON value decides the type stored: 7 becomes an int, 7.5 a float and a quoted text
        // a string. Each is read back below with the getter of its type.
        s.Send("""{"cmd":"set","expr":"pref:anInt","value":7}""");
        s.Send("""{"cmd":"set","expr":"pref:aFloat","value":7.5}""");
        s.Send("""{"cmd":"set","expr":"pref:aText","value":"seven"}""");
        Assert.Equal(7, s.Store.GetInt("anInt"));
        Assert.Equal(7.5f, s.Store.GetFloat("aFloat"));
        Assert.Equal("seven", s.Store.GetString("aText"));
        Assert.Equal(flushes + 3, s.Store.FlushCount);
        // A pref that was never set is no error: the answer is "ok" with null.
        Assert.Equal("""{"ok":true,"value":null}""", s.Send("""{"cmd":"get","expr":"pref:missing"}"""));

        // A field that holds a component is answered as its node path followed by the component
        // name, which is shortened here before comparing.
        Assert.Equal("""{"ok":true,"value":"MainMenu"}""", s.Send("""{"cmd":"get","expr":"field:Canvas/MenuManager.currentMenu"}""").Replace("Canvas/Menus/MainMenu/Menu", "MainMenu"));
        Assert.Equal("""{"ok":true,"value":true}""", s.Send("""{"cmd":"get","expr":"active:Canvas/#1/#0"}""")); // Menus/MainMenu
        // The clock answers under "now", renamed here to match the other checks. Only the day is
        // compared, since the answer goes on with the time.
        Assert.Contains("\"value\":\"2026-03-14", s.Send("""{"cmd":"clock","advance":3600}""").Replace("now", "value"));
    }
}
