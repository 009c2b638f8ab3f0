using PattyRush.Engine.UI;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The game log: to the console (rich-text colours as ANSI colours on a terminal, or to stderr when
/// stdout carries the automation driver's answers) and to a log file, owner-only (it holds home-folder paths).
/// The console shows lines from <c>consoleFrom</c> up (a player's window: warnings and errors); the file
/// keeps every line, rich-text tags stripped.
/// </summary>
public sealed class DesktopLog : ILog, IDisposable
{
    private readonly TextWriter _console;
    private readonly bool _ansi;
    private readonly StreamWriter? _file;
    private readonly LogLevel _consoleFrom;
    private readonly Lock _lock = new();

    public DesktopLog(string? folder, bool consoleIsStderr, LogLevel consoleFrom = LogLevel.Info)
    {
        _consoleFrom = consoleFrom;
        _console = consoleIsStderr ? Console.Error : Console.Out;
        _ansi = !(consoleIsStderr ? Console.IsErrorRedirected : Console.IsOutputRedirected);
        if (folder is null) return;
        try
        {
            PrivateFiles.CreateFolder(folder);
            FilePath = Path.Combine(folder, "patty-rush.log");
            // Opening a pipe left at the log's path would hang start-up.
            if (Posix.KindOf(FilePath) == PathKind.Other) throw new NotARegularFileException(FilePath);
            _file = new StreamWriter(new FileStream(FilePath, PrivateFiles.Create(FileMode.Append, FileAccess.Write))) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _console.WriteLine($"[warning] The log file could not be opened in '{folder}' ({e.Message}); logging to the console only");
        }
    }

    public string? FilePath { get; }

    public void Write(LogLevel level, string line) => Write(level, line, toConsole: level >= _consoleFrom);

    /// <summary>A line for the log file only (the details of a library's start-up, say).</summary>
    public void WriteToFile(LogLevel level, string line) => Write(level, line, toConsole: false);

    private void Write(LogLevel level, string line, bool toConsole)
    {
        string plain = RichText.Strip(line);
        string tag = level switch { LogLevel.Warning => "[warning] ", LogLevel.Error => "[error] ", _ => "" };
        // raylib may log from its audio thread.
        lock (_lock)
        {
            if (toConsole) _console.WriteLine(tag + (_ansi ? Ansi(line) : plain));
            _file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {level,-7} {plain}");
        }
    }

    private static string Ansi(string line)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var run in RichText.Parse(line))
        {
            if (run.Color is { } c) sb.Append($"\u001b[38;2;{(int)(c.R * 255)};{(int)(c.G * 255)};{(int)(c.B * 255)}m").Append(run.Text).Append("\u001b[0m");
            else sb.Append(run.Text);
        }
        return sb.ToString();
    }

    public void Dispose() => _file?.Dispose();
}
