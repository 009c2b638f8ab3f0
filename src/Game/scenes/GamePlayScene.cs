using PattyRush.Engine.Scene;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes;

/// <summary>
/// "GamePlay": the kitchen in any of the three modes. This part lays out the scene's frame: "Canvas"
/// with its menu controller, the kitchen's "MainMenu/AnimationHolder", "PopUps" and the loading curtain.
/// The kitchen and the pop-ups are built by ordinary methods in the other parts of this class, so a part
/// that goes missing stops the build instead of leaving the scene without it.
/// </summary>
public static partial class GamePlayScene
{
    public static void Build(SceneRoot root)
    {
        AddControllers(root);
        var canvas = root.AddRoot("Canvas");
        canvas.Stretch();
        var manager = canvas.Add(new MenuManager());
        var mainMenu = Ui.Fill(canvas, "MainMenu");
        mainMenu.Add(new Engine.Animation.Animator()).AddBool("IsOpen", true, null, null);
        mainMenu.Add(new Menu());
        manager.currentMenu = mainMenu.Require<Menu>();
        var holder = Ui.Fill(mainMenu, "AnimationHolder");
        AddKitchen(root, canvas, holder);

        var popUps = Ui.Fill(canvas, "PopUps");
        BuildGoalAndUnlockPopUps(popUps);
        AddGoalVideoOffer(popUps, manager);
        AddPopUps(canvas, popUps);
        BuildLoadingHolder(popUps);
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
