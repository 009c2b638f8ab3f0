/*
 * Drives the statistics and achievements panels and the achievement toast through taps and key
 * presses, then checks what is visible by its path in the scene. Tests put records into the store
 * first, open the main menu and then a panel, because a panel draws its contents when it opens.
 * The toast tests run in the kitchen instead, where AchievementBook queues what was earned and the
 * toast shows it once play is not running. Waits between steps give panels time to finish opening
 * or closing.
 */
using PattyRush.Engine.Input;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.Records;
using PattyRush.Game.Records.Achievements;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Flow;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.Records;

/// <summary>The statistics and achievements panels of the main menu, and the toast of an earned achievement.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RecordsPanelsTests
{
    /// <summary>
    /// Ends in a slash because button names are added to it directly; the two panel paths below do
    /// not, since they are also checked as they stand.
    /// </summary>
    private const string Menu = "Canvas/Menus/MainMenu/AnimationHolder/";
    private const string Statistics = "Canvas/Menus/StatisticsMenu";
    private const string Achievements = "Canvas/Menus/AchievementsMenu";
    private readonly FlowWorld _world = new();
    private DateTime Now => _world.H.Clock.Now;

    /// <summary>
    /// The defaults make a won level: the score is the meal coins, 120 against a goal of 100. Each
    /// record earns 130 with its 10 in tips, and has five layers per order served, so 40 layers in
    /// 60 seconds.
    /// </summary>
    private void Record(int level, int stars, int daysAgo = 0, int served = 8, int meal = 120) =>
        PlayerRecords.AddLevel(new LevelRecord(LevelRecord.Career, 1, level, meal, 100, stars, Now.AddDays(-daysAgo), served, 1, [0], 2,
            served * 5, meal, 10, Seconds: 60), _world.H.Records);

    private void OpenMainMenu()
    {
        _world.Load("MainScene");
        // The menu gets half a second after loading before a test taps on it.
        _world.Advance(0.5);
    }

    [Fact]
    public void Statistics_opens_from_its_button_draws_the_records_and_closes_with_Esc()
    {
        Record(1, 2, daysAgo: 2);
        Record(2, 1);
        PlayerRecords.AddCoinEvent(new CoinEvent(CoinSource.PowerUp, -40, Now), _world.H.Records);
        PlayerRecords.AddLevel(new LevelRecord(LevelRecord.TimeAttack, 1, 0, 300, 0, 0, Now, 25), _world.H.Records);
        OpenMainMenu();

        _world.Tap(Menu + "ButtonStatistics");
        Assert.True(_world.IsOpen(Statistics));
        Assert.Equal(PopUpTypes.Main.Statistics, MenuManager.popupType);
        string coins = Statistics + "/AnimationHolder/Body/CoinsCard/Chart/";
        // The chart has a slot per day and today is number 30, so the level from two days ago
        // stands at 28. The purchase was made today and shows as Spent30.
        Assert.True(_world.Active(coins + "Earned30") && _world.Active(coins + "Earned28") && _world.Active(coins + "Spent30"));
        // Nothing was recorded yesterday and nothing was spent two days ago, so those bars stay
        // hidden.
        Assert.False(_world.Active(coins + "Earned29") || _world.Active(coins + "Spent28"));
        // Two levels of 120 + 10 give 260. The Time Attack run adds nothing, since it was recorded
        // without meal or tip coins, although its score is 300.
        Assert.Equal("EARNED 260  \u2022  SPENT 40", _world.Text(Statistics + "/AnimationHolder/Body/CoinsCard/Caption"));
        string speed = Statistics + "/AnimationHolder/Body/PlayCard/SpeedChart/";
        Assert.True(_world.Active(speed + "Dot2") && _world.Active(speed + "Trend"));
        // The Time Attack run has neither layers nor seconds, so no speed can be drawn for it and
        // the dots stop at two.
        Assert.False(_world.Active(speed + "Dot3"));
        Assert.StartsWith("1.  300 coins", _world.Text(Statistics + "/AnimationHolder/Body/BestCard/Run1"));
        Assert.False(_world.Active(Statistics + "/AnimationHolder/Body/CoinsCard/EmptyHint") || _world.Active(Statistics + "/AnimationHolder/Body/PlayCard/EmptyHint"));

        _world.Advance(1.1);
        _world.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        // The popup type is checked right after the key press, but the panel is given time to
        // close before it must be inactive.
        _world.Advance(1.3);
        Assert.False(_world.Active(Statistics));

        // What was recorded since the last opening is drawn at the next.
        PlayerRecords.AddLevel(new LevelRecord(LevelRecord.TimeAttack, 1, 0, 450, 0, 0, Now, 31, Layers: 120, Seconds: 90), _world.H.Records);
        PlayerRecords.AddCoinEvent(new CoinEvent(CoinSource.DailyReward, 100, Now), _world.H.Records);
        _world.Tap(Menu + "ButtonStatistics");
        // The daily reward of 100 raises the 260 from before to 360.
        Assert.Equal("EARNED 360  •  SPENT 40", _world.Text(Statistics + "/AnimationHolder/Body/CoinsCard/Caption"));
        // Runs are ranked by score, not by date: 450 takes first place and moves 300 to second.
        Assert.StartsWith("1.  450 coins", _world.Text(Statistics + "/AnimationHolder/Body/BestCard/Run1"));
        Assert.StartsWith("2.  300 coins", _world.Text(Statistics + "/AnimationHolder/Body/BestCard/Run2"));
        // This run came with 120 layers and 90 seconds, so unlike the first one it gets a dot.
        Assert.True(_world.Active(speed + "Dot3"));
    }

    [Fact]
    public void With_no_records_each_chart_says_what_would_fill_it()
    {
        OpenMainMenu();
        _world.Tap(Menu + "ButtonStatistics");

        // The card's name is passed as the message, so a failure tells which of the three lacks
        // its hint.
        foreach (var card in new[] { "CoinsCard", "PlayCard", "BestCard" })
            Assert.True(_world.Active(Statistics + $"/AnimationHolder/Body/{card}/EmptyHint"), card);
        Assert.Equal("No run yet", _world.Text(Statistics + "/AnimationHolder/Body/BestCard/Run1"));
        Assert.False(_world.Active(Statistics + "/AnimationHolder/Body/BestCard/Replay1"));
    }

    /// <summary>
    /// The middle row sits exactly on the second world's threshold and already shows a star, so
    /// reaching the number is enough.
    /// </summary>
    [Theory]
    [InlineData(0, "ui/lock", "ui/lock")]
    [InlineData(GlobalVariables.StarsToOpenSecondWorld, "ui/star", "ui/lock")]
    [InlineData(GlobalVariables.StarsToOpenThirdWorld + 5, "ui/star", "ui/star")]
    public void A_world_threshold_keeps_its_padlock_only_until_the_stars_pass_it(int stars, string second, string third)
    {
        OpenMainMenu();
        // Set once the menu has loaded and before the panel opens, which is when the icons are
        // chosen.
        GlobalVariables.currentStars = stars;
        _world.Tap(Menu + "ButtonStatistics");

        string card = Statistics + "/AnimationHolder/Body/StarsCard/";
        Assert.Equal((second, third), (_world.Get<Image>(card + "Opens2/Icon").Sprite, _world.Get<Image>(card + "Opens3/Icon").Sprite));
    }

    [Fact]
    public void Export_writes_the_records_as_csv_and_says_where()
    {
        Record(1, 3);
        OpenMainMenu();
        _world.Tap(Menu + "ButtonStatistics");
        _world.Tap(Statistics + "/AnimationHolder/Body/ButtonExport");

        // The test's export target keeps files in memory by name, so the text can be read back
        // without touching the disk.
        string csv = _world.H.Exports.Files[StatisticsPanel.ExportFile];
        Assert.StartsWith(string.Join(',', RecordsCsv.Columns), csv);
        Assert.Contains("level,", csv);
        Assert.Equal("Saved to /exports/records.csv", _world.Text(Statistics + "/AnimationHolder/Body/ExportText"));
    }

    [Fact]
    public void A_level_with_few_stars_is_a_button_that_plays_it()
    {
        OpenMainMenu();
        var state = GlobalVariables.Instance!;
        // Stars are stored as text, one entry per level from index 0. Level 1 has all three and
        // level 4 has none, so neither is offered; levels 2 and 3, with one and two stars, are.
        state.world1Stars[0] = "3";
        state.world1Stars[1] = "1";
        state.world1Stars[2] = "2";
        state.world1Stars[3] = "0";
        _world.Tap(Menu + "ButtonStatistics");

        string best = Statistics + "/AnimationHolder/Body/BestCard/";
        Assert.Equal("WORLD 1 \u2022 LEVEL 2", _world.Text(best + "Replay1/Text"));
        Assert.Equal("WORLD 1 \u2022 LEVEL 3", _world.Text(best + "Replay2/Text"));
        Assert.False(_world.Active(best + "Replay3"));
        // Level 2 has one star, so the first image is full and the other two are empty.
        Assert.Equal(["ui/star", "ui/star-empty", "ui/star-empty"], Enumerable.Range(1, 3).Select(s => _world.Get<Image>(best + $"Replay1/StarsHolder/Star{s}").Sprite));

        _world.Tap(best + "Replay1");
        // The tap must set the level and the world as well as the scene to load, or the kitchen
        // would open with whatever was chosen before.
        Assert.Equal((SceneTargets.Career, 2, WorldSelection.First), (GlobalVariables.SceneToLoad, GlobalVariables.currentLevel, GlobalVariables.numberOfWorldSelected));
        Assert.False(_world.Active(Statistics));
    }

    [Fact]
    public void Achievements_show_earned_medals_in_colour_and_progress_bars_for_the_counted_ones()
    {
        // Records written before there were achievements: the panel earns theirs as it opens, with no toast.
        for (int l = 1; l <= 3; l++) Record(l, 1);
        OpenMainMenu();
        _world.Tap(Menu + "ButtonAchievements");
        Assert.True(_world.IsOpen(Achievements));
        Assert.Equal(PopUpTypes.Main.Achievements, MenuManager.popupType);

        var all = AchievementBook.All();
        // Tiles are numbered from 1 in the order of the book, so the index found by name is raised
        // by one. The path ends in a slash, ready for a child's name.
        string Tile(string name) => Achievements + $"/AnimationHolder/Body/Achievement{all.ToList().FindIndex(a => a.Name == name) + 1}/";
        Assert.True(_world.Active(Tile("first-level") + "Earned"));
        Assert.False(_world.Active(Tile("first-level") + "Medal/Lock"));
        Assert.Equal("medal/first-level", _world.Get<Image>(Tile("first-level") + "Medal").Sprite);
        // The tile itself is meant here, not a child, so the slash is cut off. It is on the second
        // page and stays hidden until the arrow key turns to it.
        Assert.False(_world.Active(Tile("fifty-levels").TrimEnd('/')));
        _world.Press(Key.Right);
        Assert.True(_world.Active(Tile("fifty-levels").TrimEnd('/')));
        Assert.Equal("3 / 50", _world.Text(Tile("fifty-levels") + "Count"));
        // Three of fifty levels fill 0.06 of the bar, compared to four decimals because it is a
        // float.
        Assert.Equal(3f / 50, _world.Get<Image>(Tile("fifty-levels") + "Bar/Fill").FillAmount, 4);
        Assert.True(_world.Active(Tile("fifty-levels") + "Medal/Lock"));
        // This achievement is not a counted one, so it has no progress to show.
        Assert.False(_world.Active(Tile("championship-win") + "Bar"));
        Assert.StartsWith("1 OF ", _world.Text(Achievements + "/AnimationHolder/Body/Summary"));
        Assert.Contains("first-level", AchievementBook.Earned(_world.H.Records).Keys);
        // Opening the panel stored the achievement, as the line above shows, yet queued nothing
        // for the toast.
        Assert.Empty(AchievementBook.Toasts);

        _world.Advance(1.1);
        _world.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
    }

    [Fact]
    public void Achievements_show_a_page_at_a_time_turned_by_the_arrow_keys_and_open_on_the_first()
    {
        OpenMainMenu();
        _world.Tap(Menu + "ButtonAchievements");
        string body = Achievements + "/AnimationHolder/Body/";
        int count = AchievementBook.All().Count;
        // Collects the numbers of the visible tiles, so a tile left over from another page would
        // show up in the comparison.
        int[] Shown() => Enumerable.Range(1, count).Where(i => _world.Active(body + "Achievement" + i)).ToArray();
        // Checks one page in full: exactly the tiles from first to last, the page text, and which
        // of the two buttons can be pressed.
        void See(int page, int first, int last, bool back, bool on)
        {
            Assert.Equal(Enumerable.Range(first, last - first + 1), Shown());
            Assert.Equal($"PAGE {page} OF 3", _world.Text(body + "PageText"));
            Assert.Equal((back, on), (_world.Get<Button>(body + "ButtonPrevious").Interactable, _world.Get<Button>(body + "ButtonNext").Interactable));
        }

        See(1, 1, 8, false, true);
        // There is no page before the first, so the key changes nothing and does not wrap round to
        // the last.
        _world.Press(Key.Left);
        See(1, 1, 8, false, true);
        _world.Press(Key.Right);
        See(2, 9, 16, true, true);
        _world.Tap(body + "ButtonNext");
        // The last page ends at the total count, so it may hold fewer than eight tiles. The test
        // needs 17 to 24 achievements to get three pages.
        See(3, 17, count, true, false);
        _world.Press(Key.Right);
        See(3, 17, count, true, false);
        _world.Tap(body + "ButtonPrevious");
        See(2, 9, 16, true, true);

        _world.Advance(1.1);
        _world.Press(Key.Escape);
        _world.Advance(1.3);
        // The panel was closed on page 2, so showing page 1 again proves that opening resets it.
        _world.Tap(Menu + "ButtonAchievements");
        See(1, 1, 8, false, true);
    }

    [Fact]
    public void The_toast_waits_while_play_runs_and_shows_at_the_pause()
    {
        _world.LoadKitchen();
        _world.StartPlay();
        PlayerRecords.AddChampionship(new ChampionshipEntry(1, 1000, Now), _world.H.Records);
        // Update returns what this call newly earned and queues it for the toast; first place in
        // the championship earns one achievement.
        Assert.Single(AchievementBook.Update(_world.H.Records));
        var toast = _world.Get<AchievementToast>("Canvas/AchievementToast");

        _world.Advance(1);
        // The toast has had a second to appear, so its absence comes from play still running.
        Assert.Null(toast.Showing);
        Assert.False(_world.Active("Canvas/AchievementToast/Card"));

        _world.Manager.PauseGameplay();
        _world.Advance(0.2);
        Assert.Equal("championship-win", toast.Showing?.Name);
        Assert.True(_world.Active("Canvas/AchievementToast/Card"));
        // Showing and leaving take their own time each, and the extra tenth carries the clock past
        // the end of both.
        _world.Advance(AchievementToast.ShowSeconds + AchievementToast.LeaveSeconds + 0.1);
        Assert.Null(toast.Showing);
        Assert.Empty(AchievementBook.Toasts);
    }

    [Fact]
    public void An_achievement_earned_by_a_level_is_written_once_and_toasted_at_the_result()
    {
        _world.LoadKitchen();
        _world.StartPlay();
        LevelGenerator.score = 1;
        _world.Timer.counterTime = 1;
        // One second runs out on the timer, and the remaining 0.7 lets the result come up and the
        // toast start.
        _world.Advance(1.7);

        Assert.Contains("first-level", AchievementBook.Earned(_world.H.Records).Keys);
        Assert.Equal("first-level", _world.Get<AchievementToast>("Canvas/AchievementToast").Showing?.Name);
        // The achievement is already stored, so a second update finds nothing new and cannot toast
        // it again.
        Assert.Empty(AchievementBook.Update(_world.H.Records));
    }
}
