using PattyRush.Game.Records;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Rules;
using static PattyRush.Game.Kitchen.KitchenPaths;

namespace PattyRush.Game.Kitchen;

public sealed partial class LevelGenerator
{
    // ---- the boosts of the goal pop-up ----
    public int hintPowerPrice = 1000;
    public int tipsMasterPowerPrice = 1500;
    public int happyTimePowerPrice = 800;

    /// <summary>The boosts of the goal pop-up, by their child of "PowerslHolder".</summary>
    public const int HintsBoost = 0, TipMasterBoost = 1, HappyTimeBoost = 2;

    /// <summary>Child of a boost offer: the mark shown once it is bought.</summary>
    public const int BoughtMark = 4;

    /// <summary>Seconds after which <see cref="HideHints"/> and <see cref="ActivateHints"/> switch the ingredient panel.</summary>
    public const float HintsPanelDelay = 0.35f;

    /// <summary>Buys Hints: the markers show the next ingredient and side food to tap, for the rest of the level.</summary>
    public void ActivateHintPowerUp() => BuyBoost(ref hintsPowerActive, hintPowerPrice, HintsBoost, "HintPower");

    /// <summary>Buys the tip master: every new tip coin collects itself a second after it lands, for the rest of the level.</summary>
    public void ActivateTipMasterPowerUp() => BuyBoost(ref tipsMasterPowerActive, tipsMasterPowerPrice, TipMasterBoost, "TipMasterPower");

    /// <summary>Buys Happy Time: customers after the next reset have 13 s of patience instead of 12, for the rest of the level.</summary>
    public void ActivateHappyTimePowerUp() => BuyBoost(ref happyTimePowerActive, happyTimePowerPrice, HappyTimeBoost, "HappyTimePower");

    /// <summary>
    /// Changes the balance by <paramref name="numberOfCoins"/> (negative to spend) at once, stored and flushed,
    /// through the coin counter: the goal pop-up's coin number counts to the new balance, and the header
    /// (which follows every change of the balance) shows it at once.
    /// </summary>
    public void BuyStartPowerUp(int numberOfCoins)
    {
        var shown = Scenes.Find(PopUps).Find(GoalCoins).Require<Text>();
        StartRoutine(nameof(GlobalVariables.moneyCounter), GlobalVariables.moneyCounter(numberOfCoins, shown, CoinSource.Boost));
    }

    /// <summary>Switches the ingredient panel off after 0.35 s.</summary>
    public void HideHints() => StartRoutine(nameof(SwitchIngredientPanel), SwitchIngredientPanel(false));

    /// <summary>Switches the ingredient panel on after 0.35 s.</summary>
    public void ActivateHints() => StartRoutine(nameof(SwitchIngredientPanel), SwitchIngredientPanel(true));

    private IEnumerator<Wait> SwitchIngredientPanel(bool on)
    {
        yield return Wait.Seconds(HintsPanelDelay);
        Scenes.Find(Ingredients).SetActive(on);
    }

    /// <summary>
    /// One purchase of a boost: ignored while it is active; refused with a sound and a shake of the coin display
    /// when the balance is short; otherwise paid, switched on, marked on its offer and reported to the host.
    /// </summary>
    private void BuyBoost(ref bool active, int price, int offer, string hostName)
    {
        if (active) return;
        var sound = SoundManager.Instance;
        var popUps = Scenes.Find(PopUps);
        if (GlobalVariables.coins < price)
        {
            sound?.Play_NoMoney();
            popUps.Find(GoalCoinsHolder).Require<Animator>().Play(NotEnoughCoins, restart: true);
            return;
        }
        sound?.Play_Boost();
        BuyStartPowerUp(-price);
        active = true;
        if (offer == HappyTimeBoost) Scenes.Find(CustomerTimerHolder).Require<Animator>().Play(CustomerTimerIdle, restart: true);
        popUps.Find(Boosts).GetChild(offer).GetChild(BoughtMark).SetActive(true);
        HostAnalytics.Report("FlurryLevelStartBoostUsed", hostName);
    }
}
