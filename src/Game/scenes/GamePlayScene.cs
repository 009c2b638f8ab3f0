using PattyRush.Engine.Scene;
using PattyRush.Game.Menus;
using PattyRush.Game.Scenes.GamePlay;

namespace PattyRush.Game.Scenes;

/// <summary>
/// "GamePlay": the kitchen in any of the three modes. It lays out the scene's frame ("LevelGenerator", "Canvas"
/// with its menu controller, the kitchen's "MainMenu/AnimationHolder" and "PopUps") and has each part built by
/// its own builder, in drawing order: the kitchen back to front, then the pop-ups over it, the loading curtain
/// and the achievement card.
/// </summary>
public static class GamePlayScene
{
    public static void Build(SceneRoot root)
    {
        var controller = KitchenControllerBuilder.Build(root);
        var canvas = root.AddRoot("Canvas");
        canvas.Stretch();
        var manager = canvas.Add(new MenuManager());
        var mainMenu = Ui.Fill(canvas, "MainMenu");
        mainMenu.Add(new Engine.Animation.Animator()).AddBool("IsOpen", true, null, null);
        mainMenu.Add(new Menu());
        manager.currentMenu = mainMenu.Require<Menu>();
        var holder = Ui.Fill(mainMenu, "AnimationHolder");
        var scene = new GamePlayContext(canvas, holder, Ui.Fill(canvas, "PopUps"), manager, controller);

        // The kitchen, back to front.
        KitchenRoomBuilder.BuildRoom(scene);
        KitchenCustomerBuilder.BuildCustomer(scene);
        KitchenRoomBuilder.BuildCounter(scene);
        KitchenRoomBuilder.BuildWorktable(scene);
        KitchenCustomerBuilder.BuildPatience(scene);
        KitchenTrayBuilder.BuildOrder(scene);
        KitchenTrayBuilder.BuildTray(scene);
        KitchenButtonsBuilder.Build(scene);
        TapFeedbackBuilder.Build(scene);
        PowerUpsBuilder.Build(scene);
        KitchenHeaderBuilder.BuildChampionship(scene);
        KitchenHeaderBuilder.BuildHeader(scene);
        TipsBuilder.BuildTipsTutorial(scene);
        KitchenRoomBuilder.BuildReferenceImages(scene);

        // The pop-ups over it, with the clock and the ice that join the kitchen's header.
        GoalPopUpBuilder.Build(scene);
        GoalVideoOfferBuilder.Build(scene);
        // The intro pop-up of the mode runs from a hook that is on from the first frame.
        scene.PopUps.Add(new AnimEvents());
        LevelClockBuilder.BuildClock(scene);
        IceBuilder.Build(scene);
        LevelClockBuilder.BuildCustomerSmoke(scene);
        KitchenPopUpBindings.BindGoalAndUnlock(scene);
        MessageAndPauseBuilder.BuildMessagePopUp(scene);
        MessageAndPauseBuilder.BuildPausePopUp(scene);
        ResultPanelsBuilder.BuildWinMenu(scene);
        ResultPanelsBuilder.BuildLoseMenu(scene);
        ResultPanelsBuilder.BuildTimeAttackEndMenu(scene);
        ChampionshipMenuBuilder.Build(scene);
        KitchenPopUpBindings.BindTipsTutorial(scene);
        KitchenPopUpBindings.AddClickSounds(scene);
        BuildLoadingHolder(scene.PopUps);
        // Bottom left: beside a result panel, under nothing of the paused kitchen's.
        AchievementToastBuilder.Build(canvas, -730, -455);
    }

    /// <summary>
    /// "LoadingHolder": the curtain that covers the kitchen as it loads and lifts when play is set up
    /// ("LoadingGameplayDeparting"), and drops again to leave ("LoadingGameplayArriving", then the load hook).
    /// </summary>
    private static void BuildLoadingHolder(Node popUps)
    {
        var outer = Ui.Fill(popUps, "LoadingHolder");
        var anim = outer.Add(new Engine.Animation.Animator());
        anim.AddBool("IsOpen", true, null, null);
        outer.Add(new Menu());
        var inner = Ui.Fill(outer, "LoadingHolder");
        var holder = Ui.Fill(inner, "AnimationHolder");
        LoadingOverlay.Dress(holder, "LoadingGameplayArriving", "LoadingGameplayDeparting", nameof(AnimEvents.LoadAdequateScene));
    }
}
