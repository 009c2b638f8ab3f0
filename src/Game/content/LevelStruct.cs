/*
 * Holds what LevelsParser.ParseXML read from one element; the ranges are checked there, not here,
 * and LevelsParser.Row hands out a copy, so changing that copy leaves the list as it was.
 */
namespace PattyRush.Game.Content;

/// <summary>One row of the level table: the coin goal, the item the level opens (0 none) and its texts per world.</summary>
public record struct LevelStruct
{
    /// <summary>
    /// Parsed as 1 or more, but LevelsParser.Row finds a level by list position, not by this value.
    /// </summary>
    public int levelNumber;
    public int levelGoal;
    public int levelUnlockedItem;
    public string levelUnlockedTitleWorld1;
    public string levelUnlockedMessageWorld1;
    public string levelUnlockedTitleWorld2;
    public string levelUnlockedMessageWorld2;
    public string levelUnlockedTitleWorld3;
    public string levelUnlockedMessageWorld3;

    /// <summary>
    /// Six adjacent strings share a type, so swapped arguments still compile; keep title before
    /// message, world by world.
    /// </summary>
    public LevelStruct(int levelNumber, int levelGoal, int levelUnlockedItem,
        string levelUnlockedTitleWorld1, string levelUnlockedMessageWorld1,
        string levelUnlockedTitleWorld2, string levelUnlockedMessageWorld2,
        string levelUnlockedTitleWorld3, string levelUnlockedMessageWorld3)
    {
        this.levelNumber = levelNumber;
        this.levelGoal = levelGoal;
        this.levelUnlockedItem = levelUnlockedItem;
        this.levelUnlockedTitleWorld1 = levelUnlockedTitleWorld1;
        this.levelUnlockedMessageWorld1 = levelUnlockedMessageWorld1;
        this.levelUnlockedTitleWorld2 = levelUnlockedTitleWorld2;
        this.levelUnlockedMessageWorld2 = levelUnlockedMessageWorld2;
        this.levelUnlockedTitleWorld3 = levelUnlockedTitleWorld3;
        this.levelUnlockedMessageWorld3 = levelUnlockedMessageWorld3;
    }
}
