namespace PattyRush.Game.Menus;

public sealed partial class AnimEvents
{
    /// <summary>The end of the main menu's departure: opens the world chooser and plays its arrival.</summary>
    public void StartWorldChooser()
    {
        var manager = Engine.Scenes.Find("Canvas").Require<MenuManager>();
        manager.ShowPopUpMenu(Engine.Scenes.Find("Canvas/Menus").Find("WorldChooserMenu"));
        manager.SetArrivingStateOfWorldChooser();
    }

    /// <summary>
    /// The end of the world chooser's closing (the back key): the main menu, which departed when the
    /// chooser opened, comes back so its play button can be used again.
    /// </summary>
    public void ShowMainMenuAgain()
    {
        var mainMenu = Engine.Scenes.Find("Canvas/Menus/MainMenu");
        mainMenu.GetComponent<Engine.Animation.Animator>()?.Play("Open", restart: true);
    }
}
