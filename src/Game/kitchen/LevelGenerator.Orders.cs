using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Content;
using PattyRush.Rules;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Game.Util;

namespace PattyRush.Game.Kitchen;

public sealed partial class LevelGenerator
{
    // ---- the order being served, and what the next draw must not repeat ----
    /// <summary>The first order of a level is a burger alone.</summary>
    public bool firstOrder = true;
    /// <summary>Whether the last order had a burger (1) or not (0); -1 before the first.</summary>
    public int lastNumberofMainMealOrders = -1;
    public int numberOfIngredientsForMainMeal;
    public int lastIngredient = 99;
    public List<int> allPosiblleSideFoodOrders = [];
    /// <summary>The look each customer kind wears now and wore last.</summary>
    public CustomerLooks customerLooks = new();
    public string[] girlNames = ["Emma", "Sophia", "Madison", "Zoey", "Aubrey", "Arianna", "Hailey", "Peyton", "Alexis", "Mackenzie", "Kylie", "Elena", "Rachel", "Vanessa", "Jessica"];
    public string[] boyNames = ["Dylan", "James", "David", "Liam", "Daniel", "Carter", "Kevin", "Brandon", "Tyler", "Justin", "Steven", "Patrick", "Alan", "Bradley", "Derek"];

    /// <summary>Seconds between a new order and the customer's new look.</summary>
    public const double NewCharacterDelay = 0.33;

    /// <summary>
    /// Starts the next order: opens the buttons, sends the old plate off, clears the tray and the order, books
    /// the last order's price, then draws the new order with the level's <see cref="OrderRules"/> and shows it
    /// (the career's customer comes in a new look a moment later).
    /// </summary>
    public void GenerateNewOrder()
    {
        // The order after a delivery comes a second later: a kitchen being left by then takes none.
        if (_leaving) return;
        EnableInteraction();
        Scenes.Find(KitchenPaths.Plate).Require<Engine.Animation.Animator>().Play(KitchenPaths.IngredientDeparting, restart: true);
        var plan = CurrentOrderRules().Draw(new PreviousOrder(lastCharacter, lastNumberofMainMealOrders != 0, firstOrder), Services.Random);
        if (plan.Customer is int kind) currentCharacter = lastCharacter = kind;

        _tray.Clear();
        allPosiblleSideFoodOrders.Clear();
        ResetSideFood();
        ResetMainFood();
        for (int k = 0; k < LayerSlots; k++)
        {
            MainMealOrder!.GetChild(k).Require<Image>().Sprite = empty;
            DeliveryHolder!.GetChild(k).Require<Image>().Sprite = empty;
        }
        Invoke(NewCharacter, NewCharacterDelay);

        mealEarningFinal = Saturating.Add(mealEarningFinal, mealPrice);
        for (int s = 1; s <= maxNumberOfSideFoodOrders; s++) allPosiblleSideFoodOrders.Add(s);
        for (int k = 0; k < SideFoodSlots; k++) SideFoodOrder!.GetChild(k).Require<Image>().Sprite = empty;

        firstOrder = false;
        _tray.Begin(plan);
        lastNumberofMainMealOrders = numberofMainMealOrders;
        if (plan.HasBurger) DrawBurger(plan.Layers);
        if (numberOfSideFoodOrders > 0) DrawSideFoods(plan.SideFoods);
    }

    /// <summary>The rules orders are drawn by in this level: the mode's, with the limits the career ladder set at start.</summary>
    public OrderRules CurrentOrderRules() => new(
        ChoosesCustomer: GlobalVariables.GameplayMode == GameplayModes.Career,
        CustomerKinds: maxNumberOfCharachters,
        MaxLayers: maxNumberOfIngredientsPerOrder,
        Ingredients: GlobalVariables.numberOfUnlockedIngredients,
        SideFoods: maxNumberOfSideFoodOrders);

    /// <summary>Dresses the customer of the current kind (0 to 6) in one of its three looks, never the same twice in a row.</summary>
    public void NewCharacter()
    {
        Services.Info("NewCharacter".Colored(Colors.red));
        if (currentCharacter is < 0 or > 6) return;
        int kind = currentCharacter;
        int look;
        do look = RandomInclusive(3 * kind, 3 * kind + 2);
        while (look == customerLooks.Last[kind]);
        customerLooks.Wear(kind, look);
        CharacterChangerObject!.Require<CharacterChanger>().ChangeCharacter(look);
    }

    /// <summary>Draws a burger by the level's rules and shows it in the order.</summary>
    public void MainMealOrded()
    {
        var layers = CurrentOrderRules().DrawBurger(Services.Random);
        _tray.AddLayers(layers);
        DrawBurger(layers);
    }

    /// <summary>Draws <paramref name="numberOfSideFoodOrders"/> different side foods and shows each in its own order slot.</summary>
    public void SideMealOrder(int numberOfSideFoodOrders)
    {
        var sides = CurrentOrderRules().DrawSideFoods(numberOfSideFoodOrders, Services.Random);
        _tray.AddSides(sides);
        DrawSideFoods(sides);
    }

    /// <summary>Shows the burger <paramref name="layers"/> (already on the tray's order) in the order ticket.</summary>
    private void DrawBurger(IReadOnlyList<int> layers)
    {
        numberOfIngredientsForMainMeal = layers.Count;
        for (int k = 0; k < layers.Count; k++) MainMealOrder!.GetChild(k).Require<Image>().Sprite = IngredientsSprites[layers[k] - 1];
        foreach (int layer in ingredientsList) Services.Info("Ingredient List ".Colored(Colors.olive) + layer);
        if (hintsPowerActive || tutorial) IngredientMarker(0, true);
        lastIngredient = 99;
    }

    /// <summary>Shows the side foods <paramref name="sides"/> (already on the tray's order) in the order ticket.</summary>
    private void DrawSideFoods(IReadOnlyList<int> sides)
    {
        foreach (int side in sides)
        {
            allPosiblleSideFoodOrders.Remove(side);
            SideFoodOrder!.GetChild(side - 1).Require<Image>().Sprite = SideFoodSprites[side - 1];
        }
        if (sides.Count > 0 && (hintsPowerActive || tutorial)) SideFoodMarker(sideFoodOrders[0] - 1, true);
    }

    /// <summary>Clears the burger on the tray and restarts its assembly from the bottom bun.</summary>
    public void ResetMainFood()
    {
        Services.Info("ResetMainFood".Colored(Colors.red));
        _tray.RestartBurger();
        for (int k = 0; k < LayerSlots; k++) ClearSlot(DeliveryHolder!.GetChild(k));
        if (!hintsPowerActive && !tutorial) return;
        if (numberofMainMealOrders == 1)
        {
            if (hintsPowerActive) Services.Info("ResetMainFood numberofMainMealOrders==1".Colored(Colors.red));
            IngredientMarker(0, true);
        }
        else
        {
            if (hintsPowerActive) Services.Info("ResetMainFood numberofMainMealOrders==0".Colored(Colors.red));
            for (int i = 0; i < IngredientSlots; i++) IngredientMarker(i, false);
        }
    }

    /// <summary>Clears the side foods on the tray and puts every ordered side food back on the list to serve.</summary>
    public void ResetSideFood()
    {
        Services.Info("ResetSideFood".Colored(Colors.red));
        _tray.RestartSides();
        for (int k = 0; k < SideFoodSlots; k++) ClearSlot(DeliverySideFoodHolder!.GetChild(k));
        if (!hintsPowerActive && !tutorial) return;
        if (numberOfSideFoodOrders == 0) for (int k = 0; k < SideFoodSlots; k++) SideFoodMarker(k, false);
        else SideFoodMarker(sideFoodOrders[0] - 1, true);
    }

    private void ClearSlot(Node slot)
    {
        slot.Require<Image>().Sprite = empty;
        slot.Require<Engine.Animation.Animator>().Play(KitchenPaths.SlotRest, restart: true);
    }

    /// <summary>Switches the hint marker of ingredient button <paramref name="index"/> (0 to 13) on or off.</summary>
    private void IngredientMarker(int index, bool on) => Scenes.Find(KitchenPaths.Ingredients).GetChild(index).GetChild(0).GetChild(0).SetActive(on);

    /// <summary>Switches the hint marker of side-food button <paramref name="index"/> (0 to 3) on or off.</summary>
    private void SideFoodMarker(int index, bool on) => Scenes.Find(KitchenPaths.SideFoods).GetChild(index).GetChild(0).GetChild(0).SetActive(on);

    /// <summary>A uniform random integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    private static int RandomInclusive(int min, int max) => Services.Random.Range(min, max + 1);
}
