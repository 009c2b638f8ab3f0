using PattyRush.Game.Records;
using PattyRush.Engine.Animation;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>Coins a video watched in the main menu (or the shop over it) pays.</summary>
    public const int VideoCoins = 100;
    /// <summary>Seconds on the level clock after the extra-time video.</summary>
    public const float ExtraTimeSeconds = 75;

    /// <summary>
    /// The reward of a finished video, by where the player is as it ends: coins in the main menu, the
    /// cooldown's speed-up in the choosers, extra time in a career level, better odds in the championship.
    /// Every finished video counts toward the cap, in the same save as its reward.
    /// </summary>
    public void GrantReward(bool fromSecondNetwork)
    {
        using var action = Services.Settings.BeginAction(PlayerActions.VideoReward);
        CountFinishedVideo();
        switch (Engine.Scenes.ActiveSceneName)
        {
            case "MainScene" when RewardMenuName().Contains("MainMenu", StringComparison.Ordinal):
                if (fromSecondNetwork) SoundManager.Instance?.Play_Coins();
                PayVideoCoins();
                break;
            case "MainScene":
                SpeedUpCooldown();
                break;
            case "GamePlay" when GlobalVariables.GameplayMode == GameplayModes.Career:
                GiveExtraTime();
                break;
            case "GamePlay":
                LevelGenerator.videoChampWatched = true;
                ChampionshipVideo.Keep(Services.Settings);
                Services.Settings.Flush();
                CloseChampionshipOffer();
                break;
        }
    }

    /// <summary>
    /// The menu the player sees, for the reward: the world or level chooser when one is open (they open as
    /// pop-ups, so the controller's current menu stays the main menu), else the controller's current menu.
    /// The shop opens over the main menu and keeps it.
    /// </summary>
    public string RewardMenuName()
    {
        var canvas = Engine.Scenes.Find(AdPaths.Canvas);
        foreach (var path in new[] { AdPaths.LevelChooserMenu, AdPaths.WorldChooserMenu })
            if (canvas.FindOrNull(path) is { ActiveInHierarchy: true } chooser && chooser.GetComponent<Menu>() is { IsOpen: true })
                return chooser.Name;
        return canvas.Require<MenuManager>().currentMenu?.Node.Name ?? "";
    }

    private void PayVideoCoins()
    {
        using var action = Services.Settings.BeginAction(PlayerActions.VideoReward);
        var scenes = Engine.Scenes;
        StartRoutine(nameof(GlobalVariables.moneyCounter),
            GlobalVariables.moneyCounter(VideoCoins, scenes.Find(AdPaths.CoinHomeText).Require<Text>(), CoinSource.Video));
        scenes.FindOrNull(AdPaths.CoinHomeHolder)?.GetComponent<Animator>()?.Play(AdPaths.HomeCoinsWatchVideo, restart: true);
    }

    /// <summary>
    /// The career's extra time: the clock shows 75 s (with assist one and a half times that, as the level's own
    /// time, so the video never takes time away) and the offer goes for this level. A video that ends after time
    /// is up changes nothing: the level is over and its clock must stay at zero.
    /// </summary>
    private void GiveExtraTime()
    {
        var scenes = Engine.Scenes;
        var timer = scenes.Find(AdPaths.LevelTimer).Require<LevelTimer>();
        if (timer.IsTimeUp)
        {
            Services.Warning("Extra-time video finished after time was up; the level's clock stays as it is");
            return;
        }
        LevelGenerator.timeVideoWatched = true;
        scenes.FindOrNull(AdPaths.GoalOffer)?.SetActive(false);
        float seconds = Rules.AssistRules.LevelClock(ExtraTimeSeconds, LevelGenerator.assistActive);
        scenes.Find(AdPaths.TimerText).Require<Text>().Value = $"{(int)seconds / 60:00}:{(int)seconds % 60:00}";
        timer.counterTime = seconds;
    }

    /// <summary>The championship's offer goes and the judges' wait starts (the kept video favours the next entry).</summary>
    private void CloseChampionshipOffer() =>
        Engine.Scenes.Find(AdPaths.LevelGenerator).Require<LevelGenerator>().CloseWatchVideoReview();

    /// <summary>The cooldown's speed-up step: half an hour off the championship's lock.</summary>
    private void SpeedUpCooldown()
    {
        if (Engine.Scenes.FindComponent<Clocks.Timer>() is { } timer) timer.SpeedUp();
        else Services.Warning("Speed-up video finished, but this scene has no championship countdown");
    }
}
