/*
 * Writes rows straight into the database with SQL, opens the save as the game does, and compares
 * what it holds, exports and adds with those rows. The game has to open the folder once first,
 * since that creates the tables the SQL needs. Expected values are read over separate connections,
 * so changes made by opening or saving can be seen from outside the game.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using PattyRush.Desktop.Platform;
using PattyRush.Game.Records;
using PattyRush.Rules;

namespace PattyRush.Desktop.Tests.Save;

/// <summary>
/// The records' rows as the next launch reads them: every row kept, those this version would not write as they
/// stand (a newer version's fields, another layout, a row that does not read) included, in the export and in
/// the rows a save adds after them.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
[Collection(GameStaticsCollection.Name)]
public sealed class RecordRowsTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The caller disposes the connection. With pooling off that closes the file, so none stays
    /// open while the game uses the save.
    /// </summary>
    private SqliteConnection Connect()
    {
        var c = new SqliteConnection($"Data Source={_folder.PathOf(SaveDatabase.FileName)};Pooling=False");
        c.Open();
        return c;
    }

    /// <summary>
    /// Ordering by id returns the rows in the order they were inserted, which the comparisons of
    /// whole lists rely on.
    /// </summary>
    private List<string> Rows(string list)
    {
        using var c = Connect();
        using var command = c.CreateCommand();
        command.CommandText = "SELECT body FROM record_entries WHERE list = $list ORDER BY id";
        command.Parameters.AddWithValue("$list", list);
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(reader.GetString(0));
        return rows;
    }

    [Fact]
    public void Rows_of_every_kind_are_read_kept_and_exported_as_they_are_and_new_rows_follow_them()
    {
        using (SavedGame.Open(_folder.Dir)) { }
        // The first row is text as this version writes it, the second has an unknown member, and
        // the third differs in spacing and member order. Then come a mode of the wrong type, an
        // array, a null and a row cut short. Only the first three give levels, with scores 320, 50
        // and 60.
        string[] levels =
        [
            """{"mode":"career","world":1,"level":2,"score":320,"goal":300,"stars":2,"date":"2026-03-01T10:00:00.0000000","ordersServed":12,"ordersLost":1,"customerKinds":[0,3],"wrongTaps":2,"layers":60,"mealCoins":280,"tipCoins":40,"tipsCollected":4,"boostsBought":0,"powerUpsBought":1,"seconds":60,"assist":false}""",
            """{"mode":"career","world":1,"level":3,"score":50,"goal":40,"stars":3,"combo":{"best":7,"name":"Crème"}}""",
            """{ "level": 4, "world": 1, "mode": "career", "score": 60, "goal": 40, "stars": 1 }""",
            """{"mode":3}""",
            "[1,2]",
            "null",
            "{\"mode\":\"career\",",
        ];
        using (var c = Connect())
        {
            using var command = c.CreateCommand();
            command.CommandText = """
                INSERT INTO record_lists(name) VALUES ('levels'), ('recipes');
                INSERT INTO record_members(name, body) VALUES ('version', '2'), ('fromANewerGame', '{"kept":true}');
                INSERT INTO record_entries(list, body) VALUES ('recipes', '{"id":1}'), ('recipes', '"x"');
                """;
            command.ExecuteNonQuery();
            foreach (var body in levels)
            {
                // The body goes in as a parameter, so its quotes and spacing reach the table
                // unchanged.
                using var insert = c.CreateCommand();
                insert.CommandText = "INSERT INTO record_entries(list, body) VALUES ('levels', $body)";
                insert.Parameters.AddWithValue("$body", body);
                insert.ExecuteNonQuery();
            }
        }

        JsonObject stored;
        // Read before the game opens the save, so whatever the opening changes shows up as a
        // difference.
        using (var c = Connect()) stored = SqliteRecordsStore.Read(c, null, (_, _) => { });
        using (var saved = SavedGame.Open(_folder.Dir))
        {
            var data = saved.Records;
            // DeepEquals takes no account of the order of an object's members. The comparison of
            // exported text below does, and so also catches members that were moved.
            Assert.True(JsonNode.DeepEquals(stored, data.ToJson()));
            // This encoder writes è as it is; the default one would escape it and the search for
            // "Crème" would find nothing.
            var options = new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
            string Export(Action<Utf8JsonWriter> write)
            {
                using var buffer = new MemoryStream();
                // The writer has to be disposed before the buffer is read, because disposing
                // flushes what it still holds.
                using (var w = new Utf8JsonWriter(buffer, options)) write(w);
                return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
            }
            Assert.Equal(Export(w => stored.WriteTo(w)), Export(data.WriteTo));
            Assert.Contains("\"name\": \"Crème\"", System.Text.Encoding.UTF8.GetString(SaveExport.Encode(saved.Database)));
            Assert.Equal([320, 50, 60], PlayerRecords.Levels(saved.Database.Records).Select(l => l.Score));
            // A row cut short is left out of what the game holds, and the log says so.
            Assert.True(saved.Log.Contains("A record of \"levels\""));

            // The arguments repeat the values of levels[0], so the saved row must equal that text
            // exactly. The assist flag is not passed and is expected as false.
            PlayerRecords.AddLevel(new LevelRecord(LevelRecord.Career, 1, 2, 320, 300, 2, new DateTime(2026, 3, 1, 10, 0, 0), 12, 1, [0, 3], 2, 60, 280, 40, 4, 0, 1, 60), saved.Database.Records);
            saved.Database.Records.Save();
        }
        // The rows read are left as they were (the one cut short too), the new one written after them as the game writes a level.
        Assert.Equal([.. levels, levels[0]], Rows("levels"));
        Assert.Equal(["{\"id\":1}", "\"x\""], Rows("recipes"));
        // Index 1 is the second row inserted. Its unknown "combo" member must still read as 7
        // after a session that saved.
        using (var again = SavedGame.Open(_folder.Dir))
            Assert.True((bool)again.Records.ToJson()["levels"]![1]!["combo"]!["best"]!.AsValue().TryGetValue(out int best) && best == 7);
    }
}
