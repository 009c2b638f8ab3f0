using PattyRush.Game.Platform;
using PattyRush.Rules;

namespace PattyRush.Game.Records;

public static partial class PlayerRecords
{
    /// <summary>
    /// Every finished level and Time Attack run, oldest first (a copy the caller may keep). An entry without its
    /// mode, world, level, score, goal or stars is skipped; the other fields read as 0 (or none, or false) when absent.
    /// </summary>
    public static List<LevelRecord> Levels(IRecordsStore? store = null) => [.. LevelItems(store)];

    private static IReadOnlyList<LevelRecord> LevelItems(IRecordsStore? store) => (store ?? Services.Records).Data.Levels?.Items ?? [];

    /// <summary>The best score recorded for a career level of a world (1 to 3), or null before its first finish.</summary>
    public static int? BestScore(int world, int level, IRecordsStore? store = null)
    {
        int? best = null;
        foreach (var r in LevelItems(store))
            if (r.Mode == LevelRecord.Career && r.World == world && r.Level == level && (best is null || r.Score > best)) best = r.Score;
        return best;
    }

    /// <summary>Appends a finished level to the records (the caller saves).</summary>
    public static void AddLevel(LevelRecord r, IRecordsStore? store = null) =>
        Append((store ?? Services.Records).Data, RecordsData.LevelsMember, r with { CustomerKinds = LevelShape.Instance.Kinds(r.CustomerKinds) });
}
