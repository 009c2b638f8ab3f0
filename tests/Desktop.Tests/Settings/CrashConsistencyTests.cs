using PattyRush.Bench.CrashLoop;

namespace PattyRush.Desktop.Tests.Settings;

/// <summary>
/// The real game killed with SIGKILL at random moments of play loses no coin or star it had reported
/// stored, and leaves settings files that parse. A few kills here; bench/CrashLoop runs 200.
/// </summary>
public sealed class CrashConsistencyTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }

    [Fact]
    public void Killing_the_game_at_random_moments_of_play_loses_nothing_reported_stored()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "PattyRush.dll");
        int seed = Environment.TickCount;
        var outcome = new CrashTrials(dll, _dir, seed).Run(trials: 4, maxSteps: 200);
        Assert.True(outcome.Faults.Count == 0, $"seed {seed}: " + string.Join("; ", outcome.Faults));
        Assert.True(outcome.HighestCoins > 0, "the player earned coins before the kills");
    }
}
