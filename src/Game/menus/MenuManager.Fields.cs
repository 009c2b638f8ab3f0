namespace PattyRush.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>The open full-screen menu; the scene sets the one shown at start.</summary>
    public Menu? currentMenu;
    /// <summary>The pop-up this controller opened last.</summary>
    public Menu? currentPopUpMenu;

    /// <summary>The grey of the ads test operation.</summary>
    public Engine.Color Siva = new(0.60784f, 0.60784f, 0.60784f, 1);
    /// <summary>Nodes switched off when the controller starts; set in the scene.</summary>
    public Engine.Scene.Node[]? disabledObjects;
    /// <summary>The rate prompt "PopUps/PopUpRate" (main scene), found at start.</summary>
    public Engine.Scene.Node? ratePopUp;
    /// <summary>"LevelsHolder", the parent of the 60 level buttons (main scene), found at start.</summary>
    public Engine.Scene.Node? Levels;
    /// <summary>The coin displays of the world chooser, the level chooser and the shop, found at start.</summary>
    public Engine.UI.Text? CoinsWorld, CoinsLevel, CoinsShop;

    /// <summary>The back key is handled only while this is set.</summary>
    public bool canEscape = true;
    /// <summary>Seconds before the start-up pop-up of the main menu.</summary>
    public float timePopUp = 1.2f;

    /// <summary>
    /// What the back key closes or opens now (see the back-key rows); kept across scene loads and set
    /// afresh by each controller's start. 0 in the kitchen means play is not running, 1 that it is.
    /// </summary>
    public static int popupType = PopUpTypes.Main.Home;
}
