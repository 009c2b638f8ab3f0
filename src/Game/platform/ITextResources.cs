namespace PattyRush.Game.Platform;

/// <summary>Text files shipped with the game, addressed without extension ("Levels/Levels").</summary>
public interface ITextResources
{
    /// <summary>The whole text, or null when no such resource ships.</summary>
    string? Load(string path);
}
