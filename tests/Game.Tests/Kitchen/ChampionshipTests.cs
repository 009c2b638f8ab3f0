/*
 * Drives the championship kitchen through simulated taps and checks that the list of chosen items
 * and the pictures on the tray agree. Each test starts from Championship(), taps ingredient or
 * side-food buttons, and reads the result from championshipallMealsOrder, the two index counters
 * and the slot sprites. An undo finishes only after a short animation, so simulated time must be
 * advanced before the list and slots are compared. The kitchen uses static state, and xUnit runs
 * the tests of one collection one after another, which keeps them from disturbing each other.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>Building the chef's own burger in the championship, and taking it apart again.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ChampionshipTests
{
    /// <summary>
    /// Starts the game directly and advances 1.6 s, so that the buttons are already open when a
    /// test makes its first tap.
    /// </summary>
    private static KitchenWorld Championship()
    {
        var w = new KitchenWorld(mode: 0, level: 30);
        w.Kitchen.StartGame();
        w.H.Advance(1.6);
        return w;
    }

    /// <summary>
    /// A missing sprite is read as an empty string, so an empty slot compares the same whether its
    /// sprite is null or "".
    /// </summary>
    private static string[] Layers(KitchenWorld w) => [.. w.H.Find("DeliveryHolder").Children.Select(c => c.Require<Image>().Sprite ?? "")];
    private static string[] Sides(KitchenWorld w) => [.. w.H.Find("DeliverySideFoodHolder").Children.Select(c => c.Require<Image>().Sprite ?? "")];

    [Fact]
    public void Play_opens_every_button_and_brings_no_order_customer_or_clock()
    {
        var w = Championship();
        Assert.All(Enumerable.Range(1, 14), i => Assert.True(w.H.CanTap(KitchenWorld.IngredientButton(i))));
        Assert.All(Enumerable.Range(1, 4), s => Assert.True(w.H.CanTap(KitchenWorld.SideFoodButton(s))));
        Assert.Empty(w.Kitchen.ingredientsList);
        Assert.Equal(-1, LevelGenerator.currentCharacter);
        Assert.False(LevelGenerator.customerActive);
    }

    [Fact]
    public void The_first_layer_must_be_the_bottom_bun()
    {
        var w = Championship();
        w.TapIngredient(5);
        Assert.Empty(w.Kitchen.championshipallMealsOrder);
        // The wrong-choice animation is expected on the holder's first child, although ingredient
        // 5 was tapped: it points to the bun that is needed.
        Assert.Equal(KitchenPaths.ChampionshipWrong, w.H.Find("IngredientsHolder").GetChild(0).Require<Animator>().CurrentState);
        Assert.Equal(1, w.H.Audio.Plays("WrongIngredient"));
        w.TapIngredient(1);
        Assert.Equal([1], w.Kitchen.championshipallMealsOrder);
        Assert.Equal(1, w.Kitchen.championshipMainOrderIndex);
        Assert.Equal("w1/ingredient/1", Layers(w)[0]);
        Assert.Equal(KitchenPaths.IngredientArrival, w.H.Get<Animator>("TrayHolder/Plate").CurrentState);
    }

    [Fact]
    public void After_nine_layers_only_the_top_bun_goes_on_and_then_the_submit_button_pulses()
    {
        var w = Championship();
        // Repeats are allowed, the bottom bun included: 1 and 3 each appear twice among these nine
        // layers.
        foreach (int i in new[] { 1, 3, 3, 1, 7, 9, 14, 4, 5 }) w.TapIngredient(i);
        Assert.Equal(9, w.Kitchen.championshipMainOrderIndex);
        w.TapIngredient(6);
        Assert.Equal(9, w.Kitchen.championshipallMealsOrder.Count);
        // With nine layers on, the refusal of 6 is shown on the second child, the button of the
        // top bun that must come next.
        Assert.Equal(KitchenPaths.ChampionshipWrong, w.H.Find("IngredientsHolder").GetChild(1).Require<Animator>().CurrentState);
        w.TapIngredient(2);
        Assert.True(w.Kitchen.championshipEndOrder);
        Assert.Equal(10, w.Kitchen.championshipMainOrderIndex);
        Assert.Equal("w1/ingredient/2", Layers(w)[9]);
        // The burger is closed at ten layers, so this tap must leave the count at 10.
        w.TapIngredient(8);
        Assert.Equal(10, w.Kitchen.championshipallMealsOrder.Count);
        Assert.Equal(KitchenPaths.SubmitPulsing, w.H.Get<Animator>("SubmitHolder").CurrentState);
    }

    [Fact]
    public void A_top_bun_closes_a_short_burger_and_side_foods_still_go_on_once_each()
    {
        var w = Championship();
        w.TapIngredient(1);
        w.TapIngredient(2);
        Assert.True(w.Kitchen.championshipEndOrder);
        w.TapSideFood(2);
        w.TapSideFood(2);
        w.TapSideFood(4);
        // Side foods share the list with the layers but carry their button number plus 19: button
        // 2 is stored as 21 and button 4 as 23.
        Assert.Equal([1, 2, 21, 23], w.Kitchen.championshipallMealsOrder);
        Assert.Equal(2, w.Kitchen.championshipSideOrderIndex);
        // A side food's slot follows its button number, not the order of taps, so button 4 fills
        // the fourth slot and leaves the third empty.
        Assert.Equal(["", "w1/side/2", "", "w1/side/4"], Sides(w));
        Assert.Equal(2, w.H.Audio.Plays("SideFood"));
    }

    [Fact]
    public void Undo_takes_items_off_in_the_reverse_order_of_the_taps()
    {
        var w = Championship();
        w.TapIngredient(1);
        w.TapIngredient(7);
        w.TapSideFood(2);
        w.Kitchen.UndoMeal();
        // The departing animation starts at once, while the entry and picture are checked after
        // the 0.2 s that the removal is given.
        Assert.Equal(KitchenPaths.IngredientDeparting, w.H.Find("DeliverySideFoodHolder").GetChild(1).Require<Animator>().CurrentState);
        w.H.Advance(0.2);
        Assert.Equal([1, 7], w.Kitchen.championshipallMealsOrder);
        Assert.Equal("", Sides(w)[1]);
        Assert.Equal(0, w.Kitchen.championshipSideOrderIndex);
        Assert.Equal("w1/ingredient/7", Layers(w)[1]);

        w.Kitchen.UndoMeal();
        w.H.Advance(0.2);
        Assert.Equal([1], w.Kitchen.championshipallMealsOrder);
        Assert.Equal("", Layers(w)[1]);

        w.Kitchen.UndoMeal();
        w.H.Advance(0.2);
        Assert.Empty(w.Kitchen.championshipallMealsOrder);
        Assert.Equal(0, w.Kitchen.championshipMainOrderIndex);
        // With the tray empty again the bottom-bun rule is back in force, so ingredient 4 is
        // refused.
        w.TapIngredient(4);
        Assert.Empty(w.Kitchen.championshipallMealsOrder);
        Assert.Equal(["Trenutno je 21", "Trenutno je 7", "Trenutno je 1"], w.H.LogLines.Where(l => l.StartsWith("Trenutno je", StringComparison.Ordinal)));
    }

    [Fact]
    public void Undo_reopens_a_closed_burger()
    {
        var w = Championship();
        foreach (int i in new[] { 1, 3, 2 }) w.TapIngredient(i);
        w.H.Tap("ChampionshipHolder/ButtonUndo");
        w.H.Advance(0.2);
        Assert.False(w.Kitchen.championshipEndOrder);
        // Both taps depend on the undo having cleared the end flag; a burger still closed would
        // ignore them and leave [1, 3].
        w.TapIngredient(4);
        w.TapIngredient(2);
        Assert.Equal([1, 3, 4, 2], w.Kitchen.championshipallMealsOrder);
    }

    [Fact]
    public void Quick_undos_and_taps_while_an_item_is_leaving_keep_the_tray_and_the_list_in_step()
    {
        var w = Championship();
        foreach (int i in new[] { 1, 3, 4 }) w.TapIngredient(i);
        // Two undos in one breath take two layers, not the same one twice.
        w.Kitchen.UndoMeal();
        // This undo comes before the first has finished leaving. It must pick layer 3; choosing 4
        // again would leave [1, 3] instead of [1].
        w.Kitchen.UndoMeal();
        w.H.Advance(0.2);
        Assert.Equal([1], w.Kitchen.championshipallMealsOrder);
        Assert.Equal(["w1/ingredient/1", "", ""], Layers(w)[..3]);

        // A layer tapped while the undone one is still leaving keeps its place.
        w.TapIngredient(5);
        w.Kitchen.UndoMeal();
        // Layer 6 takes the slot that 5 is still leaving. When the departure of 5 ends, it must
        // not clear the new picture or remove the new entry.
        w.TapIngredient(6);
        w.H.Advance(0.2);
        Assert.Equal([1, 6], w.Kitchen.championshipallMealsOrder);
        Assert.Equal(["w1/ingredient/1", "w1/ingredient/6", ""], Layers(w)[..3]);
    }

    [Fact]
    public void Undo_with_nothing_on_the_tray_does_nothing()
    {
        var w = Championship();
        w.Kitchen.UndoMeal();
        w.H.Advance(0.2);
        Assert.Empty(w.Kitchen.championshipallMealsOrder);
        Assert.DoesNotContain(w.H.LogLines, l => l.StartsWith("Trenutno je", StringComparison.Ordinal));
    }
}
