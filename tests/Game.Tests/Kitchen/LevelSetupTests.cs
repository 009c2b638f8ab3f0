/*
 * Builds a KitchenWorld for a chosen mode, level and world, then reads back what the set-up left
 * behind in the kitchen's fields, the static game state, the settings store and the scene nodes.
 * In these tests mode 2 is time attack, mode 0 the championship, and the career is what the level
 * ladders describe. Constructing the world is enough to run the set-up, so most tests make one and
 * go straight to their checks. LevelGenerator and GlobalVariables are static and the next world
 * writes to them again, so a test reads them before it builds another. The shared collection keeps
 * these tests from running in parallel with others that use the same statics.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Content;
using PattyRush.Game.State;
using PattyRush.Shared;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>What the kitchen opens and shows when it is set up for a mode, a level and a world.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LevelSetupTests
{
    /// <summary>
    /// The rows sit on and beside the steps of the ladders. Levels 5 and 6 differ just in the first
    /// side food, while level 10 raises both the layers and the ingredients to six.
    /// </summary>
    [Theory]
    // level, most layers, customer kinds, ingredients, side foods
    [InlineData(1, 5, 2, 5, 0)]
    [InlineData(5, 5, 3, 5, 0)]
    [InlineData(6, 5, 3, 5, 1)]
    [InlineData(10, 6, 3, 6, 1)]
    [InlineData(14, 6, 3, 7, 1)]
    [InlineData(25, 7, 5, 9, 1)]
    [InlineData(42, 9, 6, 14, 1)]
    [InlineData(46, 9, 7, 14, 2)]
    [InlineData(50, 10, 7, 14, 3)]
    [InlineData(54, 10, 7, 14, 4)]
    public void Career_ladders_open_the_kitchen_by_level(int level, int layers, int kinds, int ingredients, int sides)
    {
        var w = new KitchenWorld(level: level);
        var k = w.Kitchen;
        // Comparing one tuple puts all four figures into a single failure message, which shows at
        // once which ladder has moved.
        Assert.Equal((layers, kinds, ingredients, sides),
            (k.maxNumberOfIngredientsPerOrder, k.maxNumberOfCharachters, GlobalVariables.numberOfUnlockedIngredients, GlobalVariables.numberOfUnlockedSideFoods));
        // The most side foods an order may ask for has to equal the number opened, or an order
        // could want one whose button is still locked.
        Assert.Equal(sides, k.maxNumberOfSideFoodOrders);
        for (int i = 1; i <= 14; i++)
        {
            // Ingredients open in number order from 1. At level 10, with six open, buttons 1 to 6
            // are white with the lock hidden, and 7 to 14 are tinted with the lock showing.
            bool open = i <= ingredients;
            // The lock is the second child of the slot that holds the button, so the check goes up
            // to the parent first.
            Assert.Equal(!open, w.H.Find(KitchenWorld.IngredientButton(i)).Parent!.GetChild(1).ActiveSelf);
            Assert.Equal(open, w.H.Get<Image>(KitchenWorld.IngredientButton(i)).Color == Engine.Color.White);
        }
        // Side foods follow the same rule: with one open, the slot of side food 1 has no lock and
        // slots 2 to 4 have one.
        for (int s = 1; s <= 4; s++) Assert.Equal(s > sides, w.H.Find(KitchenWorld.SideFoodButton(s)).Parent!.GetChild(1).ActiveSelf);
        // Nothing is tappable before play starts.
        Assert.All(Enumerable.Range(1, 14), i => Assert.False(w.H.CanTap(KitchenWorld.IngredientButton(i))));
    }

    /// <summary>
    /// Levels 7 and 8 catch the hints boost on both sides of its step. Each later row adds one or
    /// two more openings and expects the earlier ones to stay open.
    /// </summary>
    [Theory]
    // level, hints, tip master, happy time, freeze, add time
    [InlineData(7, false, false, false, false, false)]
    [InlineData(8, true, false, false, false, false)]
    [InlineData(11, true, false, false, true, false)]
    [InlineData(21, true, false, false, true, true)]
    [InlineData(32, true, true, false, true, true)]
    [InlineData(48, true, true, true, true, true)]
    public void Boosts_and_clock_power_ups_open_by_level_and_are_stored(int level, bool hints, bool tipMaster, bool happy, bool freeze, bool addTime)
    {
        var w = new KitchenWorld(level: level);
        var boosts = w.H.Find("Canvas/PopUps").Find(KitchenPaths.Boosts);
        // These two arrays run parallel to the boost nodes, so their order must match the order of
        // the children in the goal pop-up.
        bool[] expected = [hints, tipMaster, happy];
        string[] keys = [SettingsKeys.BoostHints, SettingsKeys.BoostMagnet, SettingsKeys.BoostHappines];
        for (int b = 0; b < 3; b++)
        {
            var boost = boosts.GetChild(b);
            // Within a boost node child 0 is the button and child 3 the lock, and the two must
            // always disagree.
            Assert.Equal(expected[b], boost.GetChild(0).Require<Button>().Interactable);
            Assert.Equal(!expected[b], boost.GetChild(3).ActiveSelf);
            // A key appears in the store once its boost is open, so a missing key also tells that
            // the boost is locked. The check is for presence, not for the amount stored.
            Assert.Equal(expected[b], w.H.Store.HasKey(keys[b]));
        }
        // The clock power-ups keep the same three signs in step as the boosts do: a button that
        // responds, a hidden lock and a stored key.
        Assert.Equal(freeze, w.H.Get<Button>("StopTimeImage").Interactable);
        Assert.Equal(!freeze, w.H.Find("LockedStopTime").ActiveSelf);
        Assert.Equal(freeze, w.H.Store.HasKey(SettingsKeys.PowerUpFreezeTime));
        Assert.Equal(addTime, w.H.Get<Button>("AddTimeImage").Interactable);
        Assert.Equal(!addTime, w.H.Find("LockedAddTime").ActiveSelf);
        Assert.Equal(addTime, w.H.Store.HasKey(SettingsKeys.PowerUpAddTime));
    }

    [Fact]
    public void The_first_level_of_the_first_world_runs_the_tutorial_until_it_is_passed()
    {
        var first = new KitchenWorld(level: 1, tutorialPassed: false);
        // The two flags are opposites here: while the first tutorial is still to be passed, the
        // tips tutorial does not count as done.
        Assert.True(LevelGenerator.tutorial);
        Assert.False(LevelGenerator.tipsTutorial);
        // The tutorial does not alter the ladders; these are the same figures as the level 1 row
        // above.
        Assert.Equal((5, 2, 5, 0), (first.Kitchen.maxNumberOfIngredientsPerOrder, first.Kitchen.maxNumberOfCharachters,
            GlobalVariables.numberOfUnlockedIngredients, GlobalVariables.numberOfUnlockedSideFoods));

        // The world itself is not kept, because its set-up has already rewritten the static flags
        // that are read next.
        new KitchenWorld(level: 1, tutorialPassed: true);
        Assert.False(LevelGenerator.tutorial);
        Assert.True(LevelGenerator.tipsTutorial);

        // Other worlds leave the flags as they were.
        new KitchenWorld(level: 1, world: 2, tutorialPassed: false, beforeLoad: _ => { LevelGenerator.tutorial = true; LevelGenerator.tipsTutorial = false; });
        Assert.True(LevelGenerator.tutorial);
        Assert.False(LevelGenerator.tipsTutorial);
    }

    /// <summary>
    /// Selected world 0 stands for the third set of pictures, so the first two columns differ in
    /// the last row. The first world has eight tiles in its table row and the others nine.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 8)]
    [InlineData(2, 2, 9)]
    [InlineData(0, 3, 9)]
    public void Each_world_dresses_the_kitchen_in_its_own_pictures(int selected, int world, int tiles)
    {
        var w = new KitchenWorld(world: selected);
        var k = w.Kitchen;
        Assert.Equal($"w{world}/bg", w.H.Get<Image>("MainMenu/AnimationHolder/BG").Sprite);
        Assert.Equal($"w{world}/bg-blur", w.H.Get<Image>("MainMenu/AnimationHolder/BG/BGBlur").Sprite);
        Assert.Equal($"w{world}/restaurant", w.H.Get<Image>("RestorantHolder").Sprite);
        Assert.Equal($"w{world}/tray", w.H.Get<Image>("Tray").Sprite);
        Assert.Equal($"w{world}/plate", w.H.Get<Image>("Plate").Sprite);
        Assert.Equal($"w{world}/table-leg", w.H.Get<Image>("LeftLegImage").Sprite);
        Assert.Equal($"w{world}/table-leg", w.H.Get<Image>("RightLegImage").Sprite);
        Assert.Equal($"w{world}/table", w.H.Get<Image>("TableHolderImage").Sprite);
        Assert.Equal($"w{world}/poster", w.H.Get<Image>("BurgerPosterImage").Sprite);
        Assert.All(w.H.Find("IngredientsHolder").Children, slot => Assert.Equal($"w{world}/button-slot", slot.Require<Image>().Sprite));
        var tileRow = w.H.Find("TableHolder").Children;
        // The count and the Take below belong together: exactly this many tiles carry the picture,
        // and they are the first ones. Either check alone would miss a gap in the row or a tile
        // too many.
        Assert.Equal(tiles, tileRow.Count(t => t.Require<Image>().Sprite == $"w{world}/table-tile"));
        Assert.All(tileRow.Take(tiles), t => Assert.Equal($"w{world}/table-tile", t.Require<Image>().Sprite));
        // Sprite arrays count from 0 while pictures and buttons count from 1, so index 4 holds
        // ingredient 5 and, below, index 2 holds side food 3.
        Assert.Equal($"w{world}/ingredient/5", k.IngredientsSprites[4]);
        Assert.Equal($"w{world}/ingredient-button/5", w.H.Get<Image>(KitchenWorld.IngredientButton(5)).Sprite);
        Assert.Equal($"w{world}/side/3", k.SideFoodSprites[2]);
        Assert.Equal($"w{world}/side/3", w.H.Get<Image>(KitchenWorld.SideFoodButton(3)).Sprite);
    }

    [Fact]
    public void The_goal_pop_up_and_header_show_the_level_and_its_goal()
    {
        var w = new KitchenWorld(level: 12, coins: 1234);
        var popUps = w.H.Find("Canvas/PopUps");
        Assert.Equal("LEVEL 12", popUps.Find(KitchenPaths.GoalLevelText).Require<Text>().Value);
        // The level list counts from 0, so level 12 is at index 11. Reading the goal from the list
        // keeps the test valid when the goals are changed.
        int goal = LevelsParser.ListOfLevels[11].levelGoal;
        Assert.Equal(CoinFigures.Format(goal), popUps.Find(KitchenPaths.GoalStartText).Require<Text>().Value);
        // The header shows score over goal and starts from zero, while the pop-up shows the goal
        // alone.
        Assert.Equal("0/" + CoinFigures.Format(goal), w.H.TextOf(KitchenPaths.MainGoalText));
        Assert.Equal(CoinFigures.Format(1234), popUps.Find(KitchenPaths.GoalCoins).Require<Text>().Value);
        Assert.Equal(CoinFigures.Format(1234), w.H.TextOf("CoinsText"));
    }

    [Theory]
    [InlineData(1, "w1/unlock/3")]
    [InlineData(2, "w2/unlock/3")]
    [InlineData(0, "w3/unlock/3")]
    public void A_level_that_unlocks_an_item_fills_the_unlock_pop_up_for_its_world(int world, string picture)
    {
        var w = new KitchenWorld(level: 8, world: world);
        var row = LevelsParser.ListOfLevels[7];
        // Guards the rows above: their picture names end in 3 because level 8 unlocks item 3. If
        // the level data changes, this fails first and says why.
        Assert.Equal(3, row.levelUnlockedItem);
        var popUps = w.H.Find("Canvas/PopUps");
        // World 0 falls to the default arm and takes the texts of the third world, matching the
        // picture in its row.
        var (title, message) = world switch
        {
            1 => (row.levelUnlockedTitleWorld1, row.levelUnlockedMessageWorld1),
            2 => (row.levelUnlockedTitleWorld2, row.levelUnlockedMessageWorld2),
            _ => (row.levelUnlockedTitleWorld3, row.levelUnlockedMessageWorld3),
        };
        Assert.Equal(title, popUps.Find(KitchenPaths.UnlockTitle).Require<Text>().Value);
        Assert.Equal(message, popUps.Find(KitchenPaths.UnlockMessage).Require<Text>().Value);
        Assert.Equal(picture, popUps.Find(KitchenPaths.UnlockItem).Require<Image>().Sprite);
    }

    [Fact]
    public void A_level_that_unlocks_nothing_leaves_the_unlock_pop_up_as_the_scene_has_it()
    {
        var w = new KitchenWorld(level: 12);
        var popUps = w.H.Find("Canvas/PopUps");
        // Both values come from the scene. An unlock would have replaced the title and given the
        // item a picture, so finding them untouched shows that the set-up skipped the pop-up.
        Assert.Equal("NEW!", popUps.Find(KitchenPaths.UnlockTitle).Require<Text>().Value);
        Assert.Equal("", popUps.Find(KitchenPaths.UnlockItem).Require<Image>().Sprite);
    }

    [Fact]
    public void Time_attack_opens_everything_hides_the_patience_bar_and_shows_its_title()
    {
        var w = new KitchenWorld(mode: 2, level: 3);
        // Play counts as started as soon as the set-up ends in this mode, whereas the default
        // world at the end of this class is still waiting.
        Assert.True(LevelGenerator.gameStarted);
        // Level 3 is passed on purpose: the career has just five ingredients and no side food at
        // levels 1 and 5, so these figures cannot come from its ladders. They equal the level 54
        // row.
        Assert.Equal((14, 4, 10), (GlobalVariables.numberOfUnlockedIngredients, GlobalVariables.numberOfUnlockedSideFoods, w.Kitchen.maxNumberOfIngredientsPerOrder));
        Assert.False(w.H.Find("CustomerTimer").ActiveSelf);
        Assert.False(w.H.Find("ChampionshipHolder").ActiveSelf);
        Assert.Equal("Time Attack", w.H.Find("Canvas/PopUps").Find(KitchenPaths.GoalLevelText).Require<Text>().Value);
        // There is no goal to compare with, so the score stands alone without the slash.
        Assert.Equal("0", w.H.TextOf(KitchenPaths.MainGoalText));
        Assert.All(w.H.Find("IngredientsHolder").Children, s => Assert.False(s.GetChild(1).ActiveSelf));
    }

    [Fact]
    public void Time_attack_opens_boosts_and_power_ups_by_the_last_career_level_chosen()
    {
        // Level 25 lies past the openings of hints (8), freeze (11) and add time (21), so all
        // three must respond although the mode is not the career.
        var w = new KitchenWorld(mode: 2, level: 25);
        Assert.True(w.H.Find("Canvas/PopUps").Find(KitchenPaths.Boosts).GetChild(0).GetChild(0).Require<Button>().Interactable);
        Assert.True(w.H.Get<Button>("AddTimeImage").Interactable);
        Assert.True(w.H.Get<Button>("StopTimeImage").Interactable);
    }

    [Fact]
    public void The_championship_has_no_goal_clock_or_coin_header_and_a_still_tray()
    {
        var w = new KitchenWorld(mode: 0, level: 40);
        Assert.False(w.H.Find("PowerUpsHolder").ActiveSelf);
        Assert.False(w.H.Find("LevelTimerHolder").ActiveSelf);
        Assert.False(w.H.Find("HeaderHolder/GoalHolder").ActiveSelf);
        Assert.False(w.H.Find("MainMenu/AnimationHolder/HeaderHolder/CoinHolderlHolder").ActiveSelf);
        Assert.True(w.H.Find("ChampionshipHolder").ActiveSelf);
        var tray = w.H.Find("FoodDeliveryHolder");
        // The animator must be off, since a playing clip could move or scale the tray away from
        // the fixed place checked next.
        Assert.False(tray.Require<Animator>().Enabled);
        Assert.Equal(new System.Numerics.Vector2(-190, 236), tray.AnchoredPosition);
        Assert.Equal(System.Numerics.Vector3.One, tray.LocalScale);
        Assert.Equal((14, 4), (GlobalVariables.numberOfUnlockedIngredients, GlobalVariables.numberOfUnlockedSideFoods));
        Assert.Equal("0", w.H.TextOf(KitchenPaths.MainGoalText));
        // The championship leaves this unbound, while the default set-up binds it to the node of
        // the same name, so code shared by the modes has to allow for null.
        Assert.Null(w.Kitchen.MainMealOrder);
        // In the career level 40 would store this power-up, as it opens at 21. Here the clock
        // power-ups are left out while the boosts are still stored.
        Assert.False(w.H.Store.HasKey(SettingsKeys.PowerUpAddTime));
        Assert.True(w.H.Store.HasKey(SettingsKeys.BoostHints));
    }

    [Fact]
    public void Set_up_binds_the_nodes_and_marks_it_drives()
    {
        var w = new KitchenWorld();
        var k = w.Kitchen;
        // Same compares references, so these checks fail if the set-up binds a different node that
        // merely looks alike.
        Assert.Same(w.H.Find("DeliveryHolder"), k.DeliveryHolder);
        Assert.Same(w.H.Find("MainMealOrder"), k.MainMealOrder);
        Assert.Same(w.H.Find("CorrectHolder"), k.CorrectHolder);
        Assert.Same(w.H.Find("CharacterHolder/AnimationHolder").GetComponent<Animator>(), k.Character);
        Assert.Equal("ui/mark-correct", k.CorrectSprite);
        Assert.Equal("ui/mark-wrong", k.IncorectSprite);
        Assert.Same(w.H.Find("IngredientsHolder"), k.hintHolder);
        // A value of -1 means that no customer has been drawn yet. Real kinds start at 0.
        Assert.Equal(-1, LevelGenerator.currentCharacter);
        Assert.Equal(0, LevelGenerator.tipsEarningsFinal);
        Assert.False(LevelGenerator.gameStarted);
        Assert.Contains("SVET JE 1", w.H.LogLines);
    }
}
