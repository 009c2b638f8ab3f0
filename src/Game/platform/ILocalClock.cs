namespace PattyRush.Game.Platform;

/// <summary>The player's local date and time, and the one text format the game stores it in.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
