/*
 * Checks that a kitchen level stands still under a rewarded clip, whether the clip starts while
 * the goal pop-up closes or during play. The constructor brings a level 25 kitchen to the point
 * where the extra-time offer is visible, and each test goes on from there. Both clocks are
 * compared before and after a stretch of time to show that nothing moved.
 */
using PattyRush.Engine.Input;
using PattyRush.Game.Ads;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.Tests.Kitchen;

namespace PattyRush.Game.Tests.Ads;

/// <summary>The kitchen and the extra-time clip: the goal pop-up's offer, and nothing running under an advert.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class KitchenUnderAdvertTests
{
    private const string Offer = "Canvas/PopUps/" + AdPaths.GoalOffer;
    private const string Play = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay";
    private const string Pause = "Canvas/PopUps/PopUpPause";

    private readonly KitchenWorld _w;

    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own kitchen.
    /// </summary>
    public KitchenUnderAdvertTests()
    {
        _w = new KitchenWorld(level: 25);
        // Exceptions reported to the engine's sink are thrown again with their stack trace, so
        // that an error inside a frame fails the test.
        _w.H.Engine.ErrorSink = (where, e) => System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
        _w.WaitForIntro();
        _w.H.Advance(AdWorld.Loaded);
        Assert.True(_w.H.Find(Offer).ActiveInHierarchy);
    }

    private LevelTimer Clock => _w.H.Get<LevelTimer>(KitchenPaths.LevelClock);
    private CustomerTimer Patience => _w.H.Get<CustomerTimer>(KitchenPaths.CustomerTimerBar);

    [Fact]
    public void The_extra_time_offer_goes_with_Play_so_its_key_during_the_closing_starts_no_clip_and_play_runs()
    {
        _w.H.Tap(Play);
        Assert.False(_w.H.Find(Offer).ActiveSelf);
        // The pop-up is still closing here, but the offer went inactive with the tap on Play, so
        // its key finds nothing to start.
        _w.H.Press(Key.V);
        Assert.Null(_w.H.Ads.Showing);

        _w.H.Advance(3);
        float shown = Clock.counterTime;
        _w.H.Advance(2);
        Assert.True(Clock.counterTime < shown);
        _w.H.Press(Key.Escape);
        Assert.True(_w.H.Find(Pause).ActiveInHierarchy && _w.H.Get<Menu>(Pause).IsOpen);
    }

    [Fact]
    public void A_clip_over_the_closing_goal_pop_up_holds_the_start_of_play_until_it_ends()
    {
        _w.H.Tap(Play);
        // A video started by other means than the offer (the driver can call it) while the pop-up closes.
        _w.H.Get<MenuManager>("Canvas").ShowVideoReward(0);
        Assert.Equal(AdShowKind.Video, _w.H.Ads.Showing?.Kind);
        float clock = Clock.counterTime, patience = Patience.counterTime;
        // Without a clip, three seconds after Play are enough for the game to become active, so
        // four seconds prove that the start is held back.
        _w.H.Advance(4);
        Assert.False(LevelGenerator.gameActive);
        Assert.Equal((clock, patience), (Clock.counterTime, Patience.counterTime));

        _w.H.Ads.EndVideo(VideoEnd.Finish);
        // The finished clip sets the clock to the extra time before play begins, and the clock
        // then runs down from there.
        Assert.Equal(AdsManager.ExtraTimeSeconds, Clock.counterTime);
        _w.H.Advance(3);
        Assert.True(LevelGenerator.gameActive);
        Assert.True(Clock.counterTime < AdsManager.ExtraTimeSeconds);
        Assert.Equal(PopUpTypes.Kitchen.Playing, MenuManager.popupType);
    }

    [Fact]
    public void A_clip_over_running_play_pauses_it_and_the_player_comes_back_to_the_pause_pop_up()
    {
        _w.H.Tap(Play);
        _w.H.Advance(3);
        Assert.True(LevelGenerator.gameActive);
        _w.H.Get<MenuManager>("Canvas").ShowVideoReward(0);
        Assert.Equal(AdShowKind.Video, _w.H.Ads.Showing?.Kind);
        Assert.False(LevelGenerator.gameActive);
        // The tick each clock had pending still runs, as after any pause; then nothing moves.
        _w.H.Advance(1.1);
        // The reference values are taken after the pending ticks; taken earlier, they would differ
        // from the later reading.
        float clock = Clock.counterTime, patience = Patience.counterTime;
        _w.H.Advance(3);
        Assert.Equal((clock, patience), (Clock.counterTime, Patience.counterTime));

        _w.H.Ads.EndVideo(VideoEnd.Skip);
        _w.H.Advance(1);
        Assert.True(_w.H.Get<Menu>(Pause).IsOpen);
        Assert.Equal(PopUpTypes.Kitchen.Paused, MenuManager.popupType);
        // The clip's end does not resume play by itself. The player comes back to the pause pop-up
        // and leaves it with Escape.
        _w.H.Press(Key.Escape);
        Assert.True(LevelGenerator.gameActive);
    }
}
