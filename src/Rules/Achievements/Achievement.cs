namespace PattyRush.Rules;

/// <summary>
/// One achievement: its name (also its medal's), title, one-line condition, and how far the player is
/// (<see cref="Progress"/> against <see cref="Goal"/>). A goal of 1 is a single deed with no progress bar.
/// </summary>
public sealed record Achievement(string Name, string Title, string Condition, int Goal, Func<PlayFacts, int> Progress)
{
    /// <summary>Counted achievements show a progress bar.</summary>
    public bool Counted => Goal > 1;

    public bool IsEarned(PlayFacts facts) => Progress(facts) >= Goal;

    /// <summary>Progress shown, never past the goal.</summary>
    public int ShownProgress(PlayFacts facts) => Math.Clamp(Progress(facts), 0, Goal);
}
