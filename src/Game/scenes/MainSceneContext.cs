using PattyRush.Engine.Scene;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes;

/// <summary>
/// What the main scene's panel builders share: the canvas and its two layers ("Menus" for the menus and
/// choosers, "PopUps" for what opens over them), the menu controller on the canvas, and the main menu's
/// "AnimationHolder" that the main menu's buttons join. <see cref="MainSceneBuilder"/> makes one and hands it
/// to each builder in turn; whatever else one builder needs of another's it is given as an argument.
/// </summary>
public sealed class MainSceneContext(Node canvas, Node menus, Node popUps, MenuManager manager, Node mainMenu)
{
    public Node Canvas { get; } = canvas;
    public Node Menus { get; } = menus;
    public Node PopUps { get; } = popUps;
    public MenuManager Manager { get; } = manager;
    /// <summary>"Menus/MainMenu".</summary>
    public Node MainMenu { get; } = mainMenu;
    /// <summary>"Menus/MainMenu/AnimationHolder": the main menu's logo and buttons.</summary>
    public Node MainMenuHolder { get; } = mainMenu.Find("AnimationHolder");
}
