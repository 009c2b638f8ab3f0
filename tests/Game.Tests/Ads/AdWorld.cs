using PattyRush.Engine.UI;
using PattyRush.Game.Ads;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.Tests.Flow;

namespace PattyRush.Game.Tests.Ads;

/// <summary>A launch with the in-process ad networks, and the few helpers the advert tests share.</summary>
internal static class AdWorld
{
    /// <summary>Seconds after which the start-up loads of both networks have ended (their delay is 1.5 s).</summary>
    public const double Loaded = 2;

    public static HouseAds Ads(this FlowWorld world) => world.H.Ads;
    public static AdsManager Manager(this FlowWorld world) => AdsManager.Instance!;

    /// <summary>Shows a rewarded video through the menu controller and checks which network shows it.</summary>
    public static void WatchVideo(this FlowWorld world, string network, VideoEnd end = VideoEnd.Finish)
    {
        world.Manager.ShowVideoReward(0);
        Assert.Equal(network, world.Ads().Showing?.Network);
        world.Ads().EndVideo(end);
    }

    public static bool HasLog(this FlowWorld world, string line) => world.LogCount(line) > 0;

    public static Text TextAt(this FlowWorld world, string path) => world.Get<Text>(path);
}
