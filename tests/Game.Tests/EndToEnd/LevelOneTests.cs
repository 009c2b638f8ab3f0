/*
 * Runs level 1 on an empty store, once with a simulated player who serves orders and once with
 * nobody tapping. Both tests share the path from the main menu to the goal pop-up, then let the
 * level clock run out and compare the result menu with the game's statics and the stored record. A
 * win must store stars, coins and the passed tutorial; a loss must leave the level record and the
 * tutorial flag as they were.
 */
using PattyRush.Game.Clocks;
using PattyRush.Game.Content;
using PattyRush.Game.Kitchen;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Flow;

namespace PattyRush.Game.Tests.EndToEnd;

/// <summary>A new player's first level, from a fresh launch to the result.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LevelOneTests
{
    private const string Play = "Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay";
    private const string GoalPlay = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay";

    /// <summary>Launches, waits for the main menu and taps its play button into level 1's goal pop-up.</summary>
    private static FlowWorld ToLevelOneGoal()
    {
        var world = new FlowWorld();
        world.Load("MainScene");
        world.Advance(0.5);
        world.Tap(Play);
        world.AdvanceUntil(() => world.Scenes.ActiveSceneName == "GamePlay", 5, "the kitchen");
        // With nothing stored, the play button skips the world chooser and goes straight to level
        // 1 in mode 1, the career.
        Assert.Equal(1, GlobalVariables.currentLevel);
        Assert.Equal(1, GlobalVariables.GameplayMode);
        world.AdvanceUntil(() => world.IsOpen("Canvas/PopUps/PopUpGoal"), 2, "the goal pop-up");
        Assert.True(LevelGenerator.tutorial);
        return world;
    }

    [Fact]
    public void A_new_player_serves_level_1_through_the_tips_tutorial_to_a_win()
    {
        var world = ToLevelOneGoal();
        world.Tap(GoalPlay);
        var player = new KitchenPlayer(world);
        player.PlayUntilTimeUp();

        Assert.True(player.MetTipsTutorial);
        // Each pair holds the clock's text when the tutorial was met and again a second later, so
        // equal texts mean the clock stood still. Assert.All passes on an empty list, so the check
        // that the tutorial was met gives this one its weight.
        Assert.All(player.TutorialClock, c => Assert.Equal(c.Met, c.Continued));
        Assert.Equal(0, player.UnlitHints);
        // Zero unlit hints would also be true of a player who never tapped, hence the minimum
        // number of taps.
        Assert.True(player.Taps > 20);

        world.Advance(0.6);
        int goal = LevelsParser.ListOfLevels[0].levelGoal;
        int score = LevelGenerator.score;
        // The score is not fixed in advance, so the expected stars are worked out from it. With 2
        // stars, Star2Holder must be active and Star3Holder must not.
        int stars = LevelTimer.StarsFor(score, goal);
        Assert.True(stars >= 1, $"score {score} against a goal of {goal}");
        Assert.True(world.IsOpen("Canvas/PopUps/WinMenu"));
        Assert.Equal(stars >= 2, world.Find("Star2Holder").ActiveSelf);
        Assert.Equal(stars >= 3, world.Find("Star3Holder").ActiveSelf);
        Assert.Equal(score, int.Parse(world.Text("IngredientsScoreWinText")) + int.Parse(world.Text("TipsScoreWinText")));
        Assert.Equal(LevelGenerator.tipsEarningsFinal.ToString(), world.Text("TipsScoreWinText"));
        Assert.Equal($"<color=#00ff00ff>{score}</color>/{goal}", world.Text("GoalFinalWinText"));
        Assert.Equal(1, world.Store.GetInt(SettingsKeys.TutorialPassed));
        // The record separates worlds with % and levels with !, so the first world begins "2!0"
        // after a two-star win: 2 for level 1 and 0 for level 2.
        var firstWorld = world.Store.GetString(SettingsKeys.AllLevels).Split('%')[0].Split('!');
        Assert.Equal(stars.ToString(), firstWorld[0]);
        Assert.Equal("0", firstWorld[1]);
        Assert.Equal(GlobalVariables.coins, world.Store.GetInt(SettingsKeys.Coins));

        // Home, and the next play goes to the world chooser.
        world.Tap("Canvas/PopUps/WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonHome");
        world.AdvanceUntil(() => world.Scenes.ActiveSceneName == "MainScene", 3, "the main menu");
        world.Advance(0.5);
        world.Tap(Play);
        // The same button opened level 1 directly on the first launch; with the tutorial passed it
        // must open the world chooser.
        world.Advance(0.5);
        Assert.True(world.IsOpen("Canvas/Menus/WorldChooserMenu"));
        Assert.Empty(world.Warnings);
    }

    [Fact]
    public void Not_serving_at_all_ends_in_the_lose_menu_with_nothing_stored()
    {
        var world = ToLevelOneGoal();
        // Taken before play starts, so the comparison at the end shows that losing wrote nothing
        // to the level record.
        string record = world.Store.GetString(SettingsKeys.AllLevels);
        world.Tap(GoalPlay);
        world.AdvanceUntil(() => world.Timer.IsTimeUp, 70, "the level clock to run out");
        world.Advance(0.6);

        Assert.True(world.IsOpen("Canvas/PopUps/LoseMenu"));
        Assert.False(world.Active("Canvas/PopUps/WinMenu"));
        Assert.Equal($"<color=#ff0000ff>0</color>/{LevelsParser.ListOfLevels[0].levelGoal}", world.Text("GoalFinalLoseText"));
        Assert.Equal(record, world.Store.GetString(SettingsKeys.AllLevels));
        // The tutorial must count as not passed both in the store and in memory.
        Assert.Equal(0, world.Store.GetInt(SettingsKeys.TutorialPassed));
        Assert.False(GlobalVariables.tutorialPassed);
        Assert.Empty(world.Warnings);
    }
}
