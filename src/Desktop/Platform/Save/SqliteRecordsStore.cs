using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The records of play in the save database. The game sees one JSON object, as ever; on a save only what
/// changed since the last is written: each entry appended to a list member ("levels", "coins",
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

    private readonly record struct Written(JsonNode? Node, int Count, string? Text);

    internal SqliteRecordsStore(SaveDatabase database, ILog log)
    {
        _database = database;
        _log = log;
    }

    public JsonObject Data { get; } = [];

    public void Save() => _database.SaveRecords();

    internal void LoadFrom(SqliteConnection connection)
    {
        var read = Read(connection, null, (member, e) =>
            _log.Write(LogLevel.Error, $"A record of \"{member}\" in the save '{_database.FilePath}' does not read ({e.Message}); it is left out"));
        foreach (var name in read.Select(p => p.Key).ToList())
        {
            // A node has one parent: each member moves from what was read into the records.
            var node = read[name];
            read.Remove(name);
            Data[name] = node;
        }
        MarkWritten();
    }

    /// <summary>The records the database holds (inside <paramref name="tx"/> when given); a row that does not parse is left out and told to <paramref name="unreadable"/>.</summary>
    internal static JsonObject Read(SqliteConnection connection, SqliteTransaction? tx, Action<string, JsonException> unreadable)
    {
        var data = new JsonObject();
        JsonNode? Parse(string body, string member)
        {
            try { return JsonNode.Parse(body); }
            catch (JsonException e) { unreadable(member, e); return null; }
        }
        foreach (var row in Rows(connection, tx, "SELECT name, body FROM record_members")) data[row[0]] = Parse(row[1], row[0]);
        foreach (var row in Rows(connection, tx, "SELECT name, '' FROM record_lists")) data[row[0]] = new JsonArray();
        foreach (var row in Rows(connection, tx, "SELECT list, body FROM record_entries ORDER BY id"))
            if (data[row[0]] is JsonArray entries && Parse(row[1], row[0]) is { } entry) entries.Add(entry);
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
        foreach (var (name, node) in Data)
            _written[name] = node is JsonArray list ? new Written(list, list.Count, null) : new Written(node, 0, node?.ToJsonString() ?? "null");
    }

    /// <summary>Writes what changed inside <paramref name="tx"/>; what to do once it commits.</summary>
    internal Action Write(SqliteConnection connection, SqliteTransaction tx)
    {
        var now = new List<(string Name, Written State)>();
        foreach (var (name, node) in Data)
        {
            _written.TryGetValue(name, out var before);
            if (node is JsonArray list)
            {
                bool appended = ReferenceEquals(before.Node, list) && list.Count >= before.Count;
                if (!appended) ReplaceList(connection, tx, name);
                for (int i = appended ? before.Count : 0; i < list.Count; i++) Execute(connection, tx, "INSERT INTO record_entries(list, body) VALUES ($name, $body)", name, list[i]?.ToJsonString() ?? "null");
                if (!appended || list.Count != before.Count) now.Add((name, new Written(list, list.Count, null)));
            }
            else
            {
                string text = node?.ToJsonString() ?? "null";
                if (before.Text == text && before.Node is not JsonArray) continue;
                if (before.Node is JsonArray) Execute(connection, tx, "DELETE FROM record_lists WHERE name = $name", name);
                Execute(connection, tx, "INSERT INTO record_members(name, body) VALUES ($name, $body) ON CONFLICT(name) DO UPDATE SET body = excluded.body", name, text);
                now.Add((name, new Written(node, 0, text)));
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
