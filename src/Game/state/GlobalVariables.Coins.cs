using System.Globalization;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Rules;
using PattyRush.Shared;

namespace PattyRush.Game.State;

/// <summary>Where the coin balance changes: one writer, and the announcement every coin label listens to.</summary>
public sealed partial class GlobalVariables
{
    /// <summary>Announced with the new balance after every change made through <see cref="ChangeCoins"/>.</summary>
    public static event Action<int>? CoinsChanged;

    /// <summary>
    /// Announced after <see cref="CoinsChanged"/> with the change itself and why it happened, for those that keep
    /// the history of the balance (the records).
    /// </summary>
    public static event Action<int, CoinSource>? CoinsMoved;

    /// <summary>
    /// Changes the balance by <paramref name="amount"/> coins (negative to spend), stores "coins", flushes,
    /// and announces the new balance. Every change of the balance goes through here, saying why
    /// (<paramref name="source"/>), so the records see every coin; the balance stops at the int range's ends
    /// rather than wrapping, and the records hear the coins that really moved (none at a full purse). The balance
    /// and the record of the coins are kept together, as one player action (or as part of the action already
    /// open: a prize, a daily reward).
    /// </summary>
    public static void ChangeCoins(int amount, CoinSource source)
    {
        using var action = Services.Settings.BeginAction(PlayerActions.Coins);
        int before = coins;
        coins = Saturating.Add(coins, amount);
        Services.Settings.SetInt(SettingsKeys.Coins, coins);
        Services.Settings.Flush();
        CoinsChanged?.Invoke(coins);
        CoinsMoved?.Invoke(Saturating.Subtract(coins, before), source);
    }

    /// <summary>
    /// The coin counter, run by the caller as a timed routine: changes the balance by
    /// <paramref name="kolicina"/> coins at once (stored and flushed), then counts the number shown in
    /// <paramref name="moneyText"/> to the new value in steps of a tenth of the amount every 0.07 s,
    /// and finally shows the stored balance. While it counts (until it ends, however it ends), an
    /// <see cref="ICoinCounterLabel"/> on the label leaves the label to the counter. <paramref name="source"/>
    /// says why, for the records.
    /// </summary>
    public static IEnumerator<Wait> moneyCounter(int kolicina, Text moneyText, CoinSource source)
    {
        Services.Info("MoneyCounter " + kolicina.ToString(CultureInfo.InvariantCulture));
        // Held before the change, so the announcement leaves the number the count starts from.
        var label = moneyText.Node.GetComponent<ICoinCounterLabel>();
        label?.HoldForCounter();
        try
        {
            ChangeCoins(kolicina, source);
            if (!CoinFigures.TryParse(moneyText.Value, out var shown))
            {
                Services.Error($"MoneyCounter: the coin display shows '{moneyText.Value}', not a whole number");
                yield break;
            }
            int target = Saturating.Add(shown, kolicina);
            int step = kolicina >= 10 || kolicina <= -10 ? kolicina / 10 : Math.Sign(kolicina);
            while (true)
            {
                bool reached = kolicina >= 0 ? shown >= target : shown <= target;
                if (reached)
                {
                    moneyText.Value = CoinFigures.Format(coins);
                    yield break;
                }
                shown = Saturating.Add(shown, step);
                moneyText.Value = CoinFigures.Format(shown);
                yield return Wait.Seconds(0.07);
            }
        }
        // A count that is stopped midway (its component switched off or gone) lets go of the label too.
        finally { label?.ReleaseFromCounter(); }
    }
}
