namespace PattyRush.Game.Controls;

/// <summary>
/// Every action of the kitchen that a key presses and the player may rebind: the 14 ingredient buttons,
/// the 4 side foods, the two clock power-ups, the three boosts of the goal pop-up and the pause.
/// The names are kept in the config file.
/// </summary>
public enum Control
{
    Ingredient1, Ingredient2, Ingredient3, Ingredient4, Ingredient5, Ingredient6, Ingredient7,
    Ingredient8, Ingredient9, Ingredient10, Ingredient11, Ingredient12, Ingredient13, Ingredient14,
    SideFood1, SideFood2, SideFood3, SideFood4,
    Freeze, AddTime,
    Boost1, Boost2, Boost3,
    Pause,
}
