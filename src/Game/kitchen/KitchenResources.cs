using PattyRush.Engine.Scene;
using PattyRush.Game.Scenes;

namespace PattyRush.Game.Kitchen;

/// <summary>The node templates the kitchen creates by name while it runs.</summary>
public static class KitchenResources
{
    /// <summary>The template named <paramref name="name"/>; an unknown name is an error naming it.</summary>
    public static Prefab Load(string name) => name switch
    {
        "ArrowTips" => GamePlayScene.ArrowTips,
        _ => throw new KeyNotFoundException($"No kitchen resource '{name}'"),
    };
}
