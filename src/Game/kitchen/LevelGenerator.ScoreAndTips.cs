using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Content;
using PattyRush.Rules;
using PattyRush.Game.Platform;
using PattyRush.Game.Records;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Game.Util;
using PattyRush.Shared;
using static PattyRush.Game.Kitchen.KitchenPaths;

namespace PattyRush.Game.Kitchen;

public sealed partial class LevelGenerator
{
    /// <summary>The tip coin created for each served customer.</summary>
    public Prefab? TipsTemplate;
    /// <summary>The four places of a tip coin on the counter.</summary>
    public System.Numerics.Vector3[] tipsPositions = [new(-39, 38, 0), new(42, 38, 0), new(52, -1, 0), new(-47, 6, 0)];

    /// <summary>Seconds after which the tip master collects a new tip by itself.</summary>
    public const float TipMasterDelay = 1f;

    /// <summary>
    /// Adds <paramref name="amount"/> points to the level's score and coins to the balance (twice as many coins
    /// while double coins is on) through the one coin writer, which the coin displays follow, and updates the goal text; the goal
    /// display celebrates once, on the payment that reaches the level's goal.
    /// </summary>
    public void AddPointsToScore(int amount, CoinSource source = CoinSource.Meal)
    {
        Services.Info("POZIVA SE AddPointsToScore ".Colored(Colors.lightblue) + amount);
        int mode = GlobalVariables.GameplayMode;
        int goal = mode == GameplayModes.Career ? LevelsParser.Row(GlobalVariables.currentLevel).levelGoal : 0;
        if (mode == GameplayModes.Career && score < goal && Saturating.Add(score, amount) >= goal)
            Scenes.Find(GoalDisplay).Require<Animator>().Play(GoalReach, restart: true);
        score = Saturating.Add(score, amount);
        GlobalVariables.ChangeCoins(ScoringRules.Coins(amount, GlobalVariables.doubleCoins), source);
        SoundManager.Instance?.Play_Coins();

        var goalText = Scenes.Find(MainGoalText).Require<Text>();
        if (mode == GameplayModes.Career)
            goalText.Value = score < goal ? CoinFigures.Format(score) + "/" + CoinFigures.Format(goal) : "<color=green>" + CoinFigures.Format(score) + "</color>/" + CoinFigures.Format(goal);
        else if (mode == GameplayModes.TimeAttack) goalText.Value = CoinFigures.Format(score);
    }

    /// <summary>
    /// The served customer's tip coin on the counter, worth the kind's tip. At the first tip of the tutorial
    /// level play stops and the tips tutorial shows with an arrow on the coin; with the tip master the coin
    /// cannot be tapped and collects itself a second later.
    /// </summary>
    public void CreateTip()
    {
        if (!tipsTutorial)
        {
            gameActive = false;
            Timer()?.StopTimerDecrease();
            Scenes.Find(Clock).Require<Animator>().Speed = 0;
            Scenes.Find(TipsTutorial).Require<Animator>().Play(TipsTutorialArriving, restart: true);
        }
        var holder = Scenes.Find(Tips);
        var coin = TipsTemplate!.Instantiate(holder);
        var tip = coin.Require<TipsCollect>();
        tip.tipsAmount = CharacterParser.ListOfCharacters[currentCharacter].maxTip;
        Services.Info("tipAmount " + tip.tipsAmount);
        numberOfTips = Saturating.Add(numberOfTips, 1);
        if (tipsMasterPowerActive)
        {
            coin.Require<Button>().Interactable = false;
            tip.selfCollecting = true;
        }
        tip.place = FreeTipPlace(holder, coin);
        coin.LocalPosition = tipsPositions[tip.place];
        if (!tipsTutorial)
        {
            var arrow = KitchenResources.Load(Spawned.TipArrow).Instantiate(coin);
            arrow.LocalPosition = System.Numerics.Vector3.Zero;
            arrow.Name = Spawned.TipArrow;
        }
        var body = coin.GetChild(0);
        if (tipsMasterPowerActive) StartRoutine(nameof(CleanTips), CleanTips(body, TipMasterDelay));
        tip.ShowLook();
        body.Require<Animator>().Play(TipsArriving, restart: true);
    }

    /// <summary>
    /// The counter place of a new coin: the first of the four that no coin still on the counter holds, so coins
    /// fill the places in turn and a place is used again once its coin has gone; when all four are taken the
    /// new coin joins the last place (coins may stack there, and each stays collectable).
    /// </summary>
    private int FreeTipPlace(Node holder, Node coin)
    {
        int taken = 0;
        foreach (var other in holder.Children)
            if (other != coin && !other.IsDestroyed && other.GetComponent<TipsCollect>() is { IsCollected: false } t) taken |= 1 << t.place;
        for (int p = 0; p < tipsPositions.Length; p++) if ((taken & (1 << p)) == 0) return p;
        return tipsPositions.Length - 1;
    }

    /// <summary>The tip master's collection of the coin whose child 0 is <paramref name="tips"/>, after <paramref name="time"/> seconds.</summary>
    public IEnumerator<Wait> CleanTips(Node tips, float time)
    {
        yield return Wait.Seconds(time);
        if (tips.IsDestroyed) yield break;
        tips.Parent!.Require<TipsCollect>().CollectNow();
    }

    /// <summary>Books a collected coin's tip into the level's tips and score, once: a coin already booked pays nothing.</summary>
    public void BookTip(TipsCollect tip)
    {
        if (!tip.MarkBooked()) return;
        tipsEarningsFinal = Saturating.Add(tipsEarningsFinal, tip.tipsAmount);
        AddPointsToScore(tip.tipsAmount, CoinSource.Tip);
    }

    /// <summary>
    /// Time is up and the result is about to be drawn: every coin still on its way to the player (collecting,
    /// or waiting for the tip master) is booked now, so the result's tips and score match the coins.
    /// </summary>
    public void BookCollectingTips()
    {
        foreach (var coin in Scenes.Find(Tips).Children)
            if (!coin.IsDestroyed && coin.GetComponent<TipsCollect>() is { IsOwed: true } tip) BookTip(tip);
    }
}
