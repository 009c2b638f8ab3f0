/*
 * Checks the routine that pays an amount and counts a text display towards the new balance. Setup
 * puts a routine runner and a text node into a scene and sets the balance; Run starts the count
 * and ticks the engine, collecting each change of the text. Balance and store change as soon as
 * the routine starts while the display follows in timed steps, so the tests check them separately.
 */
using PattyRush.Game.Records;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.State;
using PattyRush.Rules;
using PattyRush.Shared;

namespace PattyRush.Game.Tests.State;

[Collection(GameStaticsCollection.Name)]
public class MoneyCounterTests
{
    /// <summary>Runs routines for the test; any component will do.</summary>
    private sealed class Runner : Component;

    private static (StateWorld World, Runner Runner, Text Display) Setup(int balance, string shown)
    {
        var world = new StateWorld();
        world.Load("Shop", root => root.AddRoot("Canvas").AddComponent<Runner>().Node.AddChild("CoinText").Add(new Text(shown)));
        GlobalVariables.coins = balance;
        var runner = world.Engine.Scenes.FindComponent<Runner>()!;
        return (world, runner, world.Engine.Scenes.Find("CoinText").Require<Text>());
    }

    /// <summary>Every value the display shows from the start of the counter, with the game time it appeared.</summary>
    private static List<(double Time, string Value)> Run(StateWorld world, Runner runner, Text display, int amount)
    {
        var shown = new List<(double, string)>();
        runner.StartRoutine("count", GlobalVariables.moneyCounter(amount, display, CoinSource.Gift));
        // The routine runs to its first wait inside StartRoutine, so the first step is already on
        // display here: 510 for 500 plus 100.
        shown.Add((world.Engine.Time.Now, display.Value));
        for (int i = 0; i < 300; i++)
        {
            world.Engine.Tick(StateWorld.Frame);
            // Repeats are skipped, so the list holds changes only. The time is taken after the
            // tick that showed the value, which is why the spacing check allows one frame above
            // 0.07 s.
            if (display.Value != shown[^1].Item2) shown.Add((world.Engine.Time.Now, display.Value));
        }
        return shown;
    }

    /// <summary>
    /// The rows fit a step of a tenth of the amount, rounded down and at least 1: 7 counts by 1 and
    /// 25 by 2. From 0, 25 therefore runs past its target to 26 and is then set to 25.
    /// </summary>
    [Theory]
    [InlineData(100, 500, "510 520 530 540 550 560 570 580 590 600")]
    [InlineData(-1000, 3000, "2900 2800 2700 2600 2500 2400 2300 2200 2100 2000")]
    [InlineData(7, 20, "21 22 23 24 25 26 27")]
    [InlineData(-5, 10, "9 8 7 6 5")]
    [InlineData(25, 0, "2 4 6 8 10 12 14 16 18 20 22 24 26 25")]
    [InlineData(0, 42, "42")]
    public void The_display_counts_in_steps_to_the_new_balance(int amount, int start, string steps)
    {
        var (world, runner, display) = Setup(start, start.ToString());

        var shown = Run(world, runner, display, amount);

        Assert.Equal(start + amount, GlobalVariables.coins);
        Assert.Equal(start + amount, world.Store.GetInt("coins"));
        Assert.Equal(1, world.Store.FlushCount);
        Assert.Equal(steps.Split(' ').Select(s => CoinFigures.Format(int.Parse(s))), shown.Select(s => s.Value));
        Assert.Contains("MoneyCounter " + amount, world.Log.Drain());
        // One step per 0.07 s of game time.
        for (int i = 1; i < shown.Count - 1; i++)
            Assert.InRange(shown[i + 1].Time - shown[i].Time, 0.07 - 1e-9, 0.07 + StateWorld.Frame + 1e-9);
    }

    [Fact]
    public void The_balance_changes_at_once_and_the_display_ends_on_the_stored_balance()
    {
        var (world, runner, display) = Setup(500, "500");
        runner.StartRoutine("count", GlobalVariables.moneyCounter(100, display, CoinSource.Gift));
        Assert.Equal(600, GlobalVariables.coins);
        Assert.Equal("510", display.Value);

        GlobalVariables.coins += 50; // another payment lands while the display counts
        // Two seconds outlast ten steps of 0.07 s. The display ends on 500 + 100 + 50, so its last
        // value comes from the balance at that time and not from a target fixed at the start.
        world.Advance(2);

        Assert.Equal("650", display.Value);
    }

    [Fact]
    public void A_display_that_is_not_a_number_stops_the_count_after_the_balance_was_stored()
    {
        var (world, runner, display) = Setup(300, "1,250");
        runner.StartRoutine("count", GlobalVariables.moneyCounter(40, display, CoinSource.Gift));
        world.Advance(1);

        Assert.Equal(340, world.Store.GetInt("coins"));
        Assert.Equal("1,250", display.Value);
        Assert.Contains(world.Log.Lines, l => l.Level == Platform.LogLevel.Error && l.Line.Contains("1,250"));
    }
}
