using PattyRush.Engine.Scene;
using PattyRush.Game.Ads;
using PattyRush.Game.Content;
using PattyRush.Game.Sound;
using PattyRush.Game.State;

namespace PattyRush.Game.Scenes;

/// <summary>The objects that live once per process: created by the splash, kept across every scene load.</summary>
public static class PersistentObjects
{
    public static void AddTo(SceneRoot root)
    {
        AddGameState(root);
        AddAds(root);
    }

    /// <summary>
    /// The game state with the two content tables on the node "GlobalVariables", and the sound channels
    /// on "SoundManager". Both nodes keep themselves across scene loads when they start, so the start-up
    /// and the table parses run once per process, before the main menu is built.
    /// </summary>
    private static void AddGameState(SceneRoot root)
    {
        var state = GlobalVariables.CreateNode(root);
        state.Node.AddComponent<LevelsParser>();
        state.Node.AddComponent<CharacterParser>();
        SoundManager.CreateNode(root);
    }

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
