/*
 * Checks the limits on rewarded videos: five within an hour and twenty within a day, counted
 * across the main menu, the shop and the kitchen. WatchInMainMenu uses up videos through the real
 * button, and the tests then move the wall clock to the moment an offer should return. The times
 * of past videos live in the store, so the limits carry over to a new world built on the same
 * store. VideoCapOpensAt gives the reopening time, or null while videos are allowed.
 */
using PattyRush.Game.Ads;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Platform;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Flow;

namespace PattyRush.Game.Tests.Ads;

/// <summary>Rewarded videos paced by the advert layer: five an hour and twenty a day, whatever the networks have ready.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class VideoCapTests
{
    private const string MainMenuVideo = "Canvas/Menus/MainMenu/AnimationHolder/ButtonVideo";
    private const string FreeCoins = "Canvas/Menus/ShopHolder/AnimationHolder/ShopPartHolder/BGShopContent/FreeCoinsButton";

    /// <summary>
    /// Each round moves the wall clock two minutes, so five videos take about ten minutes and stay
    /// within one hour. The engine time that follows lets the networks load the next video.
    /// </summary>
    private static void WatchInMainMenu(FlowWorld world, int videos)
    {
        for (int i = 0; i < videos; i++)
        {
            // Checked before each tap, so that a limit that shuts too early fails with the number
            // of the video.
            Assert.True(world.Find(MainMenuVideo).ActiveSelf, $"video {i + 1} is offered");
            world.Tap(MainMenuVideo);
            Assert.NotNull(world.Ads().Showing);
            world.Ads().EndVideo(VideoEnd.Finish);
            world.H.Clock.Advance(TimeSpan.FromMinutes(2));
            world.Advance(AdWorld.Loaded);
        }
    }

    [Fact]
    public void Four_coin_videos_and_a_level_s_extra_time_shut_every_offer_until_the_first_leaves_the_hour()
    {
        var world = new FlowWorld();
        world.Load("MainScene");
        world.Advance(AdWorld.Loaded);
        var start = world.H.Clock.Now;
        WatchInMainMenu(world, 4);
        Assert.Equal(400, GlobalVariables.coins);
        // Four of the five are used, so the offer is still up.
        Assert.True(world.Find(MainMenuVideo).ActiveSelf);

        // The fifth is the extra-time video of a career level: it still pays once, and counts.
        world.LoadKitchen(mode: GameplayModes.Career, level: 3);
        world.Advance(AdWorld.Loaded);
        world.Tap("Canvas/PopUps/" + AdPaths.GoalOfferButton);
        world.Ads().EndVideo(VideoEnd.Finish);
        Assert.Equal(75f, world.Timer.counterTime);
        // The hour is counted from the first video, not the latest: when that one leaves the
        // window, a place is free.
        Assert.Equal(start.AddHours(1), world.Manager().VideoCapOpensAt);

        world.Load("MainScene");
        world.Advance(AdWorld.Loaded);
        // Both networks are ready, so the hidden offers can only come from the limit.
        Assert.True(world.Ads().SecondVideoReady && world.Ads().PrimaryVideoLoaded);
        Assert.False(world.Find(MainMenuVideo).ActiveSelf);
        Assert.False(world.Find(FreeCoins).ActiveSelf);
        Assert.False(world.Manager().isVideoAvaiable());
        // Asked anyway (a binding, the driver), nothing is shown.
        if (world.Ads().Showing is { Kind: AdShowKind.Interstitial }) world.Ads().CloseInterstitial();
        world.Manager.ShowVideoReward(0);
        Assert.Null(world.Ads().Showing);
        Assert.True(world.HasLog("ShowVideoReward: rewarded videos are paused until " + LocalTimeText.Write(start.AddHours(1))));

        // A championship entry's offer reads the same answer.
        world.LoadKitchen(mode: GameplayModes.Championship);
        world.Advance(AdWorld.Loaded);
        Assert.False(LevelGenerator.videoChampAvailable);

        world.Load("MainScene");
        // Exactly one hour counts as over. Only the first video has left the window by then, so
        // one more can be watched.
        world.H.Clock.Now = start.AddHours(1);
        world.Advance(0.2);
        Assert.True(world.Find(MainMenuVideo).ActiveSelf);
        Assert.Null(world.Manager().VideoCapOpensAt);
        WatchInMainMenu(world, 1);
        // Five coin videos make 500; the extra-time video counted towards the limit but paid no
        // coins.
        Assert.Equal(500, GlobalVariables.coins);
    }

    [Fact]
    public void The_cap_survives_a_restart_and_a_clock_set_back_does_not_reopen_it()
    {
        var first = new FlowWorld();
        first.Load("MainScene");
        first.Advance(AdWorld.Loaded);
        var start = first.H.Clock.Now;
        WatchInMainMenu(first, 5);
        Assert.False(first.Find(MainMenuVideo).ActiveSelf);
        Assert.Equal(5, first.Store.GetString(SettingsKeys.RewardedVideoTimes).Split(',').Length);

        // The next launch, with the clock set back three hours: the five count from the new now.
        first.Store.SetString(SettingsKeys.RewardedVideoTimes, first.Store.GetString(SettingsKeys.RewardedVideoTimes) + ",not a time");
        var second = new FlowWorld(first.Store);
        var back = start.AddHours(-3);
        second.H.Clock.Now = back;
        second.Load("MainScene");
        second.Advance(AdWorld.Loaded);
        Assert.Equal(1, second.LogCount("Stored time under \"RewardedVideoTimes\" is not a date and time ('not a time')"));
        Assert.False(second.Find(MainMenuVideo).ActiveSelf);
        Assert.Equal(back.AddHours(1), second.Manager().VideoCapOpensAt);
        // The stored times lie in the future after the clock goes back, so each is rewritten to
        // the new now. The limit then opens one hour from there, not three hours later still.
        Assert.Equal(string.Join(",", Enumerable.Repeat(LocalTimeText.Write(back), 5)), second.Store.GetString(SettingsKeys.RewardedVideoTimes));

        // Twenty minutes short of that hour it stays shut; at it, open.
        second.H.Clock.Now = back.AddMinutes(40);
        second.Advance(0.2);
        Assert.False(second.Find(MainMenuVideo).ActiveSelf);
        second.H.Clock.Now = back.AddHours(1);
        second.Advance(0.2);
        Assert.True(second.Find(MainMenuVideo).ActiveSelf);
    }

    [Fact]
    public void Twenty_a_day_shut_the_offers_until_midnight()
    {
        var world = new FlowWorld();
        world.Load("MainScene");
        world.Advance(AdWorld.Loaded);
        var day = world.H.Clock.Now.Date;
        // Each round fills the hourly limit and then steps past it: ten minutes of videos plus an
        // hour. All twenty have to fall on the same date for the daily limit to apply.
        for (int i = 0; i < 4; i++)
        {
            WatchInMainMenu(world, 5);
            world.H.Clock.Now = world.H.Clock.Now.AddHours(1);
            world.Advance(0.2);
        }
        Assert.Equal(2000, GlobalVariables.coins);
        // The last step has already cleared the hourly limit, so it is the daily one that keeps
        // the offer shut.
        Assert.False(world.Find(MainMenuVideo).ActiveSelf);
        Assert.Equal(day.AddDays(1), world.Manager().VideoCapOpensAt);
        // The day is a calendar day: the offer returns at midnight, not 24 hours after the first
        // video.
        world.H.Clock.Now = day.AddDays(1);
        world.Advance(0.2);
        Assert.True(world.Find(MainMenuVideo).ActiveSelf);
    }
}
