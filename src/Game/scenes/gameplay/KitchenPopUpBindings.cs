using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>
/// The bindings of the kitchen's pop-up buttons that start, pause, resume or leave play, and the keys and click
/// sounds of the panels; the panels' builders share its ways to leave and to start play.
/// </summary>
public static class KitchenPopUpBindings
{
    /// <summary>Every button of the message, pause, win, lose and Time Attack end panels clicks when pressed.</summary>
    public static void AddClickSounds(GamePlayContext scene)
    {
        foreach (var panel in new[] { "PopUpMessage", "PopUpPause", "WinMenu", "LoseMenu", "TimeAttackEndMenu" })
            AddClickSounds(scene.PopUps.Find(panel), scene.Manager);
    }

    /// <summary>Every button of <paramref name="panel"/> clicks when pressed.</summary>
    private static void AddClickSounds(Node panel, MenuManager manager)
    {
        var buttons = new List<Button>();
        panel.GetComponentsInChildren(buttons);
        foreach (var button in buttons) button.OnClick(manager.PlayButtonSound);
    }

    /// <summary>The kitchen's controller, found in the loaded scene when a button is pressed.</summary>
    internal static LevelGenerator Controller(MenuManager manager) => manager.Engine.Scenes.Find(KitchenPaths.KitchenController).Require<LevelGenerator>();

    /// <summary>Leaves the kitchen with <paramref name="msg"/> ("restart", "next", "home") through the scene's controller.</summary>
    internal static Action Leave(MenuManager manager, string msg) => () => Controller(manager).StartLoadingSceneFromGameplay(msg);

    /// <summary>Starts play from an intro pop-up: closes it, starts the level and sets the back key to "playing".</summary>
    internal static void StartPlay(MenuManager manager, Node popUp) => manager.StartPlayFrom(popUp);

    /// <summary>The goal pop-up's play button starts play (Enter presses it); the unlock pop-up's continue button opens the goal.</summary>
    public static void BindGoalAndUnlock(GamePlayContext scene)
    {
        var (popUps, manager) = (scene.PopUps, scene.Manager);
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
    public static void BindTipsTutorial(GamePlayContext scene)
    {
        var manager = scene.Manager;
        if (scene.Canvas.FindDeep("TipsTutorialHolder") is not { } tutorial) return;
        var tips = tutorial.GetComponent<TipsCollect>() ?? tutorial.Add(new TipsCollect());
        var button = tutorial.Find("ButtonContinue").Require<Button>();
        button.OnClick(manager.PlayButtonSound);
        button.OnClick(tips.ContinueTutorial);
    }

    /// <summary>Enter and Space press <paramref name="main"/> (then the fallbacks) while the panel is open; R presses <paramref name="restart"/>.</summary>
    internal static PopUpKeys AddKeys(Node panel, Button main, Button? restart = null, params Button[] fallbacks)
    {
        var keys = panel.Add(new PopUpKeys { Restart = restart });
        keys.Main.Add(main);
        keys.Main.AddRange(fallbacks);
        return keys;
    }
}
