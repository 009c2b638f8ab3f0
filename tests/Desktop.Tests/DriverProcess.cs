using System.Diagnostics;
using System.Text.Json;

namespace PattyRush.Desktop.Tests;

/// <summary>The real program run with the automation driver in a data folder of its own, removed afterwards.</summary>
public abstract class DriverProcess : IDisposable
{
    protected readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-driver-" + Guid.NewGuid().ToString("N"));
    protected Process? _game;

    public void Dispose()
    {
        if (_game is { HasExited: false }) _game.Kill(true);
        _game?.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Sends one command and returns the driver's answer.</summary>
    protected JsonElement Send(string json)
    {
        _game!.StandardInput.WriteLine(json);
        var line = _game.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the game ended");
        return JsonDocument.Parse(line).RootElement.Clone();
    }

    protected JsonElement Get(string expr) => Send($$"""{"cmd":"get","expr":"{{expr}}"}""").GetProperty("value");
}
