/*
 * Checks how advertising settings reach the two house networks, first from an AdsConfig built in
 * code and then from a config.json on disk. CreateNetworks combines the config with the run's
 * options, and the tests read the resulting settings and account ids.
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
        var config = new AdsConfig { LoadDelay = 3, FailShare = 0.2 };
        var ads = config.CreateNetworks(new Options { AdsFill = fill }, seed: 1);
        // The fill option decides which network may fill, and without it both do. The delay of 3
        // and the fail share of 0.2 are in range and arrive unchanged.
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
            File.WriteAllText(Path.Combine(dir, "config.json"),
                """{"Ads":{"adMobAppID":" my-app ","videoNetworkPlacementId":"bonus","LoadDelay":-4,"FailShare":7}}""");
            var config = DesktopConfig.Load(dir, _ => { });
            var ads = config.Ads.CreateNetworks(new Options { AdsLoadDelay = null }, seed: 1);
            Assert.Equal("my-app", ads.Account.AdMobAppID);
            Assert.Equal("bonus", ads.Account.VideoNetworkPlacementId);
            // An id that the file does not mention keeps the default of a new AdAccount.
            Assert.Equal(new AdAccount().VideoAdMobId, ads.Account.VideoAdMobId);
            Assert.Equal(new HouseNetworkSettings(true, 0, 1), ads.PrimarySettings);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
