namespace PattyRush.Simulation;

/// <summary>
/// One simulated try of a career level: the score against the goal, the stars the result gave, the orders
/// served and lost, the wrong taps, and the level clock's seconds left when the goal was reached (-1 if never).
/// </summary>
public sealed record LevelOutcome(
    string Profile, int World, int Level, int Seed,
    int Score, int Goal, int Stars, int Served, int Lost, int WrongTaps, int TipsCollected, int SecondsLeftAtGoal)
{
    public bool Won => Score >= Goal;
    public double ScoreOverGoal => Goal > 0 ? (double)Score / Goal : 0;

    public const string CsvHeader = "profile,world,level,seed,score,goal,stars,served,lost,wrongTaps,tips,secondsLeftAtGoal";

    public string ToCsv() => string.Join(',', Profile, World, Level, Seed, Score, Goal, Stars, Served, Lost, WrongTaps, TipsCollected, SecondsLeftAtGoal);

    public static LevelOutcome FromCsv(string line)
    {
        var f = line.Split(',');
        if (f.Length != 12) throw new FormatException($"a sweep row has 12 fields, this one {f.Length}: '{line}'");
        int I(int k) => int.Parse(f[k], System.Globalization.CultureInfo.InvariantCulture);
        return new LevelOutcome(f[0], I(1), I(2), I(3), I(4), I(5), I(6), I(7), I(8), I(9), I(10), I(11));
    }
}
