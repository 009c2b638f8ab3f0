using System.Text.Json.Nodes;
using PattyRush.Game.Platform;
using PattyRush.Rules;

namespace PattyRush.Game.Records;

public static partial class PlayerRecords
{
    private const string LevelsMember = "levels";

    /// <summary>
    /// Every finished level and Time Attack run, oldest first (a copy the caller may keep). An entry without its
    /// mode, world, level, score, goal or stars is skipped; the other fields read as 0 (or none, or false) when absent.
    /// </summary>
    public static List<LevelRecord> Levels(IRecordsStore? store = null) => [.. _levels.Read((store ?? Services.Records).Data)];

    private static LevelRecord? Read(JsonObject e)
    {
        if (ReadString(e["mode"]) is not { } mode || !TryInt(e["world"], out int world) || !TryInt(e["level"], out int level)
            || !TryInt(e["score"], out int score) || !TryInt(e["goal"], out int goal) || !TryInt(e["stars"], out int stars))
            return null;
        int[] kinds = e["customerKinds"] is JsonArray a ? a.Select(k => TryInt(k, out int v) ? v : -1).Where(v => v >= 0).ToArray() : [];
        return new LevelRecord(mode, world, level, score, goal, stars, ReadDate(e["date"]),
            IntOr0(e["ordersServed"]), IntOr0(e["ordersLost"]), kinds, IntOr0(e["wrongTaps"]), IntOr0(e["layers"]),
            IntOr0(e["mealCoins"]), IntOr0(e["tipCoins"]), IntOr0(e["tipsCollected"]), IntOr0(e["boostsBought"]),
            IntOr0(e["powerUpsBought"]), IntOr0(e["seconds"]), e["assist"] is JsonValue assist && assist.TryGetValue(out bool on) && on);
    }

    /// <summary>The best score recorded for a career level of a world (1 to 3), or null before its first finish.</summary>
    public static int? BestScore(int world, int level, IRecordsStore? store = null)
    {
        int? best = null;
        foreach (var r in Levels(store))
            if (r.Mode == LevelRecord.Career && r.World == world && r.Level == level && (best is null || r.Score > best)) best = r.Score;
        return best;
    }

    /// <summary>Appends a finished level to the file (the caller saves).</summary>
    public static void AddLevel(LevelRecord r, IRecordsStore? store = null)
    {
        var kinds = new JsonArray();
        foreach (int k in r.CustomerKinds) kinds.Add((JsonNode)JsonValue.Create(k));
        Append((store ?? Services.Records).Data, LevelsMember, new JsonObject
        {
            ["mode"] = r.Mode, ["world"] = r.World, ["level"] = r.Level, ["score"] = r.Score, ["goal"] = r.Goal,
            ["stars"] = r.Stars, ["date"] = WriteDate(r.Date), ["ordersServed"] = r.OrdersServed, ["ordersLost"] = r.OrdersLost,
            ["customerKinds"] = kinds, ["wrongTaps"] = r.WrongTaps, ["layers"] = r.Layers, ["mealCoins"] = r.MealCoins,
            ["tipCoins"] = r.TipCoins, ["tipsCollected"] = r.TipsCollected, ["boostsBought"] = r.BoostsBought,
            ["powerUpsBought"] = r.PowerUpsBought, ["seconds"] = r.Seconds, ["assist"] = r.Assist,
        });
    }
}
