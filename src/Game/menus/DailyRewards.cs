using PattyRush.Game.Records;
using System.Globalization;
using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;
using PattyRush.Shared;

namespace PattyRush.Game.Menus;

/// <summary>
/// The daily reward. Each time the main scene starts it compares today with the last pause or quit
/// ("VremeQuit"): on the calendar day after, the reward day advances (day 6 is followed by day 1); after
/// a missed day it starts again at day 1; on the same day nothing happens. An awarded day brings in the
/// panel "DailyReward", whose collect button pays the day's coins. A day is awarded once: its date is
/// kept under "DailyRewardDay", so coming back from a level on the same day awards nothing again, and
/// the day is compared with the later of that date and the last pause or quit. The day a reward was
/// paid is kept under "DailyRewardPaidDay", stored with the coins: a reward awarded but not collected
/// (the game ended, or Esc closed the panel) is offered again that day, the same day and amount.
/// Sits on a node that stays active (its coin count-up runs as a routine here).
/// </summary>
public sealed class DailyRewards : Component
{
    public const string Panel = MenuPaths.DailyReward.Panel;
    /// <summary>The node under "Canvas" that carries this component.</summary>
    public const string Holder = MenuPaths.DailyReward.Holder;
    private const string DateFormat = "yyyy-MM-dd";
    /// <summary>Seconds between a collect and the panel leaving (the coins count up meanwhile).</summary>
    public const double LeaveAfterCollectSeconds = 1.4;

    /// <summary>Coins per reward day 1 to 6; index 0 is not a day.</summary>
    public static int[] DailyRewardAmount = [0, 100, 200, 300, 400, 500, 1000];
    /// <summary>The reward day awarded last: 0 none yet, 1 to 6.</summary>
    public static int LevelReward = 0;

    [ResetStatics]
    internal static void ResetStatics()
    {
        DailyRewardAmount = [0, 100, 200, 300, 400, 500, 1000];
        LevelReward = 0;
    }

    /// <summary>The day's reward has been taken (once per visit of the main scene).</summary>
    public bool rewardCompleted;
    /// <summary>The panel's coin display.</summary>
    public Text? moneyText;
    public DateTime quitTime;
    public string lastPlayDate = "";
    public string timeQuitString = "";
    public string enterDay = "", enterMonth = "", enterYear = "";
    public string quitDay = "", quitMonth = "", quitYear = "";

    /// <summary>Whether a day was awarded at this wake-up (the panel is showing it).</summary>
    public bool Awarded { get; private set; }

    /// <summary>The panel "DailyReward" under "Canvas/PopUps".</summary>
    internal Node PanelNode => Engine.Scenes.Find(MenuPaths.Root.PopUps).Find(Panel);

    public override void Awake() => DecideDay();

    private void DecideDay()
    {
        moneyText = PanelNode.Find(MenuPaths.DailyReward.Coins).Require<Text>();
        moneyText.Value = "0";
        var now = Services.Clock.Now;
        enterDay = now.Day.ToString(CultureInfo.InvariantCulture);
        enterMonth = now.Month.ToString(CultureInfo.InvariantCulture);
        enterYear = now.Year.ToString(CultureInfo.InvariantCulture);
        var store = Services.Settings;
        LevelReward = store.GetInt(SettingsKeys.LevelReward);
        if (!store.HasKey(SettingsKeys.VremeQuit))
        {
            LevelReward = 0;
            store.SetInt(SettingsKeys.LevelReward, 0);
            store.Flush();
            return;
        }
        lastPlayDate = store.GetString(SettingsKeys.VremeQuit);
        if (LocalTimeText.Read(lastPlayDate, SettingsKeys.VremeQuit) is not { } quit)
        {
            Services.Info("Daily reward: the last pause or quit time does not read; no reward is decided today");
            return;
        }
        quitTime = quit;
        quitDay = quit.Day.ToString(CultureInfo.InvariantCulture);
        quitMonth = quit.Month.ToString(CultureInfo.InvariantCulture);
        quitYear = quit.Year.ToString(CultureInfo.InvariantCulture);

        var decision = DailyRewardCalendar.Decide(new DateTime(Parse(enterYear), Parse(enterMonth), Parse(enterDay)),
            new DateTime(Parse(quitYear), Parse(quitMonth), Parse(quitDay)),
            ReadDay(store, SettingsKeys.DailyRewardDay), ReadDay(store, SettingsKeys.DailyRewardPaidDay), LevelReward);
        switch (decision.Outcome)
        {
            case RewardOutcome.Nothing:
                if (store.GetString(SettingsKeys.DailyRewardDay) == Day(now))
                    Services.Info("Daily reward: today's reward was already awarded");
                return;
            case RewardOutcome.OfferedAgain:
                Services.Info($"Daily reward: today's day {LevelReward} was not collected; offering it again");
                ShowAward();
                Awarded = true;
                return;
        }

        LevelReward = decision.Day;
        ShowAward();
        store.SetInt(SettingsKeys.LevelReward, LevelReward);
        store.SetString(SettingsKeys.DailyRewardDay, Day(now));
        store.Flush();
        Awarded = true;
    }

    private static string Day(DateTime moment) => moment.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The calendar day stored under <paramref name="key"/>, or null (logged when the text is not a day).</summary>
    private static DateTime? ReadDay(ISettingsStore store, string key)
    {
        string text = store.GetString(key);
        if (text.Length == 0) return null;
        if (DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)) return day;
        Services.Warning($"Daily reward: \"{key}\" holds '{text}', not a day; treating it as absent");
        return null;
    }

    private static int Parse(string number) => int.Parse(number, CultureInfo.InvariantCulture);

    /// <summary>The panel arrives with today's slot lit and the days before it in this run ticked.</summary>
    private void ShowAward()
    {
        var panel = PanelNode;
        panel.SetActive(true);
        panel.GetComponent<Menu>()!.IsOpen = true;
        panel.Require<Animator>().Play("DailyRewardArrival", restart: true);
        SetActiveDay(LevelReward);
        var slot = panel.Find(MenuPaths.DailyReward.Day(LevelReward));
        slot.Require<Animator>().Play("DailyRewardDay", restart: true);
        for (int day = 1; day <= DailyRewardCalendar.Days; day++)
        {
            panel.Find(MenuPaths.DailyReward.DayTick(day)).SetActive(day < LevelReward);
            panel.Find(MenuPaths.DailyReward.DayToday(day)).SetActive(day == LevelReward);
        }
    }

    /// <summary>Lights the slot of day <paramref name="dayNumber"/>: its picture "Image" becomes opaque white.</summary>
    public void SetActiveDay(int dayNumber) =>
        PanelNode.Find(MenuPaths.DailyReward.DayPicture(dayNumber)).Require<Image>().Color = Color.White;

    /// <summary>
    /// The collect button: pays the day's coins (on day 6 too: the 1000 the panel shows), once per visit,
    /// ticks the day and sends the panel away when the coins have counted up.
    /// </summary>
    public void Collect()
    {
        if (rewardCompleted) return;
        TakeReward();
        if (LevelReward is >= 1 and <= DailyRewardCalendar.Days)
            PanelNode.Find(MenuPaths.DailyReward.DayTick(LevelReward)).SetActive(true);
        StartRoutine(nameof(LeaveAfterCollect), LeaveAfterCollect());
    }

    /// <summary>Pays the day's coins through the coin counter, unless they were already taken in this visit.</summary>
    public void TakeReward()
    {
        if (rewardCompleted) return;
        using var action = Services.Settings.BeginAction(PlayerActions.DailyReward);
        if (LevelReward is >= 1 and <= DailyRewardCalendar.Days && moneyText is not null)
        {
            // The display counts up from the balance the player has, so it ends where the count lands.
            moneyText.Value = CoinFigures.Format(GlobalVariables.coins);
            moneyText.Node.Parent?.GetComponent<Animator>()?.Play("Show", restart: true);
            // Paid is stored with the coins: the coin counter's change flushes both in one save, so a
            // game that ends after this has both, and one that ends before has neither.
            Services.Settings.SetString(SettingsKeys.DailyRewardPaidDay, Services.Settings.GetString(SettingsKeys.DailyRewardDay));
            StartRoutine(nameof(GlobalVariables.moneyCounter), GlobalVariables.moneyCounter(DailyRewardAmount[LevelReward], moneyText, CoinSource.DailyReward));
        }
        rewardCompleted = true;
    }

    /// <summary>The sixth day's button: the same payment as every other day.</summary>
    public void TakeSixthReward() => TakeReward();

    /// <summary>The panel leaves ("DailyRewardDeparting").</summary>
    public void HideAfterSixtDay() => PanelNode.Require<Animator>().Play("DailyRewardDeparting", restart: true);

    private IEnumerator<Wait> LeaveAfterCollect()
    {
        yield return Wait.Seconds(LeaveAfterCollectSeconds);
        var panel = PanelNode;
        if (!panel.ActiveSelf) yield break;
        panel.GetComponent<Menu>()!.IsOpen = false;
        HideAfterSixtDay();
        OpenPanels.Close(panel, Engine.Time.Now);
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused) StoreQuitTime();
    }

    public override void OnApplicationQuit() => StoreQuitTime();

    private void StoreQuitTime()
    {
        var now = Services.Clock.Now;
        timeQuitString = LocalTimeText.Write(now);
        // The championship's lock is stored with the same moment, so the pair always agrees.
        State.ChampionshipCooldown.Record(Services.Settings, now);
        Services.Settings.Flush();
    }
}
