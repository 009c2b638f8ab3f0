using PattyRush.Game.Records;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Game.Util;
using PattyRush.Game.Platform;
using PattyRush.Rules;
using PattyRush.Shared;

namespace PattyRush.Game.Clocks;

public sealed partial class LevelTimer
{
    /// <summary>Starts the once-a-second countdown at play start (career and Time Attack).</summary>
    public void StartLevelTimer() => RestartCountdown();

    /// <summary>Starts the countdown again when the tips tutorial ends.</summary>
    public void StartTimerDecreaseForTut() => RestartCountdown();

    /// <summary>Stops the countdown while the tips tutorial shows.</summary>
    public void StopTimerDecrease() => StopRoutine(CountdownRoutine);

    /// <summary>Every start of the countdown stops a running one first, so at most one ticks.</summary>
    internal void RestartCountdown()
    {
        StopRoutine(CountdownRoutine);
        StartRoutine(CountdownRoutine, TimerDecrease());
    }

    /// <summary>
    /// The countdown: while play runs, every second drain the face, take a second off and show the
    /// time. The play flag is tested after each tick, so a tick that was pending when play stopped still runs.
    /// </summary>
    public IEnumerator<Wait> TimerDecrease()
    {
        if (!LevelGenerator.gameActive) yield break;
        yield return Wait.Seconds(1);
        while (true)
        {
            timerImage!.FillAmount -= timeUnit * 0.01f;
            Recolour();
            counterTime -= 1;
            if (PlayRecorder.Current is { } tally) tally.Seconds = Saturating.Add(tally.Seconds, 1);
            if (counterTime == 10)
            {
                ClockAnimator.Play(ClockPaths.ClockLastTenSeconds, restart: true);
                SoundManager.Instance?.Play_TimeCountDown();
            }
            SetTimerText();
            if (!LevelGenerator.gameActive) yield break;
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>Shows the time as mm:ss, or ends the level when none is left.</summary>
    internal void SetTimerText()
    {
        int r = (int)counterTime;
        minutes = r / 60;
        seconds = r % 60;
        if (minutes > 0 || seconds > 0)
        {
            timerText!.Value = r < ShownTimes.Length ? ShownTimes[r] : TimeText(r);
            return;
        }
        timerText!.Value = "00:00";
        if (_timeUp) return;
        _timeUp = true;
        TimeUp();
    }

    // Every time up to ten minutes, made once, so a ticking clock allocates nothing.
    private static readonly string[] ShownTimes = Enumerable.Range(0, 601).Select(TimeText).ToArray();

    /// <summary>The clock's text for <paramref name="r"/> whole seconds: "0" below ten minutes, the minutes, ":" (":0" below ten seconds), the seconds.</summary>
    private static string TimeText(int r)
    {
        int m = r / 60, s = r % 60;
        return (r < 600 ? "0" : "") + m + (s > 9 ? ":" : ":0") + s;
    }

    /// <summary>The clock reached zero: lock the kitchen, end the boosts and show how the level ended.</summary>
    private void TimeUp()
    {
        TimeUpDisableInteraction();
        LevelGenerator.gameActive = false;
        SoundManager.Instance?.Stop_TimeCountDown();
        LevelGenerator.hintsPowerActive = false;
        LevelGenerator.tipsMasterPowerActive = false;
        LevelGenerator.happyTimePowerActive = false;
        StopRoutine(CountdownRoutine);
        // Play is over: the back key, the pause button and focus loss no longer pause.
        OpenPanels.Settle(PopUpTypes.Ignored);
        switch (GlobalVariables.GameplayMode)
        {
            case GameplayModes.Career:
                Invoke(nameof(ShowWinLosePopUpWithDelay), 0.5);
                break;
            case GameplayModes.TimeAttack:
                SoundManager.Instance?.Stop_GameplayMusic();
                Services.Info("TimeAttack MODE".Colored(Colors.cyan));
                SoundManager.Instance?.Play_Win();
                Engine.Scenes.Find(ClockPaths.Canvas).Require<MenuManager>().ShowMenu(Engine.Scenes.Find(ClockPaths.TimeAttackEndMenu));
                Engine.Scenes.Find(ClockPaths.TimeAttackFinalText).Require<Text>().Value = CoinFigures.Format(LevelGenerator.mealEarningFinal);
                ShowTimeAttackRecord();
                break;
            case GameplayModes.Championship:
                Services.Info("Chef Championship MODE".Colored(Colors.cyan));
                break;
        }
    }

    /// <summary>Makes every ingredient and side-food button and both clock power-ups untappable.</summary>
    private void TimeUpDisableInteraction() => LockKitchen(Engine.Scenes);

    /// <summary>
    /// Records the Time Attack run in the records file and fills the end panel's orders served and best run
    /// (with "NEW BEST!" when this run beat it).
    /// </summary>
    private void ShowTimeAttackRecord()
    {
        using var action = Services.Settings.BeginAction(PlayerActions.TimeAttackResult);
        var scenes = Engine.Scenes;
        int served = scenes.Find(ClockPaths.LevelGenerator).Require<LevelGenerator>().ordersServed;
        PlayRecorder.FinishLevel(LevelGenerator.mealEarningFinal, 0, 0, served, LevelGenerator.mealEarningFinal, LevelGenerator.tipsEarningsFinal);
        var before = PlayerRecords.BestTimeAttack();
        bool newBest = PlayerRecords.RecordTimeAttack(LevelGenerator.mealEarningFinal, served, Services.Clock.Now);
        scenes.Find(ClockPaths.TimeAttackOrdersText).Require<Text>().Value = served.ToString();
        scenes.Find(ClockPaths.TimeAttackBestText).Require<Text>().Value = CoinFigures.Format(newBest ? LevelGenerator.mealEarningFinal : before!.Value.Score);
        scenes.Find(ClockPaths.TimeAttackNewBest).SetActive(newBest && before is not null);
    }
}
