namespace PattyRush.Game.Platform;

/// <summary>
/// The game ending itself (the main menu's Quit): the host runs its normal quit sequence, the same one a
/// closed window runs, and then the process ends.
/// </summary>
public interface IGameExit
{
    void Quit();
}
