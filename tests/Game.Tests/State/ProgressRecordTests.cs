/*
 * Checks how the star record, three worlds of 60 entries joined by "!" and "%", is read, changed,
 * repaired and stored. Boot loads the state over an empty store or one seeded with a record;
 * Record and Pad build record texts from a few leading entries, and Win reports one level result.
 * An entry is -1 for a locked level or 0 to 3 stars. Reading sets the star totals, max levels and
 * open worlds, whereas a win changes entries and leaves the star totals to the next ReadLevels.
 */
using System.Numerics;
using PattyRush.Engine.Scene;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.State;

[Collection(GameStaticsCollection.Name)]
public class ProgressRecordTests
{
    private const string Buttons = "AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/";

    private static (StateWorld World, GlobalVariables State) Boot(string? record = null, Action<SceneRoot>? more = null)
    {
        var store = new MemorySettingsStore();
        if (record is not null)
        {
            // Coins and the world count are stored with the record so the boot runs as a later
            // start; without a record the store is empty and first-run values are written.
            store.SetInt("coins", 0);
            store.SetInt("numberOfWorldUnlocked", 1);
            store.SetString("AllLevels", record);
        }
        var world = new StateWorld(store);
        world.Load("Boot", root => { GlobalVariables.CreateNode(root); more?.Invoke(root); });
        return (world, GlobalVariables.Instance!);
    }

    /// <summary>A record whose worlds hold the given leading entries, every later level locked.</summary>
    private static string Record(string world1, string world2 = "0", string world3 = "0") =>
        string.Join('%', new[] { world1, world2, world3 }.Select(Pad));

    /// <summary>
    /// Fills up to 60 entries but does not shorten a longer list: "2!0" becomes 2, 0 and 58 times
    /// -1.
    /// </summary>
    private static string Pad(string entries)
    {
        var list = entries.Split('!').ToList();
        while (list.Count < 60) list.Add("-1");
        return string.Join('!', list);
    }

    private static void Win(GlobalVariables state, int world, int level, int stars)
    {
        // ChangeStarsOnWorld takes no level, so the static currentLevel has to be set first.
        // Levels count from 1, so level 1 is entry 0.
        GlobalVariables.currentLevel = level;
        state.ChangeStarsOnWorld(world, stars);
    }

    [Fact]
    public void The_first_run_record_opens_one_level_per_world()
    {
        var (_, state) = Boot();
        Assert.Equal(["0", "-1"], state.world1Stars.Distinct());
        Assert.Equal(("0", "0", "0"), (state.world1Stars[0], state.world2Stars[0], state.world3Stars[0]));
        Assert.Equal(59, state.world3Stars.Count(e => e == "-1"));
        Assert.Equal(3, state.allLevels.Length);
        Assert.Equal(ProgressRecord.FirstRun(), state.pom);
    }

    [Fact]
    public void Winning_a_level_records_its_stars_keeps_the_best_and_opens_the_next()
    {
        var (world, state) = Boot();

        Win(state, 1, 1, 2);
        Assert.Equal(["2", "0", "-1"], state.world1Stars[..3]);
        Assert.Equal(1, GlobalVariables.maxLevelWorld1);
        // The logged max level is the one from before the win, hence 0 here and 1 in the field.
        Assert.Contains("currentLevel 1 maxLevelWorld1 0", world.Log.Drain());

        Win(state, 1, 1, 1);
        Assert.Equal("2", state.world1Stars[0]);
        Win(state, 1, 1, 3);
        Assert.Equal("3", state.world1Stars[0]);

        Assert.Equal(0, GlobalVariables.currentStarsWorld1); // totals wait for the next read
        state.ReadLevels();
        Assert.Equal((3, 1), (GlobalVariables.currentStarsWorld1, GlobalVariables.maxLevelWorld1));
        Assert.Equal(1, world.Store.GetInt("maxLevelWorld1 "));
        Assert.StartsWith("3!0!-1", world.Store.GetString("AllLevels"));
    }

    /// <summary>
    /// The third world has number 0, not 3; part is the index in the record after splitting at "%".
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(0, 2)]
    public void Each_world_number_writes_its_own_part_of_the_record(int worldNumber, int part)
    {
        var (world, state) = Boot();
        Win(state, worldNumber, 1, 3);

        var parts = world.Store.GetString("AllLevels").Split('%');
        for (int p = 0; p < 3; p++)
            Assert.StartsWith(p == part ? "3!0!-1!" : "0!-1!-1!", parts[p]);
    }

    [Fact]
    public void An_unknown_world_number_stores_the_record_unchanged()
    {
        var (world, state) = Boot();
        Win(state, 5, 1, 3);
        Assert.Equal(ProgressRecord.FirstRun(), world.Store.GetString("AllLevels"));
    }

    [Fact]
    public void Winning_the_last_level_hides_the_next_button_and_moves_restart()
    {
        // The 59 won levels and the open last one already make 60 entries, so Pad adds none.
        var (world, state) = Boot(Record(string.Join('!', Enumerable.Repeat("3", 59)) + "!0"), root =>
        {
            var holder = root.AddRoot("Canvas").AddChild("WinMenu");
            foreach (var segment in Buttons.TrimEnd('/').Split('/')) holder = holder.AddChild(segment);
            holder.AddChild("ButtonNext");
            holder.AddChild("ButtonRestartBG");
            holder.AddChild("ButtonRestart");
        });

        Win(state, 1, 60, 2);

        var win = world.Engine.Scenes.Find("WinMenu");
        Assert.False(win.Find(Buttons + "ButtonNext").ActiveSelf);
        Assert.False(win.Find(Buttons + "ButtonRestartBG").ActiveSelf);
        var restart = win.Find(Buttons + "ButtonRestart").LocalPosition;
        Assert.Equal(new Vector3(208f, -2.6f, 0f), restart);
        // With no level after 60, the win must not append a 61st entry.
        Assert.Equal(60, state.world1Stars.Length);
        Assert.Equal("2", state.world1Stars[59]);
        Assert.Equal(59, GlobalVariables.maxLevelWorld1);
    }

    /// <summary>
    /// The total over all worlds decides: 150 opens the second world and 310 the third. For 310,
    /// entries 0 to 102 get three stars, entry 103 gets 310 - 309 = 1 and the rest get 0.
    /// </summary>
    [Theory]
    [InlineData(149, 1)]
    [InlineData(150, 2)]
    [InlineData(309, 2)]
    [InlineData(310, 3)]
    public void Stars_in_all_worlds_open_the_second_and_third_world(int stars, int worlds)
    {
        // Spread the stars over the worlds, three per level.
        var entries = Enumerable.Range(0, 180).Select(i => Math.Clamp(stars - 3 * i, 0, 3).ToString()).ToArray();
        var record = string.Join('%', entries.Chunk(60).Select(w => string.Join('!', w)));
        Boot(record);
        Assert.Equal(stars, GlobalVariables.currentStars);
        Assert.Equal(worlds, GlobalVariables.numberOfWorldUnlocked);
    }

    [Fact]
    public void Losing_stars_never_closes_an_open_world()
    {
        var store = new MemorySettingsStore();
        store.SetInt("coins", 0);
        store.SetInt("numberOfWorldUnlocked", 3);
        // This record holds 0 stars, which by itself opens one world only, so the stored count of
        // 3 has to win.
        store.SetString("AllLevels", ProgressRecord.FirstRun());
        new StateWorld(store).Load("Boot", root => GlobalVariables.CreateNode(root));
        Assert.Equal(3, GlobalVariables.numberOfWorldUnlocked);
    }

    /// <summary>
    /// Entries are judged one by one and keep their position: x in third place becomes -1 and the 1
    /// after it stays. A first level may not be locked, so -1 there becomes 0. World 1 fills 177
    /// characters in the cut record, so the cut at 300 falls inside world 2 and the missing world 3
    /// comes back as in a first run. A fourth part is dropped, and " 2 " still reads as 2 although
    /// the record does not count as intact.
    /// </summary>
    public static TheoryData<string, string, string> UnreadableRecords => new()
    {
        // stored text, world 1 as rebuilt (leading entries), world 3 as rebuilt
        { "garbage", "0!-1", "0!-1" },
        { "", "0!-1", "0!-1" },
        { Record("2!3!x!1", "0", "1!2"), "2!3!-1!1!-1", "1!2!-1" },
        { Record("-1!2"), "0!2!-1", "0!-1" },
        { Record("3!3")[..300], "3!3!-1", "0!-1" },
        { Record("1!1") + "%0!0", "1!1!-1", "0!-1" },
        { Record("3! 2 ") , "3!2!-1", "0!-1" },
    };

    [Theory]
    [MemberData(nameof(UnreadableRecords))]
    public void An_unreadable_record_is_kept_aside_and_rebuilt_from_its_readable_entries(string stored, string world1, string world3)
    {
        var (world, state) = Boot(stored);

        Assert.Equal(stored, world.Store.GetString("AllLevelsUnreadable"));
        var rebuilt = world.Store.GetString("AllLevels");
        ProgressRecord.Parse(rebuilt, out var intact);
        Assert.True(intact);
        Assert.StartsWith(world1 + "!", string.Join('!', state.world1Stars));
        Assert.StartsWith(world3 + "!", string.Join('!', state.world3Stars));
        Assert.Equal("0", state.world2Stars[0]);
        Assert.Contains(world.Log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("progress record"));
    }

    [Fact]
    public void A_readable_record_is_left_as_it_is()
    {
        var record = Record("3!2!1!0", "2!0", "0");
        var (world, _) = Boot(record);
        Assert.Equal(record, world.Store.GetString("AllLevels"));
        Assert.False(world.Store.HasKey("AllLevelsUnreadable"));
        // World 1 gives 3 + 2 + 1 and world 2 gives 2; open levels with 0 stars raise neither the
        // total nor the max levels.
        Assert.Equal(8, GlobalVariables.currentStars);
        Assert.Equal((3, 1, 0), (GlobalVariables.maxLevelWorld1, GlobalVariables.maxLevelWorld2, GlobalVariables.maxLevelWorld3));
        Assert.Contains("Ukupno ima zvezdica 8", world.Log.Drain());
    }

    [Theory]
    [InlineData("9")]
    [InlineData("4")]
    [InlineData("2147483647")]
    public void Star_entries_above_three_count_as_three_and_open_no_world(string entry)
    {
        var stored = string.Join('%', Enumerable.Repeat(string.Join('!', Enumerable.Repeat(entry, 60)), 3));
        var (world, _) = Boot(stored);

        Assert.Equal(540, GlobalVariables.currentStars);
        Assert.Equal(string.Join('%', Enumerable.Repeat(string.Join('!', Enumerable.Repeat("3", 60)), 3)), world.Store.GetString("AllLevels"));
        Assert.Equal(stored, world.Store.GetString("AllLevelsUnreadable"));

        // Two entries count as 3 each, 6 in all. Without the limit, 2147483647 alone would pass
        // the 150 stars that open the second world.
        var (_, one) = Boot(Record(entry + "!" + entry));
        Assert.Equal(6, GlobalVariables.currentStars);
        Assert.Equal(1, GlobalVariables.numberOfWorldUnlocked);
        Assert.Equal(["3", "3", "-1"], one.world1Stars[..3]);
    }

    [Fact]
    public void GetStars_logs_the_number_of_world_parts_in_magenta()
    {
        var (world, state) = Boot();
        // Drops the lines logged while booting, so only the one from GetStars is compared.
        world.Log.Drain();
        state.GetStars("a%b%c");
        Assert.Equal(["<color=magenta>Ima ih </color>3"], world.Log.Drain());
    }
}
