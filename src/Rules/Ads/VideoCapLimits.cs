namespace PattyRush.Rules;

/// <summary>
/// How many rewarded videos a player may finish, over every placement together: at most <see cref="PerHour"/>
/// in any rolling hour and <see cref="PerDay"/> in one calendar day of the local clock.
/// </summary>
public readonly record struct VideoCapLimits(int PerHour, int PerDay)
{
    /// <summary>Five an hour, twenty a day.</summary>
    public static VideoCapLimits Default => new(5, 20);
}
