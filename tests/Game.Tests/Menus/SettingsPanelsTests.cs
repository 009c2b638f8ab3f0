using PattyRush.Engine.Input;
using PattyRush.Game.Menus;
using PattyRush.Game.Scenes;

namespace PattyRush.Game.Tests.Menus;

/// <summary>
/// The settings' own panels (the key bindings, the comfort options) open in the settings' place, one panel on the
/// screen at a time, and every way back (their back button, the back key) shows the settings again, on top, with
/// the back key's state that its table gives for that panel.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SettingsPanelsTests
{
    private const string PopUps = "Canvas/PopUps/";
    private const string Settings = PopUps + "PopUpSettings";

    public static TheoryData<string, string, int, bool> WaysBack() => new()
    {
        { ControlsPopUp.Name, "ButtonControls", PopUpTypes.Main.Controls, true },
        { ControlsPopUp.Name, "ButtonControls", PopUpTypes.Main.Controls, false },
        { ComfortPopUp.Name, "ButtonComfort", PopUpTypes.Main.Comfort, true },
        { ComfortPopUp.Name, "ButtonComfort", PopUpTypes.Main.Comfort, false },
    };

    [Theory]
    [MemberData(nameof(WaysBack))]
    public void A_settings_panel_stands_in_their_place_and_its_way_back_shows_the_settings_again(string panel, string opener, int state, bool byButton)
    {
        var h = new MainSceneWorld().World;
        var row = BackKeyTable.Find("MainScene", Game.State.GlobalVariables.GameplayMode, state)!;
        h.Press(Key.O);
        h.Advance(1.5);
        h.Tap(Settings + "/AnimationHolder/Body/" + opener);
        h.Advance(1.5);

        // One panel on the screen: its own header and way back, the settings gone from view but kept beneath.
        Assert.True(h.IsOpen(PopUps + panel));
        Assert.False(h.Active(Settings));
        Assert.Equal(state, MenuManager.popupType);
        Assert.Equal(2, OpenPanels.Count);
        Assert.Equal(PopUpTypes.Main.Settings, row.After);

        if (byButton) h.Tap(PopUps + panel + "/AnimationHolder/Body/ButtonClose");
        else h.Press(Key.Escape);
        h.Advance(1.5);

        Assert.True(h.IsOpen(Settings));
        Assert.False(h.Active(PopUps + panel));
        Assert.Equal(row.After, MenuManager.popupType);
        Assert.Equal(1, OpenPanels.Count);

        // And the settings close as ever, to the main menu.
        h.Press(Key.Escape);
        h.Advance(1.5);
        Assert.False(h.Active(Settings));
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        Assert.Equal(0, OpenPanels.Count);
    }

    [Fact]
    public void Reopening_a_settings_panel_after_going_back_shows_it_alone_again()
    {
        var h = new MainSceneWorld().World;
        h.Press(Key.O);
        h.Advance(1.5);
        foreach (var (panel, opener) in new[] { (ComfortPopUp.Name, "ButtonComfort"), (ControlsPopUp.Name, "ButtonControls"), (ComfortPopUp.Name, "ButtonComfort") })
        {
            h.Tap(Settings + "/AnimationHolder/Body/" + opener);
            // Back before the settings have finished leaving: they come back and stay.
            h.Advance(0.5);
            h.Press(Key.Escape);
            h.Advance(0.2);
            Assert.True(h.Find(Settings).Require<Menu>().IsOpen);
            h.Advance(1.5);
            Assert.True(h.IsOpen(Settings));
            Assert.False(h.Active(PopUps + panel));
        }
        Assert.Equal(PopUpTypes.Main.Settings, MenuManager.popupType);
    }
}
