using Microsoft.Data.Sqlite;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The save database's tables, by version. <c>PRAGMA user_version</c> holds the version a database was last
/// written as, and the "meta" row "oldestReader" the oldest version of the game that can still read and write
/// it; each step of <see cref="Migrations"/> takes a database one version up, in the transaction that opens it.
/// </summary>
public static class SaveSchema
{
    /// <summary>The version this game writes.</summary>
    public const int Version = 1;

    /// <summary>"PRSH": marks a database as this game's save.</summary>
    public const int ApplicationId = 0x50525348;

    /// <summary>Step k takes a database from version k to k + 1.</summary>
    private static readonly string[] Migrations =
    [
        """
        CREATE TABLE meta(key TEXT PRIMARY KEY NOT NULL, value ANY) STRICT;
        CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL CHECK (kind IN (1, 2, 3)), value ANY NOT NULL) STRICT;
        CREATE TABLE record_members(name TEXT PRIMARY KEY NOT NULL, body TEXT NOT NULL) STRICT;
        CREATE TABLE record_lists(name TEXT PRIMARY KEY NOT NULL) STRICT;
        CREATE TABLE record_entries(id INTEGER PRIMARY KEY, list TEXT NOT NULL REFERENCES record_lists(name) ON DELETE CASCADE, body TEXT NOT NULL) STRICT;
        CREATE INDEX record_entries_by_list ON record_entries(list, id);
        INSERT INTO meta(key, value) VALUES ('oldestReader', 1);
        """,
    ];

    /// <summary>What a database's version means to this game.</summary>
    public enum Fit { Current, Older, NewerButReadable, TooNew }

    /// <summary>How this game can use a database of <paramref name="version"/> whose oldest reader is <paramref name="oldestReader"/>.</summary>
    public static Fit FitOf(int version, int oldestReader) =>
        version == Version ? Fit.Current : version < Version ? Fit.Older : oldestReader <= Version ? Fit.NewerButReadable : Fit.TooNew;

    /// <summary>Brings a database of an older version (0: a new file) up to <see cref="Version"/> inside <paramref name="tx"/>.</summary>
    public static void Migrate(SqliteConnection connection, SqliteTransaction tx, int from)
    {
        for (int v = from; v < Version; v++) Execute(connection, tx, Migrations[v]);
        Execute(connection, tx, $"PRAGMA application_id = {ApplicationId}; PRAGMA user_version = {Version};");
    }

    internal static void Execute(SqliteConnection connection, SqliteTransaction? tx, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    internal static long Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() is long value ? value : 0;
    }
}
