/*
 * Plays the real game through the driver and then reads from disk what it left in its data folder.
 * Launch leaves the game on the main menu, where OpenStatisticsAndExport has to start and where it
 * ends again. The tests tap scene paths and advance game time between steps, so that each check
 * sees the settled screen. Quit comes before the save or the log is opened, because it waits for
 * the process to exit. The folder in _dir outlives Quit, which lets a second Launch find what the
 * first one stored.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace PattyRush.Desktop.Tests;

/// <summary>The records through the real program: a finished level lands in the save, survives a restart, and the statistics panel exports it.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DriverRecordsTests : DriverProcess
{
    private const string Menu = "Canvas/Menus/MainMenu/AnimationHolder/";
    private const string Statistics = "Canvas/Menus/StatisticsMenu/AnimationHolder/Body/";
    private string RecordsFile => Path.Combine(_dir, "records.json");
    private string Export => Path.Combine(_dir, "logs", "records.csv");

    /// <summary>Opens the statistics panel, exports, and closes it with Esc; returns what the panel said.</summary>
    private string OpenStatisticsAndExport()
    {
        Do($$"""{"cmd":"tap","path":"{{Menu}}ButtonStatistics"}""");
        Do("""{"cmd":"advance","seconds":1.2}""");
        Assert.Equal(14, Get("static:MenuManager.popupType").GetInt32());
        Do($$"""{"cmd":"tap","path":"{{Statistics}}ButtonExport"}""");
        // Read before Esc, since the panel is inactive once closed, as the check below confirms.
        string said = Get($"text:{Statistics}ExportText").GetString()!;
        Do("""{"cmd":"key","key":"escape"}""");
        Do("""{"cmd":"advance","seconds":1.5}""");
        Assert.Equal(1, Get("static:MenuManager.popupType").GetInt32());
        Assert.False(Get("active:Canvas/Menus/StatisticsMenu").GetBoolean());
        return said;
    }

    [Fact]
    public void A_finished_level_is_in_the_save_after_a_restart_and_the_export_lands_beside_the_log()
    {
        Launch();
        Do($$"""{"cmd":"tap","path":"{{Menu}}ButtonPlay"}""");
        Do("""{"cmd":"advance","seconds":5}""");
        Do("""{"cmd":"tap","path":"Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay"}""");
        Do("""{"cmd":"advance","seconds":3}""");
        // Cuts the level timer down to 1 and then runs 3 s, so the level is lost without being
        // played, which is why the entry has 0 stars.
        Do("""{"cmd":"set","expr":"field:LevelTimer/LevelTimer.counterTime","value":1}""");
        Do("""{"cmd":"advance","seconds":3}""");
        Assert.True(Get("active:Canvas/PopUps/LoseMenu").GetBoolean());
        Quit();

        JsonNode entry;
        // The clone keeps the entry usable after the save is closed at the end of this statement.
        using (var saved = Save.SavedGame.Open(_dir)) entry = saved.Records["levels"]![0]!.DeepClone();
        Assert.Equal(("career", 1, 1, 0), ((string)entry["mode"]!, (int)entry["world"]!, (int)entry["level"]!, (int)entry["stars"]!));
        Assert.True(entry["score"] is not null && entry["goal"] is not null && entry["date"] is not null);

        // A new process on the same folder, so the exported row has to come from what was saved.
        Launch();
        Assert.Equal($"Saved to {Export}", OpenStatisticsAndExport());
        var rows = File.ReadAllLines(Export);
        Assert.StartsWith("kind,date,mode,world,level,score,goal,stars", rows[0]);
        Assert.StartsWith("level,", rows[1]);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Export));
        Quit();
    }

    [Fact]
    public void A_records_file_of_an_earlier_version_that_does_not_read_is_kept_aside_and_the_panels_start_empty()
    {
        Directory.CreateDirectory(_dir);
        // JSON broken off inside a value, put in place before the first launch so that startup
        // meets it.
        File.WriteAllText(RecordsFile, "{\"levels\": [tor");
        Launch();
        Assert.Equal($"Saved to {Export}", OpenStatisticsAndExport());
        // One line is the header alone: no level came out of the broken file.
        Assert.Single(File.ReadAllLines(Export));
        Quit();

        // The dot ending the prefix rules out records.json itself, so only a renamed copy with the
        // same text passes.
        Assert.Contains(Directory.GetFiles(_dir), f => Path.GetFileName(f).StartsWith("records.json.", StringComparison.Ordinal)
            && File.ReadAllText(f) == "{\"levels\": [tor");
        Assert.Contains("The records file", File.ReadAllText(Path.Combine(_dir, "logs", "patty-rush.log")));
    }
}
