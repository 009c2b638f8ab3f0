using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Shared;
using static PattyRush.Game.Kitchen.KitchenPaths;

namespace PattyRush.Game.Kitchen;

/// <summary>
/// A tip coin on the counter (and the tips tutorial's continue control). The coin's child 0 carries its
/// animator and hooks; children 1 to 3 of child 0 are the bigger looks, switched off for smaller tips.
/// </summary>
public sealed class TipsCollect : Component
{
    /// <summary>Coins this tip is worth; set when the coin is created.</summary>
    public int tipsAmount;
    /// <summary>Which of the counter's four places this coin holds.</summary>
    public int place;

    /// <summary>Set on a coin the tip master will collect: it is owed to the player from the moment it lands.</summary>
    public bool selfCollecting;

    private bool _collected, _booked;

    /// <summary>Whether this coin has been taken off the counter's count (collected by tap or by the tip master).</summary>
    public bool IsCollected => _collected;

    /// <summary>Whether this coin's tip has been added to the level's tips and score.</summary>
    public bool IsBooked => _booked;

    /// <summary>Whether the coin is on its way to the player (collected, or left to the tip master) and not booked yet.</summary>
    public bool IsOwed => (_collected || selfCollecting) && !_booked;

    /// <summary>Marks the tip booked; true only the first time, so a coin pays once.</summary>
    public bool MarkBooked()
    {
        if (_booked) return false;
        _booked = true;
        return true;
    }

    /// <summary>A tap on the coin: it leaves the counter and its collect animation books the tip.</summary>
    public void Collect() => CollectNow();

    /// <summary>
    /// Collects the coin once: lowers the count of coins on the counter, plays the collect sound and the long
    /// (21 coins or more) or short collect animation, and makes the coin untappable so it cannot pay twice.
    /// </summary>
    internal void CollectNow()
    {
        if (_collected) return;
        _collected = true;
        if (Node.GetComponent<Button>() is { } button) button.Interactable = false;
        if (LevelGenerator.numberOfTips > 0)
        {
            LevelGenerator.numberOfTips--;
            SoundManager.Instance?.Play_TipsCollect();
        }
        Services.Info("smanjen, ukupno ih ima " + LevelGenerator.numberOfTips);
        var body = Node.GetChild(0);
        body.Require<Animator>().Play(body.GetChild(2).ActiveSelf ? TipsCollected : TipsCollectedShort, restart: true);
    }

    /// <summary>
    /// Switches off the bigger looks this tip does not reach (up to 10: three off; 11 to 20: two; 21 to 25: one),
    /// and shows only the biggest look that is left, with the tip's value under it.
    /// </summary>
    public void ShowLook()
    {
        var body = Node.GetChild(0);
        int coins = SpriteKeys.Ui.TipLook(tipsAmount);
        for (int k = coins; k < 4; k++) body.GetChild(k).SetActive(false);
        if (coins == 4) Services.Info("Kreiraj tip nesto");
        int top = 0;
        for (int k = 0; k < 4; k++) if (body.GetChild(k).ActiveSelf) top = k;
        for (int k = 0; k < 4; k++) body.GetChild(k).Require<Image>().Enabled = k == top;
        if (body.GetChild(0).FindOrNull(Spawned.TipValue)?.GetComponent<Text>() is { } value) value.Value = CoinFigures.Signed(tipsAmount);
    }

    /// <summary>The end of the tips tutorial: play, the level clock and the customer's patience run again.</summary>
    public void ContinueTutorial()
    {
        if (LevelGenerator.tipsTutorial) return;
        var scenes = Engine.Scenes;
        LevelGenerator.gameActive = true;
        scenes.FindOrNull(Spawned.TipArrow)?.Destroy();
        int mode = GlobalVariables.GameplayMode;
        if (mode != GameplayModes.Championship)
        {
            scenes.Find(Clock).Require<Animator>().Speed = 1;
            scenes.FindOrNull(KitchenPaths.LevelClock)?.GetComponent<LevelTimer>()?.StartTimerDecreaseForTut();
        }
        if (mode == GameplayModes.Career) scenes.Find(CustomerTimerBar).Require<CustomerTimer>().ContinueCustomerTimer();
        scenes.Find(TipsTutorial).Require<Animator>().Play(TipsTutorialDeparting, restart: true);
        LevelGenerator.tipsTutorial = true;
    }
}
