using PattyRush.Engine.Input;

namespace PattyRush.Game.Driver;

/// <summary>What the automation driver needs from the program that runs it.</summary>
public interface IDriverHost
{
    /// <summary>Runs one frame of 1/60 s (and, in a window, draws and presents it).</summary>
    void Step();

    /// <summary>Keys the window handles itself (F3, F11); false when the key is the game's.</summary>
    bool HandleHostKey(Key key);

    /// <summary>Saves the next frame as a PNG; null on success, else why it could not.</summary>
    string? Screenshot(string file);
}
