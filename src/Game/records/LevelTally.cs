using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Records;

/// <summary>
/// What happens in the level being played, counted in memory as it happens and written to the records file
/// only when the level ends: a crash loses at most this level.
/// </summary>
public sealed class LevelTally(string mode, int world, int level, bool assist = false)
{
    /// <summary>The level is played in assist mode.</summary>
    public bool Assist { get; } = assist;
    public string Mode { get; } = mode;
    public int World { get; } = world;
    public int Level { get; } = level;
    public int OrdersLost { get; set; }
    public int WrongTaps { get; set; }
    public int Layers { get; set; }
    public int TipsCollected { get; set; }
    public int BoostsBought { get; set; }
    public int PowerUpsBought { get; set; }
    public int Seconds { get; set; }
    /// <summary>Customer kinds served, in the order first served.</summary>
    public List<int> CustomerKinds { get; } = [];

    /// <summary>A customer of <paramref name="kind"/> was served <paramref name="layers"/> layers and side foods.</summary>
    public void Served(int? kind, int layers)
    {
        Layers = Saturating.Add(Layers, layers);
        if (kind is int k && k >= 0 && !CustomerKinds.Contains(k)) CustomerKinds.Add(k);
    }

    /// <summary>The level's record, from the tally and the totals the kitchen kept.</summary>
    public LevelRecord ToRecord(int score, int goal, int stars, int ordersServed, int mealCoins, int tipCoins, DateTime date) =>
        new(Mode, World, Level, score, goal, stars, date, ordersServed, OrdersLost, CustomerKinds.ToArray(), WrongTaps,
            Layers, mealCoins, tipCoins, TipsCollected, BoostsBought, PowerUpsBought, Seconds, Assist);
}
