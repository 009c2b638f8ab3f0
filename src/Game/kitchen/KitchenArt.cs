namespace PattyRush.Game.Kitchen;

/// <summary>
/// The kitchen's pictures as arrays the kitchen controller is given: the ten dressing pictures of each world,
/// the 14 burger layers and their table buttons, the four side foods, the unlock pictures and the customer
/// looks. The keys themselves are <see cref="SpriteKeys"/>, which the art draws by. Worlds here are the art's
/// worlds 1, 2 and 3 (the stored selection 1, 2 and 0; <see cref="State.WorldSelection.ToArtWorld"/> converts).
/// </summary>
public static class KitchenArt
{
    public const int Worlds = SpriteKeys.Kitchen.Worlds, Ingredients = SpriteKeys.Kitchen.Ingredients,
        SideFoods = SpriteKeys.Kitchen.SideFoods, Unlocks = SpriteKeys.Kitchen.Unlocks, CustomerLooks = 21;

    /// <summary>The dressing pictures of a world, in the order the kitchen dresses its nodes.</summary>
    public static IReadOnlyList<string> DressingNames => SpriteKeys.Kitchen.DressingNames;

    /// <summary>The ten dressing pictures of art world <paramref name="world"/>.</summary>
    public static string[] Dressing(int world) => [.. Enumerable.Range(0, DressingNames.Count).Select(d => SpriteKeys.Kitchen.Dressing(world, d))];

    /// <summary>Ingredient i + 1 as a burger layer, for i = 0 to 13.</summary>
    public static string[] Layers(int world) => Numbered(Ingredients, i => SpriteKeys.Kitchen.Ingredient(world, i));

    /// <summary>Ingredient i + 1 as its table button picture, for i = 0 to 13.</summary>
    public static string[] LayerButtons(int world) => Numbered(Ingredients, i => SpriteKeys.Kitchen.IngredientButton(world, i));

    /// <summary>Side food k + 1, for k = 0 to 3.</summary>
    public static string[] Sides(int world) => Numbered(SideFoods, k => SpriteKeys.Kitchen.Side(world, k));

    /// <summary>Unlock picture u + 1, for u = 0 to 22.</summary>
    public static string[] UnlockPictures(int world) => Numbered(Unlocks, u => SpriteKeys.Kitchen.Unlock(world, u));

    /// <summary>The picture <paramref name="picture"/> (a field name of a customer look) of look <paramref name="set"/>.</summary>
    public static string Customer(int set, string picture) => SpriteKeys.Customers.Picture(set, picture);

    /// <summary>
    /// Height in pixels of burger layer 1 to 14 as the art draws it (<see cref="BurgerLayers"/>); a stack lays
    /// each layer on the one below by this height, less a small overlap.
    /// </summary>
    public static float LayerHeight(int ingredient) => BurgerLayers.Height(ingredient);

    /// <summary>The width of the box every burger layer is drawn in, in pixels.</summary>
    public const float LayerWidth = BurgerLayers.Width;

    private static readonly Dictionary<string, float> HeightsByKey = BuildHeights();

    /// <summary>The drawn height of the layer picture <paramref name="key"/>; 0 for an empty slot or another picture.</summary>
    public static float LayerHeightOf(string? key) =>
        key is not null && HeightsByKey.TryGetValue(key, out var h) ? h : 0;

    private static Dictionary<string, float> BuildHeights()
    {
        var table = new Dictionary<string, float>(StringComparer.Ordinal);
        for (int w = 1; w <= Worlds; w++)
        {
            var layers = Layers(w);
            for (int i = 0; i < layers.Length; i++) table[layers[i]] = LayerHeight(i + 1);
        }
        return table;
    }

    private static string[] Numbered(int count, Func<int, string> key) => [.. Enumerable.Range(1, count).Select(key)];
}
