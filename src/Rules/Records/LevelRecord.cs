namespace PattyRush.Rules;

/// <summary>
/// One finished career level or Time Attack run, as the records file keeps it. <see cref="World"/> is the
/// world as the player counts it (1 to 3); <see cref="Level"/> is 1 to 60 in the career and 0 in Time Attack,
/// where <see cref="Goal"/> and <see cref="Stars"/> are 0 too. <see cref="Layers"/> counts the burger layers and
/// side foods of the orders served; <see cref="Seconds"/> the seconds the level clock ran; <see cref="Assist"/> says
/// the level was played in assist mode (a longer clock, more patient customers).
/// </summary>
public sealed record LevelRecord(
    string Mode, int World, int Level, int Score, int Goal, int Stars, DateTime Date,
    int OrdersServed = 0, int OrdersLost = 0, IReadOnlyList<int>? CustomerKinds = null, int WrongTaps = 0,
    int Layers = 0, int MealCoins = 0, int TipCoins = 0, int TipsCollected = 0, int BoostsBought = 0,
    int PowerUpsBought = 0, int Seconds = 0, bool Assist = false)
{
    public const string Career = "career";
    public const string TimeAttack = "timeAttack";

    /// <summary>The customer kinds served at least once (character indices), none when unknown.</summary>
    public IReadOnlyList<int> CustomerKinds { get; init; } = CustomerKinds ?? [];

    /// <summary>The share of taps that were right, 0 to 1 (1 when nothing was tapped).</summary>
    public double Accuracy => Layers + WrongTaps == 0 ? 1 : (double)Layers / (Layers + WrongTaps);

    /// <summary>Seconds of play per layer served, or null when nothing was served.</summary>
    public double? SecondsPerLayer => Layers == 0 ? null : (double)Seconds / Layers;
}
