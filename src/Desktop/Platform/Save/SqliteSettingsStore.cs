using Microsoft.Data.Sqlite;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The settings keys as rows of the save database's "settings" table (key, kind 1 int / 2 float / 3 string,
/// value). Every value lives in memory and reads back at once; a flush writes only the keys set or removed
/// since the last one, and inside a player action waits for the action's end (see <see cref="SaveDatabase"/>).
/// </summary>
public sealed class SqliteSettingsStore : SettingsValues
{
    private const int IntKind = 1, FloatKind = 2, StringKind = 3;
    private readonly SaveDatabase _database;
    private readonly ILog _log;
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);

    internal SqliteSettingsStore(SaveDatabase database, ILog log)
    {
        _database = database;
        _log = log;
    }

    public override string? SaveTrouble => _database.Trouble;
    public override string? SaveNotice => _database.Notice;
    protected override ILog Log => _log;

    /// <summary>Every value, as it is now in memory (the export, the import's check).</summary>
    public IReadOnlyDictionary<string, object> Values => Stored;

    protected override void Commit() => _database.CommitSettings();
    protected override void ActionEnded(string name, bool flushed) => _database.EndAction(name, flushed);
    protected override void Changed(string key) => _changed.Add(key);

    internal void LoadFrom(SqliteConnection connection)
    {
        foreach (var (key, value) in Read(connection, null))
        {
            if (value is null || Unstorable(key, value) is not null)
                _log.Write(LogLevel.Error, $"The setting \"{Printable(key)}\" in the save '{_database.FilePath}' does not hold a value of its kind; it reads as absent");
            else Stored[key] = value;
        }
        _changed.Clear();
    }

    /// <summary>Every row of the settings (inside <paramref name="tx"/> when given): its key and value, null where the value is not of its kind.</summary>
    internal static List<(string Key, object? Value)> Read(SqliteConnection connection, SqliteTransaction? tx)
    {
        using var command = connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, object?)>();
        while (reader.Read())
        {
            object? value = reader.GetInt64(1) switch
            {
                IntKind when reader.GetFieldType(2) == typeof(long) && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue and var i => (int)i,
                FloatKind when reader.GetFieldType(2) == typeof(double) && (float)reader.GetDouble(2) is var f && float.IsFinite(f) => f,
                StringKind when reader.GetFieldType(2) == typeof(string) => reader.GetString(2),
                _ => null,
            };
            rows.Add((reader.GetString(0), value));
        }
        return rows;
    }

    /// <summary>Puts <paramref name="values"/> in memory and marks them all to be written (the import).</summary>
    internal void Import(IEnumerable<KeyValuePair<string, object>> values)
    {
        foreach (var (key, value) in values)
        {
            Stored[key] = value;
            _changed.Add(key);
        }
    }

    /// <summary>Writes the changed keys inside <paramref name="tx"/>; what to do once it commits.</summary>
    internal Action Write(SqliteConnection connection, SqliteTransaction tx)
    {
        if (_changed.Count == 0) return () => { };
        using var upsert = connection.CreateCommand();
        upsert.Transaction = tx;
        upsert.CommandText = "INSERT INTO settings(key, kind, value) VALUES ($key, $kind, $value) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        var key = upsert.Parameters.Add("$key", SqliteType.Text);
        var kind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        var value = new SqliteParameter { ParameterName = "$value" };
        upsert.Parameters.Add(value);
        using var delete = connection.CreateCommand();
        delete.Transaction = tx;
        delete.CommandText = "DELETE FROM settings WHERE key = $key";
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        foreach (var name in _changed)
        {
            if (Stored.TryGetValue(name, out var v))
            {
                key.Value = name;
                kind.Value = v switch { int => IntKind, float => FloatKind, _ => StringKind };
                value.Value = v switch { int i => (long)i, float f => (double)f, _ => v };
                upsert.ExecuteNonQuery();
            }
            else
            {
                deleteKey.Value = name;
                delete.ExecuteNonQuery();
            }
        }
        var written = _changed.ToArray();
        return () => { foreach (var name in written) _changed.Remove(name); };
    }
}
