/*
 * Plays the kitchen with pad presses alone once the level has been loaded by direct commands. Each
 * press answers with the path of the node under the pointer, which the test uses to steer, while
 * statics and fields read through get show what the press did to the game. A separate theory
 * covers presses the driver must refuse.
 */
using System.Text.Json;
using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Driver;

/// <summary>The gamepad through the driver's "pad" command, which presses and releases a button as a connected pad would.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PadCommandTests
{
    private static JsonElement Pad(DriverSession s, string button) => JsonDocument.Parse(s.Send($$"""{"cmd":"pad","button":"{{button}}"}""")).RootElement;

    /// <summary>
    /// A reply without a hover property throws here and fails the test; a JSON null comes back as
    /// null.
    /// </summary>
    private static string? Hover(JsonElement answer) => answer.GetProperty("hover").GetString();

    [Fact]
    public void The_d_pad_walks_to_the_ingredients_a_taps_one_and_b_pauses_play()
    {
        var saves = new MemorySettingsStore();
        saves.SetInt(SettingsKeys.TutorialPassed, 1);
        var s = new DriverSession(saves);
        s.Send("""{"cmd":"advance","seconds":8}""");
        s.Send("""{"cmd":"set","expr":"static:GlobalVariables.currentLevel","value":3}""");
        s.Send("""{"cmd":"call","node":"Canvas","component":"MenuManager","method":"LoadScene","args":["LoadingGamePlayScene"]}""");
        s.Send("""{"cmd":"advance","seconds":5.5}""");

        // The first direction press must land on the goal pop-up's play button, or the following a
        // would not start the level.
        Assert.EndsWith("PopUpGoal/AnimationHolder/Body/ButtonPlay", Hover(Pad(s, "down")));
        Pad(s, "a");
        s.Send("""{"cmd":"advance","seconds":5}""");
        Assert.Equal("""{"ok":true,"value":1}""", s.Send("""{"cmd":"get","expr":"static:MenuManager.popupType"}"""));

        // Left along the row until the pointer is on the leftmost button: the bottom bun, every order's first layer.
        string? hover = null, before;
        // Ends when two presses in a row report the same node, so it relies on the row not
        // wrapping round. If the replies are Ingredient3, Ingredient2, Ingredient1, Ingredient1,
        // it stops after the fourth press.
        do { before = hover; hover = Hover(Pad(s, "left")); } while (hover != before);
        Assert.EndsWith("IngredientsHolder/Ingredient1/Button", hover);
        Pad(s, "a");
        // The index moves to 1 only if the tapped bun was taken as the order's first layer.
        Assert.Equal("""{"ok":true,"value":1}""", s.Send("""{"cmd":"get","expr":"field:LevelGenerator/LevelGenerator.currentIndexOfIngredient"}"""));

        Pad(s, "b");
        Assert.Equal("""{"ok":true,"value":2}""", s.Send("""{"cmd":"get","expr":"static:MenuManager.popupType"}"""));
        s.Send("""{"cmd":"advance","seconds":2}""");
        Pad(s, "back");
        Assert.Equal("""{"ok":true,"value":1}""", s.Send("""{"cmd":"get","expr":"static:MenuManager.popupType"}"""));
    }

    [Theory]
    [InlineData("""{"cmd":"pad","button":"z"}""", "unknown pad button \"z\"")]
    [InlineData("""{"cmd":"pad"}""", "\"button\"")]
    public void A_button_the_pad_lacks_answers_why(string command, string reason)
    {
        // Parsing first undoes the JSON escaping, so the quotes in the expected reason can be
        // compared as they stand. No time needs to pass, as the refusal does not depend on the
        // scene.
        var answer = JsonDocument.Parse(new DriverSession().Send(command)).RootElement;
        Assert.False(answer.GetProperty("ok").GetBoolean());
        Assert.Contains(reason, answer.GetProperty("error").GetString());
    }
}
