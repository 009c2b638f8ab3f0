namespace PattyRush.Game.Menus;

/// <summary>
/// The level chooser's list: rows of five level buttons, 294 units apart, scrolled by the anchored
/// height of its content so that the row the chooser starts at comes into view.
/// </summary>
public static class LevelList
{
    public const int Columns = 5;
    public const int Rows = 12;
    public const float RowStep = 294f;
    /// <summary>The content's height with the first row in view.</summary>
    public const float Top = -1745f;
    /// <summary>The content's height with the last row in view.</summary>
    public const float Bottom = Top + RowStep * (Rows - 1);

    /// <summary>The content's anchored height that shows the row of level index <paramref name="index"/> (0 to 59).</summary>
    public static float PositionFor(int index) => Top + RowStep * (index / Columns);

    /// <summary>
    /// Where the chooser opens, its ring and its rows: the next level to play (the last entry "0", open with no stars
    /// yet); in a world with none left to play, the first level short of three stars, or the first level when every
    /// one has them all.
    /// </summary>
    public static int StartLevel(IReadOnlyList<string> stars)
    {
        for (int i = stars.Count - 1; i >= 0; i--)
            if (stars[i] == "0") return i;
        for (int i = 0; i < stars.Count; i++)
            if (Rules.ProgressRecord.ReadEntry(stars[i]) is int won && won is > 0 and < Rules.ProgressRecord.MaxStars) return i;
        return 0;
    }
}
