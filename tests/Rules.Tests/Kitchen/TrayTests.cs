/*
 * Plays taps on a tray and checks the outcome, the reason given and the state left behind. Order
 * starts a tray from short number strings, Tap turns codes such as L5 into items, and State folds
 * the tray's progress into one line so that a single comparison covers all of it. Layers must come
 * in order and side foods in any order; a wrong tap empties the tray but keeps the order, so it
 * can be started again.
 */
namespace PattyRush.Rules.Tests.Kitchen;

public class TrayTests
{
    private const int World = 1;

    /// <summary>A tray holding the order: <paramref name="layers"/> and <paramref name="sides"/> as space-separated numbers.</summary>
    private static Tray Order(string layers, string sides)
    {
        var tray = new Tray();
        tray.Clear();
        tray.Begin(new OrderPlan(null, Numbers(layers), Numbers(sides)));
        return tray;
    }

    /// <summary>
    /// Dropping empty entries makes "" an empty list, which stands for an order without that part;
    /// int.Parse would throw on it.
    /// </summary>
    private static int[] Numbers(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    /// <summary>"L5" is a tap on ingredient 5, "S2" one on side food 2.</summary>
    private static TrayItem Tap(string tap) => tap[0] == 'S' ? TrayItem.Side(int.Parse(tap[1..])) : TrayItem.Layer(int.Parse(tap[1..]));

    /// <summary>
    /// "done" appears only when the flag is set, and a part with nothing ordered counts as done
    /// from the start.
    /// </summary>
    private static string State(Tray t) =>
        $"next {t.NextLayer}{(t.BurgerDone ? " done" : "")}, sides {t.SidesPlaced}{(t.SidesDone ? " done" : "")} missing [{string.Join(' ', t.SidesMissing)}], price {t.Price}";

    /// <summary>
    /// Each item placed adds 1 to the price, so three layers and two sides make 5. The last missing
    /// item gives Served whether it is a layer or a side. A wrong tap after serving still empties
    /// the tray and takes the price back to 0.
    /// </summary>
    [Theory]
    // the layers in order, then the sides in any order
    [InlineData("1 5 2", "", "L1 L5 L2", "Placed Placed Served", "next 3 done, sides 0 done missing [], price 3")]
    [InlineData("1 3 2", "3 4", "L1 L3 L2 S4 S3", "Placed Placed Placed Placed Served", "next 3 done, sides 2 done missing [], price 5")]
    [InlineData("1 3 2", "3 4", "S3 L1 L3 S4 L2", "Placed Placed Placed Placed Served", "next 3 done, sides 2 done missing [], price 5")]
    [InlineData("", "2", "S2", "Served", "next 0 done, sides 1 done missing [], price 1")]
    // a wrong layer empties the burger and the sides and loses the price
    [InlineData("1 3 2", "3 4", "L1 S3 L2", "Placed Placed Wrong", "next 0, sides 0 missing [3 4], price 0")]
    [InlineData("1 3 2", "", "L1 L3 L2 L3", "Placed Placed Served Wrong", "next 0, sides 0 done missing [], price 0")]
    [InlineData("1 3 2", "4", "L1 L3 L2 L5", "Placed Placed Placed Wrong", "next 0, sides 0 missing [4], price 0")]
    // with no burger ordered its part stays done: only the sides start again
    [InlineData("", "2 4", "S4 L1", "Placed Wrong", "next 0 done, sides 0 missing [2 4], price 0")]
    // a side food twice, or one not ordered, empties the tray too
    [InlineData("1 3 2", "3 4", "L1 S3 S3", "Placed Placed Wrong", "next 0, sides 0 missing [3 4], price 0")]
    [InlineData("1 3 2", "3", "L1 L3 S1", "Placed Placed Wrong", "next 0, sides 0 missing [3], price 0")]
    // after a wrong tap the order can still be served from the start
    [InlineData("1 5 2", "", "L1 L2 L1 L5 L2", "Placed Wrong Placed Placed Served", "next 3 done, sides 0 done missing [], price 3")]
    public void Taps_place_serve_or_empty_the_tray(string layers, string sides, string taps, string outcomes, string state)
    {
        var tray = Order(layers, sides);
        // The query is lazy: the taps happen when the line below joins the outcomes. The state has
        // to be read after that, and going through the query twice would tap twice.
        var seen = taps.Split(' ').Select(t => tray.Accept(Tap(t), World).Outcome.ToString());
        Assert.Equal(outcomes, string.Join(' ', seen));
        Assert.Equal(state, State(tray));
    }

    /// <summary>
    /// The restart flags follow what was ordered, not what had been placed: L2 as the very first
    /// tap already reports the burger as restarted. The wanted item is the one missing at the time
    /// of the tap, so after L1 a wrong L3 names L5, not L1. When everything was already served,
    /// nothing is wanted and it is null.
    /// </summary>
    [Theory]
    [InlineData("1 5 2", "", "L2", "Bottom bun first!", "L1", true, false)]
    [InlineData("1 5 4 2", "", "L1 L3", "Next comes the lettuce", "L5", true, false)]
    [InlineData("1 5 4 2", "", "L1 L4", "That goes after the lettuce", "L5", true, false)]
    [InlineData("1 5 2", "3", "L1 L5 L2 L5", "The burger is done: now the sides!", "S3", true, true)]
    [InlineData("", "2", "L1", "No burger this time: just the sides!", "S2", false, true)]
    [InlineData("1 2", "3", "S3 S3", "That one is on the tray already", "L1", true, true)]
    [InlineData("1 2", "", "L1 L2 S1", "No fries in this order", null, true, false)]
    public void A_wrong_tap_says_why_names_what_was_wanted_and_what_starts_again(
        string layers, string sides, string taps, string reason, string? wanted, bool burgerRestarted, bool sidesRestarted)
    {
        var tray = Order(layers, sides);
        TrayTap last = default;
        // Only the last tap is meant to be wrong; the ones before it bring the tray to the point
        // being tested.
        foreach (var t in taps.Split(' ')) last = tray.Accept(Tap(t), World);
        Assert.Equal(TapOutcome.Wrong, last.Outcome);
        Assert.Equal(reason, last.Reason);
        Assert.Equal(wanted is null ? null : Tap(wanted), last.Wanted);
        Assert.Equal((burgerRestarted, sidesRestarted), (last.BurgerRestarted, last.SidesRestarted));
    }

    [Fact]
    public void Before_any_order_a_layer_tap_is_ignored_and_changes_nothing()
    {
        // Neither Clear nor Begin is called. The state then shows no part as done, unlike an order
        // whose part is merely empty.
        var tray = new Tray();
        Assert.Equal(TapOutcome.Ignored, tray.Accept(TrayItem.Layer(1), World).Outcome);
        Assert.Equal("next 0, sides 0 missing [], price 0", State(tray));
    }

    [Fact]
    public void Each_item_goes_to_its_slot_and_a_served_order_reports_its_price()
    {
        var tray = Order("1 3 2", "4 1");
        // A layer's slot is its position in the stack from 0. A side's slot is its food number
        // less one, whatever the order or time of tapping, so S4 goes to 3 and S1 to 0.
        Assert.Equal([0, 1, 3, 0], new[] { "L1", "L3", "S4", "S1" }.Select(t => tray.Accept(Tap(t), World).Slot));
        // Compares the whole result, so the parts left at their defaults, such as the reason and
        // the wanted item, are checked too.
        Assert.Equal(new TrayTap(TapOutcome.Served, Slot: 2, Price: 5), tray.Accept(TrayItem.Layer(2), World));
    }

    [Fact]
    public void The_next_order_starts_empty_whatever_the_last_one_left()
    {
        var tray = Order("1 3 2", "3");
        tray.Accept(TrayItem.Layer(1), World);
        tray.Accept(TrayItem.Side(3), World);
        // Called with an order half placed, so that leftovers of both kinds would show up in the
        // next one.
        tray.Clear();
        tray.Begin(new OrderPlan(null, [1, 2], []));
        Assert.Equal("next 0, sides 0 done missing [], price 0", State(tray));
        Assert.Equal([1, 2], tray.Layers);
        Assert.Empty(tray.Sides);
    }
}
