namespace PattyRush.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>The open full-screen menu; the scene sets the one shown at start.</summary>
    public Menu? currentMenu;
    /// <summary>The pop-up this controller opened last.</summary>
    public Menu? currentPopUpMenu;
}
