using System.Globalization;
using System.Xml;
using PattyRush.Engine.Scene;
using PattyRush.Game.Platform;
using PattyRush.Shared;

namespace PattyRush.Game.Content;

/// <summary>
/// Reads the level table "Levels/Levels" into <see cref="ListOfLevels"/> when it starts. It sits on a
/// persistent node made once per process, so the list holds one parse; the row of level L is at L - 1.
/// </summary>
public sealed class LevelsParser : Component
{
    public const string Resource = "Levels/Levels";

    /// <summary>Every parsed row, in table order; parsing appends, nothing removes.</summary>
    public static List<LevelStruct> ListOfLevels = [];

    [ResetStatics]
    internal static void ResetStatics() => ListOfLevels = [];

    public override void Start() => ParseXML();

    /// <summary>
    /// The row of level <paramref name="level"/> (1 to the number of rows). A level the table has no row
    /// for is a fault of the caller or of the table; the exception names the level and the table's size.
    /// </summary>
    public static LevelStruct Row(int level)
    {
        if (level < 1 || level > ListOfLevels.Count)
            throw new ContentException($"{Resource}: there is no row for level {level}; the table has {ListOfLevels.Count} rows");
        return ListOfLevels[level - 1];
    }

    /// <summary>The highest coin goal a row may set; a level is a minute or two of play.</summary>
    public const int MaxGoal = 100_000;

    /// <summary>True when the table has a row for level <paramref name="level"/> (counted from 1).</summary>
    public static bool Has(int level) => level >= 1 && level <= ListOfLevels.Count;

    /// <summary>
    /// Appends one row per "/xml/level" element: its number (its position in the table), a goal of 1 to
    /// <see cref="MaxGoal"/> coins and an unlocked item of 0 (none) to the number of unlock pictures. A content
    /// fault (a missing or unparseable value, one out of its range, a number that is not the row's position)
    /// stops the parse at that row with a log
    /// line naming the file and the row; the rows read before it stay.
    /// </summary>
    public void ParseXML()
    {
        int row = 0;
        try
        {
            foreach (XmlElement level in ContentXml.Rows(Resource, "/xml/level"))
            {
                row++;
                var where = $"{Resource} row {row}";
                ListOfLevels.Add(new LevelStruct(
                    Number(ContentXml.Attribute(level, "number", where), row, where),
                    ContentXml.Integer(ContentXml.Child(level, "goal", where), "goal", where, 1, MaxGoal),
                    ContentXml.Integer(ContentXml.Child(level, "unlockedItem", where), "unlockedItem", where, 0, SpriteKeys.Kitchen.Unlocks),
                    ContentXml.Child(level, "unlockedTitleWorld1", where),
                    ContentXml.Child(level, "unlockedMessageWorld1", where),
                    ContentXml.Child(level, "unlockedTitleWorld2", where),
                    ContentXml.Child(level, "unlockedMessageWorld2", where),
                    ContentXml.Child(level, "unlockedTitleWorld3", where),
                    ContentXml.Child(level, "unlockedMessageWorld3", where)));
            }
        }
        catch (ContentException e) { Services.Error(e.Message); }
    }

    /// <summary>
    /// A row's "number", which must be its position: the table is read by position, so a row left out,
    /// repeated or renumbered would have every later level play another row's goal and unlock.
    /// </summary>
    private static int Number(string text, int row, string where)
    {
        int number = ContentXml.Integer(text, "number", where);
        if (number != row)
            throw new ContentException($"{where}: \"number\" is {number.ToString(CultureInfo.InvariantCulture)}, but the row is level {row.ToString(CultureInfo.InvariantCulture)} (rows go in level order, one for each level, none left out)");
        return number;
    }
}
