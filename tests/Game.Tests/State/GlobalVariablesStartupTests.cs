/*
 * Checks how the game's static state comes up from the settings store on a first and a later
 * start, stays alive across scene loads, and writes its quit time. Boot builds a StateWorld over a
 * store and loads a scene whose root creates the GlobalVariables node; the tests then compare the
 * static fields with the store. As GlobalVariables is static, a test has to boot before it reads
 * the fields. The last test starts no world and only checks the key table.
 */
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.State;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps two tests
/// from changing the shared statics at the same time.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class GlobalVariablesStartupTests
{
    private static readonly string FirstRunRecord = ProgressRecord.FirstRun();

    private static StateWorld Boot(MemorySettingsStore? store = null)
    {
        var world = new StateWorld(store);
        world.Load("Boot", root => GlobalVariables.CreateNode(root));
        return world;
    }

    [Fact]
    public void A_fresh_install_stores_exactly_the_first_run_values()
    {
        var world = Boot();

        var expected = new Dictionary<string, object>
        {
            ["coins"] = 0, ["tutorialPassed"] = 0, ["numberOfWorldUnlocked"] = 1, ["numberOfLvl"] = 1,
            ["numberOfUnlockedIngredients"] = 5, ["numberOfUnlockedSideFoods"] = 0,
            ["maxLevelWorld1 "] = 0, ["maxLevelWorld2 "] = 0, ["maxLevelWorld3 "] = 0,
            ["AllLevels"] = FirstRunRecord,
        };
        Assert.Equal(expected.OrderBy(p => p.Key), world.Store.Values.OrderBy(p => p.Key));
        // Three worlds of 60 entries hold 3 times "0" and 177 times "-1", 357 characters, plus 177
        // "!" and 2 "%", which makes 536.
        Assert.Equal(536, FirstRunRecord.Length);
        Assert.True(world.Store.FlushCount > 0);
        Assert.Equal((1, 0, 0, 0), (GlobalVariables.numberOfWorldUnlocked, GlobalVariables.maxLevelWorld1, GlobalVariables.maxLevelWorld2, GlobalVariables.maxLevelWorld3));
        Assert.Equal(0, GlobalVariables.currentStars);
        Assert.True(world.Engine.Screen.NeverSleep);
    }

    [Fact]
    public void A_later_start_loads_the_store_and_writes_no_first_run_value_again()
    {
        var stored = new MemorySettingsStore();
        stored.SetInt("coins", 1250);
        stored.SetInt("tutorialPassed", 1);
        stored.SetInt("numberOfWorldUnlocked", 2);
        stored.SetInt("numberOfLvl", 1);
        stored.SetInt("numberOfUnlockedIngredients", 9);
        stored.SetInt("numberOfUnlockedSideFoods", 2);
        stored.SetInt("maxLevelWorld1", 44); // the unspaced key is read, then replaced by the record
        // World 1 becomes 3, 2, 0 and 57 locked levels, 60 entries in all; worlds 2 and 3 are cut
        // from the first-run record, starting at its first "%". This gives the 5 stars and the max
        // level of 2 asserted below.
        stored.SetString("AllLevels", "3!2!0" + string.Concat(Enumerable.Repeat("!-1", 57)) + FirstRunRecord[FirstRunRecord.IndexOf('%')..]);
        var recording = new RecordingStore(stored);
        var world = new StateWorld(stored);
        // The recorder goes in after the values are stored and before the scene loads, so Written
        // holds only what startup writes.
        Services.Settings = recording;
        world.Load("Boot", root => GlobalVariables.CreateNode(root));

        Assert.Equal(1250, GlobalVariables.coins);
        Assert.True(GlobalVariables.tutorialPassed);
        Assert.Equal(9, GlobalVariables.numberOfUnlockedIngredients);
        Assert.Equal(2, GlobalVariables.numberOfUnlockedSideFoods);
        Assert.Equal(2, GlobalVariables.numberOfWorldUnlocked);
        Assert.Equal(2, GlobalVariables.maxLevelWorld1);
        Assert.Equal(5, GlobalVariables.currentStarsWorld1);
        // The world count and the max level keys are left out of this list, so startup may write
        // those again.
        string[] firstRunOnly = ["coins", "tutorialPassed", "numberOfLvl", "numberOfUnlockedIngredients", "numberOfUnlockedSideFoods", "AllLevels"];
        Assert.Empty(recording.Written.Intersect(firstRunOnly));
        Assert.Equal(1250, stored.GetInt("coins"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Only_a_stored_tutorial_value_of_one_counts_as_passed(int stored, bool passed)
    {
        var store = new MemorySettingsStore();
        store.SetInt("coins", 10);
        store.SetInt("tutorialPassed", stored);
        Boot(store);
        Assert.Equal(passed, GlobalVariables.tutorialPassed);
    }

    [Fact]
    public void The_state_registers_itself_and_outlives_scene_loads()
    {
        var world = Boot();
        var first = GlobalVariables.Instance;
        Assert.NotNull(first);
        Assert.Equal("GlobalVariables", first!.Node.Name);

        // This scene does not create the node, so finding the same instance afterwards shows that
        // it was carried over.
        world.Load("Menus", root => root.AddRoot("Canvas"));

        Assert.Same(first, GlobalVariables.Instance);
        Assert.False(first.IsDestroyed);
        Assert.NotNull(world.Engine.Scenes.FindOrNull("GlobalVariables"));
    }

    [Fact]
    public void Quitting_without_a_championship_stores_the_quit_time_and_no_lock()
    {
        var world = Boot();
        int flushes = world.Store.FlushCount;
        world.Clock.Now = new DateTime(2026, 7, 1, 18, 30, 5);

        world.Engine.ApplicationQuit();

        Assert.False(world.Store.HasKey("ChefTimer"));
        Assert.Equal(new DateTime(2026, 7, 1, 18, 30, 5), LocalTimeText.Read(world.Store.GetString("VremeQuit"), "VremeQuit"));
        Assert.Equal(flushes + 1, world.Store.FlushCount);
    }

    [Fact]
    public void Every_key_of_the_table_is_spelled_once_and_the_max_level_keys_keep_their_spaces()
    {
        var names = SettingsKeys.All.Select(k => k.Name).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(["maxLevelWorld1 ", "maxLevelWorld2 ", "maxLevelWorld3 "], [SettingsKeys.MaxLevelWorld1Stored, SettingsKeys.MaxLevelWorld2Stored, SettingsKeys.MaxLevelWorld3Stored]);
        // Reflection picks the public constants, so a key added as a constant but not to All, or
        // the other way round, fails here. The cast needs each constant to be a string.
        var constants = typeof(SettingsKeys).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);
        Assert.Equal(constants.OrderBy(n => n, StringComparer.Ordinal), names.OrderBy(n => n, StringComparer.Ordinal));
    }
}
