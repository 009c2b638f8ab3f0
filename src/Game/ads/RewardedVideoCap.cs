using PattyRush.Rules;

namespace PattyRush.Game.Ads;

/// <summary>How many rewarded videos may be finished an hour and a day; the desktop host sets them from config.json.</summary>
public static class RewardedVideoCap
{
    public static VideoCapLimits Limits { get; set; } = VideoCapLimits.Default;

    [ResetStatics]
    internal static void ResetStatics() => Limits = VideoCapLimits.Default;
}
