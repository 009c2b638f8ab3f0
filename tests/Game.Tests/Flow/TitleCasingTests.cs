/*
 * Checks that titles and captions are drawn in capitals through the Text component's Capitals flag
 * while the stored string keeps its own casing. The theories load either the kitchen in a given
 * mode or the main menu, then hand one node path and its expected text to AssertCapitals. A last
 * test covers the opposite case, a message body that must not carry the flag.
 */
using PattyRush.Engine.UI;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Flow;

/// <summary>Titles and button captions share one casing: drawn in capitals, their texts as the game writes them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TitleCasingTests
{
    private const string WinButtons = "WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/";

    /// <summary>
    /// The first value is the mode passed to LoadKitchen. The PopUpMessage header appears with
    /// modes 2 and 0 because its text depends on the mode.
    /// </summary>
    [Theory]
    [InlineData(1, WinButtons + "ButtonHome/Caption", "Home")]
    [InlineData(1, WinButtons + "ButtonRestart/Caption", "Replay")]
    [InlineData(1, WinButtons + "ButtonNext/Caption", "Next")]
    [InlineData(1, "LoseMenu/AnimationHolder/ButtonsHolder/ButtonRestart/Text", "TRY AGAIN")]
    [InlineData(2, "PopUpGoal/AnimationHolder/Body/HeaderHolder/TextHeaderGoalLevel", "Time Attack")]
    [InlineData(2, "PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader", "Time Attack")]
    [InlineData(0, "PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader", "Chef Championship")]
    public void Kitchen_titles_and_captions_are_drawn_in_capitals_and_keep_their_text(int mode, string path, string value)
    {
        var world = new FlowWorld();
        GlobalVariables.tutorialPassed = true;
        world.LoadKitchen(mode);
        world.Advance(1.5);
        AssertCapitals(world, path, value);
    }

    [Theory]
    [InlineData("Canvas/Menus/MainMenu/AnimationHolder/ButtonQuit/Text", "Quit")]
    [InlineData("Canvas/PopUps/PopUpQuit/AnimationHolder/Body/HeaderHolder/TextHeader", "Quit the game?")]
    [InlineData("Canvas/PopUps/PopUpCredits/AnimationHolder/Body/HeaderHolder/TextHeader", "Credits")]
    public void Main_menu_titles_and_captions_are_drawn_in_capitals_and_keep_their_text(string path, string value)
    {
        var world = new FlowWorld();
        world.Load("MainScene");
        AssertCapitals(world, path, value);
    }

    private static void AssertCapitals(FlowWorld world, string path, string value)
    {
        var text = world.Get<Text>(path);
        // The comparison is case-sensitive, so a caption stored as "HOME" would fail where "Home"
        // passes; the capitals may come only from the flag checked next.
        Assert.Equal(value, text.Value);
        Assert.True(text.Capitals, path + " is drawn as written");
    }

    /// <summary>
    /// Keeps the flag from being switched on for all texts, which the theories above would not
    /// notice.
    /// </summary>
    [Fact]
    public void A_plain_message_keeps_its_own_casing()
    {
        var world = new FlowWorld();
        world.Load("MainScene");
        Assert.False(world.Get<Text>("Canvas/PopUps/PopUpQuit/AnimationHolder/Body/TextMessage").Capitals);
    }
}
