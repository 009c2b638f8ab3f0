using PattyRush.Bench.CrashLoop;

namespace PattyRush.Desktop.Tests.Settings;

/// <summary>
/// The real game killed with SIGKILL at a random moment of play and 0 to 30 ms into each player action (a level's
/// end, a purchase, a championship's submit, a daily reward, a video's reward) loses no coin or star it had
/// reported stored, and leaves a save that opens and agrees with itself. One kill of each kind here; bench/CrashLoop runs 200.
/// </summary>
public sealed class CrashConsistencyTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }

    [Fact]
    public void Killing_the_game_at_random_moments_of_play_and_of_each_player_action_loses_nothing_and_leaves_a_save_that_agrees()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "PattyRush.dll");
        int seed = Environment.TickCount;
        var outcome = new CrashTrials(dll, _dir, seed).Run(trials: CrashTrials.Kinds.Length, maxSteps: 200);
        Assert.True(outcome.Faults.Count == 0, $"seed {seed}: " + string.Join("; ", outcome.Faults));
        Assert.True(outcome.HighestCoins > 0, "the player earned coins before the kills");
    }
}
