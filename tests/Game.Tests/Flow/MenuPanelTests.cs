/*
 * Drives the menu controller directly in a loaded scene and checks how panels open, close and
 * relate to the back key. A menu replaces the one before it, while pop-ups stay open beside each
 * other. Closing a pop-up clears its open flag at once but leaves its node active until the
 * animation ends. The back key acts on the static popupType, which showing a panel does not
 * change, so tests set it through OpenPanels.Change.
 */
using PattyRush.Engine.Input;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Flow;

/// <summary>Opening and closing panels through the menu controller, in the main scene.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MenuPanelTests
{
    private readonly FlowWorld _world = new();

    /// <summary>
    /// The constructor runs before each test, so every test begins with the main scene freshly
    /// loaded.
    /// </summary>
    public MenuPanelTests() => _world.Load("MainScene");

    [Fact]
    public void A_new_menu_replaces_the_open_one_while_pop_ups_stack()
    {
        var manager = _world.Manager;
        var mainMenu = _world.Get<Menu>("Canvas/Menus/MainMenu");
        Assert.True(mainMenu.IsOpen);

        var chooser = _world.Find("Canvas/Menus/WorldChooserMenu");
        manager.ShowMenu(chooser);
        Assert.False(mainMenu.IsOpen);
        Assert.True(_world.IsOpen("Canvas/Menus/WorldChooserMenu"));
        Assert.Same(chooser.Require<Menu>(), manager.currentMenu);

        manager.ShowPopUpMenu(_world.Find("Canvas/PopUps/PopUpRate"));
        manager.ShowPopUpMenu(_world.Find("Canvas/PopUps/PopUpDoubleCoins"));
        Assert.True(_world.IsOpen("Canvas/PopUps/PopUpRate"));
        Assert.True(_world.IsOpen("Canvas/PopUps/PopUpDoubleCoins"));
        // Both pop-ups are open, but the controller remembers only the one shown last.
        Assert.Same(_world.Get<Menu>("Canvas/PopUps/PopUpDoubleCoins"), manager.currentPopUpMenu);
        Assert.True(_world.IsOpen("Canvas/Menus/WorldChooserMenu"));
    }

    [Fact]
    public void A_closing_pop_up_animates_for_1_2_s_before_it_is_switched_off()
    {
        var rate = _world.Find("Canvas/PopUps/PopUpRate");
        _world.Manager.ShowPopUpMenu(rate);
        _world.Advance(0.5);

        _world.Manager.ClosePopUpMenu(rate);
        // The open flag falls immediately, while the node stays active so that its closing
        // animation can be seen.
        Assert.False(rate.Require<Menu>().IsOpen);
        Assert.Equal("Close", _world.State("Canvas/PopUps/PopUpRate"));
        // The checks at 1.15 s and 1.25 s enclose the 1.2 s after which the node is switched off.
        _world.Advance(1.15);
        Assert.True(rate.ActiveSelf);
        _world.Advance(0.1);
        Assert.False(rate.ActiveSelf);
    }

    [Fact]
    public void A_pop_up_opened_again_while_it_closes_stays_open()
    {
        var rate = _world.Find("Canvas/PopUps/PopUpRate");
        _world.Manager.ShowPopUpMenu(rate);
        _world.Manager.ClosePopUpMenu(rate);
        _world.Advance(0.5);
        _world.Manager.ShowPopUpMenu(rate);
        // This ends 1.5 s after the close, beyond the 1.2 s at which the first closing would have
        // switched the node off. Reopening must therefore cancel that pending step.
        _world.Advance(1.0);
        Assert.True(_world.IsOpen("Canvas/PopUps/PopUpRate"));
    }

    [Fact]
    public void CloseMenu_switches_off_at_once_and_ignores_a_missing_node()
    {
        var offer = _world.Find("Canvas/PopUps/PopUpDoubleCoins");
        _world.Manager.ShowPopUpMenu(offer);
        // No time is advanced afterwards: unlike ClosePopUpMenu, this skips the animation.
        _world.Manager.CloseMenu(offer);
        Assert.False(offer.ActiveSelf);
        // There is nothing to assert for these three calls; the test fails if one of them throws.
        _world.Manager.CloseMenu(null);
        _world.Manager.EnableObject(null);
        _world.Manager.DisableObject(null);
    }

    [Fact]
    public void Messages_fill_the_message_pop_up_without_touching_the_back_key_state()
    {
        _world.LoadKitchen();
        // State 5 differs from the 0 that loading the kitchen leaves, so a message that reset the
        // state would be noticed.
        OpenPanels.Change(5);
        _world.Manager.ShowPopUpMessage("Time Attack", "Be fast!");
        Assert.Equal("Time Attack", _world.Text("Canvas/PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader"));
        Assert.Equal("Be fast!", _world.Text("Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage"));
        Assert.True(_world.IsOpen("Canvas/PopUps/PopUpMessage"));

        // Only the header may change; the text of the earlier message has to remain.
        _world.Manager.ShowPopUpMessageTitleText("Only the title");
        Assert.Equal("Only the title", _world.Text("Canvas/PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader"));
        Assert.Equal("Be fast!", _world.Text("Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage"));
        Assert.Equal(5, MenuManager.popupType);
    }

    [Fact]
    public void Each_controller_start_counts_and_sets_its_scene_s_back_key_state()
    {
        // The constructor's load is already in this number, so the two loads below account for the
        // whole difference.
        int before = GlobalVariables.numberOfStart;
        Assert.Equal(1, MenuManager.popupType);
        _world.LoadKitchen();
        Assert.Equal(0, MenuManager.popupType);
        _world.Load("MainScene");
        Assert.Equal(1, MenuManager.popupType);
        Assert.Equal(before + 2, GlobalVariables.numberOfStart);
    }

    [Fact]
    public void Two_back_presses_within_a_second_in_the_shop_close_it_once()
    {
        var shop = _world.Find("Canvas/Menus/ShopHolder");
        _world.Manager.ShowPopUpMenu(shop);
        // Showing the shop leaves the state alone, so it is set by hand to make the back key close
        // the shop.
        OpenPanels.Change(2);
        _world.Press(Key.Escape);
        Assert.Equal(1, MenuManager.popupType);
        Assert.False(shop.Require<Menu>().IsOpen);

        // The second press comes while the back key is still held off; it would otherwise be ignored anyway
        // in state 1, so reopen to see that it does nothing.
        _world.Manager.ShowPopUpMenu(shop);
        OpenPanels.Change(2);
        // Half a second after the first press the back key is still held off. The further 0.6 s
        // below brings the total to 1.1 s, and then a press counts again.
        _world.Advance(0.5);
        _world.Press(Key.Escape);
        Assert.Equal(2, MenuManager.popupType);
        Assert.True(shop.Require<Menu>().IsOpen);
        _world.Advance(0.6);
        _world.Press(Key.Escape);
        Assert.Equal(1, MenuManager.popupType);
    }

    [Fact]
    public void The_back_key_walks_back_from_the_level_chooser_to_the_world_chooser_to_the_main_menu_state()
    {
        var manager = _world.Manager;
        // Both choosers are opened as pop-ups, because ShowMenu would close the first when the
        // second opens.
        manager.ShowPopUpMenu(_world.Find("Canvas/Menus/WorldChooserMenu"));
        manager.ShowPopUpMenu(_world.Find("Canvas/Menus/LevelChooserMenu"));
        OpenPanels.Change(7);

        _world.Press(Key.Escape);
        Assert.Equal(6, MenuManager.popupType);
        Assert.False(_world.Get<Menu>("Canvas/Menus/LevelChooserMenu").IsOpen);
        Assert.True(_world.IsOpen("Canvas/Menus/WorldChooserMenu"));

        // Waits out the hold-off left by the first press; without it the second press would be
        // ignored.
        _world.Advance(1.0);
        _world.Press(Key.Escape);
        Assert.Equal(1, MenuManager.popupType);
        Assert.False(_world.Get<Menu>("Canvas/Menus/WorldChooserMenu").IsOpen);
    }
}
