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
}
