using PattyRush.Shared;
using P = PattyRush.Shared.DecorLooks.Place;

namespace PattyRush.Rules.Decor;

/// <summary>
/// Every look on offer: for each world, its wall, counter front, poster, and tray with plate, each with its own
/// look and two or three more to buy. Prices rise within a place and from world to world, from 500 to 8,000
/// coins: a careful player who spends on nothing else owns about half of them by the end of the career and the
/// rest by replaying for stars and championships (the figures are in bench/README.md).
/// </summary>
public static class DecorCatalogue
{
    private static readonly (int World, P Place, (string Name, int Price)[] Looks)[] Table =
    [
        (1, P.Wall, [("Candy stripes", 0), ("Subway tiles", 500), ("Red brick", 3000), ("Chrome panels", 6000)]),
        (1, P.Counter, [("Cherry red", 0), ("Mint checker", 1500), ("Chrome diner", 4500)]),
        (1, P.Poster, [("Best burgers", 0), ("Fries forever", 1000), ("Shake it up", 4000)]),
        (1, P.Tray, [("Cherry tray", 0), ("Chrome tray", 2000), ("Mint tray", 5000)]),
        (2, P.Wall, [("Beach planks", 0), ("Coral tiles", 2500), ("Sunset stripes", 5000), ("Deep sea", 7500)]),
        (2, P.Counter, [("Lagoon", 0), ("Surf stripes", 3000), ("Driftwood", 6000)]),
        (2, P.Poster, [("Surf burger", 0), ("Catch of the day", 2500), ("Tiki night", 5500)]),
        (2, P.Tray, [("Driftwood tray", 0), ("Lagoon tray", 3000), ("Coral tray", 6000)]),
        (3, P.Wall, [("Neon grid", 0), ("Starfield", 3500), ("Synthwave", 6000), ("Hex plating", 8000)]),
        (3, P.Counter, [("Cosmic night", 0), ("Laser lines", 4000), ("Gold chrome", 7000)]),
        (3, P.Poster, [("Cosmic burger", 0), ("Moon fries", 3500), ("Rocket shake", 6500)]),
        (3, P.Tray, [("Cosmic tray", 0), ("Mint glow tray", 4000), ("Gold tray", 7000)]),
    ];

    /// <summary>Every choice, world by world and place by place, each place's looks in order.</summary>
    public static IReadOnlyList<DecorChoice> All { get; } =
        [.. Table.SelectMany(row => row.Looks.Select((look, i) => new DecorChoice(DecorChoice.IdOf(row.World, row.Place, i), row.World, row.Place, i, look.Name, look.Price)))];

    /// <summary>The choices for sale (every look but the worlds' own), in the order of <see cref="All"/>.</summary>
    public static IReadOnlyList<DecorChoice> ForSale { get; } = [.. All.Where(c => !c.IsOriginal)];

    private static readonly Dictionary<string, DecorChoice> ById = All.ToDictionary(c => c.Id, StringComparer.Ordinal);

    /// <summary>The choice of id <paramref name="id"/>, or null when this version has no such choice.</summary>
    public static DecorChoice? Find(string id) => ById.GetValueOrDefault(id);

    /// <summary>Look <paramref name="look"/> of <paramref name="place"/> in art world <paramref name="world"/>.</summary>
    public static DecorChoice Of(int world, DecorLooks.Place place, int look) =>
        Find(DecorChoice.IdOf(world, place, look)) ?? throw new ArgumentOutOfRangeException(nameof(look), look, $"world {world} has no look {look} of its {DecorLooks.Name(place)}");
}
