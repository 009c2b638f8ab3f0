/*
 * Checks the decor catalogue and the rules that work on lists of look ids. Stored text goes
 * through DecorIds.Parse, which splits it into known and unknown ids; the buying, showing and
 * choosing rules then take the parsed lists together with a catalogue entry or a place. Unknown
 * ids have to survive reading and writing, so several rows carry ids that the catalogue lacks.
 */
using PattyRush.Rules.Decor;
using PattyRush.Shared;
using P = PattyRush.Shared.DecorLooks.Place;

namespace PattyRush.Rules.Tests.Decor;

/// <summary>The looks on offer, their prices, what can be bought and which look a place shows; no scene.</summary>
public sealed class DecorRulesTests
{
    [Fact]
    public void Every_world_offers_each_place_its_own_look_free_and_the_others_from_500_to_8000_rising_within_the_place()
    {
        foreach (int world in new[] { 1, 2, 3 })
            foreach (var place in DecorLooks.Places)
            {
                var looks = DecorCatalogue.All.Where(c => c.World == world && c.Place == place).ToList();
                Assert.Equal(DecorLooks.Count(place), looks.Count);
                // The look number doubles as the position within the place, starting at 0 with no
                // gaps, and look 0 is the free one.
                Assert.Equal(Enumerable.Range(0, looks.Count), looks.Select(c => c.Look));
                Assert.Equal(0, looks[0].Price);
                Assert.All(looks.Skip(1), c => Assert.InRange(c.Price, 500, 8000));
                // Starts at 2 because look 1 has only the free look before it, and the range check
                // above already puts it at 500 or more.
                for (int i = 2; i < looks.Count; i++) Assert.True(looks[i].Price > looks[i - 1].Price, $"{looks[i].Id} costs no more than {looks[i - 1].Id}");
                Assert.Equal(looks.Count, looks.Select(c => c.Name).Distinct().Count());
            }
        // Ids must differ across worlds and places too, since a stored list names a look by its id
        // alone.
        Assert.Equal(DecorCatalogue.All.Count, DecorCatalogue.All.Select(c => c.Id).Distinct().Count());
        Assert.Equal(500, DecorCatalogue.ForSale.Min(c => c.Price));
        Assert.Equal(8000, DecorCatalogue.ForSale.Max(c => c.Price));
    }

    /// <summary>
    /// Blanks and empty items are skipped, repeats are dropped and case matters.
    /// </summary>
    [Theory]
    // stored text, the ids known, the ids kept unknown
    [InlineData(null, "", "")]
    [InlineData("", "", "")]
    [InlineData("w1-wall-1", "w1-wall-1", "")]
    [InlineData(" w1-wall-1 , ,w2-tray-2,", "w1-wall-1,w2-tray-2", "")]
    [InlineData("w1-wall-1,w1-wall-1", "w1-wall-1", "")]
    [InlineData("w4-roof-1,w1-wall-1,w1-wall-9", "w1-wall-1", "w4-roof-1,w1-wall-9")]
    [InlineData("W1-WALL-1", "", "W1-WALL-1")]
    public void A_stored_list_reads_known_ids_once_each_and_keeps_the_unknown_ones(string? text, string known, string unknown)
    {
        var ids = DecorIds.Parse(text);
        Assert.Equal(known, string.Join(",", ids.Known));
        Assert.Equal(unknown, string.Join(",", ids.Unknown));
        // Known ids are written first, then unknown ones, so "w4-roof-1,w1-wall-1,w1-wall-9" comes
        // back as "w1-wall-1,w4-roof-1,w1-wall-9".
        Assert.Equal(string.Join(",", new[] { known, unknown }.Where(s => s.Length > 0)), ids.ToString());
    }

    /// <summary>
    /// Ownership is judged before the balance: an owned look answers AlreadyOwned even with 0
    /// coins. The free look w1-wall-0 counts as owned although no list names it.
    /// </summary>
    [Theory]
    // id, coins, owned list, answer
    [InlineData("w1-wall-1", 500, "", DecorPurchase.Bought)]
    [InlineData("w1-wall-1", 499, "", DecorPurchase.NotEnoughCoins)]
    [InlineData("w1-wall-1", 0, "w1-wall-1", DecorPurchase.AlreadyOwned)]
    [InlineData("w1-wall-0", 0, "", DecorPurchase.AlreadyOwned)]
    [InlineData("w3-wall-3", 8000, "w1-wall-1,w9-x-1", DecorPurchase.Bought)]
    [InlineData("w3-wall-3", 7999, "w3-wall-2", DecorPurchase.NotEnoughCoins)]
    public void A_look_is_bought_only_when_not_owned_and_the_balance_covers_its_price(string id, int coins, string owned, DecorPurchase answer) =>
        Assert.Equal(answer, DecorRules.Buy(DecorCatalogue.Find(id)!, DecorIds.Parse(owned), coins));

    /// <summary>
    /// A look shows only if it is both in use and owned, for that world and place; otherwise look 0
    /// shows. With two used ids for one place the later one wins, so "w1-wall-1,w1-wall-2" gives 2.
    /// </summary>
    [Theory]
    // used list, owned list, world, place, the look shown
    [InlineData("", "", 1, P.Wall, 0)]
    [InlineData("w1-wall-2", "w1-wall-2", 1, P.Wall, 2)]
    [InlineData("w1-wall-2", "w1-wall-2", 2, P.Wall, 0)]
    [InlineData("w1-wall-2", "w1-wall-2", 1, P.Counter, 0)]
    [InlineData("w1-wall-2", "", 1, P.Wall, 0)]
    [InlineData("w1-wall-1,w1-wall-2", "w1-wall-1,w1-wall-2", 1, P.Wall, 2)]
    [InlineData("w7-sky-1,w3-tray-1", "w3-tray-1", 3, P.Tray, 1)]
    public void A_place_shows_the_owned_look_in_use_else_its_own(string used, string owned, int world, P place, int look) =>
        Assert.Equal(look, DecorRules.LookInUse(world, place, DecorIds.Parse(used), DecorIds.Parse(owned)));

    /// <summary>
    /// The old id of the same world and place is removed and the new one added at the end of the
    /// known ids. Choosing look 0 only removes, because a place without an entry shows its own look
    /// anyway.
    /// </summary>
    [Theory]
    // used before, the choice, used after
    [InlineData("", "w1-wall-1", "w1-wall-1")]
    [InlineData("w1-wall-1,w1-tray-1", "w1-wall-3", "w1-tray-1,w1-wall-3")]
    [InlineData("w1-wall-1,w2-wall-1", "w1-wall-0", "w2-wall-1")]
    [InlineData("w9-roof-2,w1-wall-1", "w1-wall-2", "w1-wall-2,w9-roof-2")]
    [InlineData("w1-wall-2", "w1-wall-2", "w1-wall-2")]
    public void Choosing_a_look_replaces_its_place_only_and_keeps_unknown_ids(string before, string id, string after) =>
        Assert.Equal(after, DecorRules.Use(DecorIds.Parse(before), DecorCatalogue.Find(id)!).ToString());
}
