namespace PattyRush.Game.Menus;

/// <summary>What one press of the back key does in a given situation.</summary>
public enum BackKeyAction
{
    /// <summary>Close the panel.</summary>
    Close,
    /// <summary>Open the panel.</summary>
    Open,
    /// <summary>Open the pause pop-up and stop the level clock.</summary>
    Pause,
    /// <summary>Close the pause pop-up and let the level clock run again.</summary>
    Resume,
    /// <summary>Open the panel and stop the level clock.</summary>
    OpenAndPause,
    /// <summary>Leave the kitchen for the menus.</summary>
    Home,
    /// <summary>Close the mode's intro pop-up and start play, as its button does.</summary>
    StartPlay,
}
