using PattyRush.Shared;

namespace PattyRush.Rules.Decor;

/// <summary>What a try to buy a look comes to.</summary>
public enum DecorPurchase
{
    /// <summary>Paid and owned from now on.</summary>
    Bought,
    /// <summary>Owned already (the world's own looks from the start): nothing is paid.</summary>
    AlreadyOwned,
    /// <summary>The balance is short of the price: nothing changes.</summary>
    NotEnoughCoins,
}

/// <summary>
/// The decor's rules over the stored lists of owned and used looks: what is owned, what can be bought, which look
/// a place shows, and what choosing a look does to the list of looks in use.
/// </summary>
public static class DecorRules
{
    /// <summary>Whether <paramref name="choice"/> is the player's: the worlds' own looks always are, the others once bought.</summary>
    public static bool IsOwned(DecorChoice choice, DecorIds owned) => choice.IsOriginal || owned.Contains(choice.Id);

    /// <summary>What buying <paramref name="choice"/> with <paramref name="coins"/> in hand comes to.</summary>
    public static DecorPurchase Buy(DecorChoice choice, DecorIds owned, int coins)
    {
        if (IsOwned(choice, owned)) return DecorPurchase.AlreadyOwned;
        return coins < choice.Price ? DecorPurchase.NotEnoughCoins : DecorPurchase.Bought;
    }

    /// <summary>
    /// The look <paramref name="place"/> of art world <paramref name="world"/> shows: the last one in use that the
    /// player owns (a hand-edited list may name one not bought), else the world's own look 0.
    /// </summary>
    public static int LookInUse(int world, DecorLooks.Place place, DecorIds used, DecorIds owned)
    {
        int look = 0;
        foreach (var id in used.Known)
        {
            var choice = DecorCatalogue.Find(id)!;
            if (choice.World == world && choice.Place == place && IsOwned(choice, owned)) look = choice.Look;
        }
        return look;
    }

    /// <summary>
    /// The looks in use once <paramref name="choice"/> is chosen: it replaces whatever its place showed (the world's
    /// own look needs no entry); looks of other places and ids this version does not know stay.
    /// </summary>
    public static DecorIds Use(DecorIds used, DecorChoice choice)
    {
        var rest = used.Without(c => c.World == choice.World && c.Place == choice.Place);
        return choice.IsOriginal ? rest : rest.With(choice.Id);
    }
}
