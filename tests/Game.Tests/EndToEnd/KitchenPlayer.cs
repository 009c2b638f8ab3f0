using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Tests.Flow;

namespace PattyRush.Game.Tests.EndToEnd;

/// <summary>
/// A player who reads each order from the kitchen and taps it in, bottom bun first, a tap every
/// <see cref="TapInterval"/> seconds; collects tip coins; and continues the tips tutorial. It checks,
/// while the tutorial runs, that the button it is about to tap carries the lit hint marker.
/// </summary>
internal sealed class KitchenPlayer(FlowWorld world)
{
    private const string Tips = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";
    public const string TutorialContinue = "TipsTutorialHolder/ButtonContinue";

    public double TapInterval { get; init; } = 0.3;
    public int Taps { get; private set; }
    public int TipsCollected { get; private set; }
    public int UnlitHints { get; private set; }
    public bool MetTipsTutorial { get; private set; }
    /// <summary>The level clock's text each time the tips tutorial was met and when it was continued.</summary>
    public List<(string Met, string Continued)> TutorialClock { get; } = [];

    private double _nextTap;

    /// <summary>Plays until the level clock has run out.</summary>
    public void PlayUntilTimeUp(double limit = 600)
    {
        world.AdvanceUntil(() =>
        {
            Act();
            return world.Timer.IsTimeUp;
        }, limit, "the level clock to run out");
    }

    private void Act()
    {
        if (world.Now < _nextTap) return;
        if (TryContinueTutorial() || TryCollectTip() || TryServe()) _nextTap = world.Now + TapInterval;
    }

    private bool TryContinueTutorial()
    {
        var button = world.Scenes.FindOrNull(TutorialContinue)?.GetComponent<Button>();
        if (button is not { CanClick: true } || LevelGenerator.tipsTutorial) return false;
        if (LevelGenerator.gameActive) return false;
        MetTipsTutorial = true;
        string met = world.Text("TimerText");
        world.Advance(1.0);
        string held = world.Text("TimerText");
        world.Tap(TutorialContinue);
        TutorialClock.Add((met, held));
        return true;
    }

    private bool TryCollectTip()
    {
        foreach (var coin in world.Find(Tips).Children)
        {
            if (coin.GetComponent<Button>() is not { CanClick: true } button) continue;
            button.Click();
            TipsCollected++;
            return true;
        }
        return false;
    }

    private bool TryServe()
    {
        var kitchen = world.Kitchen;
        if (kitchen.currentIndexOfIngredient < kitchen.ingredientsList.Count)
            return Tap("IngredientsHolder", kitchen.ingredientsList[kitchen.currentIndexOfIngredient] - 1);
        if (kitchen.sideFoodOrders.Count > 0) return Tap("SideFoodsHolder", kitchen.sideFoodOrders[0] - 1);
        return false;
    }

    private bool Tap(string holder, int slot)
    {
        var buttonNode = world.Find($"{holder}/#{slot}/#0");
        if (!buttonNode.Require<Button>().CanClick) return false;
        if (LevelGenerator.tutorial && !buttonNode.GetChild(0).ActiveInHierarchy) UnlitHints++;
        world.Tap($"{holder}/#{slot}/#0");
        Taps++;
        return true;
    }
}
