/*
 * Runs the built program as a child process on a folder of JSON saves, then checks its exit code,
 * the exported file and that file's permissions. Going through the process covers the command line
 * and the exit as well as the export itself.
 */
using System.Diagnostics;
using System.Text.Json;

namespace PattyRush.Desktop.Tests.Save;

/// <summary>"--export-save FILE" through the real program: every key and record as JSON, exit 0, no play started.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ExportSaveTests : IDisposable
{
    private readonly SaveFolder _folder = new(withJsonSave: true);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task The_export_holds_every_key_and_record_and_starts_no_play()
    {
        string file = _folder.PathOf("export.json");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // With no display to connect to, the export has to work without a window system.
        start.Environment.Remove("DISPLAY");
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "PattyRush.dll"), "--headless", "--export-save", file, "--data-dir", _folder.Dir })
            start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        // Reading starts before the wait, so a child that writes much to stderr is not held up by
        // a full pipe. The text becomes the message if the exit code is not 0.
        var err = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        Assert.True(game.WaitForExit(60_000));
        Assert.True(game.ExitCode == 0, await err);

        using var export = JsonDocument.Parse(File.ReadAllText(file));
        var settings = export.RootElement.GetProperty("settings");
        // Each setting is an object whose member names its type, as in "coins": {"int": 4321}.
        Assert.Equal(4321, settings.GetProperty("coins").GetProperty("int").GetInt32());
        Assert.Equal(5400.5f, settings.GetProperty("ChefTimer").GetProperty("float").GetSingle());
        Assert.Equal(13, settings.EnumerateObject().Count());
        // The launch was not counted: no play started.
        Assert.Equal(7, settings.GetProperty("appStartedNumber").GetProperty("int").GetInt32());
        var records = export.RootElement.GetProperty("records");
        Assert.Equal(3, records.GetProperty("levels").GetArrayLength());
        Assert.Equal(3, records.GetProperty("coins").GetArrayLength());
        Assert.True(records.GetProperty("fromANewerGame").GetProperty("kept").GetBoolean());
        // An exact match: read and write for the owner and nothing for group or others.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }
}
