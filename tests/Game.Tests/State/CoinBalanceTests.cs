using PattyRush.Game.Records;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.State;

[Collection(GameStaticsCollection.Name)]
public class CoinBalanceTests
{
    private sealed class Runner : Component;

    /// <summary>A scene with two coin labels that follow the balance and a runner for counters.</summary>
    private static (StateWorld World, Runner Runner, Text Home, Text Shop) Setup(int balance)
    {
        var world = new StateWorld();
        // Set before the load: the labels are created with "0", so a first reading of the balance
        // proves that CoinDisplay filled them in.
        GlobalVariables.coins = balance;
        world.Load("Shop", root =>
        {
            var canvas = root.AddRoot("Canvas");
            canvas.AddComponent<Runner>();
            canvas.AddChild("CoinHomeText").Add(new Text("0")).Node.Add(new CoinDisplay());
            canvas.AddChild("CoinShopText").Add(new Text("0")).Node.Add(new CoinDisplay());
        });
        var scenes = world.Engine.Scenes;
        return (world, scenes.FindComponent<Runner>()!, scenes.Find("CoinHomeText").Require<Text>(), scenes.Find("CoinShopText").Require<Text>());
    }

    [Fact]
    public void A_change_is_stored_flushed_announced_and_shown_on_every_coin_label()
    {
        var (world, _, home, shop) = Setup(120);
        var announced = new List<int>();
        GlobalVariables.CoinsChanged += announced.Add;
        Assert.Equal(("120", "120"), (home.Value, shop.Value));

        GlobalVariables.ChangeCoins(-45, CoinSource.Gift);

        Assert.Equal(75, GlobalVariables.coins);
        Assert.Equal(75, world.Store.GetInt("coins"));
        Assert.Equal(1, world.Store.FlushCount);
        Assert.Equal([75], announced);
        Assert.Equal(("75", "75"), (home.Value, shop.Value));
    }

    /// <summary>
    /// The counter adds 100 to 500 and moves its label by 10 per step, the first step at once,
    /// hence 510 beside 600. The payment of 5 in between must not disturb the count, yet the count
    /// has to end on 605 and not on its own target of 600.
    /// </summary>
    [Fact]
    public void A_label_a_counter_runs_on_is_left_to_the_counter_while_the_others_follow_at_once()
    {
        var (world, runner, home, shop) = Setup(500);

        runner.StartRoutine("count", GlobalVariables.moneyCounter(100, shop, CoinSource.Gift));

        // The counter starts from the 500 shown before the change, not from the announced 600.
        Assert.Equal("510", shop.Value);
        Assert.Equal("600", home.Value);
        GlobalVariables.ChangeCoins(5, CoinSource.Gift); // a payment lands while the shop counts
        Assert.Equal("605", home.Value);
        Assert.Equal("510", shop.Value);

        world.Advance(0.3);
        Assert.NotEqual("605", shop.Value);
        Assert.NotEqual("510", shop.Value);

        world.Advance(2);
        Assert.Equal(("605", "605"), (home.Value, shop.Value));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_counter_stopped_midway_lets_go_of_its_label_at_once_which_then_follows_the_balance(bool switchedOff)
    {
        var (world, runner, _, shop) = Setup(500);
        runner.StartRoutine("count", GlobalVariables.moneyCounter(100, shop, CoinSource.Gift));
        world.Advance(0.2);
        Assert.NotEqual("600", shop.Value);

        if (switchedOff) runner.Node.SetActive(false);
        else runner.StopRoutine("count");

        Assert.Equal("600", shop.Value);
        GlobalVariables.ChangeCoins(1, CoinSource.Gift);
        Assert.Equal("601", shop.Value);
    }

    /// <summary>
    /// The test keeps its reference to the old label, which must stay at 10 while the balance moves
    /// on to 15.
    /// </summary>
    [Fact]
    public void A_label_of_a_scene_that_is_gone_no_longer_listens()
    {
        var (world, _, home, _) = Setup(10);
        world.Load("Other", root => root.AddRoot("Canvas"));

        GlobalVariables.ChangeCoins(5, CoinSource.Gift);

        Assert.Equal("10", home.Value);
    }

    /// <summary>
    /// The balance is written in one place, the coin writer (besides the load of the save and the reset of a
    /// process): a write anywhere else, a bench scene's say, leaves the stored balance, the coin labels and
    /// the records behind. The game, the desktop and the bench's own programs are read for one.
    /// </summary>
    [Fact]
    public void Nothing_outside_the_coin_writer_assigns_the_balance()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "PattyRush.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        string[] owners = ["GlobalVariables.cs"];
        var qualified = new System.Text.RegularExpressions.Regex(@"\bGlobalVariables\s*\.\s*coins\s*(?:[-+*/]?=(?!=)|\+\+|--)|(?:\+\+|--)\s*GlobalVariables\s*\.\s*coins\b");
        // Inside the class itself the field is written bare.
        var bare = new System.Text.RegularExpressions.Regex(@"(?<![.\w])coins\s*(?:[-+*/]?=(?!=)|\+\+|--)");
        var writes = new List<string>();
        foreach (var folder in new[] { "src", "bench" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root.FullName, folder), "*.cs", SearchOption.AllDirectories))
            {
                var name = Path.GetFileName(file);
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") || owners.Contains(name)) continue;
                var lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                    if (qualified.IsMatch(lines[i]) || (name.StartsWith("GlobalVariables", StringComparison.Ordinal) && bare.IsMatch(lines[i])))
                        writes.Add($"{Path.GetRelativePath(root.FullName, file)}:{i + 1}: {lines[i].Trim()}");
            }
        Assert.Empty(writes);
    }
}
