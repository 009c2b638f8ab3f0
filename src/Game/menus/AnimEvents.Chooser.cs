namespace PattyRush.Game.Menus;

public sealed partial class AnimEvents
{
    /// <summary>The end of the main menu's departure: opens the world chooser and plays its arrival.</summary>
    public void StartWorldChooser() => Engine.Scenes.Find(MenuPaths.Root.Controller).Require<MenuManager>().Chooser.WorldChooserArrives();

    /// <summary>
    /// The end of the world chooser's closing (the back key): the main menu, which departed when the
    /// chooser opened, comes back so its play button can be used again.
    /// </summary>
    public void ShowMainMenuAgain() => Engine.Scenes.Find(MenuPaths.Root.Controller).Require<MenuManager>().Chooser.ShowMainMenuAgain();

    /// <summary>The level chooser opens: the world chooser beneath rests out of sight while it is open.</summary>
    public void HideWorldChooser() => Engine.Scenes.Find(MenuPaths.Root.Controller).Require<MenuManager>().SetEmptyStateOfWorldChooser();

    /// <summary>The end of the level chooser's closing: the world chooser arrives again, unless the scene is being left.</summary>
    public void ShowWorldChooserAgain()
    {
        if (MenuManager.popupType == PopUpTypes.Main.WorldChooser) Engine.Scenes.Find(MenuPaths.Root.Controller).Require<MenuManager>().SetArrivingStateOfWorldChooser();
    }
}
