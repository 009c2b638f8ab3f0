/*
 * Runs the kitchen's clock out under a simulated world and checks what follows in each mode. A
 * test loads the kitchen, starts play, writes the totals straight into the static LevelGenerator
 * fields, leaves one second on the timer and advances simulated time until the result panel can be
 * read. In the career the win or lose panel comes half a second after time up, while Time Attack
 * shows its own panel at time up. Because score, level and boosts are static, the kitchen must be
 * loaded first and the totals set after play starts.
 */
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Content;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Flow;

/// <summary>Time up, and the career result that follows half a second later.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LevelEndTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row gets its
    /// own world, while the static game fields outlive it.
    /// </summary>
    private readonly FlowWorld _world = new();

    /// <summary>
    /// Levels are numbered from 1 and the list from 0, hence the minus one. The level is read again
    /// on each use, so call this only once currentLevel holds the level under test.
    /// </summary>
    private int Goal => LevelsParser.ListOfLevels[GlobalVariables.currentLevel - 1].levelGoal;

    /// <summary>Plays until one second is left with the given totals, then lets the clock run out.</summary>
    private void EndLevel(int score, int meal, int tips, int mode = 1)
    {
        _world.LoadKitchen(mode);
        _world.StartPlay();
        // The totals are written directly instead of being earned by serving orders, which lets a
        // test choose a score and a meal and tips split that do not match.
        LevelGenerator.score = score;
        LevelGenerator.mealEarningFinal = meal;
        LevelGenerator.tipsEarningsFinal = tips;
        _world.Timer.counterTime = 1;
        // This stops at the first frame on which the time is up. A career result is not on screen
        // yet at that point, so callers that want it must advance another half second.
        _world.AdvanceUntil(() => _world.Timer.IsTimeUp, 2, "time up");
    }

    [Fact]
    public void Time_up_locks_the_kitchen_ends_the_boosts_and_shows_the_result_half_a_second_later()
    {
        _world.LoadKitchen();
        _world.StartPlay();
        // The boosts are switched on by hand so that finding them off later proves that time up
        // ended them.
        LevelGenerator.hintsPowerActive = LevelGenerator.tipsMasterPowerActive = LevelGenerator.happyTimePowerActive = true;
        _world.Timer.counterTime = 1;
        _world.AdvanceUntil(() => _world.Timer.IsTimeUp, 2);

        Assert.Equal("00:00", _world.Text("TimerText"));
        Assert.False(LevelGenerator.gameActive);
        Assert.False(LevelGenerator.hintsPowerActive || LevelGenerator.tipsMasterPowerActive || LevelGenerator.happyTimePowerActive);
        for (int i = 0; i < 14; i++) Assert.False(_world.Get<Button>($"IngredientsHolder/#{i}/#0").Interactable);
        for (int i = 0; i < 4; i++) Assert.False(_world.Get<Button>($"SideFoodsHolder/#{i}/#0").Interactable);
        Assert.False(_world.Get<Button>("AddTimeImage").Interactable);
        Assert.False(_world.Get<Button>("StopTimeImage").Interactable);
        Assert.Equal(0, MenuManager.popupType);

        // Half a second less one frame must still show nothing, and the one frame after it must
        // open the panel, which pins the delay to the frame.
        _world.Advance(0.5 - FlowWorld.Frame);
        Assert.False(_world.Active("Canvas/PopUps/LoseMenu"));
        _world.Advance(FlowWorld.Frame);
        Assert.True(_world.IsOpen("Canvas/PopUps/LoseMenu"));
    }

    [Fact]
    public void A_lost_level_shows_the_score_in_red_and_stores_nothing()
    {
        _world.LoadKitchen();
        // The record and the flush count are taken before play, so both a changed record and a
        // needless write to the store would show up at the end.
        string record = _world.Store.GetString(SettingsKeys.AllLevels);
        int flushes = _world.Store.FlushCount;
        _world.StartPlay();
        LevelGenerator.score = 20;
        LevelGenerator.mealEarningFinal = 14;
        LevelGenerator.tipsEarningsFinal = 6;
        _world.Timer.counterTime = 1;
        // Two seconds cover the last second on the clock and the half second before the result,
        // with some time to spare.
        _world.Advance(2);

        Assert.True(_world.IsOpen("Canvas/PopUps/LoseMenu"));
        Assert.False(_world.Active("Canvas/PopUps/WinMenu"));
        Assert.Equal("14", _world.Text("IngredientsScoreLoseText"));
        Assert.Equal("6", _world.Text("TipsScoreLoseText"));
        Assert.Equal($"<color=#ff0000ff>20</color>/{Goal}", _world.Text("GoalFinalLoseText"));
        Assert.Equal(record, _world.Store.GetString(SettingsKeys.AllLevels));
        Assert.Equal(flushes, _world.Store.FlushCount);
        Assert.False(LevelGenerator.winGame);
        Assert.Equal(1, _world.Played("Lose"));
        Assert.Equal(0, _world.Played("Win"));
        Assert.False(_world.Sound("gameplayMusic").IsPlaying);
    }

    // The score is the goal plus a share of it (in per cent, truncated) plus a few points.
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(10, 0, 1)]
    [InlineData(10, 1, 2)]
    [InlineData(30, 0, 2)]
    [InlineData(30, 1, 3)]
    public void A_won_level_shows_its_stars_and_records_them(int percentAbove, int pointsMore, int stars)
    {
        _world.LoadKitchen();
        // Integer arithmetic drops the fraction. With a goal of 55, 10 per cent adds 550 / 100 = 5
        // and gives 60, still one star; one point more, 61, is above the 10 per cent mark and
        // earns two. The 30 per cent rows test the step to three stars in the same way.
        int score = Goal + Goal * percentAbove / 100 + pointsMore;
        _world.StartPlay();
        LevelGenerator.score = score;
        // Meal and tips add up to the score here, so the meal line is shown as it was set.
        LevelGenerator.mealEarningFinal = score - 5;
        LevelGenerator.tipsEarningsFinal = 5;
        _world.Timer.counterTime = 1;
        _world.Advance(2);

        Assert.True(_world.IsOpen("Canvas/PopUps/WinMenu"));
        Assert.True(LevelGenerator.winGame);
        Assert.Equal(stars >= 2, _world.Find("Star2Holder").ActiveSelf);
        Assert.Equal(stars >= 3, _world.Find("Star3Holder").ActiveSelf);
        Assert.Equal((score - 5).ToString(), _world.Text("IngredientsScoreWinText"));
        Assert.Equal("5", _world.Text("TipsScoreWinText"));
        Assert.Equal($"<color=#00ff00ff>{score}</color>/{Goal}", _world.Text("GoalFinalWinText"));
        // A percent sign separates the worlds and an exclamation mark the levels within one.
        // Winning level 1 writes its stars in the first field and leaves the second at 0, while
        // the third stays at -1.
        var record = _world.Store.GetString(SettingsKeys.AllLevels).Split('%')[0].Split('!');
        Assert.Equal(stars.ToString(), record[0]);
        Assert.Equal("0", record[1]);
        Assert.Equal("-1", record[2]);
        Assert.Equal(1, _world.Played("Win"));
        Assert.False(_world.Find("WinHolder/AnimationHolder/SparklesMain").ActiveSelf);
        // The panel is already open, but the sparkles wait for a later moment of its animation, so
        // they are checked once before and once after this second.
        _world.Advance(1.0);
        Assert.True(_world.Find("WinHolder/AnimationHolder/SparklesMain").ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Win_sparkles_belong_to_the_career(int mode)
    {
        _world.LoadKitchen(mode: mode);
        // The animation event is called directly, so no level has to be won to see that these
        // modes leave the sparkles off.
        _world.Find("WinHolder/AnimationHolder").Require<AnimEvents>().WinSparkles();
        Assert.False(_world.Find("WinHolder/AnimationHolder/SparklesMain").ActiveSelf);
    }

    [Fact]
    public void Winning_the_tutorial_level_stores_that_the_tutorial_is_passed()
    {
        _world.LoadKitchen();
        LevelGenerator.tutorial = true;
        _world.StartPlay();
        // A score equal to the goal is the smallest one that wins.
        LevelGenerator.score = LevelGenerator.mealEarningFinal = Goal;
        _world.Timer.counterTime = 1;
        // Counted just before the clock runs out, so a flush made while loading or starting play
        // cannot satisfy the check below.
        int flushes = _world.Store.FlushCount;
        _world.Advance(2);

        Assert.True(GlobalVariables.tutorialPassed);
        Assert.Equal(1, _world.Store.GetInt(SettingsKeys.TutorialPassed));
        Assert.True(_world.Store.FlushCount > flushes);
    }

    [Fact]
    public void The_meal_line_is_made_to_add_up_with_the_tips_to_the_score()
    {
        // The goal is needed for the arguments before EndLevel has loaded the kitchen, so it is
        // read from the first level and not through Goal.
        int goal = LevelsParser.ListOfLevels[0].levelGoal;
        // Meal and tips come to goal + 10, five short of the score. The result keeps the tips and
        // raises the meal line to score minus tips, which is goal + 15 - 5 = goal + 10.
        EndLevel(score: goal + 15, meal: goal + 5, tips: 5);
        _world.Advance(0.5);
        Assert.Equal(goal + 10, LevelGenerator.mealEarningFinal);
        Assert.Equal((goal + 10).ToString(), _world.Text("IngredientsScoreWinText"));
        Assert.Equal("5", _world.Text("TipsScoreWinText"));
    }

    [Fact]
    public void The_result_numbers_count_up_to_their_values_on_screen()
    {
        int goal = LevelsParser.ListOfLevels[0].levelGoal, score = goal + 15;
        EndLevel(score: score, meal: score - 10, tips: 10);
        // One frame past the delay the panel has just opened and the count still stands at 0.
        _world.Advance(0.5 + FlowWorld.Frame);
        var shown = _world.Get<Text>("GoalFinalWinText/Shown");
        Assert.StartsWith("<color=#00ff00ff>0</color>/", shown.Value);
        int last = 0;
        for (int i = 0; i < 120; i++)
        {
            _world.Advance(FlowWorld.Frame);
            // Takes the number out of the colour tag: in "<color=#00ff00ff>12</color>/50" the
            // piece after the first > is "12</color", and cutting that at < leaves 12.
            int now = int.Parse(shown.Value.Split('>')[1].Split('<')[0]);
            // The previous value is the lower bound, so the count may pause but may neither fall
            // nor overshoot the score.
            Assert.InRange(now, last, score);
            last = now;
        }
        Assert.Equal(_world.Text("GoalFinalWinText"), shown.Value);
        Assert.Equal((score - 10).ToString(), _world.Text("IngredientsScoreWinText/Shown"));
    }

    [Fact]
    public void Time_Attack_ends_with_the_meal_earnings_and_the_win_sound()
    {
        // No further advance is needed, because this mode opens its panel at time up.
        EndLevel(score: 31, meal: 31, tips: 0, mode: 2);
        Assert.True(_world.IsOpen("Canvas/PopUps/TimeAttackEndMenu"));
        Assert.Equal("31", _world.Text("TimeAttackFinalText"));
        Assert.Equal(1, _world.Played("Win"));
        Assert.Equal(1, _world.LogCount("TimeAttack MODE"));
        // A full second is longer than the career's delay, so a career panel opened by mistake
        // would be visible by now.
        _world.Advance(1);
        Assert.False(_world.Active("Canvas/PopUps/WinMenu"));
        Assert.False(_world.Active("Canvas/PopUps/LoseMenu"));
    }

    [Fact]
    public void Time_Attack_records_each_run_and_shows_the_orders_served_and_the_best_run()
    {
        // (meal earnings, orders served) of three runs in a row: a first best, a better one, a worse one.
        (int Meal, int Orders, string Best, bool NewBest)[] runs = [(31, 4, "31", false), (45, 6, "45", true), (20, 3, "45", false)];
        // The runs share one world, so each is measured against the records of those before it.
        // The first sets the best without being announced as a new one, 45 beats 31 and is
        // announced, and 20 leaves 45 standing.
        foreach (var run in runs)
        {
            _world.LoadKitchen(2);
            _world.StartPlay();
            _world.Kitchen.ordersServed = run.Orders;
            LevelGenerator.score = LevelGenerator.mealEarningFinal = run.Meal;
            _world.Timer.counterTime = 1;
            _world.AdvanceUntil(() => _world.Timer.IsTimeUp, 2, "time up");

            Assert.Equal(run.Orders.ToString(), _world.Text("TimeAttackOrdersText"));
            Assert.Equal(run.Best, _world.Text("TimeAttackBestText"));
            Assert.Equal(run.NewBest, _world.Active("TimeAttackNewBest"));
        }
        var best = PattyRush.Game.Records.PlayerRecords.BestTimeAttack(_world.H.Records)!.Value;
        Assert.Equal((45, 6), (best.Score, best.Orders));
        // The worse run counts too: the number of runs grows whether or not the best changes.
        Assert.Equal(3, _world.H.Records.Data["timeAttack"]!["runs"]!.GetValue<int>());
    }
}
