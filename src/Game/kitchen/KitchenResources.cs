using System.Collections.Concurrent;
using PattyRush.Engine.Scene;

namespace PattyRush.Game.Kitchen;

/// <summary>
/// The node templates the kitchen creates by name while it runs. The scenes that define them add them here
/// when they are registered, so the kitchen names a template without knowing the scene it comes from.
/// </summary>
public static class KitchenResources
{
    // Templates are content, the same in every run of the process: added once, never reset.
    private static readonly ConcurrentDictionary<string, Prefab> _byName = new(StringComparer.Ordinal);

    /// <summary>Makes <paramref name="template"/> loadable by its name (a second add of a name replaces the first).</summary>
    public static void Add(Prefab template) => _byName[template.Name] = template;

    /// <summary>The template named <paramref name="name"/>; an unknown name is an error naming it.</summary>
    public static Prefab Load(string name) =>
        _byName.TryGetValue(name, out var template) ? template : throw new KeyNotFoundException($"No kitchen resource '{name}'");
}
