/*
 * Submits the chef's burger and follows what comes after: the draw of a place, the prize, the
 * stored lock, the judges' wait and the leaderboard. Championship builds a kitchen in play, with
 * or without videos to offer, and Build stacks the burger by tapping. Tests that depend on the
 * place script the random draws before the submit, because the place and the rivals' burgers come
 * from them. Layers and Sides read the burgers on the board, while the prize and lock are read
 * from the statics and the store. Tests spanning several visits pass the last saved store and a
 * later clock time into a new kitchen.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.Records.Achievements;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>Submitting the chef's burger: the judges' ranking, the leaderboard, the coins and the lock that follows.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ChampionshipResultTests
{
    private const string Menu = "Canvas/PopUps/ChefChampionshipMenu";
    private const string Judges = Menu + "/AnimationHolder/WaitingForJudgesHolder";
    private const string Board = Menu + "/AnimationHolder/ChampionshipLeaderBoard";
    private const string Home = Board + "/ButtonsHolder/ButtonHome";
    private const string Submit = "ChampionshipHolder/SubmitHolder/ButtonSubmit";

    /// <summary>A championship in play; with no <paramref name="videos"/> the ad networks have none, so the judges' wait starts at once.</summary>
    private static KitchenWorld Championship(int coins = 0, bool videos = false, MemorySettingsStore? saves = null, DateTime? at = null)
    {
        // The time is set before the kitchen loads, because a stored lock is judged against the
        // clock on entry. Without a time given, the harness's own clock stands.
        var w = new KitchenWorld(mode: 0, level: 30, coins: coins, store: saves, beforeLoad: h => { if (at is { } t) h.Clock.Now = t; });
        if (!videos)
        {
            // Both networks have to be emptied; with a video available a submit stops at the offer
            // instead of going on to the judges.
            w.H.Ads.SetPrimary(HouseNetworkSettings.Empty);
            w.H.Ads.SetSecond(HouseNetworkSettings.Empty);
        }
        // An exception caught by the engine is thrown again with its stack kept, so an error
        // inside a callback fails the test instead of only being reported.
        w.H.Engine.ErrorSink = (where, e) => System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
        w.StartPlayFromIntro();
        return w;
    }

    private static void Build(KitchenWorld w, params int[] layers)
    {
        foreach (int i in layers) w.TapIngredient(i);
    }

    /// <summary>
    /// Places count from 1 and the holders from 0. Empty slots read as "", so the list has the full
    /// number of slots however small the burger is.
    /// </summary>
    private static string[] Layers(KitchenWorld w, int place) =>
        [.. w.H.Find(LevelGenerator.PlaceHolders[place - 1] + "/FoodHolder/DeliveryHolderPlace").Children.Select(c => c.Require<Image>().Sprite ?? "")];

    private static string[] Sides(KitchenWorld w, int place) =>
        [.. w.H.Find(LevelGenerator.PlaceHolders[place - 1] + "/FoodHolder/DeliverySideFoodHolderPlace").Children.Select(c => c.Require<Image>().Sprite ?? "")];

    [Fact]
    public void An_empty_tray_is_refused_and_nothing_is_paid_or_stored()
    {
        var w = Championship(coins: 40);
        // A copy taken before the tap, so a key that the refusal wrote, changed or removed would
        // show up in the comparison.
        var before = w.H.Store.Values.ToDictionary();
        w.H.Tap(Submit);
        Assert.Equal(KitchenPaths.ChampionshipWrong, w.H.Find("IngredientsHolder").GetChild(0).Require<Animator>().CurrentState);
        Assert.False(w.H.Find(Menu).ActiveSelf);
        Assert.Equal(40, GlobalVariables.coins);
        Assert.Equal(before, w.H.Store.Values.ToDictionary());
        // The kitchen is still in play: the refusal opened no pop-up.
        Assert.Equal(1, MenuManager.popupType);

        // The refusal does not use up the visit's one submit.
        Build(w, 1, 2);
        // A draw of 0.1 means first place, so the same visit's second tap pays 500 on top of the
        // 40.
        w.H.Random.Script(0.1);
        w.H.Tap(Submit);
        Assert.Equal(540, GlobalVariables.coins);
    }

    [Fact]
    public void First_place_pays_500_stores_the_lock_and_names_the_chef_first()
    {
        var w = Championship(coins: 40);
        Build(w, 1, 5, 7, 2);
        w.TapSideFood(3);
        // 0.3 is still a first place without a video, like the 0.1 used elsewhere.
        w.H.Random.Script(0.3);
        w.H.Tap(Submit);

        Assert.Equal(540, GlobalVariables.coins);
        Assert.Equal(540, w.H.Store.GetInt("coins"));
        // The lock is two hours, 7200 s, stored with the moment of the submit, so that the time
        // passed since can be worked out on a later visit.
        Assert.Equal(7200f, w.H.Store.GetFloat("ChefTimer"));
        Assert.Equal(1, w.H.Store.GetInt("ChefPlayed"));
        Assert.Equal(w.H.Clock.Now, LocalTimeText.Read(w.H.Store.GetString("VremeQuit"), "VremeQuit"));
        Assert.Equal("YOU", w.H.TextOf("Name1"));
        Assert.Equal(["w1/ingredient/1", "w1/ingredient/5", "w1/ingredient/7", "w1/ingredient/2", "", "", "", "", "", ""], Layers(w, 1));
        Assert.Equal(["", "", "w1/side/3", ""], Sides(w, 1));
        Assert.True(w.H.Find("FirstPlaceHolder/ChefGlow").ActiveSelf);
        // The glow marks the chef's own place and must not appear at a rival's.
        Assert.False(w.H.Find("SecondPlaceHolder/ChefGlow").ActiveSelf);
        Assert.Equal("+500", w.H.TextOf("CoinsWonText"));
        // The harness's clock says 10:00; the championship opens again two hours on.
        Assert.Equal("Next championship at 12:00", w.H.TextOf("NextChampionshipText"));
    }

    [Fact]
    public void Third_place_draws_both_rival_names_before_their_burgers_the_better_place_first()
    {
        var w = Championship();
        Build(w, 1);
        // The draws are used up in exactly this order, names first and then burgers, so a draw
        // added, dropped or moved in the game shifts all the later ones.
        w.H.Random.Script(
            0.9,              // r: third place without a video
            1, 0, 0, 3,       // first place's rival: a girl, "Emma"; second place's: a boy, "Liam"
            5, 6, 2, 0,       // a, b: top buns at layers 5 and 6; c, d: two side foods and none
            2, 3, 4, 5,       // first place's four fillings
            6, 7, 8, 9, 10);  // second place's five fillings
        w.H.Tap(Submit);

        // No draw is left over, so the script and the game agree on how many are needed.
        Assert.Equal(0, w.H.Random.ScriptedLeft);
        Assert.Equal(["Emma", "Liam", "YOU"], new[] { "Name1", "Name2", "Name3" }.Select(w.H.TextOf));
        // A filling is the draw plus one: 2, 3, 4, 5 give ingredients 3 to 6. The bottom bun is at
        // index 0 and the top bun, ingredient 2, at index 5, the first layer draw.
        Assert.Equal(["w1/ingredient/1", "w1/ingredient/3", "w1/ingredient/4", "w1/ingredient/5", "w1/ingredient/6", "w1/ingredient/2", "", "", "", ""], Layers(w, 1));
        Assert.Equal(["w1/side/1", "w1/side/2", "", ""], Sides(w, 1));
        // The same rule with the top bun at index 6: draws 6 to 10 give ingredients 7 to 11.
        Assert.Equal(["w1/ingredient/1", "w1/ingredient/7", "w1/ingredient/8", "w1/ingredient/9", "w1/ingredient/10", "w1/ingredient/11", "w1/ingredient/2", "", "", ""], Layers(w, 2));
        Assert.Equal(["", "", "", ""], Sides(w, 2));
        // A lone bottom bun is a burger too: it stands alone at the chef's place.
        Assert.Equal(["w1/ingredient/1", "", "", "", "", "", "", "", "", ""], Layers(w, 3));
        Assert.Equal(50, GlobalVariables.coins);
        Assert.Equal("You took third place!", w.H.TextOf("PlaceText"));
    }

    [Fact]
    public void The_judges_taste_then_the_leaderboard_arrives_and_the_back_key_leads_home()
    {
        var w = Championship();
        Build(w, 1, 4, 2);
        // No draw is scripted, since the sequence that follows does not depend on the place won.
        w.H.Tap(Submit);
        Assert.True(w.H.Find(Judges).ActiveSelf);
        // The judges get the chef's own burger, copied layer by layer; only the three used slots
        // are compared.
        Assert.Equal(["w1/ingredient/1", "w1/ingredient/4", "w1/ingredient/2"],
            w.H.Find(Judges + "/Body/TastingBurger").Children.Take(3).Select(c => c.Require<Image>().Sprite));
        Assert.Equal(0, MenuManager.popupType);
        // Play has stopped: Esc pauses nothing (so no restart can replay the entry), the tray takes no more.
        w.H.Back();
        Assert.False(w.H.Find("Canvas/PopUps/PopUpPause").ActiveSelf);
        Assert.False(w.H.CanTap(KitchenWorld.IngredientButton(3)));
        Assert.False(w.H.CanTap(Submit));

        // Counted from the submit, the judges are arriving at 0.5 s and leaving at 5.5 s, and the
        // leaderboard is arriving at 6.5 s. Home stays out of reach until then.
        w.H.Advance(0.5);
        Assert.Equal(KitchenPaths.WaitingForJudgesArriving, w.H.Get<Animator>(Judges).CurrentState);
        w.H.Advance(5.0);
        Assert.Equal(KitchenPaths.WaitingForJudgesDeparting, w.H.Get<Animator>(Judges).CurrentState);
        Assert.False(w.H.Find(Home).ActiveInHierarchy);
        w.H.Advance(1.0);
        Assert.Equal(4, MenuManager.popupType);
        Assert.Equal(KitchenPaths.LeaderBoardArriving, w.H.Get<Animator>(Board).CurrentState);
        Assert.True(w.H.CanTap(Home));
        // The board arrives with a fanfare and the ring of the coins won.
        Assert.Equal(1, w.H.Audio.Plays("Win"));
        Assert.Equal(1, w.H.Audio.Plays("Coins"));

        w.H.Back();
        // The back key picks home, and the mode returns to the career, so the championship is not
        // what opens next.
        Assert.Equal(0, GlobalVariables.SceneToLoad);
        Assert.Equal(1, GlobalVariables.GameplayMode);
    }

    [Fact]
    public void The_card_of_an_achievement_won_at_the_championship_waits_out_the_judges_and_comes_over_the_leaderboard()
    {
        var w = Championship();
        Build(w, 1, 4, 2);
        w.H.Random.Script(0.1);
        w.H.Tap(Submit);
        // The achievement is queued at the submit itself, well before its card may be drawn.
        Assert.Contains(AchievementBook.Toasts, a => a.Name == "championship-win");

        // Frame by frame through the whole sequence, as the player sees it: what is drawn, and how clearly.
        bool judgesSeen = false, boardSeen = false, cardSeen = false;
        // Twelve seconds at 60 frames a second, enough for the judges, the board and the card to
        // come one after another.
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            w.H.Frames(1);
            // Nearly invisible graphics are left out, so the last trace of a fade does not count
            // as being on screen.
            var drawn = w.H.Engine.BuildDrawList().Where(i => i.Alpha > 0.02f && i.Graphic.Enabled && i.Graphic.Node.ActiveInHierarchy).ToList();
            bool judges = drawn.Any(i => i.Graphic is Text { Value: "THE JUDGES ARE TASTING" });
            // The board counts as up only when it is almost opaque and at full size, not while it
            // is still arriving.
            bool board = drawn.Any(i => i.Graphic.Node.Name == "PlaceText" && i.Alpha > 0.98f && i.Scale.Y > 0.98f);
            bool card = drawn.Any(i => i.Graphic.Node.Path.Contains("AchievementToast/Card"));
            Assert.False(judges && card, $"frame {frame}: the achievement's card is drawn over the judges");
            // boardSeen is updated after this check, so the card must come at least one frame
            // later than the finished board.
            Assert.False(card && !boardSeen, $"frame {frame}: the card comes before the leaderboard is up");
            judgesSeen |= judges;
            boardSeen |= board;
            cardSeen |= card;
        }
        // Without this the loop would also pass if one of the three had not appeared at all.
        Assert.True(judgesSeen && boardSeen && cardSeen);
    }

    [Fact]
    public void A_video_watched_at_the_offer_raises_the_odds_and_starts_the_judges_without_paying_again()
    {
        var w = Championship(coins: 200, videos: true);
        Build(w, 1, 4, 2);
        // 0.9 is third place without a video, so the balance goes from 200 to 250 before the offer
        // is answered.
        w.H.Random.Script(0.9f);
        w.H.Tap(Submit);
        Assert.True(w.H.Find(Menu + "/AnimationHolder/WatchVideoHolder").ActiveSelf);
        Assert.False(w.H.Find(Judges).ActiveSelf);
        // The prize is noted before the video, to show at the end that the reward starts the
        // judges but adds no coins.
        int paid = GlobalVariables.coins;
        Assert.Equal(250, paid);

        w.H.Tap(Menu + "/AnimationHolder/WatchVideoHolder/ButtonWatchVideo");
        w.H.Ads.EndVideo(VideoEnd.Finish);
        Assert.True(LevelGenerator.videoChampWatched);
        Assert.True(w.H.Find(Judges).ActiveSelf);
        Assert.Equal(KitchenPaths.WatchVideoDeparting, w.H.Get<Animator>(Menu + "/AnimationHolder/WatchVideoHolder").CurrentState);
        w.H.Advance(0.5);
        Assert.Equal(KitchenPaths.WaitingForJudgesArriving, w.H.Get<Animator>(Judges).CurrentState);
        Assert.Equal(paid, GlobalVariables.coins);
    }

    [Fact]
    public void A_video_watched_at_one_entry_favours_the_next_across_a_quit_and_is_used_up_by_it()
    {
        var start = new DateTime(2026, 3, 14, 10, 0, 0);
        var first = Championship(videos: true, at: start);
        Build(first, 1, 4, 2);
        // The first entry takes third place and pays 50; the video is watched only afterwards, so
        // it can count only for the next entry.
        first.H.Random.Script(0.9f);
        first.H.Tap(Submit);
        Assert.Equal(50, GlobalVariables.coins);
        first.H.Tap(Menu + "/AnimationHolder/WatchVideoHolder/ButtonWatchVideo");
        first.H.Ads.EndVideo(VideoEnd.Finish);
        Assert.Contains("next championship", first.H.TextOf(Menu + "/AnimationHolder/WatchVideoHolder/Body/TextBG/TextMessage"));
        // Seven seconds cover the judges' sequence, after which the board's home button can be
        // tapped.
        first.H.Advance(7);
        first.H.Tap(Home);
        // Leaving clears the flag in memory, so the advantage can reach the next visit only
        // through the store.
        Assert.False(LevelGenerator.videoChampWatched);
        // The game ends with no quit sequence: the video was saved with its reward.
        var saved = first.H.Store.AsLastSaved();

        // The same draw, after the lock: second place with the video's odds (third without).
        var next = Championship(videos: true, saves: saved, at: start.AddHours(3));
        // The same draw of 0.9 now gives second place, worth 100, because the stored video moved
        // the limits.
        int before = GlobalVariables.coins;
        Build(next, 1, 4, 2);
        next.H.Random.Script(0.9f);
        next.H.Tap(Submit);
        Assert.Equal("YOU", next.H.TextOf("Name2"));
        Assert.Equal(before + 100, GlobalVariables.coins);
        var afterEntry = next.H.Store.AsLastSaved();
        // The entry itself uses up the video, and the saved data shows it together with the new
        // prize and lock.
        Assert.Equal(0, afterEntry.GetInt(SettingsKeys.ChefVideoWatched));
        Assert.Equal(before + 100, afterEntry.GetInt(SettingsKeys.Coins));
        Assert.Equal(7200f, afterEntry.GetFloat(SettingsKeys.ChefTimer));

        // The proof that the video counted once: again three hours later, 0.9 is back to third
        // place.
        var third = Championship(saves: afterEntry, at: start.AddHours(6));
        Build(third, 1, 4, 2);
        third.H.Random.Script(0.9f);
        third.H.Tap(Submit);
        Assert.Equal("YOU", third.H.TextOf("Name3"));
    }

    [Fact]
    public void A_submit_keeps_its_prize_lock_used_up_video_and_entry_in_one_write()
    {
        var w = Championship();
        Build(w, 1, 2);
        w.H.Random.Script(0.1);
        // The counts are taken right before the tap, so that writes made while loading and
        // building do not count.
        int flushes = w.H.Store.FlushCount, saves = w.H.Records.SaveCount;
        w.H.Tap(Submit);

        Assert.Equal(flushes + 1, w.H.Store.FlushCount);
        Assert.Equal(PlayerActions.ChampionshipSubmit, w.H.Store.Actions[^1]);
        // Skips the record saves made before the submit and keeps only those that belong to it.
        var savedIn = w.H.Records.SavedIn.Skip(saves).ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(savedIn);
        Assert.All(savedIn, a => Assert.Equal(PlayerActions.ChampionshipSubmit, a));
        var disk = w.H.Store.AsLastSaved();
        // Read from the last saved state and not from memory: prize, lock and cleared video must
        // all have been in that one write.
        Assert.Equal((500, 1, 0), (disk.GetInt(SettingsKeys.Coins), disk.GetInt(SettingsKeys.ChefPlayed), disk.GetInt(SettingsKeys.ChefVideoWatched)));
        Assert.True(disk.HasKey(SettingsKeys.ChefTimer) && disk.HasKey(SettingsKeys.VremeQuit));
    }

    [Fact]
    public void A_second_submit_pays_nothing_more()
    {
        var w = Championship();
        Build(w, 1, 2);
        w.H.Random.Script(0.1);
        // Called directly, because the button closes after the first submit and a second tap would
        // not reach the method. The kitchen itself must ignore the repeat: 500, not 1000.
        w.Kitchen.SubmitMeal();
        w.Kitchen.SubmitMeal();
        Assert.Equal(500, GlobalVariables.coins);
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("next")]
    public void While_the_championship_is_locked_a_restart_leads_home(string msg)
    {
        var w = Championship();
        Build(w, 1, 2);
        // Whatever place is drawn, the submit locks the championship, and from then on both
        // messages lead to home and the career.
        w.H.Tap(Submit);
        w.Kitchen.StartLoadingSceneFromGameplay(msg);
        Assert.Equal(0, GlobalVariables.SceneToLoad);
        Assert.Equal(1, GlobalVariables.GameplayMode);
    }

    [Fact]
    public void A_locked_championship_kitchen_offers_home_only_when_paused()
    {
        // The lock is written before loading: 3000 s left, with the leaving time equal to the
        // present, so none of it has run off when the kitchen opens.
        var w = new KitchenWorld(mode: 0, level: 30, beforeLoad: h =>
        {
            h.Store.SetFloat("ChefTimer", 3000f);
            h.Store.SetString("VremeQuit", LocalTimeText.Write(h.Clock.Now));
        });
        Assert.False(w.H.Find("Canvas/PopUps/" + KitchenPaths.PauseRestart).ActiveSelf);
        Assert.True(w.H.Find("Canvas/PopUps/PopUpPause/AnimationHolder/Body/ButtonHome").ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_intro_message_is_closed_by_Esc_or_its_button_and_play_runs(bool byEsc)
    {
        // Built without Championship, which would already have gone past the intro message.
        var w = new KitchenWorld(mode: 0, level: 30);
        w.H.Advance(1.1);
        Assert.Equal(5, MenuManager.popupType);
        if (byEsc) w.H.Back();
        else w.H.Tap("Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonOk");
        // Both ways of closing lead to the same state, the one of a kitchen in play.
        Assert.Equal(1, MenuManager.popupType);
        w.H.Advance(2.0);
        // Play begins only after the message has gone, so there is a wait between closing it and
        // this check.
        Assert.True(LevelGenerator.gameActive);
        Assert.False(w.H.Find("Canvas/PopUps/PopUpMessage").ActiveSelf);
        // Esc now pauses, and a second Esc resumes.
        w.H.Advance(2.0);
        w.H.Back();
        Assert.Equal(2, MenuManager.popupType);
    }
}
