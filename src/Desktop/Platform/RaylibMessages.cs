using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PattyRush.Game.Platform;
using Raylib_cs;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// raylib's own messages go to the game log rather than to stdout, which carries the driver's answers:
/// its warnings and errors as warnings and errors, the rest to the log file only. Inside <see cref="Quietly"/>
/// every message goes to the file only, for a step whose outcome the game reports in its own words.
/// </summary>
internal static unsafe class RaylibMessages
{
    private static DesktopLog? _log;
    private static int _quiet;

    public static void Install(DesktopLog log)
    {
        _log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Runs <paramref name="step"/> with raylib's messages kept out of the console.</summary>
    public static void Quietly(Action step)
    {
        _quiet++;
        try { step(); }
        finally { _quiet--; }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        if (_log is not { } log) return;
        string line = "raylib: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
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
