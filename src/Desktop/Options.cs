using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace PattyRush.Desktop;

/// <summary>The command line of the game.</summary>
public sealed record Options
{
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public bool Windowed { get; init; }
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    public bool Headless { get; init; }
    public bool Driver { get; init; }
    /// <summary>Frame-rate cap; 0 uncaps it (and switches vsync off) for benchmarks; null keeps vsync.</summary>
    public int? MaxFps { get; init; }
    /// <summary>--help: print the usage and exit.</summary>
    public bool Help { get; init; }
    /// <summary>--version: print the game's version and exit.</summary>
    public bool Version { get; init; }
    /// <summary>Measure start-up and steady frames, write the figures as JSON to this file and exit.</summary>
    public string? BenchFile { get; init; }
    /// <summary>What the bench measures after start-up: "menu" (the default), "kitchen" (a level in play) or "freeze" (in play under a time freeze).</summary>
    public string BenchScene { get; init; } = "menu";
    /// <summary>The bench presses the intro's skip key at the first frame, as an impatient player does.</summary>
    public bool BenchSkipIntro { get; init; }
    /// <summary>Draw every frame a second time from scratch and log where the kept frame differs (for tests).</summary>
    public bool CheckRedraw { get; init; }
    /// <summary>For this run: which in-process ad networks fill ("both", "primary", "second" or "none").</summary>
    public string? AdsFill { get; init; }
    /// <summary>For this run: seconds an advert load takes.</summary>
    public double? AdsLoadDelay { get; init; }
    /// <summary>For this run: share of advert loads (0 to 1) that fail.</summary>
    public double? AdsFailShare { get; init; }
    /// <summary>Write every settings key and record of the save as JSON to this file and exit, without starting play.</summary>
    public string? ExportSave { get; init; }

    /// <summary>The options and their parsing; each value is checked where it is read, with the reason a player sees.</summary>
    private sealed class Line
    {
        public readonly Option<string?> DataDir = Text("--data-dir", "DIR", "keep saves, config and logs under DIR (default: the XDG folders)", "--data-dir needs a folder");
        public readonly Option<int?> Seed = Number("--seed", "N", "make every random draw repeatable", "--seed needs a whole number", _ => true);
        public readonly Option<bool> Windowed = Flag("--windowed", "start in a window (the default)");
        public readonly Option<bool> Fullscreen = Flag("--fullscreen", "start in borderless fullscreen");
        public readonly Option<bool> Mute = Flag("--mute", "no sound at all");
        public readonly Option<bool> Headless = Flag("--headless", "run without a window; with --driver as fast as the machine allows, alone it plays the launch to the main menu, reports and quits (exit 0 when the menu was reached)");
        public readonly Option<bool> Driver = Flag("--driver", "read automation commands, one JSON object a line, on stdin");
        public readonly Option<int?> MaxFps = Number("--max-fps", "N", "cap the frame rate at N; 0 uncaps it and turns vsync off", "--max-fps needs 0 or a positive number", n => n >= 0);
        public readonly Option<string?> Bench = Text("--bench", "FILE", "measure start-up and 600 steady frames, write JSON to FILE, exit; without --data-dir on a fresh temporary folder, removed after", "--bench needs a file");
        public readonly Option<string?> BenchScene = Choice("--bench-scene", "S", "what --bench measures: menu (default), levels (the level chooser open), kitchen (a level in play), freeze (in play under a time freeze), taps (in play, a wrong tap and a served order in turn), level (taps over the 3600 frames of a whole 60 s level), kitchen60 (level 60 of the third world in play), result (a won level's result panel, its first 60 frames against its steady ones) or records (the statistics and achievements panels opened and level ends over the records the save holds)",
            "--bench-scene is menu, levels, kitchen, freeze, taps, level, kitchen60, result or records", "menu", "levels", "kitchen", "freeze", "taps", "level", "kitchen60", "result", "records");
        public readonly Option<bool> BenchSkipIntro = Flag("--bench-skip-intro", "with --bench: press the intro's skip key at the first frame");
        public readonly Option<bool> CheckRedraw = Flag("--check-redraw", "draw each frame twice (changed parts, then whole) and log any pixel that differs; slow, for tests");
        public readonly Option<string?> AdsFill = Choice("--ads-fill", "W", "which in-process ad networks have adverts: both, primary, second or none (default: config.json, both)",
            "--ads-fill is both, primary, second or none", "both", "primary", "second", "none");
        public readonly Option<double?> AdsLoadDelay = Fraction("--ads-load-delay", "S", "seconds an advert takes to load (default 1.5)", "--ads-load-delay needs seconds, 0 or more", d => d >= 0 && !double.IsInfinity(d));
        public readonly Option<double?> AdsFailShare = Fraction("--ads-fail-share", "F", "share of advert loads, 0 to 1, that fail (default 0)", "--ads-fail-share needs a number from 0 to 1", f => f is >= 0 and <= 1);
        public readonly Option<string?> ExportSave = Text("--export-save", "FILE", "write every settings key and record of the save as JSON to FILE and exit 0, without starting play (allowed with --headless)", "--export-save needs a file");
        public readonly RootCommand Root;

        public Line()
        {
            Root = new RootCommand("Patty Rush: a burger restaurant against the clock.\n\n" +
                "Keys: mouse to tap, the printed keys for ingredients and side foods, Esc back/pause, " +
                "Alt+Enter or F11 fullscreen, F3 frame rate.")
            {
                DataDir, Seed, Windowed, Fullscreen, Mute, Headless, Driver, MaxFps, Bench, BenchScene, BenchSkipIntro, CheckRedraw,
                AdsFill, AdsLoadDelay, AdsFailShare, ExportSave,
            };
            Root.Validators.Add(result =>
            {
                if (Conflict(result) is { } reason) result.AddError(reason);
            });
        }

        /// <summary>Why the given options cannot work together (one of them would be ignored); null when they can.</summary>
        private string? Conflict(CommandResult r)
        {
            bool Given(Option o) => r.GetResult(o) is { Implicit: false };
            bool headless = Given(Headless), bench = Given(Bench);
            if (Given(Windowed) && Given(Fullscreen)) return "--windowed and --fullscreen ask for different windows; give one of them";
            if (Given(ExportSave) && Given(Driver)) return "--export-save writes the save and exits; it cannot run with --driver";
            if (Given(ExportSave) && bench) return "--export-save writes the save and exits; it cannot run with --bench";
            if (headless && bench) return "--bench measures frames in a window; it cannot run with --headless";
            if (Given(Driver) && bench) return "--bench plays its own frames; it cannot run with --driver";
            if (!bench && Given(BenchScene)) return "--bench-scene says what --bench measures; it needs --bench FILE";
            if (!bench && Given(BenchSkipIntro)) return "--bench-skip-intro is for --bench; it needs --bench FILE";
            if (headless && Given(CheckRedraw)) return "--check-redraw checks what the window draws; it cannot run with --headless";
            if (headless && Given(Fullscreen)) return "--fullscreen needs a window; it cannot run with --headless";
            if (headless && Given(Windowed)) return "--windowed needs a window; it cannot run with --headless";
            if (headless && Given(MaxFps)) return "--max-fps caps the window's frame rate; it cannot run with --headless";
            return null;
        }

        public Options Read(ParseResult p) => new()
        {
            DataDir = p.GetValue(DataDir),
            Seed = p.GetValue(Seed),
            Windowed = p.GetValue(Windowed),
            Fullscreen = p.GetValue(Fullscreen),
            Mute = p.GetValue(Mute),
            Headless = p.GetValue(Headless),
            Driver = p.GetValue(Driver),
            MaxFps = p.GetValue(MaxFps),
            BenchFile = p.GetValue(Bench),
            BenchScene = p.GetValue(BenchScene) ?? "menu",
            BenchSkipIntro = p.GetValue(BenchSkipIntro),
            CheckRedraw = p.GetValue(CheckRedraw),
            AdsFill = p.GetValue(AdsFill),
            AdsLoadDelay = p.GetValue(AdsLoadDelay),
            AdsFailShare = p.GetValue(AdsFailShare),
            ExportSave = p.GetValue(ExportSave),
            Help = p.Action is HelpAction,
            Version = p.GetResult(Root.Options.OfType<VersionOption>().Single()) is { Implicit: false },
        };

        private static Option<bool> Flag(string name, string description) => new(name) { Description = description, Arity = ArgumentArity.Zero };

        /// <summary>An option with one value; a missing value is refused with <paramref name="missing"/>.</summary>
        private static Option<T> Valued<T>(string name, string value, string description, string missing, Func<string, (bool Ok, T Value)> read) => new(name)
        {
            Description = description,
            HelpName = value,
            // Zero or one token, so that a missing value reaches the parser below and is named in our words.
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = r =>
            {
                if (r.Tokens.Count == 1 && read(r.Tokens[0].Value) is (true, var v)) return v;
                r.AddError(missing);
                return default!;
            },
        };

        private static Option<string?> Text(string name, string value, string description, string missing) =>
            Valued<string?>(name, value, description, missing, s => (s.Length > 0, s));

        private static Option<string?> Choice(string name, string value, string description, string wrong, params string[] choices) =>
            Valued<string?>(name, value, description, wrong, s => (choices.Contains(s), s));

        private static Option<int?> Number(string name, string value, string description, string wrong, Func<int, bool> allowed) =>
            Valued<int?>(name, value, description, wrong,
                s => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && allowed(n) ? (true, n) : (false, null));

        private static Option<double?> Fraction(string name, string value, string description, string wrong, Func<double, bool> allowed) =>
            Valued<double?>(name, value, description, wrong,
                s => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && allowed(d) ? (true, d) : (false, null));
    }

    private static readonly Line Parser = new();

    /// <summary>Every option's name and aliases, as a player types them.</summary>
    public static IEnumerable<string> Names =>
        Parser.Root.Options.SelectMany(o => o.Aliases.Prepend(o.Name)).Where(n => n.StartsWith('-'));

    /// <summary>The usage text that --help prints.</summary>
    public static string Usage
    {
        get
        {
            var text = new StringWriter();
            Parser.Root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = text });
            return text.ToString();
        }
    }

    /// <summary>Parses <paramref name="args"/>; null with <paramref name="error"/> set when they are wrong.</summary>
    public static Options? Parse(string[] args, out string? error)
    {
        var parsed = Parser.Root.Parse(args);
        if (parsed.UnmatchedTokens.Count > 0)
        {
            string token = parsed.UnmatchedTokens[0];
            error = token.StartsWith('-') ? $"unknown option '{token}'" : $"'{token}' is not an option, and no option takes it as its value";
            return null;
        }
        if (parsed.Errors.Count > 0)
        {
            error = parsed.Errors[0].Message;
            return null;
        }
        error = null;
        return Parser.Read(parsed);
    }
}
