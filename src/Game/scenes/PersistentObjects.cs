using PattyRush.Engine.Scene;

namespace PattyRush.Game.Scenes;

/// <summary>The objects that live once per process: created by the splash, kept across every scene load.</summary>
public static partial class PersistentObjects
{
    public static void AddTo(SceneRoot root)
    {
        AddGameState(root);
        AddAds(root);
    }
}
