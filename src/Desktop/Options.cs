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
    public bool Help { get; init; }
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

    public const string Usage = """
        Usage: PattyRush [options]

          --data-dir DIR   keep saves, config and logs under DIR (default: the XDG folders)
          --seed N         make every random draw repeatable
          --windowed       start in a window (the default)
          --fullscreen     start in borderless fullscreen
          --mute           no sound at all
          --headless       run without a window; with --driver as fast as the machine allows,
                           alone it plays the launch to the main menu, reports and quits
                           (exit 0 when the menu was reached)
          --driver         read automation commands, one JSON object a line, on stdin
          --max-fps N      cap the frame rate at N; 0 uncaps it and turns vsync off
          --bench FILE     measure start-up and 600 steady frames, write JSON to FILE, exit
          --bench-scene S  what --bench measures: menu (default), levels (the level chooser open), kitchen (a level in play),
                           freeze (in play under a time freeze), taps (in play, a wrong tap and a served order in turn)
                           or level (taps over a whole 60 s level)
          --bench-skip-intro  with --bench: press the intro's skip key at the first frame
          --check-redraw   draw each frame twice (changed parts, then whole) and log any
                           pixel that differs; slow, for tests
          --ads-fill W     which in-process ad networks have adverts: both, primary,
                           second or none (default: config.json, both)
          --ads-load-delay S  seconds an advert takes to load (default 1.5)
          --ads-fail-share F  share of advert loads, 0 to 1, that fail (default 0)
          --help, -h       show this text

        Keys: mouse to tap, the printed keys for ingredients and side foods, Esc back/pause,
        Alt+Enter or F11 fullscreen, F3 frame rate.
        """;

    /// <summary>Parses <paramref name="args"/>; null with <paramref name="error"/> set when they are wrong.</summary>
    public static Options? Parse(string[] args, out string? error)
    {
        var o = new Options();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Value()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--data-dir": { var v = Value(); if (v is null) { error = "--data-dir needs a folder"; return null; } o = o with { DataDir = v }; break; }
                case "--seed": { if (!int.TryParse(Value(), out var n)) { error = "--seed needs a whole number"; return null; } o = o with { Seed = n }; break; }
                case "--max-fps": { if (!int.TryParse(Value(), out var n) || n < 0) { error = "--max-fps needs 0 or a positive number"; return null; } o = o with { MaxFps = n }; break; }
                case "--bench": { var v = Value(); if (v is null) { error = "--bench needs a file"; return null; } o = o with { BenchFile = v }; break; }
                case "--bench-scene": { var v = Value(); if (v is not ("menu" or "levels" or "kitchen" or "freeze" or "taps" or "level")) { error = "--bench-scene is menu, levels, kitchen, freeze, taps or level"; return null; } o = o with { BenchScene = v }; break; }
                case "--ads-fill": { var v = Value(); if (v is not ("both" or "primary" or "second" or "none")) { error = "--ads-fill is both, primary, second or none"; return null; } o = o with { AdsFill = v }; break; }
                case "--ads-load-delay": { if (!double.TryParse(Value(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var d) || !(d >= 0) || double.IsInfinity(d)) { error = "--ads-load-delay needs seconds, 0 or more"; return null; } o = o with { AdsLoadDelay = d }; break; }
                case "--ads-fail-share": { if (!double.TryParse(Value(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f) || !(f >= 0 && f <= 1)) { error = "--ads-fail-share needs a number from 0 to 1"; return null; } o = o with { AdsFailShare = f }; break; }
                case "--windowed": o = o with { Windowed = true, Fullscreen = false }; break;
                case "--fullscreen": o = o with { Fullscreen = true, Windowed = false }; break;
                case "--mute": o = o with { Mute = true }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--driver": o = o with { Driver = true }; break;
                case "--check-redraw": o = o with { CheckRedraw = true }; break;
                case "--bench-skip-intro": o = o with { BenchSkipIntro = true }; break;
                case "--help" or "-h": o = o with { Help = true }; break;
                default: error = $"unknown option '{a}'"; return null;
            }
        }
        error = Conflict(o, benchSceneGiven: args.Contains("--bench-scene"));
        return error is null ? o : null;
    }

    /// <summary>Why these options cannot work together (one of them would be ignored); null when they can.</summary>
    private static string? Conflict(Options o, bool benchSceneGiven) => o switch
    {
        { Headless: true, BenchFile: not null } => "--bench measures frames in a window; it cannot run with --headless",
        { Driver: true, BenchFile: not null } => "--bench plays its own frames; it cannot run with --driver",
        { BenchFile: null } when benchSceneGiven => "--bench-scene says what --bench measures; it needs --bench FILE",
        { BenchFile: null, BenchSkipIntro: true } => "--bench-skip-intro is for --bench; it needs --bench FILE",
        { Headless: true, CheckRedraw: true } => "--check-redraw checks what the window draws; it cannot run with --headless",
        { Headless: true, Fullscreen: true } => "--fullscreen needs a window; it cannot run with --headless",
        { Headless: true, Windowed: true } => "--windowed needs a window; it cannot run with --headless",
        { Headless: true, MaxFps: not null } => "--max-fps caps the window's frame rate; it cannot run with --headless",
        _ => null,
    };
}
