namespace PattyRush.Game.Platform;

/// <summary>Opens an https address in the player's browser; anything else is refused and logged.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
