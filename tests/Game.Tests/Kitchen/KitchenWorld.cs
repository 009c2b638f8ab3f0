using PattyRush.Game.Kitchen;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Harness;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>
/// A launch that opens the kitchen in the given mode, level and world, with the helpers the kitchen's tests
/// share (on fresh saves, or on <c>store</c>: a later launch of the same player): reading the order, tapping buttons by ingredient and side-food number, serving the order.
/// </summary>
public sealed class KitchenWorld
{
    public KitchenWorld(int mode = 1, int level = 12, int world = 1, bool tutorialPassed = true, int coins = 0,
        Action<GameHarness>? beforeLoad = null, int seed = 1, Func<string, PattyRush.Engine.Audio.AudioClip?>? clips = null,
        PattyRush.Game.Platform.MemorySettingsStore? store = null)
    {
        H = new GameHarness(store, seed: seed, clips: clips ?? GameHarness.ShortClip);
        GlobalVariables.GameplayMode = mode;
        GlobalVariables.currentLevel = level;
        GlobalVariables.numberOfWorldSelected = world;
        GlobalVariables.tutorialPassed = tutorialPassed;
        // A launch on given saves keeps the balance they hold.
        if (store is null) GlobalVariables.coins = coins;
        beforeLoad?.Invoke(H);
        H.Load("GamePlay");
    }

    public GameHarness H { get; }

    public LevelGenerator Kitchen => H.Get<LevelGenerator>("LevelGenerator");

    /// <summary>Starts play as the goal pop-up's play button does, and waits until the tray has arrived.</summary>
    public void StartPlay()
    {
        Kitchen.StartGame();
        Kitchen.StartGameChange();
        H.Advance(2.5);
    }

    /// <summary>
    /// Starts play the way a player does: waits for the mode's intro pop-up, presses its button (the goal
    /// pop-up's play in the career, after the unlock pop-up's continue when the level brings something new, the
    /// message's OK otherwise), and waits until the pop-up has gone.
    /// </summary>
    public void StartPlayFromIntro()
    {
        PressIntroStart();
        H.Advance(3);
    }

    /// <summary>Waits for the mode's intro pop-up and presses its start button (play starts 1.5 s later), as <see cref="StartPlayFromIntro"/>.</summary>
    public void PressIntroStart()
    {
        WaitForIntro();
        if (GlobalVariables.GameplayMode != 1) H.Tap("Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonOk");
        else H.Tap("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
    }

    /// <summary>Waits for the mode's intro pop-up; in the career past the unlock pop-up (when the level brings something new) to the goal pop-up.</summary>
    public void WaitForIntro()
    {
        H.Advance(1.1);
        const string unlock = "Canvas/PopUps/PopUpUnlocked/AnimationHolder/Body/ButtonContinue";
        if (GlobalVariables.GameplayMode == 1 && H.Find(unlock).ActiveInHierarchy)
        {
            H.Tap(unlock);
            H.Advance(1.5);
        }
    }

    public static string IngredientButton(int ingredient) => $"IngredientsHolder/#{ingredient - 1}/#0";
    public static string SideFoodButton(int sideFood) => $"SideFoodsHolder/#{sideFood - 1}/#0";
    public static string IngredientMarker(int ingredient) => IngredientButton(ingredient) + "/#0";
    public static string SideFoodMarker(int sideFood) => SideFoodButton(sideFood) + "/#0";

    public void TapIngredient(int ingredient) => H.Tap(IngredientButton(ingredient));
    public void TapSideFood(int sideFood) => H.Tap(SideFoodButton(sideFood));

    /// <summary>Taps the current order right: every layer bottom first, then every side food.</summary>
    public void ServeOrder()
    {
        var kitchen = Kitchen;
        var layers = kitchen.numberofMainMealOrders == 1 ? kitchen.ingredientsList.ToArray() : [];
        var sides = kitchen.sideFoodOrders.ToArray();
        foreach (int layer in layers) TapIngredient(layer);
        foreach (int side in sides) TapSideFood(side);
    }

    /// <summary>Replaces the order with <paramref name="layers"/> (bottom first) and <paramref name="sides"/>, as if drawn so.</summary>
    public void SetOrder(int[] layers, params int[] sides)
    {
        var k = Kitchen;
        k.Tray.Clear();
        k.Tray.Begin(new OrderPlan(null, layers, sides));
        k.numberOfIngredientsForMainMeal = layers.Length;
    }
}
