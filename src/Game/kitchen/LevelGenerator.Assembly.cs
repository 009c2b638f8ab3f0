using PattyRush.Game.Records;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using static PattyRush.Game.Kitchen.KitchenPaths;

using PattyRush.Rules;

namespace PattyRush.Game.Kitchen;

public sealed partial class LevelGenerator
{
    // ---- the order in progress: the tray decides every tap, the kitchen draws what it answers ----
    private readonly Tray _tray = new();

    /// <summary>The order in progress and what is on the tray for it (the fields below are views of it).</summary>
    public Tray Tray => _tray;
    /// <summary>Whether the current order has a burger: 1 or 0.</summary>
    public int numberofMainMealOrders { get => _tray.Burgers; set => _tray.Burgers = value; }
    public int numberOfSideFoodOrders { get => _tray.SideCount; set => _tray.SideCount = value; }
    /// <summary>The burger's layers, bottom bun first (ingredients 1 to 14).</summary>
    public List<int> ingredientsList => _tray.Layers;
    /// <summary>The side foods (1 to 4) still to serve, in the order they were drawn.</summary>
    public List<int> sideFoodOrders => _tray.SidesMissing;
    /// <summary>Every side food of the order (1 to 4), in the order they were drawn.</summary>
    public List<int> sideFoodOrdersBackUp => _tray.Sides;
    /// <summary>The next layer of the burger to place, 0 = the bottom bun.</summary>
    public int currentIndexOfIngredient { get => _tray.NextLayer; set => _tray.NextLayer = value; }
    /// <summary>Side foods on the tray.</summary>
    public int currentSideOrder { get => _tray.SidesPlaced; set => _tray.SidesPlaced = value; }
    public bool sideFoodChecked { get => _tray.SidesDone; set => _tray.SidesDone = value; }
    public bool mainFoodFoodChecked { get => _tray.BurgerDone; set => _tray.BurgerDone = value; }
    /// <summary>The price of the order being served, booked when the next order starts.</summary>
    public int mealPrice { get => _tray.Price; set => _tray.Price = value; }
    /// <summary>Orders delivered in this visit of the kitchen (for the records and the Time Attack end).</summary>
    public int ordersServed;

    /// <summary>Seconds from a delivery to the next order.</summary>
    public const double NextOrderDelay = 1.0;
    /// <summary>Seconds a Time Attack delivery adds to the clock, and a wrong tap takes away.</summary>
    public const int TimeAttackSeconds = 2;

    private bool MarkersInUse => hintsPowerActive || tutorial;

    /// <summary>
    /// A tap on ingredient button <paramref name="indexOfIngredient"/> (1 to 14). In the career and Time Attack it
    /// must be the next layer of the order, else the order restarts; in the championship it builds the chef's burger.
    /// </summary>
    public void ClickedIngredient(int indexOfIngredient)
    {
        if (_leaving) return;
        if (GlobalVariables.GameplayMode == GameplayModes.Championship) { ChampionshipIngredient(indexOfIngredient); return; }
        int i = indexOfIngredient;
        int? waited = !_tray.BurgerDone && _tray.NextLayer < _tray.Layers.Count ? _tray.Layers[_tray.NextLayer] : null;
        var tap = _tray.Accept(TrayItem.Layer(i), ArtWorld);
        switch (tap.Outcome)
        {
            case TapOutcome.Ignored:
                return;
            case TapOutcome.Wrong:
                ShowWrongTap(hintHolder!.GetChild(i - 1), tap);
                if (waited is int layer) IngredientMarker(layer - 1, false);
                ShowRestart(tap);
                return;
        }

        SoundManager.Instance?.Play_Ingredient();
        if (tap.Slot == 0) Scenes.Find(Plate).Require<Animator>().Play(IngredientArrival, restart: true);
        ShowOnTray(DeliveryHolder!.GetChild(tap.Slot), IngredientsSprites[i - 1]);
        if (_tray.BurgerDone)
        {
            IngredientMarker(i - 1, false);
            if (tap.Outcome == TapOutcome.Served) Deliver();
        }
        else if (MarkersInUse)
        {
            IngredientMarker(i - 1, false);
            IngredientMarker(ingredientsList[currentIndexOfIngredient] - 1, true);
        }
    }

    /// <summary>
    /// A tap on side-food button <paramref name="indexOfSideFood"/> (0 to 3, side food index + 1). In the career and
    /// Time Attack it must be a side food still missing from the order, else the order restarts; in the
    /// championship each side food goes on the tray once.
    /// </summary>
    public void ClickedSideFood(int indexOfSideFood)
    {
        if (_leaving) return;
        if (GlobalVariables.GameplayMode == GameplayModes.Championship) { ChampionshipSideFood(indexOfSideFood); return; }
        int k = indexOfSideFood;
        var tap = _tray.Accept(TrayItem.Side(k + 1), ArtWorld);
        if (tap.Outcome == TapOutcome.Wrong)
        {
            ShowWrongTap(sideFoodHintsHolder!.GetChild(k), tap);
            ShowRestart(tap);
            return;
        }

        ShowOnTray(DeliverySideFoodHolder!.GetChild(tap.Slot), SideFoodSprites[k]);
        SoundManager.Instance?.Play_Ingredient();
        SideFoodMarker(k, false);
        if (tap.Outcome == TapOutcome.Served) Deliver();
        else if (!_tray.SidesDone && MarkersInUse) SideFoodMarker(sideFoodOrders[0] - 1, true);
    }

    /// <summary>Makes the open ingredient and side-food buttons tappable; once time is up, or the kitchen is being left, it stays closed.</summary>
    public void EnableInteraction() => SetInteraction(!IsTimeUp() && !_leaving);

    /// <summary>Makes the open ingredient and side-food buttons untappable (between orders).</summary>
    public void DisableInteraction() => SetInteraction(false);

    /// <summary>Brings the tray in (0.5 s after play starts).</summary>
    public void FoodDeliveryStart() => Scenes.Find(FoodDelivery).Require<Animator>().Play(TrayArriving, restart: true);

    private void SetInteraction(bool on)
    {
        Services.Info("maxNumberOfSideFoodOrders " + maxNumberOfSideFoodOrders);
        var sideFoods = Scenes.Find(SideFoods);
        for (int k = 0; k < maxNumberOfSideFoodOrders; k++) sideFoods.GetChild(k).GetChild(0).Require<Button>().Interactable = on;
        int unlocked = GlobalVariables.numberOfUnlockedIngredients;
        Services.Info("GlobalVariables.numberOfUnlockedIngredients " + unlocked);
        var ingredients = Scenes.Find(Ingredients);
        for (int i = 0; i < unlocked; i++) ingredients.GetChild(i).GetChild(0).Require<Button>().Interactable = on;
    }

    private bool IsTimeUp() => Scenes.FindOrNull(KitchenPaths.LevelClock)?.GetComponent<LevelTimer>() is { IsTimeUp: true };

    private void ShowOnTray(Node slot, string sprite)
    {
        slot.Require<Image>().Sprite = sprite;
        slot.Require<Animator>().Play(IngredientArrival, restart: true);
    }

    /// <summary>
    /// Shows a wrong tap on <paramref name="tapped"/> where it happened, before the tray is cleared: the button shakes,
    /// the one wanted pulses, the layers tumble off and the line says why. The wrong mark shows, Time Attack loses 2 s.
    /// </summary>
    private void ShowWrongTap(Node tapped, TrayTap tap)
    {
        Node? wanted = tap.Wanted is not { } item ? null
            : item.IsSide ? sideFoodHintsHolder!.GetChild(item.Number - 1) : hintHolder!.GetChild(item.Number - 1);
        Feedback.WrongTap(tapped, wanted, tap.Reason!);
        Feedback.DropLayers(DeliveryHolder!);
        if (GlobalVariables.GameplayMode == GameplayModes.TimeAttack) Timer()?.AddOrRemoveTime(-TimeAttackSeconds);
        ShowMark(IncorectSprite);
        SoundManager.Instance?.Play_WrongIngredient();
        if (PlayRecorder.Current is { } tally) tally.WrongTaps = Saturating.Add(tally.WrongTaps, 1);
    }

    private TapFeedback? _feedback;
    private TapFeedback Feedback => _feedback ??= Scenes.Find(TapFeedbackHolder).Require<TapFeedback>();
    private static int ArtWorld => WorldSelection.ToArtWorld(GlobalVariables.numberOfWorldSelected);

    /// <summary>Empties on the tray what a wrong tap restarted.</summary>
    private void ShowRestart(TrayTap tap)
    {
        if (tap.BurgerRestarted) ResetMainFood();
        if (tap.SidesRestarted) ResetSideFood();
    }

    /// <summary>A complete order: the right mark, the payment, the happy customer and a tip (career) or 2 s more (Time Attack).</summary>
    private void Deliver()
    {
        ShowMark(CorrectSprite);
        Feedback.Earned(ScoringRules.Coins(mealPrice, GlobalVariables.doubleCoins));
        ordersServed = Saturating.Add(ordersServed, 1);
        PlayRecorder.Current?.Served(GlobalVariables.GameplayMode == GameplayModes.Career ? currentCharacter : null,
            ingredientsList.Count + numberOfSideFoodOrders);
        AddPointsToScore(mealPrice);
        if (GlobalVariables.GameplayMode == GameplayModes.Career)
        {
            var patience = Scenes.Find(CustomerTimerBar).Require<CustomerTimer>();
            patience.StopCustomerTimer();
            SoundManager.Instance?.Play_CustomerHappyDeparting();
            SoundManager.Instance?.Stop_CustomerMad();
            Character!.Play(CharacterHappyDeparting, restart: true);
            patience.ResetCustomerTimer();
            CreateTip();
        }
        else if (GlobalVariables.GameplayMode == GameplayModes.TimeAttack) Timer()?.AddOrRemoveTime(TimeAttackSeconds);
        DisableInteraction();
        Invoke(GenerateNewOrder, NextOrderDelay);
        FoodDeliveryHolder!.Require<Animator>().Play(TrayDeparting, restart: true);
    }

    private void ShowMark(string? sprite)
    {
        CorrectHolder!.GetChild(1).Require<Image>().Sprite = sprite;
        CorrectHolder.Require<Animator>().Play(CorrectArrival, restart: true);
    }

    private LevelTimer? Timer() => Scenes.FindOrNull(KitchenPaths.LevelClock)?.GetComponent<LevelTimer>();
}
