/*
 * Compares the typed records store with plain JSON, which serves as the reference. Each text in
 * Records is parsed once, handed to a MemoryRecordsStore, written back and compared with what the
 * JSON nodes write themselves. The same store then gets new entries through PlayerRecords, to
 * check their exact text and that the earlier ones are untouched. A second test reads entries back
 * as values, with and without fields the game does not know.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using PattyRush.Game.Platform;
using PattyRush.Game.Records;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.Records;

/// <summary>
/// The records held as typed values write back exactly what the same records held as JSON would: every entry
/// the game wrote, and every entry it did not write as it would (fields it does not know, another layout,
/// another shape, no shape at all), in the save's rows, the export and the records file alike.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RecordsDataTests
{
    /// <summary>
    /// The exact text of an entry as the game writes it, with field order and date format. The
    /// first test's AddLevel call must reproduce it character for character, so the two have to
    /// change together.
    /// </summary>
    private const string Level = """{"mode":"career","world":1,"level":2,"score":320,"goal":300,"stars":2,"date":"2026-03-01T10:00:00.0000000","ordersServed":12,"ordersLost":1,"customerKinds":[0,3],"wrongTaps":2,"layers":60,"mealCoins":280,"tipCoins":40,"tipsCollected":4,"boostsBought":0,"powerUpsBought":1,"seconds":60,"assist":false}""";

    /// <summary>
    /// Adds a nested unknown field with a non-ASCII letter, a fraction and a null, which a typed
    /// value alone could not carry.
    /// </summary>
    private static readonly string Newer = Level.Replace("\"assist\":false", "\"assist\":true,\"recipe\":{\"name\":\"Crème\",\"steps\":[1,2.5,null]}");

    /// <summary>
    /// Each row is a label and the whole text of a records file. Between them they cover entries
    /// that fit the typed form, entries that need their JSON kept, and members that are no list at
    /// all.
    /// </summary>
    public static TheoryData<string, string> Records => new()
    {
        { "entries as the game writes them", $$$"""{"version":1,"levels":[{{{Level}}},{{{Level.Replace("\"career\",\"world\":1", "\"timeAttack\",\"world\":2")}}}],"coins":[{"source":"dailyReward","amount":300,"date":"2026-03-01T10:00:00.0000000+01:00"}],"championships":[{"place":1,"coins":900,"date":"2026-03-02T09:00:00.0000000Z"}],"achievements":{"first-level":"2026-03-01T10:00:00.0000000"}}""" },
        { "fields a newer version added, in an entry and beside the lists", $$$"""{"levels":[{{{Newer}}}],"coins":[{"source":"video","amount":50,"date":"2026-03-01T10:00:00","bonus":true}],"recipes":[{"id":1},2],"version":2}""" },
        { "another layout: spaces, another order, escapes, numbers written otherwise", $$$"""{"levels":[ {"world": 1, "mode": "career", "level": 2, "score": 3.2e2, "goal": 300, "stars": 2, "date": "2026-03-01T10:00:00.0000000"}, {{{Level.Replace("\"career\"", "\"\\u0063areer\"")}}} ],"championships":[{"coins":100,"place":3,"date":"x"}]}""" },
        { "entries written before a field existed", """{"levels":[{"mode":"career","world":1,"level":3,"score":50,"goal":40,"stars":2}],"coins":[{"source":"gift","amount":5}]}""" },
        { "entries that do not read: no shape, a wrong type, an unknown source, null", $$$"""{"levels":[7,null,{"mode":3,"world":1,"level":2,"score":9,"goal":8,"stars":1},"text",[1],{{{Level}}}],"coins":[{"source":"lottery","amount":5},{"source":"video","amount":"5"}],"championships":[{}]}""" },
        { "lists of the wrong shape", """{"levels":{"not":"an array"},"coins":5,"championships":null,"timeAttack":{"best":{"score":10,"orders":2,"date":"2026-03-01T10:00:00"},"runs":1}}""" },
    };

    private static readonly JsonWriterOptions Compact = new();
    /// <summary>
    /// The default encoder escapes the è of the newer entry and this one leaves it as it is, so the
    /// two options also differ in how text is written, not just in indentation.
    /// </summary>
    private static readonly JsonWriterOptions Pretty = new() { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static string Written(Action<Utf8JsonWriter> write, JsonWriterOptions options)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, so this inner using must end before the buffer is read.
        using (var w = new Utf8JsonWriter(buffer, options)) write(w);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Records_write_back_byte_for_byte_as_their_json_and_new_entries_as_the_game_writes_them(string name, string text)
    {
        // The label serves the test list and is discarded here so that the parameter counts as
        // used.
        _ = name;
        var json = JsonNode.Parse(text)!.AsObject();
        var store = new MemoryRecordsStore(json);
        var data = store.Data;

        foreach (var options in new[] { Compact, Pretty })
            Assert.Equal(Written(w => json.WriteTo(w), options), Written(data.WriteTo, options));
        foreach (var (member, node) in json)
        {
            // Members that are not arrays have no entries to compare one by one; the deep
            // comparison below still covers them.
            if (node is JsonArray list && data.Member(member) is IRecordList typed)
                Assert.Equal(list.Select(e => e?.ToJsonString() ?? "null"), Enumerable.Range(0, typed.Count).Select(typed.EntryText));
            Assert.True(JsonNode.DeepEquals(node, data[member]), member);
        }
        Assert.True(JsonNode.DeepEquals(json, data.ToJson()));

        // What the game appends is written as it has always written a new entry, after what was there.
        PlayerRecords.AddLevel(new LevelRecord(LevelRecord.Career, 1, 2, 320, 300, 2, new DateTime(2026, 3, 1, 10, 0, 0), 12, 1, [0, 3], 2, 60, 280, 40, 4, 0, 1, 60), store);
        PlayerRecords.AddCoinEvent(new CoinEvent(CoinSource.DailyReward, 300, new DateTime(2026, 3, 1, 10, 0, 0)), store);
        PlayerRecords.AddChampionship(new ChampionshipEntry(1, 900, new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc)), store);
        // In the last case levels was an object, coins a number and championships null, so by now
        // the appends must have put real lists in their place.
        var after = data.ToJson();
        Assert.Equal(Level, after["levels"]!.AsArray()[^1]!.ToJsonString());
        Assert.Equal("""{"source":"dailyReward","amount":300,"date":"2026-03-01T10:00:00.0000000"}""", data.CoinEvents!.EntryText(data.CoinEvents.Count - 1));
        // This date was given as UTC and ends in Z, while the two above have no kind and no
        // suffix.
        Assert.Equal("""{"place":1,"coins":900,"date":"2026-03-02T09:00:00.0000000Z"}""", data.Championships!.EntryText(data.Championships.Count - 1));
        // Leaves out the entry just added and compares the rest. It works because the appends do
        // not reach the parsed object, which still shows the state before them.
        if (json["levels"] is JsonArray before)
            Assert.Equal(before.Select(e => e?.ToJsonString()), after["levels"]!.AsArray().SkipLast(1).Select(e => e?.ToJsonString()));
        // Adding entries sets the version to 1, also where the text had none or had 2.
        Assert.Equal(1, (int)after["version"]!);
    }

    [Fact]
    public void An_entry_reads_the_same_whether_it_is_kept_as_its_value_or_beside_its_json()
    {
        var written = JsonNode.Parse($$$"""{"levels":[{{{Level}}}]}""")!.AsObject();
        // One unknown field is enough to make this the entry that is kept beside its JSON.
        var newer = JsonNode.Parse($$$"""{"levels":[{{{Level.Replace("\"assist\":false", "\"assist\":false,\"extra\":1")}}}]}""")!.AsObject();
        var plain = Assert.Single(PlayerRecords.Levels(new MemoryRecordsStore(written)));
        var kept = Assert.Single(PlayerRecords.Levels(new MemoryRecordsStore(newer)));
        // A record compares a collection member by reference, so two lists with equal contents
        // would count as different. Both are emptied here and the kinds are checked on their own.
        Assert.Equal(plain with { CustomerKinds = [] }, kept with { CustomerKinds = [] });
        Assert.Equal([0, 3], kept.CustomerKinds);
        Assert.Equal((LevelRecord.Career, 320, 60, 40), (plain.Mode, plain.Score, plain.Seconds, plain.TipCoins));

        // A name given twice takes its last value; a source reads in any case or as its number, as the enum reads it.
        var odd = new MemoryRecordsStore(JsonNode.Parse("""{"levels":[{"mode":"career","world":1,"level":2,"score":"x","goal":1,"stars":1,"score":7}],"coins":[{"source":"DailyReward","amount":5},{"source":"4","amount":1},{"source":"gift","amount":2.5}]}""")!.AsObject());
        Assert.Equal(7, Assert.Single(PlayerRecords.Levels(odd)).Score);
        // Two of three events are read: an amount of 2.5 is not a whole number, so the last one is
        // left out.
        Assert.Equal([(CoinSource.DailyReward, 5), ((CoinSource)4, 1)], PlayerRecords.CoinEvents(odd).Select(c => (c.Source, c.Amount)));
    }
}
