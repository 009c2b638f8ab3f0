using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Desktop.Tests.Save;

/// <summary>The save of a data folder as the next launch finds it (opened the way the game opens it), for checks after a run.</summary>
public sealed class SavedGame : IDisposable
{
    private readonly SaveDatabase _save;

    private SavedGame(SaveDatabase save, CaptureLog log)
    {
        _save = save;
        Log = log;
    }

    public static SavedGame Open(string dataDir)
    {
        var log = new CaptureLog();
        return new SavedGame(SaveDatabase.Open(dataDir, log, SettingsKeys.ProblemWith, checkInBackground: false), log);
    }

    public SqliteSettingsStore Settings => _save.Settings;
    public RecordsData Records => _save.Records.Data;
    public SaveDatabase Database => _save;
    public CaptureLog Log { get; }

    /// <summary>One settings value read without opening the save for writing (the game may be running): null when absent.</summary>
    public static object? Peek(string dataDir, string key)
    {
        var path = Path.Combine(dataDir, SaveDatabase.FileName);
        if (!File.Exists(path)) return null;
        try
        {
            using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM settings WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteScalar();
        }
        catch (SqliteException) { return null; } // not made yet
    }

    public void Dispose() => _save.Dispose();
}
