using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;

namespace PattyRush.Game.Clocks;

public sealed partial class LevelTimer
{

    /// <summary>
    /// Pauses play: stops the countdown and, outside the championship, freezes the tip coins, the
    /// mad customer's smoke, the clock's animation and the count-down sound. The shown time stays.
    /// </summary>
    public void PauseGame()
    {
        LevelGenerator.gameActive = false;
        isPause = true;
        StopRoutine(CountdownRoutine);
        if (GlobalVariables.GameplayMode == GameplayModes.Championship) return;
        PauseTips();
        LogMadCustomer();
        if (LevelGenerator.isMadCustomer) SetCustomerSmoke(false);
        ClockAnimator.Speed = 0;
        SoundManager.Instance?.Pause_TimeCountDown();
    }

    /// <summary>
    /// Resumes play after a pause; refused before play has started. The countdown waits a full second
    /// before its next tick; while a time freeze runs the countdown, the clock's animation and the
    /// count-down sound stay stopped until the freeze ends. Once time is up nothing resumes.
    /// </summary>
    public void SetGameActive()
    {
        if (!LevelGenerator.gameStarted || _timeUp) return;
        LevelGenerator.gameActive = true;
        if (GlobalVariables.GameplayMode != GameplayModes.Championship)
        {
            UnpauseTips();
            LogMadCustomer();
            if (LevelGenerator.isMadCustomer)
            {
                LogMadCustomer();
                Invoke(nameof(ActivateParticlesForCharacter), 0.5);
            }
            isPause = false;
            // A running freeze keeps the clock still and silent; its end brings both back.
            if (!timeFrezzeActive)
            {
                ClockAnimator.Speed = 1;
                SoundManager.Instance?.Resume_TimeCountDown();
                RestartCountdown();
            }
        }
        if (GlobalVariables.GameplayMode == GameplayModes.Career)
            Engine.Scenes.Find(ClockPaths.CustomerTimerBar).Require<CustomerTimer>().ContinueCustomerTimer();
    }

    private static void LogMadCustomer() => Services.Info("isMadCustomer " + (LevelGenerator.isMadCustomer ? "True" : "False"));

    private void ActivateParticlesForCharacter() => SetCustomerSmoke(true);

    private void SetCustomerSmoke(bool on)
    {
        var particles = Engine.Scenes.Find(ClockPaths.HeadParticles);
        particles.GetChild(0).SetActive(on);
        particles.GetChild(1).SetActive(on);
    }

    private void PauseTips() => SetTipsSpeed(0);

    private void UnpauseTips() => SetTipsSpeed(1);

    /// <summary>Sets the speed of the animator on child 0 of every tip coin on the counter.</summary>
    private void SetTipsSpeed(float speed)
    {
        foreach (var tip in Engine.Scenes.Find(ClockPaths.TipsHolder).Children)
        {
            if (tip.ChildCount == 0) continue;
            var animator = tip.GetChild(0).GetComponent<Animator>();
            if (animator is not null) animator.Speed = speed;
        }
    }
}
