using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>
/// The back key, and what does as it does (the pause and resume buttons, a lost focus in play): each press
/// does what the back key's table says for the scene, the mode and the state of the panel on top
/// (<see cref="MenuManager.popupType"/>), then further presses are ignored for the row's delay.
/// </summary>
internal sealed class BackKey(MenuManager menus) : MenuPart(menus)
{
    /// <summary>Ignores the back key for <paramref name="time"/> seconds (while a panel animates).</summary>
    internal IEnumerator<Wait> ChangeEscapeBool(float time)
    {
        Menus.canEscape = false;
        yield return Wait.Seconds(time);
        Menus.canEscape = true;
    }

    // Focus was lost while play was about to start: pause as soon as it does, unless the player is back.
    private bool _pauseWhenPlayRuns;

    /// <summary>Each frame: a press of the back key, or the pause a lost focus asked for once play runs.</summary>
    internal void Update()
    {
        if (_pauseWhenPlayRuns && MenuManager.popupType == PopUpTypes.Kitchen.Playing && LevelGenerator.gameActive)
        {
            _pauseWhenPlayRuns = false;
            Back();
        }
        if (Menus.canEscape && Engine.Input.GetKeyDown(Key.Escape)) Back();
    }

    /// <summary>
    /// Losing the window's focus pauses play exactly as the back key does while play runs; coming back
    /// leaves the pause pop-up open for the player to resume.
    /// </summary>
    internal void OnApplicationPause(bool paused)
    {
        _pauseWhenPlayRuns = false;
        if (!paused || MenuManager.popupType != PopUpTypes.Kitchen.Playing || Engine.Scenes.ActiveSceneName != "GamePlay") return;
        if (!Back()) _pauseWhenPlayRuns = true;
    }

    /// <summary>One press of the back key in the current situation; true when it did something.</summary>
    internal bool Back()
    {
        var row = BackKeyTable.Find(Engine.Scenes.ActiveSceneName, GlobalVariables.GameplayMode, MenuManager.popupType);
        if (row is null || !Apply(row)) return false;
        Menus.StartRoutine(nameof(MenuManager.ChangeEscapeBool), ChangeEscapeBool((float)row.Delay));
        return true;
    }

    /// <summary>
    /// Pauses play from the pause button, as the back key does while play runs: the pause pop-up
    /// opens and the level clock stops. Does nothing when play is not running.
    /// </summary>
    internal void PauseGameplay()
    {
        if (MenuManager.popupType == PopUpTypes.Kitchen.Playing) Back();
    }

    /// <summary>Resumes play from the pause pop-up's button, as the back key does while it is open.</summary>
    internal void ResumeGameplay()
    {
        if (MenuManager.popupType == PopUpTypes.Kitchen.Paused) Back();
    }

    private bool Apply(BackKeyRow row)
    {
        var panel = row.Panel.Length == 0 ? null : Node.FindOrNull(row.Parent + "/" + row.Panel);
        switch (row.Action)
        {
            case BackKeyAction.Close:
                if (panel is null) return false;
                Menus.CloseRestoring(panel, row.After);
                return true;
            case BackKeyAction.Open:
                if (panel is null) return false;
                Menus.ShowPopUpMenu(panel);
                OpenPanels.Open(panel, row.After ?? row.State, Engine.Time.Now);
                return true;
            case BackKeyAction.Pause or BackKeyAction.OpenAndPause:
                // Only while play really runs (or is held by a time freeze): not during the start's
                // wait, the tips tutorial or after time is up, where a resume would restart the clocks.
                if (panel is null) return false;
                if (!LevelGenerator.gameActive && !LevelGenerator.timeFreezeActive) return false;
                Menus.ShowPopUpMenu(panel);
                OpenPanels.Open(panel, row.After ?? row.State, Engine.Time.Now);
                if (GlobalVariables.GameplayMode != GameplayModes.Championship) LevelTimerNode.PauseGame();
                return true;
            case BackKeyAction.Resume:
                if (panel is null) return false;
                Menus.CloseRestoring(panel, row.After);
                if (GlobalVariables.GameplayMode != GameplayModes.Championship) LevelTimerNode.SetGameActive();
                return true;
            case BackKeyAction.StartPlay:
                if (panel is null) return false;
                Menus.StartPlayFrom(panel);
                return true;
            case BackKeyAction.Home:
                Engine.Scenes.Find(MenuPaths.Kitchen.LevelGenerator).Require<LevelGenerator>().StartLoadingSceneFromGameplay("home");
                return true;
        }
        return false;
    }

    private LevelTimer LevelTimerNode => Engine.Scenes.Find(MenuPaths.Kitchen.LevelTimer).Require<LevelTimer>();
}
