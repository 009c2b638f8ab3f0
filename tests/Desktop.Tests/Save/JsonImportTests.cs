/*
 * Opens a folder of JSON saves twice, because the first open imports and renames the files and the
 * second has only the database to read. The same fixture assertions run on the records after both
 * opens, so anything lost on the way into the database or back out shows up. The other test puts a
 * JSON file back after the import and checks that the database wins.
 */
using System.Text.Json.Nodes;
using PattyRush.Game.Records;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Desktop.Tests.Save;

/// <summary>
/// The first start with the save database takes over the JSON files an earlier version wrote (the fixture was
/// written by that version's own code): every key and record lands in the database and the files are kept renamed.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class JsonImportTests
{
    [Fact]
    public void A_player_with_coins_stars_and_history_finds_them_all_after_the_import_and_the_files_are_kept_renamed()
    {
        using var folder = new SaveFolder(withJsonSave: true);
        // The bytes are read before the first open so that the renamed files can be compared with
        // them: the import may change a file's name but not its content.
        var before = Directory.GetFiles(folder.Dir).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

        using (var saved = SavedGame.Open(folder.Dir))
        {
            var s = saved.Settings;
            Assert.Equal(4321, s.GetInt(SettingsKeys.Coins));
            Assert.StartsWith("3!2!1!0!-1", s.GetString(SettingsKeys.AllLevels));
            Assert.Equal(5400.5f, s.GetFloat(SettingsKeys.ChefTimer));
            Assert.Equal("2026-03-14 10:00:00", s.GetString(SettingsKeys.VremeQuit));
            Assert.Equal("kept as it is", s.GetString("a key of a newer game"));
            // The exact count catches a key that was dropped or added without being named above.
            Assert.Equal(13, s.Values.Count);
            AssertFixtureRecords(saved.Records.ToJson());
        }

        Assert.Equal(["records.json.bak.imported", "records.json.imported", "settings.json.bak.imported", "settings.json.imported"],
            Directory.GetFiles(folder.Dir, "*.imported").Select(Path.GetFileName).Order());
        foreach (var (name, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(folder.PathOf(name + ".imported")));

        // The next start reads the database alone, and finds the same.
        using var again = SavedGame.Open(folder.Dir);
        Assert.Equal(4321, again.Settings.GetInt(SettingsKeys.Coins));
        AssertFixtureRecords(again.Records.ToJson());
        // The log of the second start has no line about an import, so the equal values come from
        // the database and not from importing again.
        Assert.DoesNotContain(again.Log.Lines, l => l.Line.Contains("imported", StringComparison.Ordinal));
    }

    /// <summary>
    /// Takes plain JSON and wraps it in a store in memory, so the game's own readers run on it and
    /// members without a reader can be looked up directly. The order of the lists counts: levels 1,
    /// 2 and 3 with 3, 2 and 1 stars.
    /// </summary>
    private static void AssertFixtureRecords(JsonObject records)
    {
        var store = new Game.Platform.MemoryRecordsStore(records);
        Assert.Equal([(1, 3), (2, 2), (3, 1)], PlayerRecords.Levels(store).Select(l => (l.Level, l.Stars)));
        Assert.Equal([(CoinSource.Boost, -1000), (CoinSource.DailyReward, 200), (CoinSource.Championship, 500)],
            PlayerRecords.CoinEvents(store).Select(c => (c.Source, c.Amount)));
        Assert.Equal((1, 500), PlayerRecords.Championships(store).Select(c => (c.Place, c.Coins)).Single());
        Assert.Equal(900, PlayerRecords.BestTimeAttack(store)!.Value.Score);
        Assert.Equal(1, (int)records["timeAttack"]!["runs"]!);
        Assert.NotNull(records["achievements"]!["first-win"]);
        Assert.True((bool)records["fromANewerGame"]!["kept"]!);
    }

    [Fact]
    public void An_older_copy_writing_json_again_after_the_import_does_not_overwrite_the_database()
    {
        using var folder = new SaveFolder(withJsonSave: true);
        // Opening and disposing is enough to import and rename the files.
        using (SavedGame.Open(folder.Dir)) { }
        // The old backup holds 4000 coins, so a second import would show as 4000 in place of the
        // 4321 expected below.
        File.Copy(folder.PathOf("settings.json.bak.imported"), folder.PathOf("settings.json"));

        using var saved = SavedGame.Open(folder.Dir);
        Assert.Equal(4321, saved.Settings.GetInt(SettingsKeys.Coins));
        // The file keeps its name, which shows that it was not imported: an import would have
        // added ".imported".
        Assert.True(File.Exists(folder.PathOf("settings.json")));
        Assert.True(saved.Log.Contains("is left as it is: the save"));
    }
}
