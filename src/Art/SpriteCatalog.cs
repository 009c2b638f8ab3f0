namespace PattyRush.Art;

/// <summary>All sprite keys of the game and the source that draws each one.</summary>
public static class SpriteCatalog
{
    private static readonly ISpriteSource[] Sources = [new UiSprites(), new AdSprites(), new KitchenSprites(), new Kitchen.DecorSprites(), new CustomerSprites()];
    private static readonly Dictionary<string, ISpriteSource> ByKey = BuildIndex();

    /// <summary>Every key, in a stable order (menus first, then the kitchen, then the customers).</summary>
    public static IReadOnlyList<string> Keys { get; } = Sources.SelectMany(s => s.Keys).ToArray();

    public static bool Contains(string key) => ByKey.ContainsKey(key);

    /// <summary>Draws one sprite. Throws <see cref="KeyNotFoundException"/> naming the key when it is unknown.</summary>
    public static SpriteImage Render(string key) =>
        ByKey.TryGetValue(key, out var source) ? source.Render(key) : throw new KeyNotFoundException($"No sprite is drawn for key '{key}'");

    private static Dictionary<string, ISpriteSource> BuildIndex()
    {
        var index = new Dictionary<string, ISpriteSource>(StringComparer.Ordinal);
        foreach (var source in Sources)
            foreach (var key in source.Keys)
                if (!index.TryAdd(key, source))
                    throw new InvalidOperationException($"Sprite key '{key}' is drawn by two sources");
        return index;
    }
}
