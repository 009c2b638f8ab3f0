using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Game.Clocks;
using PattyRush.Game.Content;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>
/// Hooks that the scenes' animations call by name at their key moments: the scenes' loading, the intro, the
/// choosers, the kitchen's and the result panels'.
/// </summary>
public sealed class AnimEvents : Component
{
    /// <summary>Loads "LoadingGamePlayScene".</summary>
    public void LoadGamePlayScene() => Engine.Scenes.LoadScene("LoadingGamePlayScene");

    /// <summary>Loads "MainScene".</summary>
    public void LoadMainScene() => Engine.Scenes.LoadScene("MainScene");

    /// <summary>Home when <c>SceneToLoad</c> is 0, otherwise play through the loading scene.</summary>
    public void LoadAdequateScene()
    {
        if (GlobalVariables.SceneToLoad != SceneTargets.Menus) LoadGamePlayScene();
        else LoadMainScene();
    }

    /// <summary>Switches off the loading overlay that carries this hook: the parent of this node's parent.</summary>
    public void TurnOfLoading() => Node.Parent?.Parent?.SetActive(false);

    /// <summary>The mode's intro pop-up has been shown in this visit of the kitchen; cleared when the kitchen is left.</summary>
    public static bool startShowned;

    [ResetStatics]
    internal static void ResetStatics() => startShowned = false;

    public override void Start() => StartRoutine(nameof(StartingPopUp), StartingPopUp());

    /// <summary>
    /// The intro of the kitchen, one second after it opens: the unlock or goal pop-up in the career,
    /// the message pop-up in Time Attack and the championship. Shown once per visit, and not at all
    /// when play is already running.
    /// </summary>
    public IEnumerator<Wait> StartingPopUp()
    {
        Services.Info("PROVERA StartingPopUp " + Node.Name);
        if (startShowned || Engine.Scenes.ActiveSceneName != "GamePlay") yield break;
        if (LevelGenerator.gameActive || LevelGenerator.timeFreezeActive) yield break;
        SoundManager.Instance?.Play_LoadingDeparting();
        yield return Wait.Seconds(1.0);
        // Several hooks may have woken with the scene: the first one to get here shows the intro.
        if (startShowned) yield break;

        var manager = Engine.Scenes.Find(MenuPaths.Root.Controller).Require<MenuManager>();
        var popUps = Engine.Scenes.Find(MenuPaths.Root.PopUps);
        switch (GlobalVariables.GameplayMode)
        {
            case GameplayModes.Career:
                Services.Info("PROVERA GameplayMode==1");
                var level = LevelsParser.Row(GlobalVariables.currentLevel);
                if (level.levelUnlockedItem != 0)
                {
                    SoundManager.Instance?.Play_UnlockNewItem();
                    manager.ShowPopUpMenu(popUps.Find(KitchenPaths.UnlockPopUp));
                }
                else
                {
                    Services.Info("PROVERA pozivanje popup goal-a");
                    manager.ShowPopUpMenu(popUps.Find(KitchenPaths.GoalPopUp));
                    Services.Info("POZOVI START ZA POZIVANJE NATIVE_A");
                }
                break;
            case GameplayModes.Championship:
                manager.ShowPopUpMessage("Chef Championship", "Make a unique burger and compete with other chefs!");
                // The back key closes the intro and starts play, as its button does.
                OpenPanels.Open(manager.Node.Find(MenuPaths.MessagePopUp), PopUpTypes.Kitchen.Message, Engine.Time.Now);
                break;
            case GameplayModes.TimeAttack:
                manager.ShowPopUpMenu(manager.Node.Find(MenuPaths.MessagePopUp));
                manager.ShowPopUpMessage("Time Attack", "Follow the recipes, be fast and win great bonuses!");
                break;
        }
        startShowned = true;
    }

    /// <summary>The end of the main menu's departure: opens the world chooser and plays its arrival.</summary>
    public void StartWorldChooser() => Engine.Scenes.Find(MenuPaths.Root.Controller).Require<MenuManager>().Chooser.WorldChooserArrives();

    /// <summary>
    /// The end of the world chooser's closing (the back key): the main menu, which departed when the
    /// chooser opened, comes back so its play button can be used again.
    /// </summary>
    public void ShowMainMenuAgain() => Engine.Scenes.Find(MenuPaths.Root.Controller).Require<MenuManager>().Chooser.ShowMainMenuAgain();

    /// <summary>The level chooser opens: the world chooser beneath rests out of sight while it is open.</summary>
    public void HideWorldChooser() => Engine.Scenes.Find(MenuPaths.Root.Controller).Require<MenuManager>().SetEmptyStateOfWorldChooser();

    /// <summary>The end of the level chooser's closing: the world chooser arrives again, unless the scene is being left.</summary>
    public void ShowWorldChooserAgain()
    {
        if (MenuManager.popupType == PopUpTypes.Main.WorldChooser) Engine.Scenes.Find(MenuPaths.Root.Controller).Require<MenuManager>().SetArrivingStateOfWorldChooser();
    }

    /// <summary>A tip coin's collect animation books the tip (the tips of the level and the score rise by its amount), unless it was booked already.</summary>
    public void AddTips() =>
        Engine.Scenes.Find(KitchenPaths.KitchenController).Require<LevelGenerator>().BookTip(Node.Parent!.Require<TipsCollect>());

    /// <summary>After a tip coin has arrived: outside the tips tutorial an uncollected coin leaves by itself.</summary>
    public void StartTipsDeparting()
    {
        if (LevelGenerator.tipsTutorial) Node.Require<Animator>().Play(KitchenPaths.TipsDeparting, restart: true);
    }

    /// <summary>The end of a tip coin's collecting or leaving: the coin goes, and the counter's count with it unless a collect already counted it.</summary>
    public void CleanTipsAnimEvent()
    {
        var coin = Node.Parent!;
        bool counted = coin.GetComponent<TipsCollect>() is { IsCollected: true };
        coin.Destroy();
        if (!counted && LevelGenerator.numberOfTips >= 1) LevelGenerator.numberOfTips--;
    }

    /// <summary>A customer walks up to the counter: the arrival sound, in the kitchen only.</summary>
    public void CustomerArrivalSound()
    {
        if (Engine.Scenes.ActiveSceneName == "GamePlay") SoundManager.Instance?.Play_CustomerArrival();
    }

    /// <summary>Sparkles over the win panel; career only.</summary>
    public void WinSparkles()
    {
        if (GlobalVariables.GameplayMode != GameplayModes.Career) return;
        Engine.Scenes.Find(KitchenPaths.WinSparkles).SetActive(true);
    }

    /// <summary>Brings in the championship leaderboard; the back key then leads home.</summary>
    public void ChampionshipLeaderboard()
    {
        OpenPanels.Settle(PopUpTypes.Kitchen.Leaderboard);
        // The board is arriving: what waits for a still screen (an achievement's card) waits for it too.
        OpenPanels.Moved(Engine.Time.Now);
        Engine.Scenes.Find(KitchenPaths.PopUps).Find(KitchenPaths.LeaderBoard)
            .Require<Animator>().Play(KitchenPaths.LeaderBoardArriving, restart: true);
    }

    /// <summary>Locks the kitchen's buttons and both clock power-ups when time is up.</summary>
    public void TimeUpDisableInteraction() => LevelTimer.LockKitchen(Engine.Scenes);
}
