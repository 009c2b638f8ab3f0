namespace PattyRush.Rules;

/// <summary>One championship entry: the place won (1 to 3), its prize in coins and when.</summary>
public readonly record struct ChampionshipEntry(int Place, int Coins, DateTime Date);
