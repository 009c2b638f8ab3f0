using System.Globalization;
using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Game.Clocks;

/// <summary>
/// The championship's countdown in the world chooser. It sits on a node of the main scene that is on from
/// the scene's start (so it starts even when the chooser is never opened) and drives the championship entry
/// of the mode selector: while the lock runs the entry is greyed, padlocked and shows the time left as
/// "hh:mm:ss" on its panel "Available"; when the lock is over the entry becomes tappable.
/// </summary>
public sealed class Timer : Component
{
    /// <summary>Seconds of lock left, as the countdown shows it; one value for the process.</summary>
    public static float counterTime = ChampionshipCooldown.Duration;

    /// <summary>Seconds a rewarded video takes off the lock.</summary>
    public const float SpeedUpSeconds = 1800f;

    [ResetStatics]
    internal static void ResetStatics() => counterTime = ChampionshipCooldown.Duration;

    /// <summary><see cref="counterTime"/> when the countdown started: the cap of <see cref="AddOrRemoveTime"/>.</summary>
    public float counterTimeStart;
    /// <summary>The parts of the time last shown.</summary>
    public int hours, minutes, seconds;
    /// <summary>The stored "VremeQuit" read at start, and the moment of the start, as text.</summary>
    public string previousDateTimeString = "", currentDateTimeString = "";
    /// <summary>The countdown's text.</summary>
    public Text? timerText;
    /// <summary>The countdown panel "Available" of the championship entry (with the speed-up button).</summary>
    public Node? Available;
    /// <summary>The championship entry of the mode selector, a button with the picture "ChefBlue".</summary>
    public Node? ChefDeselected;

    /// <summary>The tint of the entry's picture while locked.</summary>
    public static readonly Color LockedTint = new(0.45f, 0.45f, 0.5f, 1f);

    public override void Start()
    {
        var store = Services.Settings;
        var now = Services.Clock.Now;
        if (ChampionshipCooldown.Remaining(store, now) is not { } left)
        {
            store.SetInt(SettingsKeys.ChefPlayed, 0);
            ShowAvailable(Available, ChefDeselected);
            return;
        }
        previousDateTimeString = store.GetString(SettingsKeys.VremeQuit);
        currentDateTimeString = LocalTimeText.Write(now);
        counterTime = left;
        if (counterTime > 0)
        {
            store.SetInt(SettingsKeys.ChefPlayed, 0);
            store.Flush();
            counterTimeStart = counterTime;
            ShowLocked(Available, ChefDeselected);
            SetTimerText();
            StartRoutine(nameof(TimerDecrease), TimerDecrease());
        }
        else
        {
            store.SetInt(SettingsKeys.ChefPlayed, 1);
            store.Flush();
            ShowAvailable(Available, ChefDeselected);
        }
    }

    /// <summary>
    /// The countdown's text for <paramref name="counterTime"/> seconds, "hh:mm:ss"; "00:00:00" once the lock is over.
    /// </summary>
    public static string Display(float counterTime)
    {
        int total = (int)counterTime;
        int h = total >= 3600 ? total / 3600 : 0;
        int m = total / 60 - 60 * h;
        int s = total % 60;
        if (s <= 0 && h == 0 && m <= 0) return "00:00:00";
        return "0" + Number(h) + (m > 9 ? ":" : ":0") + Number(m) + (s > 9 ? ":" : ":0") + Number(s);
    }

    /// <summary>Shows <see cref="counterTime"/> and opens the championship once it has run out.</summary>
    public void SetTimerText()
    {
        int total = (int)counterTime;
        hours = total >= 3600 ? total / 3600 : 0;
        minutes = total / 60 - 60 * hours;
        seconds = total % 60;
        string shown = Display(counterTime);
        var text = TimerText();
        if (text is not null) text.Value = shown;
        if (shown == "00:00:00") ShowAvailable(FindNode(ClockPaths.Cooldown.Countdown), FindNode(ClockPaths.Cooldown.ChampionshipEntry));
    }

    /// <summary>
    /// The countdown: one second off per second until less than one is left; then the championship opens.
    /// It never shows more than the real time left, so a stalled or minimised window catches up.
    /// </summary>
    public IEnumerator<Wait> TimerDecrease()
    {
        while (counterTime >= 1)
        {
            yield return Wait.Seconds(1);
            counterTime -= 1;
            if (ChampionshipCooldown.Remaining(Services.Settings, Services.Clock.Now) is { } real && real < counterTime) counterTime = real;
            SetTimerText();
        }
        ShowAvailable(FindNode(ClockPaths.Cooldown.Countdown), FindNode(ClockPaths.Cooldown.ChampionshipEntry));
        Services.Settings.Flush();
    }

    /// <summary>Adds <paramref name="numerOfSeconds"/> (negative to remove), never above the time the countdown started at.</summary>
    public void AddOrRemoveTime(int numerOfSeconds)
    {
        float before = counterTime;
        counterTime = Math.Min(counterTime + numerOfSeconds, counterTimeStart);
        ChampionshipCooldown.Shift(counterTime - before);
        SetTimerText();
    }

    /// <summary>Kept for the scene's bindings; the countdown starts by itself.</summary>
    public void StartTimer() { }

    /// <summary>
    /// Takes half an hour off a running lock (a finished rewarded video, or the ads test operation with
    /// <paramref name="fromTest"/>): with 1800 s or less left the championship opens at once. The new time is
    /// stored with its moment. With no lock running nothing changes.
    /// </summary>
    public void SpeedUp(bool fromTest = false)
    {
        var store = Services.Settings;
        var now = Services.Clock.Now;
        if (!(ChampionshipCooldown.Remaining(store, now) > 0) || counterTime <= 0)
        {
            Services.Warning("Speed-up: the championship is not locked; nothing to shorten");
            return;
        }
        if (counterTime <= SpeedUpSeconds)
        {
            counterTime = 0;
            Services.Info("OnFullScreenADdisplayed psotqavi na 0");
            ShowAvailable(FindNode(ClockPaths.Cooldown.Countdown), FindNode(ClockPaths.Cooldown.ChampionshipEntry));
            ChampionshipCooldown.Set(store, 0, now);
            store.SetInt(SettingsKeys.ChefPlayed, 1);
        }
        else
        {
            counterTime -= SpeedUpSeconds;
            store.SetInt(SettingsKeys.ChefPlayed, 0);
            ChampionshipCooldown.Set(store, counterTime, now);
            if (fromTest) Services.Info("OnFullScreenADdisplayed smanji za vece od 1800");
        }
        store.Flush();
    }

    /// <summary>The available look: the countdown panel off, the entry tappable with its key cap and its picture untinted.</summary>
    private static void ShowAvailable(Node? available, Node? chef)
    {
        available?.SetActive(false);
        if (chef is null) return;
        chef.FindOrNull(ClockPaths.Cooldown.KeyCap)?.SetActive(true);
        if (chef.GetComponent<Button>() is { } button) button.Interactable = true;
        if (chef.FindOrNull(ClockPaths.Cooldown.EntryPicture)?.GetComponent<Image>() is { } picture) picture.Color = Color.White;
    }

    /// <summary>The locked look: the countdown panel on, the entry not tappable, its key cap away and its picture greyed.</summary>
    private static void ShowLocked(Node? available, Node? chef)
    {
        available?.SetActive(true);
        if (chef is null) return;
        // Its key does nothing while the lock runs, so its cap goes with the entry's caption.
        chef.FindOrNull(ClockPaths.Cooldown.KeyCap)?.SetActive(false);
        if (chef.GetComponent<Button>() is { } button) button.Interactable = false;
        if (chef.FindOrNull(ClockPaths.Cooldown.EntryPicture)?.GetComponent<Image>() is { } picture) picture.Color = LockedTint;
    }

    private Text? TimerText() => timerText ?? FindNode(ClockPaths.Cooldown.Countdown)?.FindDeep(ClockPaths.Cooldown.TimerText)?.GetComponent<Text>();

    private Node? FindNode(string name) => Engine.Scenes.FindOrNull(name);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
