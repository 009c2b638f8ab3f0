/*
 * Drives a kitchen test world with taps and checks the feedback the player sees through animator
 * states, texts, sprites and screen rectangles. A test starts play, fixes the order so the wanted
 * layer is known, taps or serves, then reads the scene by path. In those paths "#n" is a
 * zero-based child index, so ingredient 5 sits at "#4". Effects that end by themselves are checked
 * twice: right after the tap, and again once the world's clock has been advanced past them.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>What the player sees of a tap: a wrong one where it happened, a served order's coins over the tray.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TapFeedbackTests
{
    private static KitchenWorld Playing()
    {
        // StartPlay comes before the tests set an order or tap, so they begin with the kitchen in
        // play.
        var w = new KitchenWorld(level: 54);
        w.StartPlay();
        return w;
    }

    private static string? State(KitchenWorld w, string path) => w.H.Get<Animator>(path).CurrentState;
    private static string Line(KitchenWorld w) => w.H.Get<Text>("TapFeedback/WrongLine/WrongLineText").Value;

    [Fact]
    public void A_wrong_layer_shakes_its_button_pulses_the_wanted_one_drops_the_layers_and_says_why()
    {
        var w = Playing();
        // An order lists its layers from the bottom up: 1 is the bottom bun and 2 closes it. After
        // 1 and 3 the kitchen wants 4, so tapping 5 must shake "#4" and pulse "#3".
        w.SetOrder([1, 3, 4, 5, 2]);
        w.TapIngredient(1);
        w.TapIngredient(3);
        w.TapIngredient(5);

        Assert.Equal(TapFeedback.WrongTapState, State(w, "IngredientsHolder/#4"));
        Assert.Equal(TapFeedback.WantedState, State(w, "IngredientsHolder/#3"));
        Assert.Equal(TapFeedback.LineState, State(w, "TapFeedback/WrongLine"));
        Assert.Equal("That goes after the cheese", Line(w));
        Assert.Equal(TapFeedback.FallState, State(w, "TrayHolder/FallingLayers"));
        // The falling copy has to carry the sprites of the two layers that were on the tray. Slots
        // without a sprite are filtered out, so the number of spare slots does not matter.
        Assert.Equal(["w1/ingredient/1", "w1/ingredient/3"],
            w.H.Find("TrayHolder/FallingLayers").Children.Select(c => c.Require<Image>().Sprite ?? "").Where(s => s != "").ToArray());
        // The rule stands: the tray itself is empty and the order starts again from the bottom bun.
        Assert.All(w.H.Find("DeliveryHolder").Children, c => Assert.Equal("", c.Require<Image>().Sprite));
        Assert.Equal(0, w.Kitchen.currentIndexOfIngredient);

        // The falling copy and the line go away by themselves; the buttons come back to rest.
        w.H.Advance(2.6);
        Assert.Equal(TapFeedback.Hidden, State(w, "TrayHolder/FallingLayers"));
        Assert.Equal(TapFeedback.Hidden, State(w, "TapFeedback/WrongLine"));
        Assert.Equal(PattyRush.Engine.Color.White, w.H.Get<Animator>("IngredientsHolder/#4").Tint);
    }

    /// <summary>
    /// Positive taps are ingredients and negative ones side foods. With order 1, 5, 2 and side food
    /// 3, the first row places the bun, then taps side food 1, which is not ordered: button "#0"
    /// shakes and layer 5 is wanted. The second row taps side food 3 twice: the repeat shakes "#2",
    /// and layer 1 is still wanted because no ingredient was placed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, -1 }, 1, 5, "No fries in this order")]
    [InlineData(new[] { -3, -3 }, 3, 1, "That one is on the tray already")]
    public void A_wrong_side_food_shakes_its_own_button_and_points_at_the_next_layer(int[] taps, int shaken, int wanted, string line)
    {
        var w = Playing();
        w.SetOrder([1, 5, 2], 3);
        foreach (int t in taps)
            if (t > 0) w.TapIngredient(t); else w.TapSideFood(-t);
        Assert.Equal(TapFeedback.WrongTapState, State(w, $"SideFoodsHolder/#{shaken - 1}"));
        Assert.Equal(TapFeedback.WantedState, State(w, $"IngredientsHolder/#{wanted - 1}"));
        Assert.Equal(line, Line(w));
    }

    [Fact]
    public void The_ticket_dims_what_is_on_the_tray_and_points_at_the_next_layer()
    {
        var w = Playing();
        w.SetOrder([1, 3, 4, 5, 2], 3);
        w.TapIngredient(1);
        w.TapIngredient(3);
        w.TapSideFood(3);
        // The ticket is read after a frame has run, since its dimming and arrow follow the tray on
        // an update.
        w.H.Frames(1);
        var ticket = w.H.Find("MainMealOrder");
        // Two of five layers are on the tray, so the first two ticket slots are translucent and
        // the other three are not.
        Assert.Equal([true, true, false, false, false], Enumerable.Range(0, 5).Select(k => ticket.GetChild(k).Require<Image>().Color.A < 1));
        Assert.True(w.H.Find("SideFoodOrder").GetChild(2).Require<Image>().Color.A < 1);
        var arrow = Layout.WorldRect(w.H.Find("OrderHolder/NextLayer"));
        var cheese = Layout.WorldRect(ticket.GetChild(2));
        // Comparing the arrow's centre with the cheese's vertical span leaves room for small
        // layout changes while still telling it from a neighbouring layer.
        Assert.InRange(arrow.Y + arrow.Height / 2, cheese.Y, cheese.Y + cheese.Height);

        // A wrong tap starts the ticket over with the tray.
        w.TapIngredient(6);
        w.H.Frames(1);
        Assert.All(Enumerable.Range(0, 5), k => Assert.Equal(1, ticket.GetChild(k).Require<Image>().Color.A));
    }

    [Fact]
    public void The_tallest_order_fits_its_ticket_with_every_layer_showing()
    {
        var w = Playing();
        int[] order = [1, 3, 8, 14, 5, 8, 14, 7, 6, 2];
        w.SetOrder(order);
        // The sprites go in before the frame, so the rectangles below are read from a ticket that
        // already holds its ten layers.
        for (int k = 0; k < order.Length; k++) w.H.Find("MainMealOrder").GetChild(k).Require<Image>().Sprite = $"w1/ingredient/{order[k]}";
        w.H.Frames(1);
        var bubble = Layout.WorldRect(w.H.Find("OrderHolder/Bubble"));
        var layers = w.H.Find("MainMealOrder").Children.Select(Layout.WorldRect).ToList();
        // Y grows upwards here, so Y + Height is a rectangle's top edge. Slots run from the bottom
        // layer to the top one, which is why the loop below expects a later slot's top edge to be
        // the higher.
        Assert.All(layers, r => Assert.True(r.Y >= bubble.Y && r.Y + r.Height <= bubble.Y + bubble.Height, r.ToString()));
        // Each layer shows at least 20 px above the one below it, even the thin pickles and jalapenos.
        for (int k = 1; k < layers.Count; k++) Assert.True(layers[k].Y + layers[k].Height - (layers[k - 1].Y + layers[k - 1].Height) >= 20, $"layer {k}");
    }

    [Fact]
    public void A_served_order_sends_its_coins_up_from_the_tray_and_the_tip_coin_shows_its_value()
    {
        var w = Playing();
        w.SetOrder([1, 3, 4, 5, 2], 3);
        w.ServeOrder();
        Assert.Equal(TapFeedback.EarnedState, State(w, "TapFeedback/EarnedCoins"));
        Assert.Equal("+6", w.H.Get<Text>("TapFeedback/EarnedCoins/EarnedText").Value);
        var coin = w.H.Find("Tips").GetChild(0);
        // The tip is read from the coin instead of being written as a number, so the check is that
        // the label agrees with the coin, whatever it is worth.
        int tip = coin.Require<TipsCollect>().tipsAmount;
        Assert.Equal("+" + tip, coin.GetChild(0).GetChild(0).Find("Value").Require<Text>().Value);
        w.H.Advance(1.3);
        Assert.Equal(TapFeedback.Hidden, State(w, "TapFeedback/EarnedCoins"));
    }
}
