using PattyRush.Shared;

namespace PattyRush.Rules.Tests.Kitchen;

/// <summary>The diner's menu board on the kitchen wall promises what an order of each size pays.</summary>
public sealed class MenuBoardTests
{
    [Fact]
    public void Each_burger_on_the_board_pays_its_price_when_served()
    {
        foreach (var (burger, layers, coins) in KitchenDressing.DinerMenu)
        {
            // A burger of that many layers: the bottom bun, fillings with no two neighbours alike, the top bun.
            var stack = new List<int> { OrderRules.BottomBun };
            for (int k = 0; k < layers - 2; k++) stack.Add(3 + k % 2);
            stack.Add(OrderRules.TopBun);
            var tray = new Tray();
            tray.Begin(new OrderPlan(0, stack, []));
            TrayTap last = default;
            foreach (int layer in stack) last = tray.Accept(TrayItem.Layer(layer), 1);
            Assert.True(last.Outcome == TapOutcome.Served, $"{burger}: the last layer did not serve the order");
            Assert.True(last.Price == coins, $"{burger} ({layers} layers) pays {last.Price} coins; the board says {coins}");
        }
    }
}
