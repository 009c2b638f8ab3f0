using System.Runtime.InteropServices;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// Ctrl+C (SIGINT), a closing terminal (SIGHUP) and <c>kill</c> (SIGTERM) ask the game to quit. The
/// first one becomes a request that the main loop answers with the normal quit sequence, so the keys
/// the quit stores are kept and the process exits 0; while that runs, further signals are let go.
/// The game's own Quit button asks the same way (<see cref="Quit"/>).
/// </summary>
public sealed class QuitSignals : IDisposable, Game.Platform.IGameExit
{
    private readonly CancellationTokenSource _requested = new();
    private readonly PosixSignalRegistration[] _registrations;
    private volatile string? _signal;

    public QuitSignals() =>
        _registrations = [Register(PosixSignal.SIGINT), Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGHUP)];

    /// <summary>Whether a signal asked the game to quit.</summary>
    public bool Requested => _requested.IsCancellationRequested;

    /// <summary>Cancelled when a signal asks the game to quit (wakes a loop that waits for input).</summary>
    public CancellationToken Token => _requested.Token;

    /// <summary>The signal that asked, as "SIGTERM"; null before one came.</summary>
    public string? Signal => _signal;

    /// <summary>The player chose Quit in the game: the main loop quits as after a signal.</summary>
    public void Quit() => _requested.Cancel();

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, OnSignal);

    // Runs on a thread-pool thread: only note the request; the main thread does the quitting.
    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _signal ??= context.Signal.ToString();
        _requested.Cancel();
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _requested.Dispose();
    }
}
