namespace PattyRush.Shared;

/// <summary>
/// The kitchen's four places a player can decorate, how many looks each has, and the sprite keys of each look,
/// as the game and the art agree on them. Look 0 of every place is the world's own look (the kitchen's dressing
/// keys); looks 1 and up are drawn under "decor/" and only when a kitchen or a menu shows them.
/// </summary>
public static class DecorLooks
{
    /// <summary>A place of the kitchen that takes a look of its own.</summary>
    public enum Place
    {
        /// <summary>The wall behind the customer (with its soft twin behind pop-ups).</summary>
        Wall,
        /// <summary>The front of the counter the customer stands behind.</summary>
        Counter,
        /// <summary>The poster hanging on the wall.</summary>
        Poster,
        /// <summary>The tray and the plate the burger is built on.</summary>
        Tray,
    }

    /// <summary>Every place, in the order the decor panel lists them.</summary>
    public static readonly IReadOnlyList<Place> Places = [Place.Wall, Place.Counter, Place.Poster, Place.Tray];

    /// <summary>How many looks <paramref name="place"/> has in every world, the world's own included.</summary>
    public static int Count(Place place) => place == Place.Wall ? 4 : 3;

    /// <summary>The name a place has in choice ids and sprite keys ("wall", "counter", "poster", "tray").</summary>
    public static string Name(Place place) => place.ToString().ToLowerInvariant();

    private static string Key(int world, Place place, int look) => $"decor/w{world}/{Name(place)}-{look}";

    /// <summary>The wall of look <paramref name="look"/> in art world 1 to 3.</summary>
    public static string Wall(int world, int look) => look == 0 ? SpriteKeys.Kitchen.Background(world) : Key(world, Place.Wall, look);

    /// <summary>The soft twin of <see cref="Wall"/>, behind the kitchen's pop-ups.</summary>
    public static string WallBlur(int world, int look) => look == 0 ? SpriteKeys.Kitchen.BackgroundBlur(world) : Key(world, Place.Wall, look) + "-blur";

    /// <summary>The counter (its top and front) of look <paramref name="look"/>.</summary>
    public static string Counter(int world, int look) => look == 0 ? SpriteKeys.Kitchen.Restaurant(world) : Key(world, Place.Counter, look);

    /// <summary>The poster of look <paramref name="look"/>.</summary>
    public static string Poster(int world, int look) => look == 0 ? SpriteKeys.Kitchen.Poster(world) : Key(world, Place.Poster, look);

    /// <summary>The tray of look <paramref name="look"/>.</summary>
    public static string Tray(int world, int look) => look == 0 ? SpriteKeys.Kitchen.Tray(world) : Key(world, Place.Tray, look);

    /// <summary>The plate that goes with the tray of look <paramref name="look"/>.</summary>
    public static string Plate(int world, int look) => look == 0 ? SpriteKeys.Kitchen.Plate(world) : Key(world, Place.Tray, look) + "-plate";

    /// <summary>The small picture of a look on its card in the decor panel (look 0 included).</summary>
    public static string Thumb(int world, Place place, int look) => Key(world, place, look) + "-thumb";

    /// <summary>The main menu's backdrop with the first world's wall of look <paramref name="wallLook"/>.</summary>
    public static string MenuBackground(int wallLook) => wallLook == 0 ? SpriteKeys.Ui.MenuBackground : $"decor/menu-bg-{wallLook}";

    /// <summary>Every sprite key the decor adds (looks 1 and up, the cards' pictures and the menu's backdrops).</summary>
    public static IEnumerable<string> AllKeys()
    {
        for (int world = 1; world <= SpriteKeys.Kitchen.Worlds; world++)
            foreach (var place in Places)
                for (int look = 0; look < Count(place); look++)
                {
                    yield return Thumb(world, place, look);
                    if (look == 0) continue;
                    switch (place)
                    {
                        case Place.Wall: yield return Wall(world, look); yield return WallBlur(world, look); break;
                        case Place.Counter: yield return Counter(world, look); break;
                        case Place.Poster: yield return Poster(world, look); break;
                        default: yield return Tray(world, look); yield return Plate(world, look); break;
                    }
                }
        for (int look = 1; look < Count(Place.Wall); look++) yield return MenuBackground(look);
    }
}
