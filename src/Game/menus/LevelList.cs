namespace PattyRush.Game.Menus;

/// <summary>
/// The level chooser's list: rows of five level buttons, 294 units apart, scrolled by the anchored
/// height of its content so that the row of the next level to play comes into view.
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
    /// The index of the next level to play: the last entry "0" (open, no stars yet), or 0 when there is none.
    /// </summary>
    public static int NextLevel(IReadOnlyList<string> stars)
    {
        int next = 0;
        for (int i = 0; i < stars.Count; i++)
            if (stars[i] == "0") next = i;
        return next;
    }
}
