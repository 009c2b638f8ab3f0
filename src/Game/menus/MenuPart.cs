using PattyRush.Engine;
using PattyRush.Engine.Scene;

namespace PattyRush.Game.Menus;

/// <summary>A part of the menu controller: the controller it works for, with the controller's node ("Canvas") and engine.</summary>
internal abstract class MenuPart(MenuManager menus)
{
    protected MenuManager Menus { get; } = menus;
    protected Node Node => Menus.Node;
    protected GameEngine Engine => Menus.Engine;
}
