/*
 * Covers two jobs of the main scene: choosing one promotion when the player returns to the menu,
 * and closing the right panel on the back key. The promotion tests seed the stored settings before
 * the scene loads, then advance time and ask WhatShows what came up. The back key tests open a
 * panel and set its state in OpenPanels, or go through the real buttons, then press Esc or Enter
 * and read MenuManager.popupType.
 */
using PattyRush.Engine.Input;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Menus;

/// <summary>What the main menu schedules on arrival, and what the back key closes there.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StartupOfferTests
{
    private const string Offer = "Canvas/PopUps/PopUpDoubleCoins";
    private const string Rate = "Canvas/PopUps/PopUpRate";

    public enum Shown { Nothing, SpecialOffer, RatePrompt, Interstitial }

    /// <summary>
    /// Not yet rated, a counter of 2 brings the offer and stays 2, while 6 or 7 brings the rate
    /// prompt and goes back to 0. Once rated, 2 still brings the offer but resets the counter, and
    /// 5 resets it with only an interstitial. Owning double coins turns the offer at 2 into an
    /// interstitial and leaves the counter alone.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, Shown.SpecialOffer, 2)]
    [InlineData(0, 2, true, Shown.Interstitial, 2)]
    [InlineData(0, 6, false, Shown.RatePrompt, 0)]
    [InlineData(0, 7, false, Shown.RatePrompt, 0)]
    [InlineData(0, 3, false, Shown.Interstitial, 3)]
    [InlineData(1, 2, false, Shown.SpecialOffer, 0)]
    [InlineData(1, 2, true, Shown.Interstitial, 2)]
    [InlineData(1, 5, false, Shown.Interstitial, 0)]
    [InlineData(1, 3, false, Shown.Interstitial, 3)]
    public void A_return_to_the_main_menu_schedules_one_promotion_by_the_launch_counter(int rated, int counter, bool doubleCoins, Shown shown, int counterAfter)
    {
        var s = new MainSceneWorld(beforeLoad: w =>
        {
            w.Store.SetInt(SettingsKeys.AlreadyRated, rated);
            w.Store.SetInt(SettingsKeys.AppStartedNumber, counter);
            if (doubleCoins) w.Store.SetInt(SettingsKeys.DoubleCoins, 1);
            // Marks this load as a return to the menu rather than the first arrival after a
            // launch, which schedules nothing. It must be set before the scene loads.
            GlobalVariables.numberOfStart = 1;
            // An interstitial is loaded by the time the start one is due.
            w.H.Ads.SetPrimary(new HouseNetworkSettings(LoadDelay: 0.2));
        });
        // Read before any time passes: the counter is already settled at load, not when the
        // promotion appears.
        Assert.Equal(counterAfter, s.World.Store.GetInt(SettingsKeys.AppStartedNumber));
        s.World.Advance(1.1);
        // Nothing may show at 1.1 seconds and the promotion must be there at 1.3, which pins its
        // delay between the two.
        Assert.Equal(Shown.Nothing, WhatShows(s));
        s.World.Advance(0.2);
        Assert.Equal(shown, WhatShows(s));
        if (shown != Shown.Interstitial)
            Assert.Equal(shown == Shown.SpecialOffer ? PopUpTypes.Main.DoubleCoinsOffer : PopUpTypes.Main.Rate, MenuManager.popupType);
    }

    [Fact]
    public void The_first_arrival_after_the_launch_schedules_nothing()
    {
        // A counter of 2 would bring the offer on a return, so its absence here comes from this
        // being the first arrival. Three seconds is well past the 1.3 by which a promotion shows.
        var s = new MainSceneWorld(beforeLoad: w => w.Store.SetInt(SettingsKeys.AppStartedNumber, 2));
        s.World.Advance(3);
        Assert.Equal(Shown.Nothing, WhatShows(s));
    }

    /// <summary>
    /// Tests the pop-ups before the advert and returns the first match. With no advert on screen
    /// Showing is null, the comparison is false and the answer is Nothing.
    /// </summary>
    private static Shown WhatShows(MainSceneWorld s) =>
        s.World.Active(Offer) ? Shown.SpecialOffer
        : s.World.Active(Rate) ? Shown.RatePrompt
        : s.World.H.Ads.Showing?.Kind == AdShowKind.Interstitial ? Shown.Interstitial
        : Shown.Nothing;

    /// <summary>
    /// The last value is where the back key leads. For most panels that is the main menu, but the
    /// level chooser leads to the world chooser, and the message to the shop even though no shop
    /// was opened in this test.
    /// </summary>
    [Theory]
    [InlineData(PopUpTypes.Main.Shop, "Canvas/Menus/ShopHolder", PopUpTypes.Main.Home)]
    [InlineData(PopUpTypes.Main.Settings, "Canvas/PopUps/PopUpSettings", PopUpTypes.Main.Home)]
    [InlineData(PopUpTypes.Main.WorldChooser, "Canvas/Menus/WorldChooserMenu", PopUpTypes.Main.Home)]
    [InlineData(PopUpTypes.Main.LevelChooser, "Canvas/Menus/LevelChooserMenu", PopUpTypes.Main.WorldChooser)]
    [InlineData(PopUpTypes.Main.DoubleCoinsOffer, Offer, PopUpTypes.Main.Home)]
    [InlineData(PopUpTypes.Main.Rate, Rate, PopUpTypes.Main.Home)]
    [InlineData(PopUpTypes.Main.Message, "Canvas/PopUps/PopUpMessage", PopUpTypes.Main.Shop)]
    [InlineData(PopUpTypes.Main.DailyReward, MainSceneWorld.DailyReward, PopUpTypes.Main.Home)]
    public void The_back_key_closes_the_main_scene_s_panel_on_top_once_per_second(int state, string panel, int after)
    {
        var s = new MainSceneWorld();
        // Opening a panel this way and setting the back key's state are two steps here, and both
        // have to name the same panel for Esc to close it.
        s.Manager.ShowPopUpMenu(s.World.Find(panel));
        OpenPanels.Change(state);
        s.World.Advance(0.5);

        s.Press(Key.Escape);
        Assert.Equal(after, MenuManager.popupType);
        Assert.False(s.World.Get<Menu>(panel).IsOpen);
        s.World.Advance(1.3);
        Assert.False(s.World.Active(panel));

        // Pressed again at once the key is still held off; a second later it acts on the new state.
        s.Manager.ShowPopUpMenu(s.World.Find(panel));
        OpenPanels.Change(state);
        // Starts the hold-off by hand. No time passes before the press, so Esc falls inside that
        // second and must change neither the state nor the panel.
        s.Manager.StartRoutine(nameof(MenuManager.ChangeEscapeBool), s.Manager.ChangeEscapeBool(1f));
        s.Press(Key.Escape);
        Assert.Equal(state, MenuManager.popupType);
        Assert.True(s.World.Get<Menu>(panel).IsOpen);
    }

    [Theory]
    [InlineData(PopUpTypes.Main.CrossPromotion)]
    [InlineData(PopUpTypes.Ignored)]
    public void A_back_key_state_without_its_panel_in_this_edition_does_nothing(int state)
    {
        var s = new MainSceneWorld();
        OpenPanels.Change(state);
        s.Press(Key.Escape);
        Assert.Equal(state, MenuManager.popupType);
        // A press that closes nothing must not start the hold-off either; otherwise the next,
        // meaningful press would be lost.
        Assert.True(s.Manager.canEscape);
    }

    [Fact]
    public void The_settings_and_shop_buttons_set_the_back_key_state_their_panels_need()
    {
        var s = new MainSceneWorld();
        s.Press(Key.O);
        Assert.Equal(PopUpTypes.Main.Settings, MenuManager.popupType);
        s.World.Advance(0.5);
        s.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        s.World.Advance(1.3);
        Assert.False(s.World.Active("Canvas/PopUps/PopUpSettings"));

        // Set before the shop opens, since the shop's coin text is expected to show the balance at
        // opening.
        GlobalVariables.coins = 77;
        s.Press(Key.S);
        Assert.Equal(PopUpTypes.Main.Shop, MenuManager.popupType);
        Assert.Equal("77", s.World.Text("CoinShopText"));
        s.World.Tap("Canvas/Menus/ShopHolder/AnimationHolder/ButtonBack");
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
    }

    [Fact]
    public void A_message_over_the_shop_gives_the_back_key_back_to_the_shop()
    {
        var s = new MainSceneWorld();
        s.World.Tap("Canvas/Menus/MainMenu/AnimationHolder/ButtonShop");
        s.Manager.ShowPopUpMessage("No video", "Try again later.");
        // The state is set by a separate call after the message is shown, with the shop still open
        // beneath. Enter then dismisses the message and hands the key back to the shop.
        s.Manager.ChangePopUpType(PopUpTypes.Main.Message);
        s.World.Advance(0.5);
        s.Press(Key.Enter);
        Assert.Equal(PopUpTypes.Main.Shop, MenuManager.popupType);
        Assert.True(s.World.Get<Menu>("Canvas/Menus/ShopHolder").IsOpen);
    }
}
