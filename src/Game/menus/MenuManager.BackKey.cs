using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>
    /// What the back key closes or opens now (see <see cref="PopUpTypes"/> and the back-key rows): the state
    /// of the panel on top, kept by <see cref="OpenPanels"/>, its one writer. Kept across scene loads and set
    /// afresh by each controller's start. The setter is for the automation driver's <c>set</c>, which changes
    /// the state of what is on top as <see cref="ChangePopUpType"/> does; the game's code goes through
    /// <see cref="OpenPanels"/>.
    /// </summary>
    public static int popupType
    {
        get => OpenPanels.State;
        private set => OpenPanels.Change(value);
    }

    /// <summary>The back key is handled only while this is set.</summary>
    public bool canEscape = true;

    /// <summary>
    /// Sets the back-key state of what is on top (the scene's own when nothing is open); for buttons and
    /// animations. Panels that open and close go through <see cref="OpenPanel"/> and <see cref="ClosePopUpMenu"/>.
    /// </summary>
    public void ChangePopUpType(int number) => OpenPanels.Change(number);

    /// <summary>Ignores the back key for <paramref name="time"/> seconds (while a panel animates).</summary>
    public IEnumerator<Wait> ChangeEscapeBool(float time)
    {
        canEscape = false;
        yield return Wait.Seconds(time);
        canEscape = true;
    }

    // Focus was lost while play was about to start: pause as soon as it does, unless the player is back.
    private bool _pauseWhenPlayRuns;

    public override void Update(float dt)
    {
        if (_pauseWhenPlayRuns && popupType == PopUpTypes.Kitchen.Playing && LevelGenerator.gameActive)
        {
            _pauseWhenPlayRuns = false;
            Back();
        }
        if (canEscape && Engine.Input.GetKeyDown(Key.Escape)) Back();
        ShowArrivalOnTurn();
    }

    /// <summary>
    /// Losing the window's focus pauses play exactly as the back key does while play runs; coming back
    /// leaves the pause pop-up open for the player to resume.
    /// </summary>
    public override void OnApplicationPause(bool paused)
    {
        _pauseWhenPlayRuns = false;
        if (!paused || popupType != PopUpTypes.Kitchen.Playing || Engine.Scenes.ActiveSceneName != "GamePlay") return;
        if (!Back()) _pauseWhenPlayRuns = true;
    }

    /// <summary>One press of the back key in the current situation; true when it did something.</summary>
    public bool Back()
    {
        var row = BackKeyTable.Find(Engine.Scenes.ActiveSceneName, GlobalVariables.GameplayMode, popupType);
        if (row is null || !Apply(row)) return false;
        StartRoutine(nameof(ChangeEscapeBool), ChangeEscapeBool((float)row.Delay));
        return true;
    }

    /// <summary>
    /// Pauses play from the pause button, as the back key does while play runs: the pause pop-up
    /// opens and the level clock stops. Does nothing when play is not running.
    /// </summary>
    public void PauseGameplay()
    {
        if (popupType == PopUpTypes.Kitchen.Playing) Back();
    }

    /// <summary>Resumes play from the pause pop-up's button, as the back key does while it is open.</summary>
    public void ResumeGameplay()
    {
        if (popupType == PopUpTypes.Kitchen.Paused) Back();
    }

    private bool Apply(BackKeyRow row)
    {
        var panel = row.Panel.Length == 0 ? null : Node.FindOrNull(row.Parent + "/" + row.Panel);
        switch (row.Action)
        {
            case BackKeyAction.Close:
                if (panel is null) return false;
                CloseRestoring(panel, row.After);
                return true;
            case BackKeyAction.Open:
                if (panel is null) return false;
                ShowPopUpMenu(panel);
                OpenPanels.Open(panel, row.After ?? row.State, Engine.Time.Now);
                return true;
            case BackKeyAction.Pause or BackKeyAction.OpenAndPause:
                // Only while play really runs (or is held by a time freeze): not during the start's
                // wait, the tips tutorial or after time is up, where a resume would restart the clocks.
                if (panel is null) return false;
                if (!LevelGenerator.gameActive && !LevelGenerator.timeFreezeActive) return false;
                ShowPopUpMenu(panel);
                OpenPanels.Open(panel, row.After ?? row.State, Engine.Time.Now);
                if (GlobalVariables.GameplayMode != GameplayModes.Championship) LevelTimerNode.PauseGame();
                return true;
            case BackKeyAction.Resume:
                if (panel is null) return false;
                CloseRestoring(panel, row.After);
                if (GlobalVariables.GameplayMode != GameplayModes.Championship) LevelTimerNode.SetGameActive();
                return true;
            case BackKeyAction.StartPlay:
                if (panel is null) return false;
                StartPlayFrom(panel);
                return true;
            case BackKeyAction.Home:
                Engine.Scenes.Find(MenuPaths.Kitchen.LevelGenerator).Require<LevelGenerator>().StartLoadingSceneFromGameplay("home");
                return true;
        }
        return false;
    }

    /// <summary>
    /// Closes <paramref name="panel"/>: the state below it comes back. A panel the stack does not hold (its
    /// state was set by hand, as the driver may) leaves the state <paramref name="after"/> instead.
    /// </summary>
    public void CloseRestoring(Node panel, int? after)
    {
        bool held = OpenPanels.IsOpen(panel);
        ClosePopUpMenu(panel);
        if (!held && after is int state) OpenPanels.Change(state);
    }

    /// <summary>Closes the intro pop-up <paramref name="popUp"/> and starts play; the back key then pauses.</summary>
    public void StartPlayFrom(Node popUp)
    {
        ClosePopUpMenu(popUp);
        var kitchen = Engine.Scenes.Find(MenuPaths.Kitchen.LevelGenerator).Require<LevelGenerator>();
        kitchen.StartGame();
        kitchen.StartGameChange();
        ChangePopUpType(PopUpTypes.Kitchen.Playing);
    }

    private LevelTimer LevelTimerNode => Engine.Scenes.Find(MenuPaths.Kitchen.LevelTimer).Require<LevelTimer>();
}
