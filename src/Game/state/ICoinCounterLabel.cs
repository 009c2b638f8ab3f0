namespace PattyRush.Game.State;

/// <summary>
/// A coin label that a running <see cref="GlobalVariables.moneyCounter"/> counts on: from
/// <see cref="HoldForCounter"/> to <see cref="ReleaseFromCounter"/> the label is the counter's, and the
/// label's own showing of the balance waits.
/// </summary>
public interface ICoinCounterLabel
{
    /// <summary>The counter starts: the label shows what the counter writes until it lets go.</summary>
    void HoldForCounter();

    /// <summary>The counter has ended (its last number shown, or stopped midway).</summary>
    void ReleaseFromCounter();
}
