/*
 * Checks which network shows an advert, when the offers appear and what a finished video pays,
 * depending on where it was started. Tests set up the in-process networks, usually before loading
 * a scene, then advance past the load delay, show an advert and end it by hand with EndVideo.
 * Rewards are read from the static game state, the store and the on-screen text. The reward
 * differs by place: coins in the menu and shop, time in a career level, and a shorter lock in the
 * world chooser.
 */
using PattyRush.Engine.Scene;
using PattyRush.Game.Ads;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.Scenes;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Flow;

namespace PattyRush.Game.Tests.Ads;

/// <summary>Loading, showing and availability of adverts on the in-process networks.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdsManagerTests
{
    private const string MainMenuVideo = "Canvas/Menus/MainMenu/AnimationHolder/ButtonVideo";
    private const string MainMenuPlay = "Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay";
    private const string MainMenuShop = "Canvas/Menus/MainMenu/AnimationHolder/ButtonShop";
    private const string Shop = "Canvas/Menus/ShopHolder/AnimationHolder/ShopPartHolder/BGShopContent/";
    private const string RemoveAds = Shop + "RemoveAdsButton";
    private const string FreeCoins = Shop + "FreeCoinsButton";

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_show_with_no_interstitial_loaded_asks_for_one_unless_adverts_are_removed(bool removed, bool loads)
    {
        var world = new FlowWorld();
        // The primary network is empty while the scene loads, so start-up obtains no interstitial.
        // It is refilled afterwards, which leaves the show call below as the thing that can ask
        // for one.
        world.Ads().SetPrimary(HouseNetworkSettings.Empty);
        world.Load("MainScene");
        world.Ads().SetPrimary(new HouseNetworkSettings());
        GlobalVariables.removeAds = removed;

        world.Manager.ShowInterstitial();
        Assert.Null(world.Ads().Showing);
        world.Advance(AdWorld.Loaded);
        Assert.Equal(loads, world.Ads().PrimaryInterstitialLoaded);
        // The requested advert is only kept ready; it must not pop up by itself once loaded.
        Assert.Null(world.Ads().Showing);
    }

    /// <summary>
    /// With both networks filled the second one wins; the primary shows only when the second has
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true, "second")]
    [InlineData(false, true, "primary")]
    [InlineData(true, false, "second")]
    [InlineData(false, false, null)]
    public void The_second_network_shows_first_then_the_primary_and_with_none_nothing_shows(bool second, bool primary, string? shown)
    {
        var world = new FlowWorld();
        if (!second) world.Ads().SetSecond(HouseNetworkSettings.Empty);
        if (!primary) world.Ads().SetPrimary(HouseNetworkSettings.Empty);
        world.Load("MainScene");
        world.Advance(AdWorld.Loaded);

        world.Manager.ShowVideoReward(42);
        Assert.Equal(shown, world.Ads().Showing?.Network);
        // The show may have used up the ready video, so a video that was shown also counts as
        // available. In the row with no network this requires isVideoAvaiable to be false.
        Assert.Equal(second || primary, world.Manager().isVideoAvaiable() || shown is not null);
    }

    [Fact]
    public void Offers_show_while_a_video_can_be_shown_and_hide_when_the_loads_fail()
    {
        var world = new FlowWorld();
        // With the second network empty, the offer depends on the primary alone, and its failed
        // load is enough to hide the button.
        world.Ads().SetSecond(HouseNetworkSettings.Empty);
        world.Load("MainScene");
        var offer = world.Find(MainMenuVideo);
        world.Advance(AdWorld.Loaded);
        Assert.True(offer.ActiveSelf);

        world.Ads().SetPrimary(HouseNetworkSettings.Failing);
        world.Advance(0.1);
        Assert.False(offer.ActiveSelf);
        Assert.True(world.HasLog("HandleRewardBasedVideoFailedToLoad event received with message: Network error"));

        // The second network gains a video with no event to tell: the offer follows it.
        world.Ads().SetSecond(HouseNetworkSettings.Ready);
        world.Advance(0.1);
        Assert.True(offer.ActiveSelf);
    }

    [Theory]
    [InlineData("second", 1)]
    [InlineData("primary", 0)]
    public void A_video_finished_in_the_main_menu_counts_100_coins_up_with_the_coin_sound_from_the_second_network(string network, int coinSounds)
    {
        var world = new FlowWorld();
        if (network == "primary") world.Ads().SetSecond(HouseNetworkSettings.Empty);
        GlobalVariables.coins = 500;
        world.Load("MainScene");
        world.Advance(AdWorld.Loaded);
        // Counted before the video, so that earlier plays of the sound do not enter the result.
        int before = world.Played("Coins");

        world.WatchVideo(network);
        Assert.Equal(600, GlobalVariables.coins);
        Assert.Equal(600, world.Store.GetInt(SettingsKeys.Coins));
        // The balance and the store hold 600 at once, while the label counts up from 500 and has
        // only reached 510. A second later it has caught up.
        Assert.Equal("510", world.Text("CoinHomeText"));
        world.Advance(1);
        Assert.Equal("600", world.Text("CoinHomeText"));
        Assert.Equal(coinSounds, world.Played("Coins") - before);
        // This event line belongs to the primary network; the second one pays without it.
        Assert.Equal(network == "primary" ? 1 : 0, world.LogCount("HandleRewardBasedVideoRewarded event received for 1 Reward"));
    }

    /// <summary>
    /// Each way of ending leaves its own log line, which shows that the intended path ran and that
    /// the missing coins are no accident.
    /// </summary>
    [Theory]
    [InlineData("second", VideoEnd.Skip, "Video was skipped - Do NOT reward the player")]
    [InlineData("second", VideoEnd.Fail, "Video failed to show")]
    [InlineData("primary", VideoEnd.Skip, "HandleRewardBasedVideoClosed event received")]
    public void A_video_not_watched_to_the_end_grants_nothing(string network, VideoEnd end, string line)
    {
        var world = new FlowWorld();
        if (network == "primary") world.Ads().SetSecond(HouseNetworkSettings.Empty);
        GlobalVariables.coins = 500;
        world.Load("MainScene");
        world.Advance(AdWorld.Loaded);

        world.WatchVideo(network, end);
        // The wait gives a wrongly started count-up time to show in the label.
        world.Advance(1);
        Assert.Equal(500, GlobalVariables.coins);
        Assert.Equal("500", world.Text("CoinHomeText"));
        Assert.True(world.HasLog(line));
        Assert.False(world.HasLog("HandleRewardBasedVideoRewarded"));
    }

    [Fact]
    public void The_extra_time_video_gives_a_career_level_75_s_and_its_offer_stays_gone_for_the_level()
    {
        var world = new FlowWorld();
        world.LoadKitchen(mode: GameplayModes.Career, level: 3);
        var offer = world.Find("Canvas/PopUps/" + AdPaths.GoalOffer);
        world.Advance(AdWorld.Loaded);
        Assert.True(offer.ActiveInHierarchy);

        world.Tap("Canvas/PopUps/" + AdPaths.GoalOfferButton);
        Assert.Equal(HouseAds.SecondName, world.Ads().Showing?.Network);
        world.Ads().EndVideo(VideoEnd.Finish);
        Assert.True(LevelGenerator.timeVideoWatched);
        Assert.Equal(75f, world.Timer.counterTime);
        Assert.Equal("01:15", world.Text("TimerText"));
        Assert.False(offer.ActiveSelf);

        // A fresh availability check and another load period could bring the offer back. It has to
        // stay hidden, because this level has already had its extra time.
        world.Manager().IsVideoRewardAvailable();
        world.Advance(AdWorld.Loaded);
        Assert.False(offer.ActiveSelf);
    }

    [Fact]
    public void An_extra_time_video_that_ends_after_time_is_up_leaves_the_finished_clock_alone()
    {
        var world = new FlowWorld();
        world.LoadKitchen(mode: GameplayModes.Career, level: 3);
        world.StartPlay();
        // One second is left and two pass, so the clock has run out before the video is shown.
        world.Timer.counterTime = 1;
        world.Advance(2);
        Assert.True(world.Timer.IsTimeUp);

        world.WatchVideo("second");
        // The late reward neither revives the clock nor marks the level's video as watched; only
        // the log records it.
        Assert.Equal(0f, world.Timer.counterTime);
        Assert.False(LevelGenerator.timeVideoWatched);
        Assert.True(world.HasLog("Extra-time video finished after time was up"));
    }

    [Fact]
    public void The_championship_flag_follows_the_availability_check()
    {
        var world = new FlowWorld();
        world.LoadKitchen(mode: GameplayModes.Championship);
        world.Advance(AdWorld.Loaded);
        Assert.True(LevelGenerator.videoChampAvailable);
        // Emptying the networks comes first, and the explicit check afterwards is what brings the
        // flag up to date.
        world.Ads().SetSecond(HouseNetworkSettings.Empty);
        world.Ads().SetPrimary(HouseNetworkSettings.Empty);
        world.Manager().IsVideoRewardAvailable();
        Assert.False(LevelGenerator.videoChampAvailable);
    }

    [Fact]
    public void A_second_AdsManager_stays_idle_so_a_video_pays_once()
    {
        var world = new FlowWorld();
        // Registering MainScene again puts an AdsManager inside the scene, next to the one that
        // already runs from launch.
        world.Scenes.Register(new SceneDefinition("MainScene", root =>
        {
            PersistentObjects.AddAds(root);
            MainSceneBuilder.Build(root);
        }));
        var first = AdsManager.Instance;
        world.Load("MainScene");
        world.Advance(AdWorld.Loaded);
        Assert.Same(first, AdsManager.Instance);
        Assert.Equal(1, world.LogCount("AdsManager: one already runs in this process"));
        // A single loaded event shows that the extra manager did not also react to the network.
        Assert.Equal(1, world.LogCount("HandleRewardBasedVideoLoaded event received"));

        // The video is sent to the primary network. If both managers handled its reward event, the
        // coins would come to twice VideoCoins.
        world.Ads().SetSecond(HouseNetworkSettings.Empty);
        world.WatchVideo("primary");
        Assert.Equal(AdsManager.VideoCoins, GlobalVariables.coins);
    }

    [Fact]
    public void Removed_adverts_stay_removed_after_a_restart_and_the_shop_keeps_its_done_look()
    {
        var first = new FlowWorld();
        // Removing the adverts is sold on the store page, so the game has one here.
        Platform.Services.Store = new Platform.StorePage("https://store.example.com/apps/details?id=", "com.pattyrush.game");
        first.Load("MainScene");
        first.Tap(MainMenuShop);
        first.Advance(0.5);
        first.Tap(RemoveAds);
        Assert.True(GlobalVariables.removeAds);
        Assert.True(first.Store.HasKey(SettingsKeys.RemoveAds));
        Assert.False(first.Get<Engine.UI.Button>(RemoveAds).Interactable);

        // Only the store is handed over, which is what a restart keeps.
        var second = new FlowWorld(first.Store);
        Assert.True(GlobalVariables.removeAds);
        second.Load("MainScene");
        second.Advance(AdWorld.Loaded);
        Assert.False(second.Get<Engine.UI.Button>(RemoveAds).Interactable);
        // The done look has two parts: the button no longer reacts, and its icon takes the
        // manager's Siva colour.
        Assert.Equal(second.Manager.Siva, second.Get<Engine.UI.Image>(RemoveAds + "/RemoveAdsButton/Icon").Color);
        // The load period has passed, so it is the removal that must stop both kinds of
        // interstitial.
        second.Manager.ShowStartInterstitial();
        second.Manager.ShowInterstitial();
        Assert.Null(second.Ads().Showing);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
    }

    /// <summary>
    /// The video takes 1800 seconds off the lock and stops at zero: 4000 becomes 2200, while 1500
    /// becomes 0 instead of -300.
    /// </summary>
    [Theory]
    [InlineData(4000f, 2200f)]
    [InlineData(1500f, 0f)]
    public void A_video_finished_with_the_world_chooser_open_speeds_up_the_championship_lock(float left, float after)
    {
        var world = new FlowWorld();
        GlobalVariables.tutorialPassed = true;
        Game.State.ChampionshipCooldown.Set(world.Store, left, world.H.Clock.Now);
        world.Load("MainScene");
        world.Advance(AdWorld.Loaded);
        world.Tap(MainMenuPlay);
        world.Advance(1);
        Assert.True(world.IsOpen("Canvas/Menus/WorldChooserMenu"));
        // currentMenu still names the main menu although the chooser is open. The reward must
        // nevertheless be the shorter lock, which is why the coins are checked to be 0 below.
        Assert.Equal("MainMenu", world.Manager.currentMenu!.Node.Name);
        Assert.True(world.Active("Canvas/" + AdPaths.SpeedUpButton));

        world.Tap("Canvas/" + AdPaths.SpeedUpButton);
        // The countdown has ticked while the chooser opened: the video ends with exactly this much left.
        Clocks.Timer.counterTime = left;
        world.Ads().EndVideo(VideoEnd.Finish);
        Assert.Equal(after, Clocks.Timer.counterTime);
        Assert.Equal(0, GlobalVariables.coins);
        // The shortened lock is also written to the store, so it outlasts the running countdown.
        Assert.Equal(after, world.Store.GetFloat(SettingsKeys.ChefTimer));
    }

    [Fact]
    public void The_shop_s_free_coins_video_pays_100_coins_like_the_main_menu_s()
    {
        var world = new FlowWorld();
        world.Load("MainScene");
        world.Advance(AdWorld.Loaded);
        world.Tap(MainMenuShop);
        world.Advance(0.5);
        Assert.True(world.Active(FreeCoins));
        world.Tap(FreeCoins);
        world.Ads().EndVideo(VideoEnd.Finish);
        Assert.Equal(AdsManager.VideoCoins, GlobalVariables.coins);
        // The reward started in the shop plays the same animator state as the one in the main
        // menu.
        Assert.Equal(AdPaths.HomeCoinsWatchVideo, world.State("CoinHomeHolder"));
        world.Advance(1);
        Assert.Equal("100", world.Text("CoinShopText"));
    }
}
