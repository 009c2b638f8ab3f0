using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.State;

namespace PattyRush.Simulation;

/// <summary>
/// A player with one hand: it reads a new order one reaction time after it shows, taps its layers bottom first
/// and then its side foods, one tap every tap time, and taps a tip coin one reaction time after it lands.
/// A share of taps goes to an open button the kitchen refuses (its rules then empty the tray); the player needs
/// a reaction time to notice and starts the order again. It plays through the real buttons of the kitchen.
/// </summary>
public sealed class SimulatedPlayer(PlayerProfile profile, SceneManager scenes, int seed)
{
    private const string Tips = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";

    private readonly Random _hand = new(seed * 7919 + profile.Name.Length);
    private readonly Dictionary<Node, double> _tipsSeenAt = [];
    private int _customer = int.MinValue;
    private double _busyUntil, _readyAt;

    public int Orders { get; private set; }
    public int Served { get; private set; }
    public int WrongTaps { get; private set; }
    public int TipsCollected { get; private set; }

    /// <summary>Looks at the kitchen at game time <paramref name="now"/> and taps if the hand is free.</summary>
    public void Act(double now, LevelGenerator kitchen)
    {
        if (!LevelGenerator.gameActive) return;
        if (LevelGenerator.currentCharacter != _customer)
        {
            // Every order brings a customer of another kind than the last one: a new order.
            _customer = LevelGenerator.currentCharacter;
            Orders++;
            _readyAt = now + Delay(profile.ReactSeconds);
        }
        NoticeTips(now);
        if (now < _busyUntil) return;
        if (TryTapTip(now) || now < _readyAt) return;
        TapOrder(now, kitchen);
    }

    private void NoticeTips(double now)
    {
        foreach (var coin in scenes.Find(Tips).Children)
            _tipsSeenAt.TryAdd(coin, now);
    }

    private bool TryTapTip(double now)
    {
        foreach (var coin in scenes.Find(Tips).Children)
        {
            if (coin.GetComponent<Button>() is not { CanClick: true } button) continue;
            if (now < _tipsSeenAt[coin] + profile.ReactSeconds) continue;
            button.Click();
            TipsCollected++;
            _busyUntil = now + Delay(profile.TapSeconds);
            return true;
        }
        return false;
    }

    private void TapOrder(double now, LevelGenerator kitchen)
    {
        Button? right;
        if (kitchen.numberofMainMealOrders == 1 && kitchen.currentIndexOfIngredient < kitchen.ingredientsList.Count)
            right = IngredientButton(kitchen.ingredientsList[kitchen.currentIndexOfIngredient]);
        else if (kitchen.sideFoodOrders.Count > 0) right = SideFoodButton(kitchen.sideFoodOrders[0]);
        else return;
        if (right is not { CanClick: true }) return;

        if (_hand.NextDouble() < profile.WrongTapShare && WrongButton(kitchen) is { } wrong)
        {
            wrong.Click();
            WrongTaps++;
            _readyAt = now + Delay(profile.ReactSeconds);
        }
        else
        {
            right.Click();
            if (kitchen.mainFoodFoodChecked && kitchen.sideFoodChecked) Served++;
        }
        _busyUntil = now + Delay(profile.TapSeconds);
    }

    /// <summary>
    /// An open button, ingredient or side food, that the kitchen refuses now: not the order's next layer, and
    /// not a side food the order still needs (side foods go on the tray in any order, so one of those is no
    /// mistake). Null when every open button would be right.
    /// </summary>
    private Button? WrongButton(LevelGenerator kitchen)
    {
        var wrong = new List<Button>();
        for (int i = 1; i <= GlobalVariables.numberOfUnlockedIngredients; i++)
            if (!TakesIngredient(kitchen, i)) Add(IngredientButton(i));
        for (int s = 1; s <= GlobalVariables.numberOfUnlockedSideFoods; s++)
            if (!kitchen.sideFoodOrders.Contains(s)) Add(SideFoodButton(s));
        return wrong.Count == 0 ? null : wrong[_hand.Next(wrong.Count)];

        void Add(Button? b)
        {
            if (b is { CanClick: true }) wrong.Add(b);
        }
    }

    /// <summary>Whether the kitchen takes ingredient <paramref name="ingredient"/> now: the burger is not done and it is the next layer.</summary>
    private static bool TakesIngredient(LevelGenerator kitchen, int ingredient) =>
        !kitchen.mainFoodFoodChecked && kitchen.currentIndexOfIngredient < kitchen.ingredientsList.Count
        && kitchen.ingredientsList[kitchen.currentIndexOfIngredient] == ingredient;

    private Button? IngredientButton(int ingredient) => scenes.Find($"IngredientsHolder/#{ingredient - 1}/#0").GetComponent<Button>();
    private Button? SideFoodButton(int sideFood) => scenes.Find($"SideFoodsHolder/#{sideFood - 1}/#0").GetComponent<Button>();

    private double Delay(double mean) => mean * (1 - PlayerProfile.Jitter + 2 * PlayerProfile.Jitter * _hand.NextDouble());
}
