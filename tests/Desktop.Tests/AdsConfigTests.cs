/*
 * Checks how the Ads settings and the run's options become network settings, account ids and the
 * cap on rewarded videos. The first test builds an AdsConfig in code. The others write a
 * config.json to a temp folder of their own, load it with DesktopConfig.Load and delete the folder
 * in a finally block, so that a failed assertion doesn't leave it behind.
 */
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform.Ads;

namespace PattyRush.Desktop.Tests;

/// <summary>The "Ads" section of config.json and the options that override it for one run.</summary>
public class AdsConfigTests
{
    [Theory]
    [InlineData(null, true, true)]
    [InlineData("none", false, false)]
    [InlineData("primary", true, false)]
    [InlineData("second", false, true)]
    public void The_fill_option_overrides_the_config_for_one_run(string? fill, bool primary, bool second)
    {
        // Both numbers lie in range and pass through unchanged, so the rows differ only in which
        // network is on; null leaves both on.
        var config = new AdsConfig { LoadDelay = 3, FailShare = 0.2 };
        var ads = config.CreateNetworks(new Options { AdsFill = fill }, seed: 1);
        Assert.Equal(new HouseNetworkSettings(primary, 3, 0.2), ads.PrimarySettings);
        Assert.Equal(new HouseNetworkSettings(second, 3, 0.2), ads.SecondSettings);
    }

    [Fact]
    public void The_ids_are_settings_read_from_config_json_and_out_of_range_behaviour_is_held_in_range()
    {
        string dir = Path.Combine(Path.GetTempPath(), "patty-ads-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // The input tries several rules at once: spaces round an id are trimmed, a delay of -4
            // is raised to 0 and a share of 7 lowered to 1.
            File.WriteAllText(Path.Combine(dir, "config.json"),
                """{"Ads":{"adMobAppID":" my-app ","videoNetworkPlacementId":"bonus","LoadDelay":-4,"FailShare":7}}""");
            var config = DesktopConfig.Load(dir, _ => { });
            var ads = config.Ads.CreateNetworks(new Options { AdsLoadDelay = null }, seed: 1);
            Assert.Equal("my-app", ads.Account.AdMobAppID);
            Assert.Equal("bonus", ads.Account.VideoNetworkPlacementId);
            // This id is missing from the JSON, so it keeps AdAccount's own default.
            Assert.Equal(new AdAccount().VideoAdMobId, ads.Account.VideoAdMobId);
            Assert.Equal(new HouseNetworkSettings(true, 0, 1), ads.PrimarySettings);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// The fields text starts with a comma because it follows "LoadDelay":1 in the JSON. Each bad
    /// limit falls back alone and warns once: "many" gives 5 per hour, while 8 per day stays.
    /// </summary>
    [Theory]
    [InlineData("", 5, 20, 0)]
    [InlineData(""","RewardedPerHour":3,"RewardedPerDay":12""", 3, 12, 0)]
    [InlineData(""","RewardedPerHour":0,"RewardedPerDay":-2""", 5, 20, 2)]
    [InlineData(""","RewardedPerHour":"many","RewardedPerDay":8""", 5, 8, 1)]
    public void The_rewarded_videos_cap_is_read_from_the_ads_section_and_a_limit_below_one_takes_its_default(string fields, int perHour, int perDay, int warnings)
    {
        string dir = Path.Combine(Path.GetTempPath(), "patty-ads-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, "config.json"), "{\"Ads\":{\"LoadDelay\":1" + fields + "}}");
            var warned = new List<string>();
            // Loading and VideoCap report to the same list, so the count covers both.
            var limits = DesktopConfig.Load(dir, warned.Add).Ads.VideoCap(warned.Add);
            Assert.Equal(new PattyRush.Rules.VideoCapLimits(perHour, perDay), limits);
            Assert.Equal(warnings, warned.Count);
            Assert.All(warned, w => Assert.Contains("RewardedPer", w));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
