namespace PattyRush.Game.State;

/// <summary>The nodes the game's state finds in the kitchen: the win panel's buttons, changed after a world's last level.</summary>
public static class StatePaths
{
    public const string WinMenu = "WinMenu";
    private const string Buttons = "AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/";
    /// <summary>The win panel's buttons and their glows, below <see cref="WinMenu"/>.</summary>
    public const string NextButton = Buttons + "ButtonNext", RestartButton = Buttons + "ButtonRestart", RestartGlow = Buttons + "ButtonRestartBG",
        WorldsButton = Buttons + "ButtonWorlds", WorldsGlow = Buttons + "ButtonWorldsBG";
    /// <summary>A button's caption, below the button.</summary>
    public const string ButtonCaption = "Caption";
}
