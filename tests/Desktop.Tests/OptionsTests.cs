/*
 * Checks Options.Parse from both sides: a refused command line gives null and an exact reason, an
 * accepted one changes just the properties its row names. The Documented table feeds the second
 * theory and is itself compared with Options.Names and the usage text, so an option added without
 * a row or a usage line fails. Changed turns the parsed options into text by reflection, which
 * brings new properties into the comparison without an edit here.
 */
using System.Text.RegularExpressions;

namespace PattyRush.Desktop.Tests;

public class OptionsTests
{
    /// <summary>
    /// The rows pin how values are told from options. In `--data-dir --mute` the second word is an
    /// option, so the folder counts as missing, while `-3` after `--max-fps` is taken as a value
    /// and refused for its range. `--windowed` and `--fullscreen` appear in both orders because the
    /// message must not depend on which came first.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--seed", "abc" }, "--seed needs a whole number")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--max-fps", "-3" }, "--max-fps needs 0 or a positive number")]
    [InlineData(new[] { "--bench" }, "--bench needs a file")]
    [InlineData(new[] { "--headless", "--bench", "b.json" }, "--bench measures frames in a window; it cannot run with --headless")]
    [InlineData(new[] { "--bench", "b.json", "--driver" }, "--bench plays its own frames; it cannot run with --driver")]
    [InlineData(new[] { "--bench-scene", "kitchen" }, "--bench-scene says what --bench measures; it needs --bench FILE")]
    [InlineData(new[] { "--bench-skip-intro" }, "--bench-skip-intro is for --bench; it needs --bench FILE")]
    [InlineData(new[] { "--headless", "--driver", "--check-redraw" }, "--check-redraw checks what the window draws; it cannot run with --headless")]
    [InlineData(new[] { "--fullscreen", "--headless" }, "--fullscreen needs a window; it cannot run with --headless")]
    [InlineData(new[] { "--headless", "--windowed" }, "--windowed needs a window; it cannot run with --headless")]
    [InlineData(new[] { "--headless", "--max-fps", "30" }, "--max-fps caps the window's frame rate; it cannot run with --headless")]
    [InlineData(new[] { "--ads-fill", "some" }, "--ads-fill is both, primary, second or none")]
    [InlineData(new[] { "--ads-load-delay", "-1" }, "--ads-load-delay needs seconds, 0 or more")]
    [InlineData(new[] { "--ads-fail-share", "1.5" }, "--ads-fail-share needs a number from 0 to 1")]
    [InlineData(new[] { "--seed=abc" }, "--seed needs a whole number")]
    [InlineData(new[] { "--data-dir", "--mute" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--seed", "4", "5" }, "'5' is not an option, and no option takes it as its value")]
    [InlineData(new[] { "--windowed", "--fullscreen" }, "--windowed and --fullscreen ask for different windows; give one of them")]
    [InlineData(new[] { "--fullscreen", "--windowed" }, "--windowed and --fullscreen ask for different windows; give one of them")]
    [InlineData(new[] { "--version", "--mute" }, "--version option cannot be combined with other arguments.")]
    [InlineData(new[] { "--export-save" }, "--export-save needs a file")]
    [InlineData(new[] { "--export-save", "s.json", "--driver" }, "--export-save writes the save and exits; it cannot run with --driver")]
    [InlineData(new[] { "--bench", "b.json", "--export-save", "s.json" }, "--export-save writes the save and exits; it cannot run with --bench")]
    public void Wrong_or_conflicting_options_are_refused_with_the_reason(string[] args, string reason)
    {
        Assert.Null(Options.Parse(args, out var error));
        Assert.Equal(reason, error);
    }

    /// <summary>Each option of the usage text, with what it sets.</summary>
    public static TheoryData<string[], string> Documented => new()
    {
        { ["--data-dir", "/tmp/x"], "DataDir = /tmp/x" },
        { ["--seed", "42"], "Seed = 42" },
        { ["--seed=-7"], "Seed = -7" },
        { ["--data-dir=/tmp/a b"], "DataDir = /tmp/a b" },
        { ["--windowed"], "Windowed = True" },
        { ["--fullscreen"], "Fullscreen = True" },
        { ["--mute"], "Mute = True" },
        { ["--headless"], "Headless = True" },
        { ["--driver"], "Driver = True" },
        { ["--max-fps", "0"], "MaxFps = 0" },
        { ["--bench", "b.json"], "BenchFile = b.json" },
        { ["--bench", "b.json", "--bench-scene", "kitchen"], "BenchFile = b.json, BenchScene = kitchen" },
        { ["--bench", "b.json", "--bench-skip-intro"], "BenchFile = b.json, BenchSkipIntro = True" },
        { ["--check-redraw"], "CheckRedraw = True" },
        { ["--ads-fill", "primary"], "AdsFill = primary" },
        { ["--ads-load-delay", "0.5"], "AdsLoadDelay = 0.5" },
        { ["--ads-fail-share", "0.25"], "AdsFailShare = 0.25" },
        { ["--export-save", "s.json", "--headless"], "Headless = True, ExportSave = s.json" },
        { ["--help"], "Help = True" },
        { ["-h"], "Help = True" },
        { ["-?"], "Help = True" },
        { ["--version"], "Version = True" },
    };

    /// <summary>
    /// The whole text is compared, so a side effect on another property fails the row. Properties
    /// come in the order reflection returns them, not in command-line order: `--export-save s.json
    /// --headless` is expected as "Headless = True, ExportSave = s.json".
    /// </summary>
    [Theory]
    [MemberData(nameof(Documented))]
    public void Every_documented_option_sets_what_it_says_and_nothing_else(string[] args, string sets)
    {
        var parsed = Options.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(sets, Changed(parsed!));
    }

    [Fact]
    public void The_table_above_has_a_row_for_every_option_and_the_usage_lists_each()
    {
        // Keeps the long names and the two-character ones such as `-h`; any other spelling in
        // Names is left out and needs no row.
        var options = Options.Names.Where(n => n.StartsWith("--", StringComparison.Ordinal) || n.Length == 2).Order().ToArray();
        // Every argument that starts with a dash counts as an option, cut at its equals sign:
        // `--seed=-7` becomes `--seed`. A negative value therefore has to be written with the
        // equals sign in the table, since a separate `-7` would be counted as an option of its
        // own.
        var tested = Documented.SelectMany(row => row.Data.Item1.Where(a => a.StartsWith('-')).Select(a => a.Split('=')[0])).Distinct().Order();
        Assert.Equal(options, tested);
        // The name must stand in the indented list at the start of a usage line, possibly after
        // others, as in `-h, --help`. The lookahead keeps `--bench` from being satisfied by
        // `--bench-scene`, and the escape is needed for `-?`, whose question mark would otherwise
        // be a quantifier.
        foreach (var name in options) Assert.Matches($@"(?m)^\s+(\S+, )*{Regex.Escape(name)}(?=[\s,])", Options.Usage);
    }

    /// <summary>The properties that differ from a run without options, as "Name = value, ...".</summary>
    private static string Changed(Options o)
    {
        // The baseline is a fresh object, so an option given its default value would not show up.
        // The row for `--max-fps 0` expects "MaxFps = 0" and so relies on the default being
        // something else.
        var none = new Options();
        return string.Join(", ", typeof(Options).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
            .Where(p => !Equals(p.GetValue(o), p.GetValue(none)))
            .Select(p => $"{p.Name} = {p.GetValue(o)}"));
    }
}
