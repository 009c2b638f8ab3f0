/*
 * Tests how DesktopConfig loads and saves config.json, each test in its own temporary folder. A
 * test usually writes a file, loads it through a FailingDisk told which operations to fail, saves,
 * and then looks at three things: the values, the file on disk and the warnings gathered. The disk
 * is handed over at loading and still governs the later Save, so faults set between the two take
 * effect. The rule behind many of the cases is that a file the game could not read or replace
 * properly keeps its exact bytes.
 */
using System.Text.Json.Nodes;
using PattyRush.Desktop.Platform;

namespace PattyRush.Desktop.Tests.Writers;

/// <summary>config.json on a bad day: a disk that fails, a field that does not fit, a file a newer version wrote.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ConfigFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("patty-config-").FullName;
    private readonly List<string> _warnings = [];
    private readonly FailingDisk _disk = new();
    private string File_ => Path.Combine(_dir, "config.json");

    /// <summary>
    /// The values differ from the defaults, so a test can tell an option that was read from one
    /// that fell back.
    /// </summary>
    private const string Good = """{"WindowWidth":1600,"WindowHeight":900,"MasterVolume":0.25,"ReducedMotion":true,"TextSizePercent":150,"Keys":{"Pause":"K"}}""";

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private DesktopConfig Load() => DesktopConfig.Load(_dir, _warnings.Add, _disk);

    [Fact]
    public void A_read_error_is_tried_again_and_the_options_are_kept()
    {
        File.WriteAllText(File_, Good);
        // Each failing read counts this down, so the first two tries fail and the third succeeds.
        _disk.FailingReads["config.json"] = 2;

        var config = Load();

        Assert.Equal((1600, 0.25f, true, 150, "K"), (config.WindowWidth, config.MasterVolume, config.ReducedMotion, config.TextSizePercent, config.Keys["Pause"]));
        // A load that succeeded only after retries still allows saving, and leaves no warning.
        Assert.True(config.Save(_warnings.Add));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void The_options_the_game_writes_are_read_back_without_a_warning()
    {
        Assert.True(Load().Save(_warnings.Add)); // the defaults, as a first launch writes them
        var first = Load();
        Assert.Null(first.RemoveAdsPrice);
        first.RemoveAdsPrice = "$1.99";
        Assert.True(first.Save(_warnings.Add));

        Assert.Equal("$1.99", Load().RemoveAdsPrice);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_file_that_could_not_be_read_is_never_written_over_and_the_refusal_is_logged_once()
    {
        File.WriteAllText(File_, Good);
        // One failure more than in the retry test: all three tries fail, and the defaults are used
        // (a width of 1280, not 1600).
        _disk.FailingReads["config.json"] = 3;

        var config = Load();
        Assert.Equal(1280, config.WindowWidth);
        config.WindowWidth = 800;
        // Saving now would replace the player's unread options with defaults, so it is refused.
        // The second call must be refused too, but without a second log line.
        Assert.False(config.Save(_warnings.Add));
        Assert.False(config.Save(_warnings.Add));

        Assert.Equal(Good, File.ReadAllText(File_));
        Assert.Contains(_warnings, w => w.Contains("could not be read after 3 tries") && w.Contains("Input/output error"));
        Assert.Single(_warnings, w => w.Contains("' is not written this session:"));
        // The refusal leaves no temporary file or other copy beside the original.
        Assert.Equal([File_], Directory.GetFileSystemEntries(_dir));
    }

    /// <summary>
    /// Each row gives a field, a JSON value that does not fit it, and another field that must
    /// survive.
    /// </summary>
    [Theory]
    [InlineData("MasterVolume", "\"loud\"", "TextSizePercent")]
    [InlineData("TextSizePercent", "1.5", "MasterVolume")]
    [InlineData("ReducedMotion", "\"yes\"", "Keys")]
    [InlineData("Keys", "[\"K\"]", "ReducedMotion")]
    [InlineData("WindowWidth", "null", "WindowHeight")]
    public void A_field_that_does_not_fit_takes_its_default_and_every_other_field_is_kept(string field, string value, string kept)
    {
        var json = JsonNode.Parse(Good)!.AsObject();
        // For the "null" row, Parse returns a null node and the indexer stores it as a JSON null,
        // so the field is present but empty rather than missing.
        json[field] = JsonNode.Parse(value);
        File.WriteAllText(File_, json.ToJsonString());

        var config = Load();
        var defaults = new DesktopConfig();
        // Reads a property by name. Keys is joined to text such as "[Pause, K]", so that two
        // separate dictionaries are compared by their content.
        object? Value(DesktopConfig c, string name) => name == "Keys" ? string.Join(",", c.Keys) : typeof(DesktopConfig).GetProperty(name)!.GetValue(c);

        Assert.Equal(Value(defaults, field), Value(config, field));
        // Guards the test itself: if the kept field equalled its default, a load that dropped
        // everything would pass unnoticed.
        Assert.NotEqual(Value(defaults, kept), Value(config, kept));
        Assert.Contains(_warnings, w => w.Contains($"\"{field}\"") && w.Contains("its default is used"));
        // The next save replaces just that field.
        Assert.True(config.Save(_warnings.Add));
        // Loading again shows what reached the disk: the kept value as it was, and the default in
        // place of the bad one.
        var saved = Load();
        Assert.Equal(Value(config, kept), Value(saved, kept));
        Assert.Equal(Value(defaults, field), Value(saved, field));
    }

    [Fact]
    public void Inside_a_section_and_the_key_bindings_only_the_bad_entry_is_left_out()
    {
        // LoadDelay and Ingredient1 have the wrong type, and their neighbours fit. LoadDelay falls
        // back to 1.5, while the bad key binding is left out altogether, so Pause is the only key.
        File.WriteAllText(File_, """{"Ads":{"LoadDelay":"slow","FailShare":0.5,"PrimaryFills":false},"Keys":{"Pause":"K","Ingredient1":7}}""");

        var config = Load();

        Assert.Equal((1.5, 0.5, false), (config.Ads.LoadDelay, config.Ads.FailShare, config.Ads.PrimaryFills));
        Assert.Equal(["Pause"], config.Keys.Keys);
        Assert.Contains(_warnings, w => w.Contains("\"Ads.LoadDelay\""));
        Assert.Contains(_warnings, w => w.Contains("\"Keys.Ingredient1\""));
    }

    [Fact]
    public void A_newer_versions_file_is_read_when_it_fits_and_never_rewritten_as_this_version()
    {
        // Theme is a field this version's options need not know; a rewrite could lose it, which is
        // why the file must stay as it is.
        const string newer = """{"Version":7,"TextSizePercent":125,"MasterVolume":0.5,"Theme":{"Night":true}}""";
        File.WriteAllText(File_, newer);

        var config = Load();
        // A changed option does not lift the refusal: the save below still returns false.
        config.MusicVolume = 0.1f;

        Assert.Equal((125, 0.5f), (config.TextSizePercent, config.MasterVolume));
        Assert.False(config.Save(_warnings.Add));
        Assert.Equal(newer, File.ReadAllText(File_));
        Assert.Contains(_warnings, w => w.Contains("newer version") && w.Contains("format 7"));
    }

    [Fact]
    public void A_newer_versions_file_that_does_not_fit_is_refused_with_a_message_and_kept()
    {
        const string newer = """{"Version":7,"TextSizePercent":{"Menus":125},"MasterVolume":0.5}""";
        File.WriteAllText(File_, newer);

        var config = Load();

        // MasterVolume is 0.5 in the file and would fit, yet it takes its default of 1 as well. A
        // newer file is used whole or not at all, unlike a file of this version, where only the
        // bad field is dropped.
        Assert.Equal((100, 1f), (config.TextSizePercent, config.MasterVolume));
        Assert.False(config.Save(_warnings.Add));
        Assert.Equal(newer, File.ReadAllText(File_));
        Assert.Contains(_warnings, w => w.Contains("newer version") && w.Contains("does not read here") && w.Contains("\"TextSizePercent\""));
    }

    [Fact]
    public void A_save_fsyncs_the_file_and_its_folder_and_writes_this_versions_number()
    {
        var config = Load();
        Assert.True(config.Save(_warnings.Add));
        // The bytes are synced under the temporary name, which shows that they are written there
        // and not straight into config.json. The folder is synced as well, so that the new
        // directory entry survives a power cut.
        Assert.Equal([File_ + ".tmp"], _disk.SyncedFiles);
        Assert.Equal([_dir], _disk.SyncedFolders);
        Assert.Equal(DesktopConfig.CurrentVersion, (int)JsonNode.Parse(File.ReadAllText(File_))!["Version"]!);
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(File_));
    }

    [Theory]
    [InlineData(FailingDisk.ENOSPC, "No space left")]
    [InlineData(FailingDisk.EIO, "Input/output error")]
    [InlineData(FailingDisk.EFBIG, "too large")]
    [InlineData(0, "Input/output error")] // a failed fsync
    public void A_failing_save_is_a_logged_refusal_that_keeps_the_last_file(int errno, string reason)
    {
        File.WriteAllText(File_, Good);
        var config = Load();
        config.WindowWidth = 1920;
        // An errno of 0 stands for a failing fsync. The other rows fail the write to the temporary
        // file. EFBIG arrives as an ArgumentOutOfRangeException, so a save that caught only
        // IOException would throw here.
        if (errno == 0) _disk.FailFsync = true;
        else _disk.FailingWrites["config.json.tmp"] = errno;

        Assert.False(config.Save(_warnings.Add));

        Assert.Equal(Good, File.ReadAllText(File_));
        Assert.Contains(_warnings, w => w.Contains("could not be saved") && w.Contains(reason));
        // The half-made temporary file is removed after the failure.
        Assert.False(File.Exists(File_ + ".tmp"));
    }
}
