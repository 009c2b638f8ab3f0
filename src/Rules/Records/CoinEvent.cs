namespace PattyRush.Rules;

/// <summary>One change of the balance outside a level's meals and tips: why, how many coins (negative when spent) and when.</summary>
public readonly record struct CoinEvent(CoinSource Source, int Amount, DateTime Date);
