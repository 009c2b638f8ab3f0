using PattyRush.Game.Records;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Rules;
using PattyRush.Shared;
using static PattyRush.Game.Kitchen.KitchenPaths;

namespace PattyRush.Game.Clocks;

public sealed partial class LevelTimer
{
    /// <summary>Coins either clock power-up costs.</summary>
    public const int PowerUpPrice = 500;
    /// <summary>Seconds a freeze holds both clocks (longer while the game is paused).</summary>
    public const float FreezeSeconds = 5f;
    /// <summary>A freeze is refused once the clock shows less than this many seconds.</summary>
    public const int FreezeRefusedBelow = 2;
    /// <summary>Seconds a bought add-time gives, and while the clock is below how many seconds it is allowed; both rise after the extra-time video.</summary>
    public const float AddTimeBonus = 10f, AddTimeBonusAfterVideo = 15f, AddTimeLimit = 60f, AddTimeLimitAfterVideo = 75f;

    /// <summary>The routine name of the freeze.</summary>
    public const string FreezeRoutine = nameof(TimeFreezeRoutine);

    /// <summary>Seconds an add-time may lift the clock to now: the add-time limit in force, and never less than the starting time.</summary>
    public float AddTimeCap => Math.Max(counterTimeStart, LevelGenerator.timeVideoWatched ? AddTimeLimitAfterVideo : AddTimeLimit);

    /// <summary>
    /// The freeze button: for 500 coins stops the level clock (and in the career the customer's patience) for
    /// 5 s under ice. Refused with a sign when coins are short; ignored before play has started, while a
    /// freeze runs or below 00:02.
    /// </summary>
    public void TimeFreeze()
    {
        Services.Info("TimeFreeze " + GlobalVariables.coins);
        if (!PowerUpsOpen("time freeze")) return;
        if (LevelGenerator.timeFreezeActive || GlobalVariables.coins < PowerUpPrice)
        {
            if (GlobalVariables.coins < PowerUpPrice) RefusePurchase();
            return;
        }
        if (minutes == 0 && seconds < FreezeRefusedBelow) return;

        var sound = SoundManager.Instance;
        sound?.Play_PowerUp();
        SpendCoins(PowerUpPrice);
        sound?.Play_Coins();
        StartRoutine(FreezeRoutine, TimeFreezeRoutine());
        HostAnalytics.Report("FlurryInGamePowerUsed", "TimeFreeze");
    }

    /// <summary>
    /// The add-time button: for 500 coins adds 10 s (15 after the extra-time video), allowed while the clock is
    /// below 60 s (75 after the video) once play has started, and never lifts the clock past <see cref="AddTimeCap"/>.
    /// </summary>
    public void AddTime()
    {
        Services.Info("AddTime " + GlobalVariables.coins);
        if (!PowerUpsOpen("add time")) return;
        if (GlobalVariables.coins < PowerUpPrice)
        {
            RefusePurchase();
            return;
        }
        bool video = LevelGenerator.timeVideoWatched;
        if (counterTime >= (video ? AddTimeLimitAfterVideo : AddTimeLimit)) return;

        var button = Engine.Scenes.Find(KitchenPaths.AddTime).Require<Button>();
        button.Interactable = false;
        SoundManager.Instance?.Play_PowerUp();
        SpendCoins(PowerUpPrice);
        // The label reads "+10" whatever is added.
        FloatLabel("+10", PowerMain, PowerOutline);
        counterTime = Math.Min(counterTime + (video ? AddTimeBonusAfterVideo : AddTimeBonus), AddTimeCap);
        if (counterTime > 10)
        {
            ClockAnimator.Play(ClockIdle);
            SoundManager.Instance?.Stop_TimeCountDown();
            // A count-down paused by a freeze or a pause must not come back above ten seconds.
            SoundManager.resumeCountdownTime = 0;
        }
        else ClockAnimator.Play(ClockLastTenSeconds);
        if (LevelGenerator.gameActive)
        {
            SetTimerText();
            timerImage!.FillAmount += timeUnit * AddTimeBonus * 0.01f;
            Recolour();
        }
        button.Interactable = true;
        HostAnalytics.Report("FlurryInGamePowerUsed", "AddTime");
    }

    /// <summary>
    /// The freeze: the count-down sound pauses, the clock's animation and play stop, the ice arrives; after 5 s
    /// (and not before the game is resumed, if it was paused) the ice leaves, play and the patience bar run
    /// again, and the countdown starts afresh with a full second to its next tick.
    /// </summary>
    public IEnumerator<Wait> TimeFreezeRoutine()
    {
        bool career = GlobalVariables.GameplayMode == GameplayModes.Career;
        var sound = SoundManager.Instance;
        timeFrezzeActive = true;
        sound?.Pause_TimeCountDown();
        ClockAnimator.Speed = 0;
        LevelGenerator.gameActive = false;
        LevelGenerator.timeFreezeActive = true;
        PlayIce(IceArriving, career);
        yield return Wait.Seconds(FreezeSeconds);

        while (isPause) yield return Wait.NextFrame;

        sound?.Resume_TimeCountDown();
        ClockAnimator.Speed = 1;
        PlayIce(IceDeparting, career);
        if (career)
        {
            LevelGenerator.customerActive = true;
            LevelGenerator.gameActive = true;
            Engine.Scenes.Find(CustomerTimerBar).Require<CustomerTimer>().ContinueCustomerTimer();
        }
        LevelGenerator.gameActive = true;
        LevelGenerator.timeFreezeActive = false;
        timeFrezzeActive = false;
        RestartCountdown();
    }

    private void PlayIce(string state, bool career)
    {
        var scenes = Engine.Scenes;
        scenes.Find(IceBackground).Require<Animator>().Play(state, restart: true);
        scenes.Find(IceMainTimer).Require<Animator>().Play(state, restart: true);
        if (career) scenes.Find(IceCustomerTimer).Require<Animator>().Play(state, restart: true);
    }

    /// <summary>
    /// Whether a clock power-up can be bought now: only while play runs in a kitchen that is not being left.
    /// Before play has started (the goal pop-up closing, Time Attack's intro) the clocks are not running yet,
    /// and the start of play would set them running under a freeze: refused, uncharged.
    /// </summary>
    private bool PowerUpsOpen(string powerUp)
    {
        if (Engine.Scenes.FindComponent<LevelGenerator>() is { PlayHasStarted: true, Leaving: false }) return true;
        Services.Info($"The {powerUp} is refused: play has not started");
        return false;
    }

    /// <summary>Not enough coins for a clock power-up: the refusal sound and a shake of the header's coins.</summary>
    private void RefusePurchase()
    {
        SoundManager.Instance?.Play_NoMoney();
        Engine.Scenes.Find(HeaderCoins).Require<Animator>().Play(NotEnoughCoins, restart: true);
    }

    /// <summary>
    /// Pays <paramref name="price"/> coins through the one coin writer (stored and flushed at once); the header's
    /// number follows it, and the price floats under it.
    /// </summary>
    private void SpendCoins(int price)
    {
        GlobalVariables.ChangeCoins(-price, CoinSource.PowerUp);
        var spent = Engine.Scenes.Find(KitchenPaths.CoinsSpent);
        spent.Require<Text>().Value = CoinFigures.Signed(-price);
        spent.Require<Animator>().Play(CoinsSpentState, restart: true);
    }
}
