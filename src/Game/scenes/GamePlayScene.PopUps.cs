using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

namespace PattyRush.Game.Scenes;

public static partial class GamePlayScene
{
    /// <summary>
    /// The kitchen's pop-ups (message, pause, win, lose and the Time Attack end), the level clock with
    /// its pause button and floating label, the smoke of a mad customer, and the bindings of every
    /// button that starts, pauses, resumes or leaves play.
    /// </summary>
    private static void AddPopUps(Node canvas, Node popUps)
    {
        var manager = canvas.Require<MenuManager>();
        // The intro pop-up of the mode runs from a hook that is on from the first frame.
        popUps.Add(new AnimEvents());

        AddClock(canvas, manager);
        AddIce(canvas);
        AddCustomerSmoke(canvas);
        BindGoalAndUnlock(popUps, manager);
        BuildMessagePopUp(popUps, manager);
        BuildPausePopUp(popUps, manager);
        BuildWinMenu(popUps);
        BuildLoseMenu(popUps);
        BuildTimeAttackEndMenu(popUps);
        BuildChampionshipMenu(popUps, manager);
        BindTipsTutorial(canvas, manager);
        foreach (var panel in new[] { "PopUpMessage", "PopUpPause", "WinMenu", "LoseMenu", "TimeAttackEndMenu" })
            AddClickSounds(popUps.Find(panel), manager);
    }

    /// <summary>Every button of <paramref name="panel"/> clicks when pressed.</summary>
    private static void AddClickSounds(Node panel, MenuManager manager)
    {
        var buttons = new List<Button>();
        panel.GetComponentsInChildren(buttons);
        foreach (var button in buttons) button.OnClick(manager.PlayButtonSound);
    }

    private static LevelGenerator Kitchen(MenuManager manager) => manager.Engine.Scenes.Find("LevelGenerator").Require<LevelGenerator>();

    /// <summary>Leaves the kitchen with <paramref name="msg"/> ("restart", "next", "home") through the scene's controller.</summary>
    private static Action Leave(MenuManager manager, string msg) => () => Kitchen(manager).StartLoadingSceneFromGameplay(msg);

    /// <summary>Starts play from an intro pop-up: closes it, starts the level and sets the back key to "playing".</summary>
    private static void StartPlay(MenuManager manager, Node popUp) => manager.StartPlayFrom(popUp);

    private static void BindGoalAndUnlock(Node popUps, MenuManager manager)
    {
        if (popUps.FindOrNull("PopUpGoal") is { } goal)
        {
            var play = goal.Find("AnimationHolder/Body/ButtonPlay").Require<Button>();
            play.OnClick(manager.PlayButtonSound);
            play.OnClick(() => StartPlay(manager, goal));
            AddKeys(goal, play);
        }
        if (popUps.FindOrNull("PopUpUnlocked") is { } unlocked)
        {
            var next = unlocked.Find("AnimationHolder/Body/ButtonContinue").Require<Button>();
            next.OnClick(manager.PlayButtonSound);
            next.OnClick(manager.CloseUnlockedPopUpAndStartGoalPopUp);
            AddKeys(unlocked, next);
        }
    }

    /// <summary>The tips tutorial's continue button hands play back (through the tutorial panel's own tip control).</summary>
    private static void BindTipsTutorial(Node canvas, MenuManager manager)
    {
        if (canvas.FindDeep("TipsTutorialHolder") is not { } tutorial) return;
        var tips = tutorial.GetComponent<TipsCollect>() ?? tutorial.Add(new TipsCollect());
        var button = tutorial.Find("ButtonContinue").Require<Button>();
        button.OnClick(manager.PlayButtonSound);
        button.OnClick(tips.ContinueTutorial);
    }

    /// <summary>Enter and Space press <paramref name="main"/> (then the fallbacks) while the panel is open; R presses <paramref name="restart"/>.</summary>
    private static PopUpKeys AddKeys(Node panel, Button main, Button? restart = null, params Button[] fallbacks)
    {
        var keys = panel.Add(new PopUpKeys { Restart = restart });
        keys.Main.Add(main);
        keys.Main.AddRange(fallbacks);
        return keys;
    }
}
