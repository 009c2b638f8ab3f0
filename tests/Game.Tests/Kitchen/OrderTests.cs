/*
 * Draws orders through GenerateNewOrder and checks the layers, the side foods, the customer and
 * the markers that come out. Two kinds of test work together: seeded ones draw many orders and
 * check rules that hold for each, and scripted ones feed the random source exact numbers to follow
 * one path. The script is used up in the order the kitchen draws, so changing that order breaks
 * the scripted tests even when the rules still hold. The customer's look follows the order after a
 * delay, so time must be advanced before it is read.
 */
using PattyRush.Engine.UI;
using PattyRush.Game.Content;
using PattyRush.Game.Kitchen;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>How orders and customers are drawn and shown.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class OrderTests
{
    /// <summary>
    /// A snapshot of one draw. Layers and Sides are copied out of the kitchen's lists, so later
    /// orders cannot change it. Look is an index into the character list, or -1 if no character has
    /// the head shown.
    /// </summary>
    private readonly record struct Order(int Kind, int[] Layers, int[] Sides, bool Burger, int Look);

    /// <summary>Draws <paramref name="count"/> orders one after another, each with its customer's look.</summary>
    private static List<Order> Draw(KitchenWorld w, int count)
    {
        var orders = new List<Order>();
        var changer = w.H.Get<CharacterChanger>("CharacterHolder");
        for (int n = 0; n < count; n++)
        {
            var k = w.Kitchen;
            k.GenerateNewOrder();
            // The look changes a third of a second after the order, so reading it sooner would
            // give the customer before.
            w.H.Advance(0.35);
            int look = Array.FindIndex(changer.ListOfCharacters, c => c.head == changer.CharacterReferences.head!.Sprite);
            orders.Add(new Order(LevelGenerator.currentCharacter, [.. k.ingredientsList], [.. k.sideFoodOrders], k.numberofMainMealOrders == 1, look));
        }
        return orders;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(54)]
    public void The_first_order_of_a_level_is_a_burger_alone(int level)
    {
        // Twenty seeds make it unlikely that the rule holds by a lucky draw.
        for (int seed = 1; seed <= 20; seed++)
        {
            var w = new KitchenWorld(level: level, seed: seed);
            var first = Draw(w, 1)[0];
            Assert.True(first.Burger);
            Assert.Empty(first.Sides);
            // Three is the least a burger can have: bottom bun, one filling and top bun.
            Assert.InRange(first.Layers.Length, 3, w.Kitchen.maxNumberOfIngredientsPerOrder);
        }
    }

    [Theory]
    [InlineData(12, 1)]
    [InlineData(54, 2)]
    [InlineData(54, 3)]
    public void Orders_follow_the_rules_of_a_burger_and_of_the_customers(int level, int seed)
    {
        var w = new KitchenWorld(level: level, seed: seed);
        int unlocked = GlobalVariables.numberOfUnlockedIngredients, maxLayers = w.Kitchen.maxNumberOfIngredientsPerOrder;
        var orders = Draw(w, 300);
        for (int n = 0; n < orders.Count; n++)
        {
            var o = orders[n];
            if (o.Burger)
            {
                var l = o.Layers;
                Assert.InRange(l.Length, 3, maxLayers);
                Assert.Equal(1, l[0]);
                Assert.Equal(2, l[^1]);
                // Ingredient 1 is the bottom bun and 2 the top one. The layer right under the top
                // must be a real filling, though a bottom bun may lie further down: 1, 4, 1, 5, 2
                // is allowed and 1, 4, 1, 2 is not.
                Assert.InRange(l[^2], 3, unlocked);
                for (int k = 1; k < l.Length - 1; k++)
                {
                    Assert.InRange(l[k], 1, unlocked);
                    Assert.NotEqual(2, l[k]);
                    // No layer repeats the one below it, which also keeps a second bottom bun from
                    // lying straight on the first.
                    Assert.NotEqual(l[k - 1], l[k]);
                }
            }
            else
            {
                Assert.Empty(o.Layers);
                Assert.NotEmpty(o.Sides);
            }
            Assert.Equal(o.Sides.Length, o.Sides.Distinct().Count());
            Assert.All(o.Sides, s => Assert.InRange(s, 1, GlobalVariables.numberOfUnlockedSideFoods));
            Assert.InRange(o.Kind, 0, w.Kitchen.maxNumberOfCharachters - 1);
            // Each kind owns three looks in a row in the character list, so kind 2 has 6, 7 and 8.
            Assert.InRange(o.Look, 3 * o.Kind, 3 * o.Kind + 2);
            if (n == 0) continue;
            var before = orders[n - 1];
            Assert.False(!o.Burger && !before.Burger, $"orders {n - 1} and {n} are both side foods only");
            Assert.NotEqual(before.Kind, o.Kind);
            // Order is a struct, so when this kind has not come before, the search gives a default
            // value whose Layers is null. That null is the sign that there is no earlier look to
            // compare.
            var lastOfKind = orders.Take(n).LastOrDefault(p => p.Kind == o.Kind);
            if (lastOfKind.Layers is not null) Assert.NotEqual(lastOfKind.Look, o.Look);
        }
        // Both kinds of order come up, and a bottom bun now and then as a filling.
        Assert.Contains(orders, o => !o.Burger);
        Assert.Contains(orders, o => o.Burger && o.Sides.Length > 0);
        Assert.Contains(orders, o => o.Layers.Skip(1).SkipLast(1).Contains(1));
    }

    [Fact]
    public void With_one_side_food_open_about_half_the_orders_bring_it()
    {
        var w = new KitchenWorld(level: 12, seed: 9);
        // The first order is dropped because it is a burger alone by rule and would pull the share
        // down.
        var orders = Draw(w, 400).Skip(1).ToList();
        double share = orders.Count(o => o.Sides.Length == 1) / (double)orders.Count;
        // With 399 orders and an even chance the share strays by about 0.025, so the band is some
        // three times that on each side. The fixed seed makes the result repeatable.
        Assert.InRange(share, 0.42, 0.58);
    }

    [Fact]
    public void A_three_layer_burger_is_a_bottom_bun_one_filling_and_a_top_bun_shown_in_the_order()
    {
        var w = new KitchenWorld(level: 12);
        // kind, side foods, layers, the filling
        w.H.Random.Script(1, 0, 3, 4);
        w.Kitchen.GenerateNewOrder();
        // The buns are not drawn. Three layers leave a single filling to choose, so one number,
        // the 4, completes the burger.
        Assert.Equal([1, 4, 2], w.Kitchen.ingredientsList);
        var shown = w.H.Find("MainMealOrder").Children.Select(c => c.Require<Image>().Sprite ?? "").ToArray();
        // The order has ten picture places filled from the first, so three layers leave seven
        // empty.
        Assert.Equal(["w1/ingredient/1", "w1/ingredient/4", "w1/ingredient/2", "", "", "", "", "", "", ""], shown);
    }

    [Fact]
    public void Draws_repeat_until_the_kind_and_the_look_differ_from_the_last_ones()
    {
        var w = new KitchenWorld(level: 50);
        // Sets up both refusals: kind 2 was the last customer, and look 7 was the last one worn by
        // that kind.
        LevelGenerator.lastCharacter = 2;
        w.Kitchen.customerLooks.Last[2] = 7;
        // the kind: 2 twice (the last kind, refused), then 5; the side foods; the layers; the filling
        w.H.Random.Script(2, 2, 5, 0, 3, 9);
        w.Kitchen.GenerateNewOrder();
        Assert.Equal(5, LevelGenerator.currentCharacter);
        Assert.Equal(5, LevelGenerator.lastCharacter);

        LevelGenerator.currentCharacter = 2;
        // Nothing left over proves that both refused kinds were drawn and thrown away, and that no
        // further number was taken.
        Assert.Equal(0, w.H.Random.ScriptedLeft);
        // Looks 6 to 8 belong to kind 2. The 7 is refused twice as the last one worn, then 8 is
        // taken and remembered.
        w.H.Random.Script(7, 7, 8);
        w.Kitchen.NewCharacter();
        Assert.Equal((8, 8), (w.Kitchen.customerLooks.Current[2], w.Kitchen.customerLooks.Last[2]));
        Assert.Equal("customer/8/head", w.H.Get<CharacterChanger>("CharacterHolder").CharacterReferences.head!.Sprite);
    }

    [Fact]
    public void The_new_look_comes_a_third_of_a_second_after_the_order()
    {
        var w = new KitchenWorld(level: 12);
        var head = w.H.Get<CharacterChanger>("CharacterHolder").CharacterReferences.head!;
        string before = head.Sprite!;
        // The fifth number is the look, drawn when the delay ends. Kind 1 owns looks 3 to 5, so 4
        // is a valid choice.
        w.H.Random.Script(1, 0, 3, 4, 4);
        w.Kitchen.GenerateNewOrder();
        w.H.Advance(0.3);
        Assert.Equal(before, head.Sprite);
        w.H.Advance(0.05);
        Assert.Equal("customer/4/head", head.Sprite);
    }

    [Fact]
    public void Time_attack_draws_no_customer_and_leaves_the_figure_alone()
    {
        var w = new KitchenWorld(mode: 2);
        var head = w.H.Get<CharacterChanger>("CharacterHolder").CharacterReferences.head!;
        string before = head.Sprite!;
        var orders = Draw(w, 30);
        // The kind keeps its starting value of -1, since this mode chooses no customer.
        Assert.All(orders, o => Assert.Equal(-1, o.Kind));
        Assert.Equal(before, head.Sprite);
        Assert.Contains(orders, o => o.Layers.Length > 5);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void With_hints_or_the_tutorial_the_markers_show_the_first_layer_and_the_first_side_food_drawn(bool hints, bool tutorial)
    {
        // Level 54 has all ingredients and side foods open, so each marker has a chance to light
        // wrongly.
        var w = new KitchenWorld(level: 54);
        LevelGenerator.hintsPowerActive = hints;
        LevelGenerator.tutorial = tutorial;
        int withSides = 0;
        for (int n = 0; n < 40; n++)
        {
            w.Kitchen.GenerateNewOrder();
            var k = w.Kitchen;
            // A burger begins with the bottom bun, so marker 1 is the one to light. An order of
            // side foods alone must light no ingredient.
            for (int i = 1; i <= 14; i++)
                Assert.Equal(k.numberofMainMealOrders == 1 && i == 1, w.H.Find(KitchenWorld.IngredientMarker(i)).ActiveSelf);
            // The count is tested first because an order without side foods has no first element
            // to read.
            for (int s = 1; s <= 4; s++)
                Assert.Equal(k.sideFoodOrders.Count > 0 && s == k.sideFoodOrders[0], w.H.Find(KitchenWorld.SideFoodMarker(s)).ActiveSelf);
            if (k.sideFoodOrders.Count > 0) withSides++;
        }
        // Makes sure that the side food check met real orders; without any, it would pass by
        // finding every marker dark.
        Assert.True(withSides > 5);
    }

    [Fact]
    public void The_tutorial_level_lights_the_bottom_bun_for_its_first_order()
    {
        var w = new KitchenWorld(level: 1, tutorialPassed: false);
        w.StartPlay();
        Assert.True(w.H.Find(KitchenWorld.IngredientMarker(1)).ActiveSelf);
        w.TapIngredient(1);
        Assert.False(w.H.Find(KitchenWorld.IngredientMarker(1)).ActiveSelf);
        // The marker moves on to the next layer. It cannot be the bottom bun again, as
        // neighbouring layers differ.
        Assert.True(w.H.Find(KitchenWorld.IngredientMarker(w.Kitchen.ingredientsList[1])).ActiveSelf);
    }

    [Fact]
    public void Without_hints_or_tutorial_no_marker_lights()
    {
        var w = new KitchenWorld(level: 54);
        Draw(w, 20);
        Assert.All(Enumerable.Range(1, 14), i => Assert.False(w.H.Find(KitchenWorld.IngredientMarker(i)).ActiveSelf));
    }

    [Fact]
    public void A_new_order_books_the_last_orders_price_and_clears_the_tray()
    {
        var w = new KitchenWorld(level: 12);
        w.StartPlay();
        w.SetOrder([1, 5, 2]);
        w.TapIngredient(1);
        w.TapIngredient(5);
        // Each layer laid adds one to the price, so two of the three layers make 2.
        Assert.Equal(2, w.Kitchen.mealPrice);
        Assert.NotEqual("", w.H.Find("DeliveryHolder").GetChild(1).Require<Image>().Sprite);
        w.Kitchen.GenerateNewOrder();
        // The unfinished burger is booked all the same: its price moves to the final earnings
        // before the kitchen's own price returns to zero.
        Assert.Equal(2, LevelGenerator.mealEarningFinal);
        Assert.Equal(0, w.Kitchen.mealPrice);
        Assert.All(w.H.Find("DeliveryHolder").Children, c => Assert.Equal("", c.Require<Image>().Sprite));
    }
}
