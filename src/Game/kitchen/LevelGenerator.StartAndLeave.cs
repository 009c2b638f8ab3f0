using PattyRush.Game.Records;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Kitchen;

public sealed partial class LevelGenerator
{
    // The kitchen is being left: a second tap (or key) while the curtain drops must not leave twice.
    private bool _leaving;

    /// <summary>Starts play after the intro pop-up: the first order, the clocks and the buttons come 1.5 s later.</summary>
    public void StartGame() => StartRoutine(nameof(StartGameCoorutine), StartGameCoorutine());

    /// <summary>
    /// Marks the level as started; resuming from a pause is refused before this. The goal pop-up's
    /// extra-time offer goes at once, so no video can start while the pop-up closes.
    /// </summary>
    public void StartGameChange()
    {
        gameStarted = true;
        Ads.AdsManager.Instance?.IsVideoRewardAvailable();
    }

    /// <summary>Makes the pause button tappable.</summary>
    public void ActivatePauseButton() => Engine.Scenes.Find(KitchenPaths.PauseButton).Require<Button>().Interactable = true;

    /// <summary>
    /// The start of play: the first order (not in the championship), then after 1.5 s (and once no advert
    /// covers the kitchen) the clock face rests, play runs, the tray comes, the first customer arrives (career), the open buttons become
    /// tappable, the level clock starts (not in the championship) and the pause button opens.
    /// </summary>
    public IEnumerator<Wait> StartGameCoorutine()
    {
        int mode = GlobalVariables.GameplayMode;
        if (mode != GameplayModes.Championship) GenerateNewOrder();
        yield return Wait.Seconds(1.5);
        // Nothing of the kitchen runs under an advert: play starts once it has gone.
        while (Ads.AdsManager.Instance is { AdvertShowing: true }) yield return Wait.NextFrame;
        if (mode != GameplayModes.Championship) Engine.Scenes.Find(KitchenPaths.Clock).Require<Animator>().Play(KitchenPaths.ClockIdle);
        PlayHasStarted = true;
        gameActive = true;
        Invoke(nameof(FoodDeliveryStart), 0.5);
        if (mode == GameplayModes.Career)
        {
            Character?.Play("CharacterIArriving", restart: true);
            customerActive = true;
            Engine.Scenes.Find(KitchenPaths.CustomerTimerBar).Require<CustomerTimer>().StartCustomerTimer();
        }
        EnableInteraction();
        if (mode != GameplayModes.Championship) Engine.Scenes.Find(KitchenPaths.LevelClock).Require<LevelTimer>().StartLevelTimer();
        ActivatePauseButton();
    }

    /// <summary>
    /// True once play has started in this kitchen (1.5 s after the goal pop-up's Play or the intro's OK, when
    /// the clocks start); the clock power-ups are refused before it.
    /// </summary>
    public bool PlayHasStarted { get; private set; }

    /// <summary>True once the kitchen is being left: nothing in it answers a tap any more.</summary>
    public bool Leaving => _leaving;

    /// <summary>
    /// Nothing of a kitchen being left answers a tap or a key while the curtain drops over it: the
    /// ingredient, side-food and power-up buttons, the pause button and the tip coins on the counter.
    /// </summary>
    private static void CloseLeavingKitchen(SceneManager scenes)
    {
        LevelTimer.LockKitchen(scenes);
        if (scenes.FindOrNull(KitchenPaths.PauseButton)?.GetComponent<Button>() is { } pause) pause.Interactable = false;
        if (scenes.FindOrNull(KitchenPaths.Tips) is { } tips)
            foreach (var coin in tips.Children)
                if (coin.GetComponent<Button>() is { } button) button.Interactable = false;
    }

    /// <summary>
    /// Leaves the kitchen with "restart" (the same level again; also any other text), "next" (the next
    /// level) or "home" (the menus), in any letter case: clears the level's flags and boosts, quietens
    /// the kitchen and drops the loading curtain, whose animation loads the next scene. Only the first
    /// call of a visit counts, so a double tap on "next" does not skip a level.
    /// </summary>
    public void StartLoadingSceneFromGameplay(string msg)
    {
        if (_leaving) return;
        // There is no level after the last of a world: the curtain would drop onto a level that does not exist.
        if (msg.Equals("next", StringComparison.OrdinalIgnoreCase) && GlobalVariables.GameplayMode == GameplayModes.Career
            && GlobalVariables.currentLevel >= ProgressRecord.LevelsPerWorld)
        {
            Services.Warning($"Next: level {GlobalVariables.currentLevel} is the last of its world; there is no next level");
            return;
        }
        _leaving = true;
        PlayRecorder.LeaveLevel();
        // A restart of a locked championship would enter it again: it leads home instead.
        if (GlobalVariables.GameplayMode == GameplayModes.Championship && !msg.Equals("home", StringComparison.OrdinalIgnoreCase)
            && ChampionshipCooldown.IsRunning(Services.Settings, Services.Clock.Now))
        {
            Services.Info($"The championship is locked: \"{msg}\" leads home");
            msg = "home";
        }
        var scenes = Engine.Scenes;
        CloseLeavingKitchen(scenes);
        if (winGame) scenes.Find(KitchenPaths.WinSparkles).SetActive(false);
        score = 0;
        winGame = false;
        AnimEvents.startShowned = false;
        hintsPowerActive = false;
        tipsMasterPowerActive = false;
        happyTimePowerActive = false;
        // A freeze or a paused count-down does not outlive the kitchen: the next one could never start, or would tick.
        timeFreezeActive = false;
        if (scenes.FindOrNull(KitchenPaths.LevelClock)?.GetComponent<LevelTimer>() is { } clock) clock.timeFrezzeActive = false;
        SoundManager.Instance?.ForgetTimeCountDown();
        LevelTimer.HideSmoke(scenes, clockSmoke: GlobalVariables.GameplayMode != GameplayModes.Championship);
        LevelTimer.HideHintMarkers(scenes);
        SoundManager.Instance?.Play_LoadingArrival();

        switch (msg.ToLowerInvariant())
        {
            case "home":
                GlobalVariables.numberOfWorldSelected = WorldSelection.First;
                videoChampWatched = false;
                SoundManager.Instance?.Stop_GameplayMusic();
                GlobalVariables.SceneToLoad = SceneTargets.Menus;
                GlobalVariables.GameplayMode = GameplayModes.Career;
                break;
            case "next":
                GlobalVariables.currentLevel += 1;
                break;
        }
        gameActive = false;
        isMadCustomer = false;
        // Play is over; the back key waits for the next scene.
        OpenPanels.Settle(PopUpTypes.Ignored);

        var popUps = scenes.Find(KitchenPaths.PopUps);
        scenes.Find(KitchenPaths.Canvas).Require<MenuManager>().ShowPopUpMenu(popUps.Find(KitchenPaths.LoadingHolder));
        popUps.Find(KitchenPaths.Loading).Require<Animator>().Play(KitchenPaths.LoadingArriving, restart: true);
    }
}
