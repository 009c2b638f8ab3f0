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
    // ---- the tray being built ----
    /// <summary>The next layer of the burger to place, 0 = the bottom bun.</summary>
    public int currentIndexOfIngredient;
    public int currentSideOrder;
    public bool sideFoodChecked;
    public bool mainFoodFoodChecked;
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
        // No order has been drawn yet (before play starts): nothing to compare with.
        if (!mainFoodFoodChecked && ingredientsList.Count == 0) return;
        if (mainFoodFoodChecked)
        {
            ShowWrongLayer(i);
            WrongTap();
            if (numberofMainMealOrders == 0)
            {
                if (numberOfSideFoodOrders > 0) RestartSideFoods();
                return;
            }
            ResetMainFood();
            if (numberOfSideFoodOrders > 0) RestartSideFoods();
            return;
        }

        if (i == ingredientsList[currentIndexOfIngredient])
        {
            SoundManager.Instance?.Play_Ingredient();
            if (currentIndexOfIngredient == 0) Scenes.Find(Plate).Require<Animator>().Play(IngredientArrival, restart: true);
            ShowOnTray(DeliveryHolder!.GetChild(currentIndexOfIngredient), IngredientsSprites[i - 1]);
            currentIndexOfIngredient++;
            mealPrice += ScoringRules.PricePerItem;
            if (currentIndexOfIngredient == ingredientsList.Count)
            {
                mainFoodFoodChecked = true;
                IngredientMarker(i - 1, false);
                if (sideFoodChecked) Deliver();
            }
            else if (MarkersInUse)
            {
                IngredientMarker(i - 1, false);
                IngredientMarker(ingredientsList[currentIndexOfIngredient] - 1, true);
            }
            return;
        }

        ShowWrongLayer(i);
        WrongTap();
        IngredientMarker(ingredientsList[currentIndexOfIngredient] - 1, false);
        ResetMainFood();
        if (numberOfSideFoodOrders > 0) RestartSideFoods();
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
        int k = indexOfSideFood, s = k + 1;
        if (sideFoodOrders.Remove(s))
        {
            ShowOnTray(DeliverySideFoodHolder!.GetChild(k), SideFoodSprites[k]);
            SoundManager.Instance?.Play_Ingredient();
            SideFoodMarker(k, false);
            currentSideOrder++;
            mealPrice += ScoringRules.PricePerItem;
            if (currentSideOrder == numberOfSideFoodOrders)
            {
                sideFoodChecked = true;
                if (mainFoodFoodChecked) Deliver();
            }
            else if (MarkersInUse) SideFoodMarker(sideFoodOrders[0] - 1, true);
            return;
        }

        ShowWrongSide(k);
        WrongTap();
        currentSideOrder = 0;
        if (numberofMainMealOrders == 1) ResetMainFood();
        if (numberOfSideFoodOrders > 0) ResetSideFood();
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

    private void RestartSideFoods()
    {
        currentSideOrder = 0;
        ResetSideFood();
    }

    private void ShowOnTray(Node slot, string sprite)
    {
        slot.Require<Image>().Sprite = sprite;
        slot.Require<Animator>().Play(IngredientArrival, restart: true);
    }

    /// <summary>The answer to a wrong tap: the order's price is lost, the wrong mark shows, Time Attack loses 2 s.</summary>
    private void WrongTap()
    {
        if (GlobalVariables.GameplayMode == GameplayModes.TimeAttack) Timer()?.AddOrRemoveTime(-TimeAttackSeconds);
        mealPrice = 0;
        ShowMark(IncorectSprite);
        SoundManager.Instance?.Play_WrongIngredient();
        if (PlayRecorder.Current is { } tally) tally.WrongTaps++;
    }

    private TapFeedback? _feedback;
    private TapFeedback Feedback => _feedback ??= Scenes.Find(TapFeedbackHolder).Require<TapFeedback>();
    private static int ArtWorld => WorldSelection.ToArtWorld(GlobalVariables.numberOfWorldSelected);

    /// <summary>Shows a wrong tap on ingredient <paramref name="ingredient"/> (1 to 14) where it happened, before the tray is cleared.</summary>
    private void ShowWrongLayer(int ingredient)
    {
        var layers = numberofMainMealOrders == 1 ? ingredientsList : [];
        int next = mainFoodFoodChecked ? layers.Count : currentIndexOfIngredient;
        Node? wanted = next < layers.Count ? hintHolder!.GetChild(layers[next] - 1)
            : sideFoodOrders.Count > 0 ? sideFoodHintsHolder!.GetChild(sideFoodOrders[0] - 1) : null;
        Feedback.WrongTap(hintHolder!.GetChild(ingredient - 1), wanted, WrongTapRules.ForLayer(layers, next, ingredient, ArtWorld));
        Feedback.DropLayers(DeliveryHolder!);
    }

    /// <summary>Shows a wrong tap on side-food button <paramref name="slot"/> (0 to 3) where it happened, before the tray is cleared.</summary>
    private void ShowWrongSide(int slot)
    {
        Node? wanted = !mainFoodFoodChecked && numberofMainMealOrders == 1 ? hintHolder!.GetChild(ingredientsList[currentIndexOfIngredient] - 1)
            : sideFoodOrders.Count > 0 ? sideFoodHintsHolder!.GetChild(sideFoodOrders[0] - 1) : null;
        Feedback.WrongTap(sideFoodHintsHolder!.GetChild(slot), wanted, WrongTapRules.ForSide(sideFoodOrdersBackUp, slot + 1, ArtWorld));
        Feedback.DropLayers(DeliveryHolder!);
    }

    /// <summary>A complete order: the right mark, the payment, the happy customer and a tip (career) or 2 s more (Time Attack).</summary>
    private void Deliver()
    {
        ShowMark(CorrectSprite);
        Feedback.Earned(ScoringRules.Coins(mealPrice, GlobalVariables.doubleCoins));
        ordersServed++;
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
