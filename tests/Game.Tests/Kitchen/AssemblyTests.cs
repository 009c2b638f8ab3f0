/*
 * Drives the kitchen scene through a KitchenWorld and checks what taps do to price, score, tray,
 * clock and buttons. A test builds a fresh world, usually with Playing, fixes a known order with
 * SetOrder, then taps through Tap or the world itself. Outcomes are read from three places: the
 * kitchen's own fields, the static counters of LevelGenerator, and the scene nodes through
 * TrayLayers, TraySides and Mark. Time moves only when a test calls Advance, so delays can be
 * bracketed closely. Because score and coins are static, the class belongs to a shared xUnit
 * collection, whose tests do not run in parallel with one another.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>Every tap on the kitchen's buttons in the career and Time Attack, and the delivery of a complete order.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AssemblyTests
{
    /// <summary>
    /// The defaults give a career kitchen at a level high enough for the ingredients and side foods
    /// these orders use; level 12, used further down, still locks some of them.
    /// </summary>
    private static KitchenWorld Playing(int mode = 1, int level = 54)
    {
        var w = new KitchenWorld(mode: mode, level: level);
        w.StartPlay();
        return w;
    }

    /// <summary>
    /// One entry per layer slot, bottom first. A slot without a sprite reads as "", so an emptied
    /// tray is a list of empty strings and not an empty list.
    /// </summary>
    private static string[] TrayLayers(KitchenWorld w) => [.. w.H.Find("DeliveryHolder").Children.Select(c => c.Require<Image>().Sprite ?? "")];
    /// <summary>
    /// Slots go by side food number and not by order of tapping: side food 3 is found at index 2.
    /// </summary>
    private static string[] TraySides(KitchenWorld w) => [.. w.H.Find("DeliverySideFoodHolder").Children.Select(c => c.Require<Image>().Sprite ?? "")];
    private static string? Mark(KitchenWorld w) => w.H.Find("CorrectHolder").GetChild(1).Require<Image>().Sprite;

    /// <summary>Taps: a positive number is an ingredient, a negative one the side food of that number.</summary>
    private static void Tap(KitchenWorld w, params int[] taps)
    {
        // The sign is stripped before the call, so -3 becomes TapSideFood(3) and the list reads in
        // the order of the taps.
        foreach (int t in taps)
            if (t > 0) w.TapIngredient(t); else w.TapSideFood(-t);
    }

    [Theory]
    [InlineData(new[] { 1, 5, -3, 2 })]
    [InlineData(new[] { 1, -3, 5, 2 })]
    [InlineData(new[] { -3, 1, 5, 2 })]
    public void A_burger_with_a_side_food_is_delivered_in_either_order_for_one_coin_a_tap(int[] taps)
    {
        var w = Playing();
        w.SetOrder([1, 5, 2], 3);
        // Everything but the last tap. Three right taps bring the price to 3 while the score stays
        // 0, because only a complete order pays out.
        Tap(w, taps[..^1]);
        Assert.Equal(0, LevelGenerator.score);
        Assert.Equal(3, w.Kitchen.mealPrice);
        Tap(w, taps[^1]);
        Assert.Equal(4, w.Kitchen.mealPrice);
        Assert.Equal(4, LevelGenerator.score);
        Assert.Equal(4, Game.State.GlobalVariables.coins);
        Assert.Equal("ui/mark-correct", Mark(w));
        // The burger fills three slots from the bottom; the side food, whenever it was tapped,
        // takes up no layer.
        Assert.Equal(["w1/ingredient/1", "w1/ingredient/5", "w1/ingredient/2", "", "", "", "", "", "", ""], TrayLayers(w));
        Assert.Equal("w1/side/3", TraySides(w)[2]);
        Assert.Equal(KitchenPaths.TrayDeparting, w.H.Get<Animator>("FoodDeliveryHolder").CurrentState);
        Assert.Equal(KitchenPaths.CharacterHappyDeparting, w.H.Get<Animator>("CharacterHolder/AnimationHolder").CurrentState);
        Assert.Equal(1, LevelGenerator.numberOfTips);
        Assert.False(LevelGenerator.customerActive);
        // The buttons close with the delivery, so no tap can reach the kitchen while the tray is
        // leaving.
        Assert.False(w.H.CanTap(KitchenWorld.IngredientButton(1)));
        Assert.False(w.H.CanTap(KitchenWorld.SideFoodButton(3)));

        // The change of order is bracketed: after 0.95 s the delivered order is still in place,
        // and by 1.05 s the buttons are open and the price is back to 0.
        w.H.Advance(0.95);
        Assert.Equal([1, 5, 2], w.Kitchen.ingredientsList);
        w.H.Advance(0.1);
        Assert.True(w.H.CanTap(KitchenWorld.IngredientButton(1)));
        Assert.Equal(0, w.Kitchen.mealPrice);
        // The price of the delivered meal outlives the reset of mealPrice.
        Assert.Equal(4, LevelGenerator.mealEarningFinal);
    }

    [Fact]
    public void A_wrong_layer_empties_the_tray_loses_the_price_and_starts_again_from_the_bottom_bun()
    {
        var w = Playing();
        w.SetOrder([1, 5, 2]);
        // The third tap should be 2, the top bun. The 4 throws away the two coins already earned
        // by 1 and 5.
        Tap(w, 1, 5, 4);
        Assert.Equal(0, w.Kitchen.mealPrice);
        Assert.Equal(0, w.Kitchen.currentIndexOfIngredient);
        Assert.All(TrayLayers(w), l => Assert.Equal("", l));
        Assert.Equal("ui/mark-wrong", Mark(w));
        Assert.Equal(KitchenPaths.CorrectArrival, w.H.Get<Animator>("CorrectHolder").CurrentState);
        Assert.Equal(1, w.H.Audio.Plays("WrongIngredient"));
        Assert.Equal(0, LevelGenerator.score);
        // The repeated order scores 3 and not 5, which proves that the two lost coins are not
        // carried over.
        Tap(w, 1, 5, 2);
        Assert.Equal(3, LevelGenerator.score);
    }

    [Fact]
    public void An_ingredient_tapped_while_only_side_foods_are_missing_restarts_the_whole_order()
    {
        var w = Playing();
        w.SetOrder([1, 5, 2], 3, 4);
        // The burger is complete and side food 4 is served, so only side food 3 is missing and the
        // next ingredient can have no place.
        Tap(w, 1, 5, 2, -4);
        Assert.True(w.Kitchen.mainFoodFoodChecked);
        w.TapIngredient(6);
        Assert.False(w.Kitchen.mainFoodFoodChecked);
        Assert.Equal(0, w.Kitchen.currentIndexOfIngredient);
        Assert.Equal(0, w.Kitchen.currentSideOrder);
        // Both side foods are wanted again, including the 4 that had already been served.
        Assert.Equal([3, 4], w.Kitchen.sideFoodOrders);
        Assert.All(TrayLayers(w), l => Assert.Equal("", l));
        Assert.All(TraySides(w), l => Assert.Equal("", l));
        Assert.Equal(0, w.Kitchen.mealPrice);
        // Five right taps from an empty tray pay 5, this time with one side food first and the
        // other last.
        Tap(w, -3, 1, 5, 2, -4);
        Assert.Equal(5, LevelGenerator.score);
    }

    [Fact]
    public void A_side_food_tapped_twice_is_a_wrong_tap()
    {
        var w = Playing();
        w.SetOrder([1, 5, 2], 3, 4);
        // The first -3 is right and the second finds no 3 left to serve. Side food 4 is still
        // missing, so the order cannot have been completed in between.
        Tap(w, 1, -3, -3);
        Assert.Equal("ui/mark-wrong", Mark(w));
        Assert.Equal(0, w.Kitchen.currentSideOrder);
        Assert.Equal(0, w.Kitchen.currentIndexOfIngredient);
        Assert.Equal([3, 4], w.Kitchen.sideFoodOrders);
        Assert.All(TraySides(w), l => Assert.Equal("", l));
    }

    [Fact]
    public void A_side_food_that_was_not_ordered_is_a_wrong_tap()
    {
        var w = Playing();
        w.SetOrder([1, 5, 2], 3);
        Tap(w, 1, -1);
        Assert.Equal("ui/mark-wrong", Mark(w));
        Assert.Equal(0, w.Kitchen.currentIndexOfIngredient);
    }

    [Fact]
    public void In_a_side_food_only_order_every_ingredient_is_wrong()
    {
        var w = Playing();
        // An empty ingredient list means an order without a burger.
        w.SetOrder([], 2, 4);
        // One side food is served first, so the first wrong ingredient has progress to wipe out;
        // the later ones hit a tray that is already empty.
        w.TapSideFood(2);
        foreach (int ingredient in new[] { 1, 2, 5 })
        {
            w.TapIngredient(ingredient);
            Assert.Equal("ui/mark-wrong", Mark(w));
            Assert.Equal(0, w.Kitchen.currentSideOrder);
            Assert.Equal([2, 4], w.Kitchen.sideFoodOrders);
            Assert.All(TrayLayers(w), l => Assert.Equal("", l));
        }
        // The side foods are accepted in the reverse of their listed order, and the score of 2
        // shows that the early tap of 2 was not paid.
        Tap(w, -4, -2);
        Assert.Equal(2, LevelGenerator.score);
    }

    [Fact]
    public void Time_attack_loses_two_seconds_for_a_wrong_tap_and_gains_two_for_a_delivery()
    {
        var w = Playing(mode: 2);
        var clock = w.H.Get<LevelTimer>("LevelTimer");
        w.H.Advance(10);
        // No time passes between this reading and the last assertion, so the differences are the
        // penalty and the bonus alone: minus 2 for the wrong 4, then plus 2 for the delivery, back
        // to the start.
        float before = clock.counterTime;
        w.SetOrder([1, 5, 2]);
        Tap(w, 1, 4);
        Assert.Equal(before - 2, clock.counterTime);
        Tap(w, 1, 5, 2);
        Assert.Equal(before, clock.counterTime);
        // Unlike a career delivery, this one counts no tip.
        Assert.Equal(0, LevelGenerator.numberOfTips);
        Assert.Equal(3, LevelGenerator.score);
        Assert.Equal("3", w.H.TextOf(KitchenPaths.MainGoalText));
    }

    [Fact]
    public void An_order_delivered_just_before_time_is_up_brings_the_next_order_but_the_kitchen_stays_closed()
    {
        var w = Playing();
        var clock = w.H.Get<LevelTimer>("LevelTimer");
        // One second is left. The last tap falls at 0.7 s, before the end; at 1.2 s time is up,
        // and at 1.8 s the next order, due about a second after the delivery, has come.
        clock.counterTime = 1;
        w.H.Advance(0.2);
        w.SetOrder([1, 5, 2]);
        Tap(w, 1, 5);
        w.H.Advance(0.5);
        w.TapIngredient(2);
        w.H.Advance(0.5);
        Assert.True(clock.IsTimeUp);
        w.H.Advance(0.6);
        Assert.NotEmpty(w.Kitchen.ingredientsList);
        Assert.NotEqual([1, 5, 2], w.Kitchen.ingredientsList);
        // The reopening that normally goes with a new order must not happen once time is up, so
        // each button is checked.
        Assert.All(Enumerable.Range(1, 14), i => Assert.False(w.H.CanTap(KitchenWorld.IngredientButton(i))));
        Assert.All(Enumerable.Range(1, 4), s => Assert.False(w.H.CanTap(KitchenWorld.SideFoodButton(s))));
    }

    [Fact]
    public void Locked_buttons_never_open()
    {
        var w = Playing(level: 12);
        Assert.True(w.H.CanTap(KitchenWorld.IngredientButton(6)));
        Assert.False(w.H.CanTap(KitchenWorld.IngredientButton(7)));
        Assert.True(w.H.CanTap(KitchenWorld.SideFoodButton(1)));
        Assert.False(w.H.CanTap(KitchenWorld.SideFoodButton(2)));
        // The harness refuses a tap on a closed button with an exception, so a test that taps a
        // locked button by mistake fails loudly.
        var error = Assert.Throws<Harness.HarnessException>(() => w.TapIngredient(7));
        Assert.Contains("not interactable", error.Message);
    }

    [Fact]
    public void Taps_move_the_hint_markers_along_the_order_while_hints_are_on()
    {
        var w = Playing();
        // The hints are switched on by their flag, without a purchase; the two resets below then
        // light the markers for the start of the order.
        LevelGenerator.hintsPowerActive = true;
        w.SetOrder([1, 5, 3, 2], 4);
        bool Lit(int i) => w.H.Find(KitchenWorld.IngredientMarker(i)).ActiveSelf;
        w.Kitchen.ResetMainFood();
        w.Kitchen.ResetSideFood();
        Assert.True(Lit(1));
        Assert.True(w.H.Find(KitchenWorld.SideFoodMarker(4)).ActiveSelf);
        w.TapIngredient(1);
        Assert.False(Lit(1));
        Assert.True(Lit(5));
        w.TapSideFood(4);
        Assert.False(w.H.Find(KitchenWorld.SideFoodMarker(4)).ActiveSelf);
        w.TapIngredient(5);
        Assert.True(Lit(3));
        // The order expects 3 here. The wrong 6 sends the marker back to the bottom bun and
        // relights side food 4, which had been served.
        w.TapIngredient(6);
        Assert.False(Lit(3));
        Assert.True(Lit(1));
        Assert.True(w.H.Find(KitchenWorld.SideFoodMarker(4)).ActiveSelf);
    }

    [Fact]
    public void The_tray_comes_half_a_second_after_play_starts_and_comes_back_after_each_delivery()
    {
        // Built without Playing, because the arrival is timed from StartGame itself: hidden at 1.9
        // s, arriving by 2.1 s.
        var w = new KitchenWorld(level: 12);
        var tray = w.H.Get<Animator>("FoodDeliveryHolder");
        w.Kitchen.StartGame();
        w.H.Advance(1.9);
        Assert.Equal("TrayHidden", tray.CurrentState);
        w.H.Advance(0.2);
        Assert.Equal(KitchenPaths.TrayArriving, tray.CurrentState);
        w.H.Advance(1);
        w.ServeOrder();
        // After a delivery the tray is away at 0.7 s and arriving again by 1.2 s.
        w.H.Advance(0.7);
        Assert.Equal("TrayAway", tray.CurrentState);
        w.H.Advance(0.5);
        Assert.Equal(KitchenPaths.TrayArriving, tray.CurrentState);
    }
}
