/*
 * Drives coin changes, record sums, the coin display and the launch counter to the ends of the int
 * range and checks what results. The coin tests build a StateWorld, set the static balance and
 * call ChangeCoins or moneyCounter, then check the balance, the stored value, the event or the
 * display. The record tests call PlayerRecords, StatisticsRules and PlayFacts directly on data
 * already at the limit. The launch test runs the game harness over a preset store.
 */
using PattyRush.Game.Records;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Harness;
using PattyRush.Rules;
using PattyRush.Shared;

namespace PattyRush.Game.Tests.State;

/// <summary>Balances and counters stop at the end of the int range; they never wrap round to negative.</summary>
[Collection(GameStaticsCollection.Name)]
public class SaturationTests
{
    private sealed class Runner : Component;

    [Theory]
    [InlineData(int.MaxValue, 35, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 35, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, int.MinValue)]
    [InlineData(100, -30, 70)]
    public void A_coin_change_stops_at_the_end_of_the_range(int balance, int amount, int expected)
    {
        // The object is built only for its effect: it sets up the services that ChangeCoins stores
        // through.
        _ = new StateWorld();
        GlobalVariables.coins = balance;
        GlobalVariables.ChangeCoins(amount, CoinSource.Gift);
        Assert.Equal(expected, GlobalVariables.coins);
        Assert.Equal(expected, Services.Settings.GetInt(SettingsKeys.Coins));
    }

    /// <summary>
    /// The recorded amount is the new balance minus the old: from 40 below the top, adding 100
    /// records 40. At the top nothing moves, yet an event with amount 0 is still recorded.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 40, 100, 40)]
    [InlineData(int.MaxValue, 100, 0)]
    [InlineData(int.MinValue + 10, -50, -10)]
    [InlineData(500, 100, 100)]
    public void A_coin_event_records_the_coins_that_really_moved(int balance, int amount, int recorded)
    {
        _ = new StateWorld();
        var records = new MemoryRecordsStore();
        Services.Records = records;
        GlobalVariables.coins = balance;
        GlobalVariables.ChangeCoins(amount, CoinSource.DailyReward);
        var coinEvent = Assert.Single(PlayerRecords.CoinEvents(records));
        Assert.Equal((CoinSource.DailyReward, recorded), (coinEvent.Source, coinEvent.Amount));
    }

    [Fact]
    public void The_Time_Attack_run_count_stays_at_its_top()
    {
        // The stored count starts at the top, where a plain increment would wrap to int.MinValue.
        var records = new MemoryRecordsStore(new System.Text.Json.Nodes.JsonObject
        {
            ["timeAttack"] = new System.Text.Json.Nodes.JsonObject { ["runs"] = int.MaxValue },
        });
        PlayerRecords.RecordTimeAttack(10, 2, new DateTime(2026, 3, 14), records);
        Assert.Equal(int.MaxValue, (int)records.Data["timeAttack"]!["runs"]!);
    }

    [Fact]
    public void Sums_over_the_records_stop_at_the_top_instead_of_wrapping_or_throwing()
    {
        var day = new DateTime(2026, 3, 14, 9, 0, 0);
        LevelRecord Big() => new(LevelRecord.Career, 1, 1, 10, 10, 1, day, OrdersServed: int.MaxValue, MealCoins: int.MaxValue, TipCoins: int.MaxValue, BoostsBought: int.MaxValue);
        // The two gifts overflow the earned sum. Spent is reported as a positive figure, and
        // int.MinValue has no positive counterpart in int, so that sum has to stop at int.MaxValue
        // too.
        CoinEvent[] events = [new(CoinSource.Gift, int.MaxValue, day), new(CoinSource.Gift, int.MaxValue, day),
            new(CoinSource.Boost, int.MinValue, day), new(CoinSource.Boost, -5, day)];

        var coins = StatisticsRules.CoinsPerDay([Big(), Big()], events, day.Date);
        Assert.Equal((int.MaxValue, int.MaxValue), (coins[^1].Earned, coins[^1].Spent));
        var facts = PlayFacts.From([Big(), Big()], [], []);
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue), (facts.OrdersServed, facts.MostOrdersInADay, facts.Purchases, facts.CoinsFromLevels));
        Assert.Equal(int.MaxValue, Saturating.Sum(coins.Select(d => d.Earned).Append(1)));
        Assert.Equal(int.MinValue, Saturating.Sum([int.MinValue, -1]));
    }

    [Fact]
    public void The_coin_counter_near_a_full_purse_counts_up_to_the_full_purse_not_below_zero()
    {
        var world = new StateWorld();
        // The new balance stops at int.MaxValue, only 50 away. A step of 100, a tenth of the 1000
        // paid, would overflow from here and show a negative figure.
        GlobalVariables.coins = int.MaxValue - 50;
        Text? shown = null;
        world.Load("Shop", root =>
        {
            var canvas = root.AddRoot("Canvas");
            canvas.AddComponent<Runner>();
            shown = canvas.AddChild("CoinShopText").Add(new Text((int.MaxValue - 50).ToString()));
        });
        var runner = world.Engine.Scenes.FindComponent<Runner>()!;
        var values = new List<long>();
        runner.StartRoutine("count", GlobalVariables.moneyCounter(1000, shown!, CoinSource.Gift));
        // Samples two seconds of game time frame by frame; TryParse turns the formatted figure
        // back into a number.
        for (int i = 0; i < 120; i++) { world.Advance(1.0 / 60); Assert.True(CoinFigures.TryParse(shown!.Value, out int v)); values.Add(v); }
        Assert.All(values, v => Assert.True(v > 0));
        Assert.Equal(int.MaxValue, values[^1]);
        Assert.Equal(int.MaxValue, GlobalVariables.coins);
    }

    [Fact]
    public void The_launch_counter_stays_at_its_top()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.AppStartedNumber, int.MaxValue);
        var game = new GameHarness(store);
        // The test does not call the counter itself; loading the Splash scene and running two
        // frames has to reach it.
        game.Load("Splash");
        game.Frames(2);
        Assert.Equal(int.MaxValue, store.GetInt(SettingsKeys.AppStartedNumber));
    }
}
