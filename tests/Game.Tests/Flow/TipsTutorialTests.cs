/*
 * Plays level 1 up to its first served order, where the tips tutorial stops play, and checks that
 * the continue button resumes it. ServeFirstOrder brings the game to that point and confirms it,
 * then the test runs once with the coin left lying and once with it collected. The timer text
 * serves as the sign of whether time is running.
 */
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Tests.Flow;

/// <summary>The tips tutorial's continue button, which hands play back after the first tip of level 1.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TipsTutorialTests
{
    private const string Tips = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";
    private readonly FlowWorld _world = new();

    private void ServeFirstOrder()
    {
        _world.LoadKitchen(level: 1);
        Assert.True(LevelGenerator.tutorial);
        _world.StartPlay();
        // Ingredients cannot be tapped straight after play starts, so this waits for the first one
        // to accept a click.
        _world.AdvanceUntil(() => _world.Get<Button>("IngredientsHolder/#0/#0").CanClick, 3, "the first order");
        var kitchen = _world.Kitchen;
        foreach (int layer in kitchen.ingredientsList.ToArray()) _world.Tap($"IngredientsHolder/#{layer - 1}/#0");
        Assert.False(LevelGenerator.gameActive);
        Assert.Equal(1, _world.Find(Tips).ChildCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Continue_hands_play_back_whether_or_not_the_first_coin_was_collected(bool collectFirst)
    {
        ServeFirstOrder();
        string held = _world.Text("TimerText");
        _world.Advance(3);
        // Three seconds without a change show that the countdown is held, not just between two
        // ticks.
        Assert.Equal(held, _world.Text("TimerText"));
        if (collectFirst)
        {
            _world.Tap(Tips + "/#0");
            _world.Advance(2);
            Assert.Equal(0, _world.Find(Tips).ChildCount);
        }

        _world.Tap("TipsTutorialHolder/ButtonContinue");
        Assert.True(LevelGenerator.gameActive);
        Assert.True(LevelGenerator.tipsTutorial);
        _world.Advance(1.0);
        Assert.NotEqual(held, _world.Text("TimerText"));
    }
}
