/*
 * Loads the main scene from a prepared progress record and checks what it shows and where its play
 * button leads. The store and the static GlobalVariables have to be filled before the scene is
 * loaded, because the menu derives its stars, locks and coin texts from them. The play button
 * takes one of two ways: straight into level 1 for a new player, or to the world chooser once the
 * tutorial is passed. From the chooser the back key returns to the main menu.
 */
using PattyRush.Engine.Input;
using PattyRush.Game.Menus;
using PattyRush.Game.State;
using PattyRush.Rules;
using PattyRush.Shared;

namespace PattyRush.Game.Tests.Flow;

/// <summary>The main scene's start (coins, stars, world locks) and its play button.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MainMenuFlowTests
{
    private const string Play = "Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay";
    /// <summary>
    /// Ends in a slash so that a world's name and the rest of its path can be appended.
    /// </summary>
    private const string Worlds = "Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/WorldsHolder/";

    /// <summary>A progress record whose worlds hold <paramref name="stars"/> stars in all, three a level from the first.</summary>
    private static string RecordWithStars(int stars)
    {
        // Three worlds of 60 levels hold at most 540 stars. For 149, the first 49 levels get 3
        // each (147), the 50th gets 2, the 51st becomes "0" and the rest of that world "-1". The
        // other two worlds start with "0" and go on with "-1".
        var worlds = new string[3][];
        for (int w = 0; w < 3; w++)
        {
            worlds[w] = new string[60];
            for (int i = 0; i < 60; i++)
            {
                // Each level takes up to three stars from what is left, and the remainder carries
                // over into the next world.
                int s = Math.Min(3, stars);
                stars -= s;
                // Without stars, a level is "0" if it opens its world or follows a level with
                // stars, otherwise "-1". A "0" is followed by "-1", so a world has at most one
                // such level.
                worlds[w][i] = s > 0 ? s.ToString() : i == 0 || worlds[w][i - 1] != "0" && worlds[w][i - 1] != "-1" ? "0" : "-1";
            }
        }
        return ProgressRecord.Join(worlds[0], worlds[1], worlds[2]);
    }

    /// <summary>
    /// The rows sit on both sides of each threshold: 149 and 150 stars for the second world, 309
    /// and 310 for the third.
    /// </summary>
    [Theory]
    [InlineData(149, true, true)]
    [InlineData(150, false, true)]
    [InlineData(309, false, true)]
    [InlineData(310, false, false)]
    public void The_main_menu_shows_coins_and_stars_and_unlocks_world_pictures_by_stars(int stars, bool world2Locked, bool world3Locked)
    {
        var world = new FlowWorld();
        // Stored before the scene loads, since the star totals and the locks are worked out from
        // the record during the start.
        world.Store.SetString(SettingsKeys.AllLevels, RecordWithStars(stars));
        GlobalVariables.coins = 1234;
        world.Load("MainScene");

        Assert.Equal(stars, GlobalVariables.currentStars);
        Assert.Equal(world2Locked, world.Find(Worlds + "World2/Locked").ActiveSelf);
        Assert.Equal(world3Locked, world.Find(Worlds + "World3/Locked").ActiveSelf);
        Assert.Equal(stars.ToString(), world.Text("TextStarsCurrentWorldChooser"));
        Assert.Equal(stars.ToString(), world.Text("TextStarsCurrentLevelChooser"));
        // The pictures show the stars of their own world, whereas the chooser headings above show
        // the total of all three.
        Assert.Equal(GlobalVariables.currentStarsWorld1.ToString(), world.Text(Worlds + "World1/StarsHolder/NumberHolder/TextStarsCurrent"));
        Assert.Equal(GlobalVariables.currentStarsWorld2.ToString(), world.Text(Worlds + "World2/StarsHolder/NumberHolder/TextStarsCurrent"));
        foreach (var coins in new[] { "CoinlWorldChooserText", "CoinlLevelsChooserText", "CoinShopText", "CoinHomeText" })
            Assert.Equal(CoinFigures.Format(1234), world.Text(coins));
        Assert.Equal(60, world.Manager.Levels!.ChildCount);
        Assert.Same(world.Find("Canvas/PopUps/PopUpRate"), world.Manager.ratePopUp);
    }

    [Fact]
    public void A_new_player_s_play_button_leads_straight_into_level_1()
    {
        var world = new FlowWorld();
        world.Load("MainScene");
        // Level 7 and scene 0 differ from the values expected below, so the checks pass only if
        // the tap really sets them.
        GlobalVariables.currentLevel = 7;
        GlobalVariables.SceneToLoad = 0;

        world.Tap(Play);
        Assert.Equal(1, GlobalVariables.SceneToLoad);
        Assert.Equal(1, GlobalVariables.currentLevel);
        Assert.True(world.IsOpen("Canvas/PopUps/LoadingMenu"));
        Assert.False(world.Get<Menu>("Canvas/Menus/MainMenu").IsOpen);

        world.AdvanceUntil(() => world.Scenes.ActiveSceneName == "GamePlay", 5, "the kitchen");
        Assert.Equal(1, GlobalVariables.GameplayMode);
    }

    [Fact]
    public void After_the_tutorial_the_play_button_opens_the_world_chooser_and_the_back_key_closes_it()
    {
        var world = new FlowWorld();
        // This flag alone sends the play button to the chooser instead of the kitchen, and it is
        // set before the menu starts.
        GlobalVariables.tutorialPassed = true;
        GlobalVariables.coins = 75;
        world.Load("MainScene");

        // Space does the work of the play button here.
        world.Press(Key.Space);
        Assert.Equal("Departing", world.State("Canvas/Menus/MainMenu"));
        Assert.Equal("75", world.Text("CoinlWorldChooserText"));
        Assert.Equal(6, MenuManager.popupType);
        world.Advance(0.4);
        Assert.True(world.IsOpen("Canvas/Menus/WorldChooserMenu"));
        Assert.Equal("LevelChooseArriving", world.State("Canvas/Menus/WorldChooserMenu/WorldChooseHolder"));
        Assert.Equal("MainScene", world.Scenes.ActiveSceneName);

        world.Advance(1.2);
        world.Press(Key.Escape);
        Assert.Equal(1, MenuManager.popupType);
        // The closing animation has to finish before the chooser is switched off, so its node is
        // checked only after this wait.
        world.Advance(1.3);
        Assert.False(world.Active("Canvas/Menus/WorldChooserMenu"));
        // The main menu is back and its play button opens the chooser again.
        Assert.Equal("Open", world.State("Canvas/Menus/MainMenu"));
        world.Press(Key.Space);
        Assert.Equal("Departing", world.State("Canvas/Menus/MainMenu"));
    }
}
