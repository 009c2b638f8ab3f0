using System.Text;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The game log: to the console (rich-text colours as ANSI colours on a terminal, or to stderr when
/// stdout carries the automation driver's answers) and to a log file, owner-only (it holds home-folder paths).
/// The console shows lines from <c>consoleFrom</c> up (a player's window: warnings and errors); the file
/// keeps every line, rich-text tags stripped.
/// Each session writes a fresh file; the last <see cref="KeptSessions"/> sessions' files are kept
/// ("patty-rush.log", then "patty-rush.log.1" for the one before, up to ".4"), each at most <see cref="FileLimit"/>
/// bytes. A file that can't be written (a full disk, an I/O error) never stops the game: the lines go on to
/// the console and <see cref="Trouble"/> says why, for the player.
/// </summary>
public sealed class DesktopLog : ILog, IDisposable
{
    public const string FileName = "patty-rush.log";
    public const int KeptSessions = 5;
    public const int FileLimit = 1024 * 1024;
    private readonly TextWriter _console;
    private readonly bool _ansi;
    private FileStream? _file;
    private long _written;
    private readonly LogLevel _consoleFrom;
    private readonly Lock _lock = new();
    private readonly SettingsDisk _disk;
    private volatile string? _trouble;

    public DesktopLog(string? folder, bool consoleIsStderr, LogLevel consoleFrom = LogLevel.Info, SettingsDisk? disk = null)
    {
        _consoleFrom = consoleFrom;
        _console = consoleIsStderr ? Console.Error : Console.Out;
        _ansi = !(consoleIsStderr ? Console.IsErrorRedirected : Console.IsOutputRedirected);
        _disk = disk ?? new SettingsDisk();
        if (folder is null) return;
        FilePath = Path.Combine(folder, FileName);
        try
        {
            PrivateFiles.CreateFolder(folder);
            Rotate(FilePath);
            // A fresh file of our own: never a link to somewhere else, never a pipe that would hang start-up.
            _file = _disk.OpenAppend(FilePath, createNew: true);
        }
        catch (Exception e) when (DiskFaults.IsWriteFailure(e))
        {
            _trouble = $"the log file '{FilePath}' could not be opened ({e.Message})";
            SafeConsole($"[warning] The log file could not be opened in '{folder}' ({e.Message}); logging to the console only");
        }
    }

    public string? FilePath { get; }

    /// <summary>Null while the log file is written; otherwise why it is not.</summary>
    public string? Trouble => _trouble;

    /// <summary>The earlier sessions' files move one place down ("patty-rush.log" becomes ".1"); the oldest kept goes.</summary>
    private static void Rotate(string path)
    {
        string Older(int n) => n == 0 ? path : $"{path}.{n}";
        try
        {
            // Only what the game made goes: a file, or a link (the link itself, never what it points at).
            var oldest = new FileInfo(Older(KeptSessions - 1));
            if (oldest.Exists || oldest.LinkTarget is not null) oldest.Delete();
        }
        catch (Exception e) when (DiskFaults.IsWriteFailure(e)) { }
        for (int n = KeptSessions - 2; n >= 0; n--)
        {
            try { if (File.Exists(Older(n)) || new FileInfo(Older(n)).LinkTarget is not null) File.Move(Older(n), Older(n + 1), overwrite: true); }
            catch (Exception e) when (DiskFaults.IsWriteFailure(e)) { }
        }
    }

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
            if (toConsole) SafeConsole(tag + (_ansi ? Ansi(line) : plain));
            if (_file is not null) ToFile(level, plain);
        }
    }

    private void ToFile(LogLevel level, string plain)
    {
        var bytes = Encoding.UTF8.GetBytes(Stamped(level, plain));
        try
        {
            if (_written + bytes.Length > FileLimit)
            {
                _disk.Write(_file!, Encoding.UTF8.GetBytes(Stamped(LogLevel.Warning,
                    $"The log reached its limit of {FileLimit / (1024 * 1024)} MB; the rest of this session's lines are dropped from the file")));
                Close();
                return;
            }
            _disk.Write(_file!, bytes);
            _written += bytes.Length;
        }
        catch (Exception e) when (DiskFaults.IsWriteFailure(e))
        {
            Close();
            _trouble = $"the log file '{FilePath}' could not be written ({e.Message})";
            SafeConsole($"[warning] The log file '{FilePath}' could not be written ({e.Message}); logging to the console only");
        }
    }

    private static string Stamped(LogLevel level, string plain) => $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {level,-7} {plain}\n";

    private void Close()
    {
        try { _file?.Dispose(); }
        catch (Exception e) when (DiskFaults.IsWriteFailure(e)) { }
        _file = null;
    }

    /// <summary>A line to the console; a console that is gone (a closed terminal) is not a reason to stop.</summary>
    private void SafeConsole(string line)
    {
        try { _console.WriteLine(line); }
        catch (Exception e) when (DiskFaults.IsWriteFailure(e) || e is ObjectDisposedException) { }
    }

    private static string Ansi(string line)
    {
        var sb = new StringBuilder();
        foreach (var run in RichText.Parse(line))
        {
            if (run.Color is { } c) sb.Append($"\u001b[38;2;{(int)(c.R * 255)};{(int)(c.G * 255)};{(int)(c.B * 255)}m").Append(run.Text).Append("\u001b[0m");
            else sb.Append(run.Text);
        }
        return sb.ToString();
    }

    public void Dispose()
    {
        lock (_lock) Close();
    }
}
