using System.Globalization;
using System.Text;

namespace PattyRush.Rules;

/// <summary>
/// The text form of the level progress record "AllLevels": three worlds joined by "%", each 60 entries
/// joined by "!", an entry being "-1" (locked), "0" (open) or the stars won.
/// </summary>
public static class ProgressRecord
{
    public const int Worlds = 3;
    public const int LevelsPerWorld = 60;
    public const string Locked = "-1";
    public const char WorldSeparator = '%';
    public const char LevelSeparator = '!';

    /// <summary>The first-run record: the first level of each world open, every other level locked (536 characters).</summary>
    public static string FirstRun()
    {
        var pom = new StringBuilder("0");
        for (int w = 1; w <= Worlds; w++)
        {
            for (int i = 0; i < LevelsPerWorld - 1; i++) pom.Append(LevelSeparator).Append(Locked);
            if (w < Worlds) pom.Append(WorldSeparator).Append('0');
        }
        return pom.ToString();
    }

    /// <summary>The record text of three worlds' entries.</summary>
    public static string Join(string[] world1, string[] world2, string[] world3) =>
        string.Join(WorldSeparator, string.Join(LevelSeparator, world1), string.Join(LevelSeparator, world2), string.Join(LevelSeparator, world3));

    /// <summary>The most stars a level can give.</summary>
    public const int MaxStars = 3;

    /// <summary>
    /// An entry as a whole number: -1 locked, 0 open, 1 to 3 the stars won (more reads as 3, so a
    /// tampered record can't open worlds); null when it is not a whole number of -1 or more.
    /// </summary>
    public static int? ReadEntry(string? entry) =>
        int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= -1 ? Math.Min(value, MaxStars) : null;

    /// <summary>
    /// Splits <paramref name="record"/> into three worlds of 60 entries. Whatever does not read is
    /// rebuilt: a missing or unreadable entry becomes locked and the first level of every world stays
    /// open, while every readable entry keeps its value. <paramref name="intact"/> tells whether the
    /// text was already exactly in the record's form.
    /// </summary>
    public static string[][] Parse(string record, out bool intact)
    {
        var parts = record.Split(WorldSeparator);
        var worlds = new string[Worlds][];
        for (int w = 0; w < Worlds; w++)
        {
            var entries = w < parts.Length ? parts[w].Split(LevelSeparator) : [];
            var world = worlds[w] = new string[LevelsPerWorld];
            for (int i = 0; i < LevelsPerWorld; i++)
            {
                int value = (i < entries.Length ? ReadEntry(entries[i]) : null) ?? -1;
                if (i == 0 && value < 0) value = 0;
                world[i] = value.ToString(CultureInfo.InvariantCulture);
            }
        }
        intact = Join(worlds[0], worlds[1], worlds[2]) == record;
        return worlds;
    }
}
