using System.Text.Json.Serialization;
using PattyRush.Game.Platform.Ads;
using PattyRush.Rules;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The "Ads" section of config.json: the game's ids with the two networks, and how the in-process networks
/// behave (whether each fills, the seconds a load takes, the share of loads that fail).
/// </summary>
public sealed class AdsConfig
{
    [JsonPropertyName("adMobAppID")] public string AdMobAppID { get; set; } = new AdAccount().AdMobAppID;
    [JsonPropertyName("interstitalAdMobId")] public string InterstitalAdMobId { get; set; } = new AdAccount().InterstitalAdMobId;
    [JsonPropertyName("videoAdMobId")] public string VideoAdMobId { get; set; } = new AdAccount().VideoAdMobId;
    [JsonPropertyName("videoNetworkGameId")] public string VideoNetworkGameId { get; set; } = new AdAccount().VideoNetworkGameId;
    [JsonPropertyName("videoNetworkPlacementId")] public string VideoNetworkPlacementId { get; set; } = new AdAccount().VideoNetworkPlacementId;
    public bool PrimaryFills { get; set; } = true;
    public bool SecondFills { get; set; } = true;
    /// <summary>Seconds of game time a load takes.</summary>
    public double LoadDelay { get; set; } = 1.5;
    /// <summary>Share of loads, 0 to 1, that fail with a network error.</summary>
    public double FailShare { get; set; }
    /// <summary>The most rewarded videos finished in any rolling hour, over every placement (1 or more).</summary>
    public int RewardedPerHour { get; set; } = VideoCapLimits.Default.PerHour;
    /// <summary>The most rewarded videos finished in one calendar day (1 or more).</summary>
    public int RewardedPerDay { get; set; } = VideoCapLimits.Default.PerDay;

    /// <summary>The rewarded videos' cap of this section; a limit below 1 is logged and its default used.</summary>
    public VideoCapLimits VideoCap(Action<string> warn)
    {
        var limits = VideoCapLimits.Default;
        int hour = RewardedPerHour, day = RewardedPerDay;
        if (hour < 1)
        {
            warn($"Config: \"Ads.{nameof(RewardedPerHour)}\" is {hour}, below 1; {limits.PerHour} is used");
            hour = limits.PerHour;
        }
        if (day < 1)
        {
            warn($"Config: \"Ads.{nameof(RewardedPerDay)}\" is {day}, below 1; {limits.PerDay} is used");
            day = limits.PerDay;
        }
        return new VideoCapLimits(hour, day);
    }

    /// <summary>The in-process networks as this section says, with the command line's overrides for this run.</summary>
    public HouseAds CreateNetworks(Options options, int seed)
    {
        bool primaryFills = options.AdsFill is { } fill ? fill is "both" or "primary" : PrimaryFills;
        bool secondFills = options.AdsFill is { } f ? f is "both" or "second" : SecondFills;
        double delay = options.AdsLoadDelay ?? LoadDelay, share = options.AdsFailShare ?? FailShare;
        var account = new AdAccount(Text(AdMobAppID), Text(InterstitalAdMobId), Text(VideoAdMobId), Text(VideoNetworkGameId), Text(VideoNetworkPlacementId));
        return new HouseAds(new HouseNetworkSettings(primaryFills, delay, share), new HouseNetworkSettings(secondFills, delay, share), account, seed);
    }

    private static string Text(string? value) => value?.Trim() ?? "";
}
