using static PattyRush.Rules.CareerUnlocks;

namespace PattyRush.Rules;

/// <summary>
/// How the career grows harder, level by level, in every world alike: a table of rows, each holding from
/// its level until the next row's.
/// </summary>
public static class CareerLadder
{
    public static readonly IReadOnlyList<CareerRow> Rows =
    [
        //  from  layers  ingredients  kinds  sides  opens
        new( 1,    5,       5,          2,     0,    None),
        new( 5,    5,       5,          3,     0,    None),
        new( 6,    5,       5,          3,     1,    None),
        new( 8,    5,       5,          3,     1,    HintsBoost),
        new(10,    6,       6,          3,     1,    None),
        new(11,    6,       6,          3,     1,    FreezeTime),
        new(14,    6,       7,          3,     1,    None),
        new(15,    6,       7,          4,     1,    None),
        new(18,    6,       8,          4,     1,    None),
        new(20,    7,       8,          4,     1,    None),
        new(21,    7,       8,          4,     1,    AddTime),
        new(22,    7,       9,          4,     1,    None),
        new(25,    7,       9,          5,     1,    None),
        new(26,    7,      10,          5,     1,    None),
        new(30,    8,      11,          5,     1,    None),
        new(32,    8,      11,          5,     1,    MagnetBoost),
        new(34,    8,      12,          5,     1,    None),
        new(35,    8,      12,          6,     1,    None),
        new(38,    8,      13,          6,     1,    None),
        new(40,    9,      13,          6,     1,    None),
        new(42,    9,      14,          6,     1,    None),
        new(45,    9,      14,          7,     1,    None),
        new(46,    9,      14,          7,     2,    None),
        new(48,    9,      14,          7,     2,    HappinessBoost),
        new(50,   10,      14,          7,     3,    None),
        new(54,   10,      14,          7,     4,    None),
    ];

    /// <summary>The row that holds at <paramref name="level"/>; the first row below level 1, the last beyond the table.</summary>
    public static CareerRow Row(int level)
    {
        var row = Rows[0];
        foreach (var r in Rows)
        {
            if (r.FromLevel > level) break;
            row = r;
        }
        return row;
    }

    /// <summary>Everything open at <paramref name="level"/>: what its row and every earlier row opened.</summary>
    public static CareerUnlocks OpenAt(int level)
    {
        var open = None;
        foreach (var r in Rows)
        {
            if (r.FromLevel > level) break;
            open |= r.Opens;
        }
        return open;
    }

    /// <summary>The first level whose row opens <paramref name="unlock"/>.</summary>
    public static int FirstLevelOf(CareerUnlocks unlock) => Rows.First(r => r.Opens.HasFlag(unlock)).FromLevel;

    /// <summary>The first level with ingredient button <paramref name="button"/> (1 to 14) open; 0 when no level opens it.</summary>
    public static int FirstLevelWithIngredient(int button) => Rows.FirstOrDefault(r => r.Ingredients >= button)?.FromLevel ?? 0;

    /// <summary>The first level with side-food button <paramref name="button"/> (1 to 4) open; 0 when no level opens it.</summary>
    public static int FirstLevelWithSideFood(int button) => Rows.FirstOrDefault(r => r.SideFoods >= button)?.FromLevel ?? 0;

    /// <summary>How many levels ahead a locked boost or power-up starts to show its lock.</summary>
    public const int ShowLockAhead = 3;

    /// <summary>Whether a boost or power-up that <paramref name="unlock"/> opens shows at <paramref name="level"/>: open, or its lock within <see cref="ShowLockAhead"/> levels.</summary>
    public static bool Shows(CareerUnlocks unlock, int level) => level >= FirstLevelOf(unlock) - ShowLockAhead;
}
