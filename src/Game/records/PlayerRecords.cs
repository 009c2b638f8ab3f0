using System.Text.Json.Nodes;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Records;

/// <summary>
/// The typed view of the records: what was played and how well. The records are a JSON object with a
/// "version" and one member per kind of record (<see cref="RecordsData"/>, whose lists' entries are read and
/// written by <see cref="LevelShape"/>, <see cref="CoinEventShape"/> and <see cref="ChampionshipShape"/>).
/// A member of the wrong shape (a hand-edited file) is read as absent and rewritten at the next record.
/// </summary>
public static partial class PlayerRecords
{
    /// <summary>The shape of the file this game writes.</summary>
    public const int Version = 1;

    /// <summary>The best Time Attack run: its meal earnings, orders served and when it was played.</summary>
    public readonly record struct TimeAttackRun(int Score, int Orders, DateTime Date);

    /// <summary>The best Time Attack run so far, or null before the first.</summary>
    public static TimeAttackRun? BestTimeAttack(IRecordsStore? store = null)
    {
        var best = ((store ?? Services.Records).Data["timeAttack"] as JsonObject)?["best"] as JsonObject;
        if (best is null || !TryInt(best["score"], out int score) || !TryInt(best["orders"], out int orders)) return null;
        return new TimeAttackRun(score, orders, ReadDate(best["date"]));
    }

    /// <summary>
    /// Records a finished Time Attack run and saves the file; returns true when it beat the best so far.
    /// The number of runs played is counted too.
    /// </summary>
    public static bool RecordTimeAttack(int score, int orders, DateTime date, IRecordsStore? store = null)
    {
        store ??= Services.Records;
        var data = store.Data;
        data["version"] = Version;
        var timeAttack = Member(data, "timeAttack", () => new JsonObject());
        timeAttack["runs"] = Saturating.Add(TryInt(timeAttack["runs"], out int runs) ? runs : 0, 1);
        var best = BestTimeAttack(store);
        bool better = best is null || score > best.Value.Score;
        if (better)
            timeAttack["best"] = new JsonObject { ["score"] = score, ["orders"] = orders, ["date"] = WriteDate(date) };
        store.Save();
        return better;
    }
}
