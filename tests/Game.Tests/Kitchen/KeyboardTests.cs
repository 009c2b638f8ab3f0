/*
 * Checks that the kitchen's buttons can be played from the keyboard: which key each button carries
 * and prints, and that a key press obeys the rules of a tap. The tests load a KitchenWorld, press
 * keys through its harness and read the score or the index of the next ingredient. Career level 12
 * serves where a locked ingredient is needed, and mode 2 where orders use higher ones.
 */
using PattyRush.Engine.Input;
using PattyRush.Engine.UI;
using PattyRush.Game.Controls;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>Keyboard play: every ingredient and side-food button wears its key, and pressing the key taps it.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class KeyboardTests
{
    /// <summary>
    /// Samples both ends of the two key rows: digits for ingredients 1 to 7, then letters from Q
    /// for 8 to U for 14.
    /// </summary>
    public static TheoryData<int, Key, string> IngredientKeys() => new()
    {
        { 1, Key.D1, "1" }, { 5, Key.D5, "5" }, { 7, Key.D7, "7" }, { 8, Key.Q, "Q" }, { 10, Key.E, "E" }, { 14, Key.U, "U" },
    };

    [Theory]
    [MemberData(nameof(IngredientKeys))]
    public void Each_ingredient_button_prints_its_key_and_answers_it(int ingredient, Key key, string printed)
    {
        var w = new KitchenWorld(mode: 2);
        var button = w.H.Get<Button>(KitchenWorld.IngredientButton(ingredient));
        Assert.Equal(key, button.Shortcut);
        Assert.Equal(printed, w.H.TextOf(KitchenWorld.IngredientButton(ingredient) + "/Key/KeyText"));
    }

    [Fact]
    public void Every_button_has_its_own_key()
    {
        var w = new KitchenWorld(mode: 2);
        var keys = Enumerable.Range(1, 14).Select(i => w.H.Get<Button>(KitchenWorld.IngredientButton(i)).Shortcut)
            .Concat(Enumerable.Range(1, 4).Select(s => w.H.Get<Button>(KitchenWorld.SideFoodButton(s)).Shortcut)).ToList();
        // Fourteen ingredients and four side foods make 18, so one shared key would lower the
        // count. The ingredients come first in the list, which is why Skip(14) leaves the side
        // foods.
        Assert.Equal(18, keys.Distinct().Count());
        Assert.Equal([Key.A, Key.S, Key.D, Key.F], keys.Skip(14));
        Assert.Equal(["A", "S", "D", "F"], Enumerable.Range(1, 4).Select(s => w.H.TextOf(KitchenWorld.SideFoodButton(s) + "/Key/KeyText")));
    }

    [Fact]
    public void Pressing_the_keys_of_an_order_serves_it()
    {
        var w = new KitchenWorld(mode: 2);
        w.StartPlayFromIntro();
        w.SetOrder([1, 9, 12, 2], 3);
        // Adding layer - 1 to Ingredient1 needs the ingredient controls to stay consecutive and in
        // number order. The score is still 0 after the four layers because side food 3, on key D,
        // is outstanding.
        foreach (int layer in new[] { 1, 9, 12, 2 }) w.H.Press(KeyBindings.Current[Control.Ingredient1 + layer - 1]);
        Assert.Equal(0, Game.Kitchen.LevelGenerator.score);
        w.H.Press(Key.D);
        Assert.Equal(5, Game.Kitchen.LevelGenerator.score);
    }

    [Fact]
    public void A_key_follows_the_same_rules_as_a_tap()
    {
        var w = new KitchenWorld(level: 12);
        w.StartPlayFromIntro();
        // Ingredient 7 is not part of this order either, so the missing wrong-ingredient sound
        // shows that its key was ignored and not judged.
        w.SetOrder([1, 5, 2]);
        // Ingredient 7 is locked on this level: its key does nothing.
        w.H.Press(Key.D7);
        Assert.Equal(0, w.H.Audio.Plays("WrongIngredient"));
        w.H.Press(Key.D1);
        Assert.Equal(1, w.Kitchen.currentIndexOfIngredient);
    }

    [Fact]
    public void Keys_do_not_reach_the_kitchen_through_an_open_pop_up()
    {
        var w = new KitchenWorld(level: 12);
        w.H.Advance(1.5);
        Assert.True(w.H.Find("Canvas/PopUps/PopUpGoal").ActiveSelf);
        // Called directly instead of pressing the pop-up's button, so that play begins with the
        // pop-up still up. The CanTap check then rules out a disabled button as the reason why the
        // key has no effect.
        w.Kitchen.StartGame();
        w.H.Advance(2);
        Assert.True(w.H.CanTap(KitchenWorld.IngredientButton(1)));
        w.H.Press(Key.D1);
        Assert.Equal(0, w.Kitchen.currentIndexOfIngredient);
    }
}
