/*
 * Plays levels in a simulated game and checks what reaches the records store: finished levels,
 * coin events and championship entries. Most tests go through PlayLevel, which loads a kitchen,
 * starts play, overwrites the score totals and lets the timer run out; the assertions then read
 * the store raw through Data or typed through PlayerRecords. Its optional callback runs in
 * mid-level, where a test can tap, spend coins or note write counts. The totals and settings live
 * in statics such as LevelGenerator, GlobalVariables and ComfortSettings, so they must be set in
 * the right order around the load.
 */
using System.Text.Json.Nodes;
using PattyRush.Game.Content;
using PattyRush.Game.Controls;
using PattyRush.Game.Platform;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Records;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Flow;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.Records;

/// <summary>What the records file learns from play: one entry per finished level, coin events outside levels.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PlayRecorderTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own world
    /// and store.
    /// </summary>
    private readonly FlowWorld _world = new();
    private RecordsData Data => _world.H.Records.Data;

    /// <summary>
    /// Levels count from 1 and the list from 0, so Goal(4) reads index 3. Taking the goal from the
    /// content lets the tests follow it when a level is retuned.
    /// </summary>
    private static int Goal(int level) => LevelsParser.ListOfLevels[level - 1].levelGoal;

    /// <summary>Starts a level, lets <paramref name="during"/> play in it, sets the totals and runs the clock out.</summary>
    private void PlayLevel(int mode, int level, int world, int score, int meal, int tips, Action? during = null)
    {
        _world.LoadKitchen(mode, level, world);
        _world.StartPlay();
        during?.Invoke();
        // Set after the callback, so whatever its play earned is replaced and the entry can be
        // compared with the exact arguments.
        LevelGenerator.score = score;
        LevelGenerator.mealEarningFinal = meal;
        LevelGenerator.tipsEarningsFinal = tips;
        // One second is left on the timer, so the level ends through the game's own clock, within
        // the limit of 2 given to the wait.
        _world.Timer.counterTime = 1;
        _world.AdvanceUntil(() => _world.Timer.IsTimeUp, 2, "time up");
        // Callers look at the result panel and the records as soon as this returns, so the clock
        // runs on a little past time up.
        _world.Advance(0.6);
    }

    /// <summary>A wrong tap on the first open button that is not the order's next layer.</summary>
    private void TapWrong()
    {
        var kitchen = _world.Kitchen;
        int next = kitchen.ingredientsList[kitchen.currentIndexOfIngredient];
        // Ingredient 1 is wrong for any next layer but 1 itself, and then 2 is tapped: next 5 taps
        // 1, next 1 taps 2.
        kitchen.ClickedIngredient(next == 1 ? 2 : 1);
    }

    [Theory]
    [InlineData(WorldSelection.First, 1)]
    [InlineData(WorldSelection.Second, 2)]
    [InlineData(WorldSelection.Third, 3)]
    public void A_finished_career_level_is_one_entry_with_the_world_as_the_player_counts_it(int stored, int world)
    {
        int goal = Goal(4);
        // Meals of goal - 3 and tips of 8 add up to the score of goal + 5. The numbers all differ,
        // so a swap of two fields in the entry would show.
        PlayLevel(GameplayModes.Career, 4, stored, goal + 5, goal - 3, 8, during: () =>
        {
            TapWrong();
            _world.Advance(2);
        });

        // The raw JSON is read first, which pins the field names and the one-based world; the
        // typed record follows for the remaining values.
        var entry = Assert.IsType<JsonObject>(Assert.Single(Assert.IsType<JsonArray>(Data["levels"])));
        Assert.Equal(("career", world, 4, goal + 5, goal, 1), ((string)entry["mode"]!, (int)entry["world"]!, (int)entry["level"]!,
            (int)entry["score"]!, (int)entry["goal"]!, (int)entry["stars"]!));
        var record = Assert.Single(PlayerRecords.Levels(_world.H.Records));
        Assert.Equal((goal - 3, 8, 1), (record.MealCoins, record.TipCoins, record.WrongTaps));
        // About 2 seconds in the callback and 1 on the timer make 3, with a second to spare on
        // either side.
        Assert.InRange(record.Seconds, 2, 4);
        // The date has to come from the game's clock: system time would not match exactly.
        Assert.Equal(_world.H.Clock.Now, record.Date);
        Assert.Equal(1, PlayerRecords.Version);
    }

    [Fact]
    public void A_lost_level_and_a_Time_Attack_run_are_recorded_too_with_no_stars()
    {
        // A score of 3 gives no stars as long as level 1's goal is above 3.
        PlayLevel(GameplayModes.Career, 1, WorldSelection.First, 3, 3, 0);
        PlayLevel(GameplayModes.TimeAttack, 0, WorldSelection.First, 40, 40, 0);

        var levels = PlayerRecords.Levels(_world.H.Records);
        // The second level was played in the same world without clearing the store, so this also
        // checks that entries stay in the order played.
        Assert.Equal([("career", 1, 3, 0), ("timeAttack", 0, 40, 0)], levels.Select(l => (l.Mode, l.Level, l.Score, l.Stars)));
    }

    [Fact]
    public void The_result_shows_new_best_only_when_the_score_beats_the_best_recorded_for_that_level()
    {
        int goal = Goal(1);
        // (score, the panel that shows, whether "new best" shows): a first finish, a better one, a worse one, a lost one that beats nothing.
        (int Score, string Badge, bool NewBest)[] runs =
            [(goal + 2, "WinNewBest", false), (goal + 9, "WinNewBest", true), (goal + 1, "WinNewBest", false), (goal - 1, "LoseNewBest", false)];
        // The runs build on one another's records, so their order matters: goal + 2 has nothing to
        // beat, goal + 9 beats goal + 2, and the last two stay below goal + 9.
        foreach (var run in runs)
        {
            // Set before each load, so that every run of level 1 starts with the tutorial already
            // passed.
            GlobalVariables.tutorialPassed = true;
            PlayLevel(GameplayModes.Career, 1, WorldSelection.First, run.Score, run.Score, 0);
            Assert.Equal(run.NewBest, _world.Active(run.Badge));
        }
        Assert.Equal(goal + 9, PlayerRecords.BestScore(1, 1, _world.H.Records));
        // Where nothing is recorded the best is null, not 0, which keeps "no record" apart from a
        // score of zero.
        Assert.Null(PlayerRecords.BestScore(2, 1, _world.H.Records));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_played_with_assist_is_recorded_so_and_its_result_shows_the_mark_beside_the_stars(bool assist)
    {
        // Must be in place before PlayLevel, so that the whole level runs under the setting.
        ComfortSettings.Current = new MemoryComfortSettings { Assist = assist };
        int goal = Goal(5);
        // A score equal to the goal is already a win, worth the one star checked below.
        PlayLevel(GameplayModes.Career, 5, WorldSelection.First, goal, goal, 0);
        Assert.Equal(assist, _world.Active("WinAssistMark"));
        var entry = Assert.IsType<JsonObject>(Assert.Single(Assert.IsType<JsonArray>(Data["levels"])));
        // The cast throws on a missing field, so assist must be written when it is false as well.
        Assert.Equal(assist, (bool)entry["assist"]!);
        Assert.Equal(assist, Assert.Single(PlayerRecords.Levels(_world.H.Records)).Assist);
        // Its star counts for the world as any.
        Assert.Equal(1, ProgressRecord.ReadEntry(GlobalVariables.Instance!.world1Stars[4]));

        // A Time Attack run is never an assisted one.
        PlayLevel(GameplayModes.TimeAttack, 0, WorldSelection.First, 40, 40, 0);
        // In the case with assist on, the setting still holds during this run, so the false can
        // come only from the mode. The last entry is the run just played.
        Assert.False(PlayerRecords.Levels(_world.H.Records)[^1].Assist);
    }

    [Fact]
    public void An_entry_written_before_assist_existed_reads_as_played_without_it()
    {
        var levels = new JsonArray(new JsonObject { ["mode"] = "career", ["world"] = 1, ["level"] = 3, ["score"] = 50, ["goal"] = 40, ["stars"] = 2 });
        // Put in as raw JSON, because PlayerRecords.AddLevel would write the assist field this
        // test needs to be missing.
        _world.H.Records.Data["levels"] = levels;
        Assert.False(Assert.Single(PlayerRecords.Levels(_world.H.Records)).Assist);
    }

    [Fact]
    public void A_won_level_keeps_its_stars_progress_record_and_level_record_in_one_write()
    {
        int goal = Goal(2);
        int flushes = 0, saves = 0;
        // The counts are taken once play is running, so writes made while the level loads and
        // starts are left out.
        PlayLevel(GameplayModes.Career, 2, WorldSelection.First, goal, goal, 0, during: () =>
        {
            flushes = _world.Store.FlushCount;
            saves = _world.H.Records.SaveCount;
        });

        // Exactly one flush covers stars, progress and the level's record. With two, a game closed
        // between them could keep one part without the other.
        Assert.Equal(flushes + 1, _world.Store.FlushCount);
        Assert.Contains(PlayerActions.LevelResult, _world.Store.Actions);
        // SavedIn names the action behind each save; skipping those counted earlier leaves what
        // the end of the level saved.
        Assert.Equal([PlayerActions.LevelResult], _world.H.Records.SavedIn.Skip(saves));
        var disk = _world.Store.AsLastSaved();
        // One value per level, each followed by an exclamation mark: level 1 was not played and is
        // 0, level 2 has just won its first star. It is read from the last saved state, not from
        // live memory.
        Assert.StartsWith("0!1!", disk.GetString(SettingsKeys.AllLevels));
        Assert.Single(PlayerRecords.Levels(_world.H.Records));
    }

    [Fact]
    public void Coins_outside_a_level_and_purchases_in_one_are_written_at_once_and_meals_and_tips_with_the_level()
    {
        _world.Load("MainScene");
        GlobalVariables.ChangeCoins(100, CoinSource.DailyReward);
        GlobalVariables.ChangeCoins(50, CoinSource.Video);
        // Taken after both events outside the level, so the counts below measure the play in the
        // kitchen alone.
        int saves = _world.H.Records.SaveCount;
        Assert.Equal([(CoinSource.DailyReward, 100), (CoinSource.Video, 50)], PlayerRecords.CoinEvents(_world.H.Records).Select(c => (c.Source, c.Amount)));

        int goal = Goal(2);
        PlayLevel(GameplayModes.Career, 2, WorldSelection.First, goal, goal, 0, during: () =>
        {
            GlobalVariables.ChangeCoins(-30, CoinSource.PowerUp);
            // A purchase is saved at once, before the level ends: one more save and a third event.
            Assert.Equal(saves + 1, _world.H.Records.SaveCount);
            Assert.Equal(3, PlayerRecords.CoinEvents(_world.H.Records).Count);
            GlobalVariables.ChangeCoins(7, CoinSource.Meal);
            GlobalVariables.ChangeCoins(2, CoinSource.Tip);
            // Meal and tip coins cause no save of their own; they wait for the level's entry,
            // which does not exist yet.
            Assert.Equal(saves + 1, _world.H.Records.SaveCount);
            Assert.Empty(PlayerRecords.Levels(_world.H.Records));
        });

        // Still three events at the end: the 7 for a meal and the 2 for a tip never enter this
        // list.
        Assert.Equal([(CoinSource.DailyReward, 100), (CoinSource.Video, 50), (CoinSource.PowerUp, -30)],
            PlayerRecords.CoinEvents(_world.H.Records).Select(c => (c.Source, c.Amount)));
        var level = Assert.Single(PlayerRecords.Levels(_world.H.Records));
        // These are counts, not coins: one purchase of 30 and one tip of 2 each give 1.
        Assert.Equal((1, 1), (level.PowerUpsBought, level.TipsCollected));
        Assert.Equal("powerUp", (string)Data["coins"]![2]!["source"]!);
    }

    [Fact]
    public void A_level_left_before_its_end_keeps_its_purchases_but_writes_no_level()
    {
        _world.LoadKitchen();
        _world.StartPlay();
        GlobalVariables.ChangeCoins(-20, CoinSource.Boost);
        _world.Kitchen.StartLoadingSceneFromGameplay("home");

        Assert.Empty(PlayerRecords.Levels(_world.H.Records));
        Assert.Equal((CoinSource.Boost, -20), PlayerRecords.CoinEvents(_world.H.Records).Select(c => (c.Source, c.Amount)).Single());
        // Leaving drops the current recorder, so nothing remains that could still write this
        // level.
        Assert.Null(PlayRecorder.Current);
    }

    [Fact]
    public void A_game_that_ends_in_the_middle_of_a_level_keeps_the_boost_and_power_up_bought_in_it()
    {
        var w = new Kitchen.KitchenWorld(level: 25, coins: 3000);
        w.WaitForIntro();
        w.H.Press(KeyBindings.Current[Control.Boost1]);
        w.H.Tap("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
        w.H.Advance(3);
        w.H.Press(KeyBindings.Current[Control.Freeze]);
        int balance = GlobalVariables.coins;
        // The boost costs 1000 and the freeze 500, leaving 1500. Checking it here makes a key
        // press that bought nothing fail before the quit is tested.
        Assert.Equal(3000 - 1000 - 500, balance);

        // No level end and no way home: the game is closed in the middle of play.
        w.H.Engine.ApplicationQuit();
        // A second store is built from the last saved data, so the assertions see what a restarted
        // game would read.
        var saved = new MemoryRecordsStore(w.H.Records.LastSaved);
        Assert.Equal([(CoinSource.Boost, -1000), (CoinSource.PowerUp, -500)],
            PlayerRecords.CoinEvents(saved).Select(c => (c.Source, c.Amount)));
        Assert.Empty(PlayerRecords.Levels(saved));
        // The saved balance must agree with the saved events, or the coins would be gone with no
        // purchase to explain them.
        Assert.Equal(balance, w.H.Store.GetInt(SettingsKeys.Coins));
    }

    [Fact]
    public void A_championship_entry_keeps_its_place_and_prize()
    {
        _world.LoadKitchen(GameplayModes.Championship);
        _world.Kitchen.GenerateLeaderBoardFood(videoWatched: false);

        var entry = Assert.Single(PlayerRecords.Championships(_world.H.Records));
        // The place is not fixed by the test, so the prize is worked out from whichever place came
        // up.
        Assert.InRange(entry.Place, 1, 3);
        Assert.Equal(ChampionshipRules.CoinsFor(entry.Place), entry.Coins);
        // The prize is also a coin event, and Single makes sure it is entered once.
        Assert.Equal((CoinSource.Championship, entry.Coins), PlayerRecords.CoinEvents(_world.H.Records).Select(c => (c.Source, c.Amount)).Single());
    }

    /// <summary>
    /// The second file holds an entry without score, goal and stars, a bare number and a complete
    /// entry, so one of three is readable. In the third file the mode is a number, which rules the
    /// entry out.
    /// </summary>
    [Theory]
    [InlineData("""{"levels": {"not": "an array"}}""", 0)]
    [InlineData("""{"levels": [{"mode": "career", "world": 1, "level": 2}, 7, {"mode": "career", "world": 1, "level": 2, "score": 9, "goal": 8, "stars": 1, "extra": true}]}""", 1)]
    [InlineData("""{"levels": [{"mode": 3, "world": 1, "level": 2, "score": 9, "goal": 8, "stars": 1}]}""", 0)]
    public void Entries_of_the_wrong_shape_read_as_absent_and_the_next_record_keeps_the_good_ones(string file, int readable)
    {
        var store = new PattyRush.Game.Platform.MemoryRecordsStore(JsonNode.Parse(file)!.AsObject());
        Assert.Equal(readable, PlayerRecords.Levels(store).Count);

        PlayerRecords.AddLevel(new LevelRecord("career", 2, 5, 100, 90, 1, DateTime.UnixEpoch), store);
        Assert.Equal(readable + 1, PlayerRecords.Levels(store).Count);
        // Index 2 still holds the good entry, so the two unreadable ones before it were kept in
        // place, and its unknown field survived the append.
        if (readable == 1) Assert.True((bool)store.Data["levels"]![2]!["extra"]!);
    }
}
