/*
 * Plays one Time Attack run from the main menu to its end menu and back. The helpers click buttons
 * directly, without letting a frame pass, so the level clock can be compared exactly before and
 * after a delivery or a wrong tap. Before each serve or wrong tap the test waits for an order to
 * be ready. The run ends with a wrong tap that takes more time than is left.
 */
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Flow;

namespace PattyRush.Game.Tests.EndToEnd;

/// <summary>A Time Attack run: the message, play, the clock moving with each delivery and wrong tap, and the end.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TimeAttackTests
{
    private const string Message = "Canvas/PopUps/PopUpMessage";
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one would get a world of its
    /// own.
    /// </summary>
    private readonly FlowWorld _world = new();

    /// <summary>From the main menu into Time Attack the way the mode chooser goes (set here directly), up to play running.</summary>
    private void EnterTimeAttack()
    {
        _world.Load("MainScene");
        // Mode 2 is TimeAttack. Both statics are set before the loading menu opens, because
        // opening it starts the move to the kitchen.
        GlobalVariables.GameplayMode = 2;
        GlobalVariables.SceneToLoad = 2;
        _world.Manager.ShowMenu(_world.Find("Canvas/PopUps/LoadingMenu"));
        _world.AdvanceThroughLoadingToKitchen();
        _world.AdvanceUntil(() => _world.IsOpen(Message), 2, "the Time Attack message");
        Assert.Equal("Time Attack", _world.Text(Message + "/AnimationHolder/Body/HeaderHolder/TextHeader"));
        _world.Tap(Message + "/AnimationHolder/Body/ButtonOk");
        _world.AdvanceUntil(() => LevelGenerator.gameActive, 2, "play to start");
        Assert.Equal(1, MenuManager.popupType);
    }

    /// <summary>
    /// Item numbers start at 1 and child positions at 0: ingredient 3 is found at
    /// IngredientsHolder/#2/#0.
    /// </summary>
    private Button Slot(string holder, int item) => _world.Get<Button>($"{holder}/#{item - 1}/#0");

    /// <summary>
    /// The button of ingredient 1 becoming clickable is taken as the sign that an order can be
    /// served.
    /// </summary>
    private void WaitForOrder() => _world.AdvanceUntil(() => Slot("IngredientsHolder", 1).CanClick, 3, "the next order");

    /// <summary>Taps the whole current order in without letting a frame pass.</summary>
    private void ServeOrder()
    {
        var kitchen = _world.Kitchen;
        // The conditions are read again after each click with no frame in between, so a click must
        // advance the index, or shorten the side food list, at once. A click that was ignored
        // would keep the loop running for ever.
        while (kitchen.currentIndexOfIngredient < kitchen.ingredientsList.Count)
            Slot("IngredientsHolder", kitchen.ingredientsList[kitchen.currentIndexOfIngredient]).Click();
        while (kitchen.sideFoodOrders.Count > 0) Slot("SideFoodsHolder", kitchen.sideFoodOrders[0]).Click();
    }

    /// <summary>An ingredient tap that the current order does not want next.</summary>
    private void WrongTap()
    {
        var kitchen = _world.Kitchen;
        // The value is 0 when the ingredients are all in and only side foods remain; ingredient 3
        // is then tapped, and is just as wrong.
        int expected = kitchen.currentIndexOfIngredient < kitchen.ingredientsList.Count ? kitchen.ingredientsList[kitchen.currentIndexOfIngredient] : 0;
        Slot("IngredientsHolder", expected == 3 ? 4 : 3).Click();
    }

    [Fact]
    public void Deliveries_add_and_wrong_taps_take_two_seconds_and_the_end_shows_the_meal_earnings()
    {
        EnterTimeAttack();
        WaitForOrder();
        _world.Advance(4);
        float before = _world.Timer.counterTime;
        ServeOrder();
        // Exact equality holds because no frame runs between reading the clock and serving; a
        // single frame would already take time off.
        Assert.Equal(before + 2, _world.Timer.counterTime);
        // The node keeps its name +10 whatever it shows; its text follows the change, +2 here and
        // -2 after the wrong tap.
        Assert.Equal("+2", _world.Text("AddTimeSecHolder/+10"));
        Assert.Equal("AddTime", _world.State("AddTimeSecHolder"));

        WaitForOrder();
        before = _world.Timer.counterTime;
        WrongTap();
        Assert.Equal(before - 2, _world.Timer.counterTime);
        Assert.Equal("-2", _world.Text("AddTimeSecHolder/+10"));

        _world.AdvanceUntil(() => _world.Timer.counterTime <= 1, 70, "the last second");
        Assert.Equal("00:01", _world.Text("TimerText"));
        WaitForOrder();
        // At most one second is left and the tap takes two, so the clock must stop at 00:00
        // instead of going to -1, and the end menu must open at once.
        WrongTap();
        Assert.Equal("00:00", _world.Text("TimerText"));
        Assert.True(_world.IsOpen("Canvas/PopUps/TimeAttackEndMenu"));
        Assert.Equal(LevelGenerator.mealEarningFinal.ToString(), _world.Text("TimeAttackFinalText"));
        Assert.Equal(0, MenuManager.popupType);

        _world.Advance(3);
        // Three more seconds have passed, so a count of one shows that the end of the run was not
        // handled again on later frames.
        Assert.Equal(1, _world.LogCount("TimeAttack MODE"));
        _world.Tap("Canvas/PopUps/TimeAttackEndMenu/AnimationHolder/ButtonsHolder/ButtonHome");
        _world.AdvanceUntil(() => _world.Scenes.ActiveSceneName == "MainScene", 3, "the main menu");
        Assert.Equal(1, GlobalVariables.GameplayMode);
        Assert.Empty(_world.Warnings);
    }
}
