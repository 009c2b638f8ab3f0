using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PattyRush.Game.Platform;
using Raylib_cs;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// raylib's own messages go to the game log rather than to stdout, which carries the driver's answers:
/// its warnings and errors as warnings and errors; its details (the GL driver, each texture loaded) only when
/// config.json's "LogRaylibDetails" asks for them, and then to the log file only. Inside <see cref="Quietly"/>
/// every message goes to the file only, for a step whose outcome the game reports in its own words.
/// </summary>
internal static unsafe class RaylibMessages
{
    private static DesktopLog? _log;
    private static int _quiet;
    private static volatile string? _firstTrouble;

    /// <summary>
    /// The first warning or error raylib reported since <see cref="ForgetTrouble"/> (without the "raylib: "
    /// prefix, and for a GLFW error its description only); null when none came.
    /// </summary>
    public static string? FirstTrouble => _firstTrouble;

    public static void ForgetTrouble() => _firstTrouble = null;

    /// <summary>Only notes raylib's troubles, printing nothing (for a process that keeps no log).</summary>
    public static void Capture()
    {
        _log = null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    public static void Install(DesktopLog log, bool details)
    {
        _log = log;
        Raylib.SetTraceLogLevel(Level(details));
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Runs <paramref name="step"/> with raylib's messages kept out of the console.</summary>
    public static void Quietly(Action step)
    {
        _quiet++;
        try { step(); }
        finally { _quiet--; }
    }

    /// <summary>The least grave of raylib's messages that reaches the log.</summary>
    internal static TraceLogLevel Level(bool details) => details ? TraceLogLevel.Info : TraceLogLevel.Warning;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if ((TraceLogLevel)level is >= TraceLogLevel.Warning and <= TraceLogLevel.Fatal && _firstTrouble is null)
        {
            const string Description = "Description: ";
            int at = message.IndexOf(Description, StringComparison.Ordinal);
            _firstTrouble = at < 0 ? message : message[(at + Description.Length)..];
        }
        if (_log is not { } log) return;
        string line = "raylib: " + message;
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Warning when _quiet == 0: log.Write(LogLevel.Warning, line); break;
            case TraceLogLevel.Error or TraceLogLevel.Fatal when _quiet == 0: log.Write(LogLevel.Error, line); break;
            case TraceLogLevel.Warning: log.WriteToFile(LogLevel.Warning, line); break;
            case TraceLogLevel.Error or TraceLogLevel.Fatal: log.WriteToFile(LogLevel.Error, line); break;
            default: log.WriteToFile(LogLevel.Info, line); break;
        }
    }
}
