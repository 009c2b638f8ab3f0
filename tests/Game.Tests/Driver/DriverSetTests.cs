/*
 * Checks writes to static fields through the driver's set command by reading each field back with
 * get. Two theories start on the main menu: one expects refused values to leave the field and the
 * game as they were, the other expects accepted values to come back as integers. The last test
 * goes into the kitchen first, because a coin change there must also reach the store and the
 * header text, and because the values popupType accepts depend on the scene.
 */
using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Driver;

/// <summary>
/// The driver's set of the game's class-level fields: the coin balance goes through the coin writer, fields
/// of named values take only those values, and nothing that must hold a value is set to null.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class DriverSetTests
{
    /// <summary>
    /// Checks the scene before handing the session over, so a launch stuck in the intro fails here
    /// and not later as a puzzling refusal text; popupType is judged against the scene that is
    /// active.
    /// </summary>
    private static DriverSession OnTheMainMenu()
    {
        var s = new DriverSession();
        s.Send("""{"cmd":"advance","seconds":8}""");
        Assert.Contains("MainScene", s.Send("""{"cmd":"get","expr":"scene"}"""));
        return s;
    }

    /// <summary>
    /// The value goes into the JSON without quotes, so 7 is sent as a number and null as a JSON
    /// null; a text value would have to bring its own quotes. With the doubled dollar sign, double
    /// braces mark the holes and single braces stay JSON.
    /// </summary>
    private static string Set(DriverSession s, string field, string value) =>
        s.Send($$"""{"cmd":"set","expr":"static:{{field}}","value":{{value}}}""");

    private static string Get(DriverSession s, string field) => s.Send($$"""{"cmd":"get","expr":"static:{{field}}"}""");

    /// <summary>
    /// Each row checks one fragment of the error, so popupType 99 appears twice: once for the list
    /// of allowed values and once for the scene name and the refused number.
    /// </summary>
    [Theory]
    [InlineData("GlobalVariables.GameplayMode", "7", "7 is refused: GameMode is one of 0 Championship, 1 Career, 2 TimeAttack")]
    [InlineData("GlobalVariables.numberOfWorldSelected", "3", "3 is refused")]
    [InlineData("GlobalVariables.SceneToLoad", "4", "4 is refused")]
    [InlineData("MenuManager.popupType", "99", "MenuManager.popupType takes 0 (Ignored), 1 (Home), 2 (Shop)")]
    [InlineData("MenuManager.popupType", "99", "in the scene MainScene; not 99")]
    [InlineData("MenuManager.popupType", "19", "not 19")]
    [InlineData("GlobalVariables.GameplayMode", "null", "GameplayMode can't be set to null")]
    [InlineData("Services.Settings", "null", "Settings can't be set to null")]
    [InlineData("Services.Clock", "null", "Clock can't be set to null")]
    public void A_value_outside_the_fields_set_is_refused_and_the_game_plays_on_unchanged(string field, string value, string reason)
    {
        var s = OnTheMainMenu();
        var before = Get(s, field);

        var answer = Set(s, field, value);

        Assert.StartsWith("""{"ok":false,"error":""", answer);
        Assert.Contains(reason, answer);
        Assert.Equal(before, Get(s, field));
        // The game must still run frames and take input after the refusal: the s key brings
        // popupType to 2, which the refusal text lists as Shop.
        Assert.Contains("\"scene\":\"MainScene\"", s.Send("""{"cmd":"advance","seconds":1}"""));
        Assert.Equal("""{"ok":true}""", s.Send("""{"cmd":"key","key":"s"}"""));
        Assert.Equal("""{"ok":true,"value":2}""", Get(s, "MenuManager.popupType"));
    }

    /// <summary>
    /// These rows border on the refusals above: world 2 is accepted where 3 is refused, and
    /// SceneToLoad 3 where 4 is. The popupType 12 accepted here on the main menu is refused in the
    /// kitchen by the next test.
    /// </summary>
    [Theory]
    [InlineData("GlobalVariables.GameplayMode", 0)]
    [InlineData("GlobalVariables.GameplayMode", 2)]
    [InlineData("GlobalVariables.numberOfWorldSelected", 0)]
    [InlineData("GlobalVariables.numberOfWorldSelected", 2)]
    [InlineData("GlobalVariables.SceneToLoad", 0)]
    [InlineData("GlobalVariables.SceneToLoad", 3)]
    [InlineData("MenuManager.popupType", 12)]
    [InlineData("MenuManager.popupType", 0)]
    public void A_value_of_the_fields_set_is_set_and_read_back_as_the_games_integer(string field, int value)
    {
        var s = OnTheMainMenu();
        Assert.Equal("""{"ok":true}""", Set(s, field, value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal($$"""{"ok":true,"value":{{value}}}""", Get(s, field));
    }

    /// <summary>In play, a set of the balance is the balance the game stores and the kitchen's header shows.</summary>
    [Fact]
    public void A_set_of_the_balance_in_play_is_stored_and_shown_as_a_change_of_the_coin_writer_would_be()
    {
        var saves = new MemorySettingsStore();
        saves.SetInt(SettingsKeys.TutorialPassed, 1);
        saves.SetInt(SettingsKeys.Coins, 3);
        var s = new DriverSession(saves);
        s.Send("""{"cmd":"advance","seconds":8}""");
        // The menus are bypassed: the level is written straight to its static and MenuManager is
        // told to load the loading scene. The 5.5 seconds cover loading until the goal pop-up's
        // play button can be tapped.
        s.Send("""{"cmd":"set","expr":"static:GlobalVariables.currentLevel","value":3}""");
        s.Send("""{"cmd":"call","node":"Canvas","component":"MenuManager","method":"LoadScene","args":["LoadingGamePlayScene"]}""");
        s.Send("""{"cmd":"advance","seconds":5.5}""");
        s.Send("""{"cmd":"tap","path":"Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay"}""");
        s.Send("""{"cmd":"advance","seconds":3}""");
        Assert.Contains("GamePlay", s.Send("""{"cmd":"get","expr":"scene"}"""));
        Assert.Equal("""{"ok":true,"value":"3"}""", s.Send("""{"cmd":"get","expr":"text:HeaderHolder/CoinHolderlHolder/CoinsText"}"""));

        Assert.Equal("""{"ok":true}""", Set(s, "GlobalVariables.coins", "5000"));
        // One frame passes before the balance is read from three places that must agree: the
        // static field, the stored pref and the drawn text.
        s.Send("""{"cmd":"frames","n":1}""");

        Assert.Equal("""{"ok":true,"value":5000}""", Get(s, "GlobalVariables.coins"));
        Assert.Equal("""{"ok":true,"value":5000}""", s.Send("""{"cmd":"get","expr":"pref:coins"}"""));
        // The driver answers numbers as numbers; the text is what the pill draws.
        Assert.Equal("""{"ok":true,"value":"5\u2009000"}""", s.Send("""{"cmd":"get","expr":"text:HeaderHolder/CoinHolderlHolder/CoinsText"}"""));

        // The kitchen's own states only: the main menu's quit question is no state of play.
        Assert.Contains("in the scene GamePlay; not 12", Set(s, "MenuManager.popupType", "12"));
        // Still 1, the state of running play, so the refused 12 left no trace.
        Assert.Equal("""{"ok":true,"value":1}""", Get(s, "MenuManager.popupType"));
    }
}
