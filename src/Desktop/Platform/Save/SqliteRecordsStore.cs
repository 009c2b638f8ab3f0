using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The records of play in the save database, held in memory as <see cref="RecordsData"/> (the lists as typed
/// values, read row by row); on a save only what changed since the last is written: each entry appended to a list member ("levels", "coins",
/// "championships") becomes a row of "record_entries", and every other member ("version", "timeAttack",
/// "achievements", and whatever a newer game added) is one row of "record_members", written again only when
/// its text changed. A list the game replaced as a whole (one of the wrong shape, say) is written again whole.
/// The game only ever appends to a list, so an entry, once written, is not looked at again.
/// </summary>
public sealed class SqliteRecordsStore : IRecordsStore
{
    private readonly SaveDatabase _database;
    private readonly ILog _log;
    /// <summary>Each member as last written: a list by its node and length, any other member by its text.</summary>
    private readonly Dictionary<string, Written> _written = new(StringComparer.Ordinal);

    private readonly record struct Written(object? Node, int Count, string? Text);

    internal SqliteRecordsStore(SaveDatabase database, ILog log)
    {
        _database = database;
        _log = log;
    }

    /// <summary>The records; while the typed lists are still being read at start, the first use waits for them.</summary>
    public RecordsData Data
    {
        get
        {
            if (_reading is { } reading) Finish(reading);
            return _data;
        }
    }

    private readonly RecordsData _data = new();
    // The lists' entries being read into their values off the main thread, started at load, and what did not read.
    private Task<List<string>>? _reading;

    public void Save() => _database.SaveRecords();

    /// <summary>
    /// Reads the records from the database: the members as JSON, and the rows of the lists, whose entries are then
    /// read into their values on another thread (a list of another name as JSON), so a long history does not hold up
    /// the way to the first frame; <see cref="Data"/> waits for them. A row that does not parse is left out, logged.
    /// </summary>
    internal void LoadFrom(SqliteConnection connection)
    {
        foreach (var row in Rows(connection, null, "SELECT name, body FROM record_members"))
            _data[row[0]] = Parse(row[1], row[0], Unreadable);
        foreach (var row in Rows(connection, null, "SELECT name, '' FROM record_lists"))
        {
            if (RecordsData.NewList(row[0]) is { } typed) _data.SetList(row[0], typed);
            else _data[row[0]] = new JsonArray();
        }
        var rows = Rows(connection, null, "SELECT list, body FROM record_entries ORDER BY id").ToList();
        _reading = Task.Run(() => ReadEntries(rows));
    }

    private void Unreadable(string member, JsonException e) =>
        _log.Write(LogLevel.Error, $"A record of \"{member}\" in the save '{_database.FilePath}' does not read ({e.Message}); it is left out");

    /// <summary>Each row into its list (on the reading thread); returns the log lines of the rows that did not parse.</summary>
    private List<string> ReadEntries(List<string[]> rows)
    {
        var unreadable = new List<string>();
        var lists = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            if (!lists.TryGetValue(row[0], out var list)) lists[row[0]] = list = _data.Member(row[0]);
            try
            {
                if (list is IRecordList typed) typed.AddStored(Encoding.UTF8.GetBytes(row[1]), skipNull: true);
                else if (list is JsonArray entries && JsonNode.Parse(row[1]) is { } entry) entries.Add(entry);
            }
            catch (JsonException e) { unreadable.Add($"A record of \"{row[0]}\" in the save '{_database.FilePath}' does not read ({e.Message}); it is left out"); }
        }
        foreach (var list in lists.Values) (list as IRecordList)?.TrimExcess();
        return unreadable;
    }

    private void Finish(Task<List<string>> reading)
    {
        _reading = null;
        foreach (var line in reading.GetAwaiter().GetResult()) _log.Write(LogLevel.Error, line);
        MarkWritten();
    }

    private static JsonNode? Parse(string body, string member, Action<string, JsonException> unreadable)
    {
        try { return JsonNode.Parse(body); }
        catch (JsonException e) { unreadable(member, e); return null; }
    }

    /// <summary>The records the database holds inside <paramref name="tx"/> as JSON; a row that does not parse is left out and told to <paramref name="unreadable"/>.</summary>
    internal static JsonObject Read(SqliteConnection connection, SqliteTransaction? tx, Action<string, JsonException> unreadable)
    {
        var data = new JsonObject();
        foreach (var row in Rows(connection, tx, "SELECT name, body FROM record_members")) data[row[0]] = Parse(row[1], row[0], unreadable);
        foreach (var row in Rows(connection, tx, "SELECT name, '' FROM record_lists")) data[row[0]] = new JsonArray();
        foreach (var row in Rows(connection, tx, "SELECT list, body FROM record_entries ORDER BY id"))
            if (data[row[0]] is JsonArray entries && Parse(row[1], row[0], unreadable) is { } entry) entries.Add(entry);
        return data;
    }

    private static IEnumerable<string[]> Rows(SqliteConnection connection, SqliteTransaction? tx, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        while (reader.Read()) yield return [reader.GetString(0), reader.GetString(1)];
    }

    /// <summary>Takes what is in memory now as written (after loading, and after an import committed).</summary>
    internal void MarkWritten()
    {
        _written.Clear();
        foreach (var (name, member) in Data.Members)
            _written[name] = Count(member) is int count ? new Written(member, count, null) : new Written(member, 0, Text(member));
    }

    /// <summary>The number of entries of a list member (typed or JSON), or null for any other member.</summary>
    private static int? Count(object? member) => member switch
    {
        IRecordList typed => typed.Count,
        JsonArray list => list.Count,
        _ => null,
    };

    private static string EntryText(object list, int index) =>
        list is IRecordList typed ? typed.EntryText(index) : ((JsonArray)list)[index]?.ToJsonString() ?? "null";

    private static string Text(object? member) => (member as JsonNode)?.ToJsonString() ?? "null";

    /// <summary>Writes what changed inside <paramref name="tx"/>; what to do once it commits.</summary>
    internal Action Write(SqliteConnection connection, SqliteTransaction tx)
    {
        var now = new List<(string Name, Written State)>();
        foreach (var (name, member) in Data.Members)
        {
            _written.TryGetValue(name, out var before);
            if (Count(member) is int count)
            {
                bool appended = ReferenceEquals(before.Node, member) && count >= before.Count;
                if (!appended) ReplaceList(connection, tx, name);
                for (int i = appended ? before.Count : 0; i < count; i++) Execute(connection, tx, "INSERT INTO record_entries(list, body) VALUES ($name, $body)", name, EntryText(member!, i));
                if (!appended || count != before.Count) now.Add((name, new Written(member, count, null)));
            }
            else
            {
                string text = Text(member);
                bool wasList = Count(before.Node) is not null;
                if (before.Text == text && !wasList) continue;
                if (wasList) Execute(connection, tx, "DELETE FROM record_lists WHERE name = $name", name);
                Execute(connection, tx, "INSERT INTO record_members(name, body) VALUES ($name, $body) ON CONFLICT(name) DO UPDATE SET body = excluded.body", name, text);
                now.Add((name, new Written(member, 0, text)));
            }
        }
        var gone = _written.Keys.Where(name => !Data.ContainsKey(name)).ToList();
        foreach (var name in gone)
        {
            Execute(connection, tx, "DELETE FROM record_lists WHERE name = $name", name);
            Execute(connection, tx, "DELETE FROM record_members WHERE name = $name", name);
        }
        return () =>
        {
            foreach (var (name, state) in now) _written[name] = state;
            foreach (var name in gone) _written.Remove(name);
        };
    }

    /// <summary>A list written afresh: its old rows go with it (the entries follow their list by its foreign key).</summary>
    private static void ReplaceList(SqliteConnection connection, SqliteTransaction tx, string name)
    {
        Execute(connection, tx, "DELETE FROM record_members WHERE name = $name", name);
        Execute(connection, tx, "DELETE FROM record_lists WHERE name = $name", name);
        Execute(connection, tx, "INSERT INTO record_lists(name) VALUES ($name)", name);
    }

    private static void Execute(SqliteConnection connection, SqliteTransaction tx, string sql, string name, string? body = null)
    {
        using var command = connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        command.Parameters.AddWithValue("$name", name);
        if (body is not null) command.Parameters.AddWithValue("$body", body);
        command.ExecuteNonQuery();
    }
}
