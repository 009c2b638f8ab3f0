using PattyRush.Engine.Scene;
using PattyRush.Game.Ads;

namespace PattyRush.Game.Scenes;

public static partial class PersistentObjects
{
    /// <summary>
    /// The node "AdsManager" with the ad screen of the in-process networks as its child. The manager keeps
    /// its node across scene loads as it is created, so it starts the networks once per process.
    /// </summary>
    public static void AddAds(SceneRoot root)
    {
        var manager = AdsManager.CreateNode(root);
        AdScreenBuilder.Build(manager.Node);
    }
}
