using PattyRush.Game.Platform;
using PattyRush.Rules;
using PattyRush.Rules.Decor;
using PattyRush.Shared;

namespace PattyRush.Game.State;

/// <summary>
/// The looks the player owns and uses, kept under "DecorOwned" and "DecorUsed" (comma-separated choice ids). Ids
/// this version does not know (a newer version's looks) are kept as found and written back with the rest, with one
/// log line. Buying pays through the one coin writer, stores the look as owned and puts it in use, all one save.
/// </summary>
public static class Decor
{
    /// <summary>The looks bought (the worlds' own looks are owned without an entry).</summary>
    public static DecorIds Owned { get; private set; } = DecorIds.Empty;

    /// <summary>The looks in use, at most one a place of a world.</summary>
    public static DecorIds Used { get; private set; } = DecorIds.Empty;

    /// <summary>Announced after a look is bought or chosen, so what shows the looks can follow.</summary>
    public static event Action? Changed;

    [ResetStatics]
    internal static void ResetStatics()
    {
        Owned = DecorIds.Empty;
        Used = DecorIds.Empty;
        Changed = null;
    }

    /// <summary>Reads both lists from <paramref name="store"/>; absent keys are empty lists.</summary>
    public static void Load(ISettingsStore store)
    {
        Owned = Read(store, SettingsKeys.DecorOwned);
        Used = Read(store, SettingsKeys.DecorUsed);
    }

    private static DecorIds Read(ISettingsStore store, string key)
    {
        var ids = DecorIds.Parse(store.GetString(key));
        if (ids.Unknown.Count > 0)
            Services.Warning($"\"{key}\" names looks this version does not have ({string.Join(", ", ids.Unknown)}): kept as they are");
        return ids;
    }

    /// <summary>The look <paramref name="place"/> of art world <paramref name="world"/> shows now (0: the world's own).</summary>
    public static int LookInUse(int world, DecorLooks.Place place) => DecorRules.LookInUse(world, place, Used, Owned);

    /// <summary>Whether the player has <paramref name="choice"/>.</summary>
    public static bool IsOwned(DecorChoice choice) => DecorRules.IsOwned(choice, Owned);

    /// <summary>
    /// Buys <paramref name="choice"/>: when it is not owned and the balance covers its price, the price is paid
    /// (coin source "decor"), the look is owned and in use, and the balance, both lists and the coin event are
    /// saved together as one player action. Otherwise nothing changes; the answer says why.
    /// </summary>
    public static DecorPurchase Buy(DecorChoice choice)
    {
        var answer = DecorRules.Buy(choice, Owned, GlobalVariables.coins);
        if (answer != DecorPurchase.Bought) return answer;
        using (Services.Settings.BeginAction(PlayerActions.DecorPurchase))
        {
            Owned = Owned.With(choice.Id);
            Used = DecorRules.Use(Used, choice);
            Services.Settings.SetString(SettingsKeys.DecorOwned, Owned.ToString());
            Services.Settings.SetString(SettingsKeys.DecorUsed, Used.ToString());
            GlobalVariables.ChangeCoins(-choice.Price, CoinSource.Decor);
        }
        Services.Info($"Decor: bought \"{choice.Name}\" ({choice.Id}) for {choice.Price} coins");
        Changed?.Invoke();
        return answer;
    }

    /// <summary>Puts the owned <paramref name="choice"/> in use in its place; false (nothing changes) when it is not owned.</summary>
    public static bool Use(DecorChoice choice)
    {
        if (!IsOwned(choice)) return false;
        Used = DecorRules.Use(Used, choice);
        Services.Settings.SetString(SettingsKeys.DecorUsed, Used.ToString());
        Services.Settings.Flush();
        Changed?.Invoke();
        return true;
    }
}
