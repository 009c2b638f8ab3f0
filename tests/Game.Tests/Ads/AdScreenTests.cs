/*
 * Drives the interstitial card and the rewarded clip as a player would, with the back key, Enter
 * and taps, and checks what is open, what was paid and what the music does. MainMenu builds the
 * usual starting point: a loaded main scene with the adverts' start-up loads finished. Tests then
 * show an advert through the manager and advance time by hand. MenuManager.popupType is static and
 * tells which pop-up has the keys, so many checks read it after a step.
 */
using PattyRush.Engine.Input;
using PattyRush.Game.Ads;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Flow;

namespace PattyRush.Game.Tests.Ads;

/// <summary>What the player sees of an advert: the interstitial card and the sponsor clip, their keys and the sound under them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdScreenTests
{
    private const string Card = "Canvas/PopUps/PopUpInterstitial";
    private const string Clip = "AdsManager/AdScreen/RewardedClip";

    /// <summary>
    /// Network settings and saves go in before the scene loads, so that the start-up code meets
    /// them. The final wait of 2 s outlasts the networks' 1.5 s load delay. With secondFills false
    /// only the primary network has adverts.
    /// </summary>
    private static FlowWorld MainMenu(bool secondFills = true, Action<FlowWorld>? saves = null)
    {
        var world = new FlowWorld();
        if (!secondFills) world.Ads().SetSecond(HouseNetworkSettings.Empty);
        saves?.Invoke(world);
        world.Load("MainScene");
        world.Advance(AdWorld.Loaded);
        return world;
    }

    [Fact]
    public void The_start_interstitial_closes_by_Esc_only_after_its_countdown_and_waits_three_minutes_before_the_next()
    {
        var world = MainMenu();
        world.Manager.ShowStartInterstitial();
        Assert.Equal(AdShowKind.Interstitial, world.Ads().Showing?.Kind);
        Assert.True(world.IsOpen(Card));
        Assert.True(world.HasLog("HandleAdOpened event received"));

        // During the countdown popupType is AdvertOnScreen and the back key leaves the card open.
        // Once the countdown ends it becomes Interstitial, and the same key closes the card.
        world.H.Back();
        Assert.True(world.IsOpen(Card));
        Assert.Equal(AdScreen.AdvertOnScreen, MenuManager.popupType);

        world.Advance(InterstitialCard.CountdownSeconds);
        Assert.Equal(PopUpTypes.Main.Interstitial, MenuManager.popupType);
        Assert.True(world.Active(Card + "/AnimationHolder/Body/ButtonClose"));
        world.H.Back();
        world.Advance(0.1);
        Assert.Null(world.Ads().Showing);
        Assert.False(world.Get<Menu>(Card).IsOpen);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        Assert.True(world.HasLog("HandleAdClosed event received"));

        // Another interstitial is loaded by now, so only the gap can explain why the next call
        // shows nothing. The same call works once StartInterstitialGap has passed.
        world.Advance(AdWorld.Loaded);
        Assert.True(world.Ads().PrimaryInterstitialLoaded);
        world.Manager.ShowStartInterstitial();
        Assert.Null(world.Ads().Showing);
        world.Advance(MenuManager.StartInterstitialGap);
        world.Manager.ShowStartInterstitial();
        Assert.Equal(AdShowKind.Interstitial, world.Ads().Showing?.Kind);
    }

    [Fact]
    public void The_card_promotes_what_the_player_has_not_tried_and_its_close_button_ends_it()
    {
        // An hour of lock keeps the championship off the card, which leaves the diners. The first
        // show promotes the second diner and the next show moves on to the third.
        var world = MainMenu(saves: LockedFor(3600));
        world.Manager.ShowInterstitial();
        Assert.Equal("THE SECOND DINER", world.Text(Card + "/AnimationHolder/Body/Ribbon/TextTitle"));
        world.Advance(InterstitialCard.CountdownSeconds);
        world.Tap(Card + "/AnimationHolder/Body/ButtonClose");
        Assert.Null(world.Ads().Showing);
        world.Advance(AdWorld.Loaded);

        world.Manager.ShowInterstitial();
        Assert.Equal("THE THIRD DINER", world.Text(Card + "/AnimationHolder/Body/Ribbon/TextTitle"));
    }

    /// <summary>Saves with the championship's lock stored at <paramref name="seconds"/> left as of now (null: never entered).</summary>
    private static Action<FlowWorld> LockedFor(float? seconds) => w =>
    {
        // Null stores nothing at all, whereas 0 stores an entry whose lock has already run out.
        if (seconds is not { } left) return;
        w.Store.SetFloat(SettingsKeys.ChefTimer, left);
        w.Store.SetString(SettingsKeys.VremeQuit, Platform.LocalTimeText.Write(w.H.Clock.Now));
        w.Store.SetInt(SettingsKeys.ChefPlayed, 1);
    };

    /// <summary>
    /// Never entered (null) and run out (0) both count as no lock, so both promote the
    /// championship; 3600 seconds left does not.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0f, true)]
    [InlineData(3600f, false)]
    public void The_card_promotes_the_championship_whenever_no_lock_runs(float? lockSeconds, bool promoted)
    {
        var world = MainMenu(saves: LockedFor(lockSeconds));
        world.Manager.ShowInterstitial();
        Assert.Equal(promoted, world.Text(Card + "/AnimationHolder/Body/Ribbon/TextTitle") == "CHEF CHAMPIONSHIP");
    }

    [Fact]
    public void An_interstitial_with_no_card_to_show_on_ends_at_once_and_the_next_loads()
    {
        var world = MainMenu();
        world.Manager.ShowInterstitial();
        Assert.Equal(AdShowKind.Interstitial, world.Ads().Showing?.Kind);
        // The scene goes while the card shows: the advert ends with it.
        world.LoadKitchen(level: 2);
        world.Advance(0.1);
        Assert.Null(world.Ads().Showing);
        Assert.Equal(PopUpTypes.Ignored, MenuManager.popupType);

        world.Advance(AdWorld.Loaded);
        world.Manager.ShowInterstitial();
        world.Advance(0.1);
        Assert.Null(world.Ads().Showing);
        Assert.True(world.HasLog("has no interstitial card; the advert closes unseen"));
        // One close comes from the advert whose scene went away and one from the advert that found
        // no card in the kitchen. Each show has to end with a close even when nobody saw it.
        Assert.Equal(2, world.LogCount("HandleAdClosed event received"));
    }

    [Fact]
    public void Esc_on_the_clip_asks_first_and_the_skip_forfeits_the_reward()
    {
        var world = MainMenu();
        world.Manager.ShowVideoReward(0);
        Assert.True(world.Active(Clip));
        world.Advance(1);
        world.H.Back();
        Assert.True(world.Active(Clip + "/ConfirmSkip"));
        // The question holds the clip: the watched time must be the same after another second has
        // passed.
        float held = world.Get<RewardedClip>(Clip).Watched;
        world.Advance(1);
        Assert.Equal(held, world.Get<RewardedClip>(Clip).Watched);

        // A second Back only dismisses the question. The skip button then ends the clip directly,
        // with no coins.
        world.H.Back();
        Assert.False(world.Active(Clip + "/ConfirmSkip"));
        world.Tap(Clip + "/ButtonSkip");
        Assert.False(world.Active(Clip));
        Assert.Equal(0, GlobalVariables.coins);
        Assert.True(world.HasLog("Video was skipped - Do NOT reward the player"));
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
    }

    [Fact]
    public void A_clip_watched_to_the_end_is_collected_with_Enter_and_the_music_pauses_under_it()
    {
        var world = MainMenu(secondFills: false);
        var music = world.Sound("menuMusic");
        Assert.True(music.IsPlaying);
        world.Manager.ShowVideoReward(0);
        Assert.True(music.IsPaused);

        // A paused application must not count as watching: more than the clip's full length passes
        // without the end card. The same span after resuming does bring it up.
        world.Engine.ApplicationPause(true);
        world.Advance(RewardedClip.ClipSeconds + 0.1);
        Assert.False(world.Active(Clip + "/EndCard"));
        world.Engine.ApplicationPause(false);
        world.Advance(RewardedClip.ClipSeconds + 0.1);
        Assert.True(world.Active(Clip + "/EndCard"));
        Assert.False(world.Active(Clip + "/ButtonSkip"));
        // Enter collects from the end card, which pays the coins, closes the clip and lets the
        // music play on.
        world.Press(Key.Enter);
        Assert.Equal(AdsManager.VideoCoins, GlobalVariables.coins);
        Assert.True(music.IsPlaying);
        Assert.False(world.Active(Clip));
    }

    [Fact]
    public void Enter_under_the_clip_does_not_press_the_panel_beneath()
    {
        var world = new FlowWorld();
        world.LoadKitchen(level: 2);
        world.Advance(AdWorld.Loaded);
        // The goal pop-up is open beneath the clip, so an Enter that leaked through could start
        // the game. Both the flag and the still-open pop-up show that it did not.
        Assert.True(world.IsOpen("Canvas/PopUps/PopUpGoal"));
        world.Manager.ShowVideoReward(0);
        world.Press(Key.Enter);
        Assert.False(Game.Kitchen.LevelGenerator.gameStarted);
        Assert.True(world.IsOpen("Canvas/PopUps/PopUpGoal"));
    }
}
