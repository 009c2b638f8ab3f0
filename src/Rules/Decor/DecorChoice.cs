using PattyRush.Shared;

namespace PattyRush.Rules.Decor;

/// <summary>
/// One look a place of a world's kitchen can take: its id as stored ("w1-wall-2"), the art world (1 to 3), the
/// place, the look's number (0 is the world's own look, owned from the start and free), its name and price in coins.
/// </summary>
public sealed record DecorChoice(string Id, int World, DecorLooks.Place Place, int Look, string Name, int Price)
{
    /// <summary>The world's own look of its place, which every player has from the start.</summary>
    public bool IsOriginal => Look == 0;

    /// <summary>The id of look <paramref name="look"/> of <paramref name="place"/> in art world <paramref name="world"/>.</summary>
    public static string IdOf(int world, DecorLooks.Place place, int look) => $"w{world}-{DecorLooks.Name(place)}-{look}";
}
