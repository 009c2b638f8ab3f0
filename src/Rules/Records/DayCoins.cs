namespace PattyRush.Rules;

/// <summary>The coins earned and spent on one calendar day (both 0 or more).</summary>
public readonly record struct DayCoins(DateTime Day, int Earned, int Spent);
