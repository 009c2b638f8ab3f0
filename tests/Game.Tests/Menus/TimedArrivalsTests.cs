/*
 * Pairs timed arrivals with panels the player may have open, and checks that the arrival holds
 * back until the menu is bare. Open brings up the panel, Fire requests the arrival as its timer
 * would, Shows tells whether it is on screen, and StateWhileShown gives the back key's state
 * expected then. Offers, prompts, notices and the interstitial wait in the menu manager's queue,
 * counted by ArrivalsWaiting; an achievement card waits in the achievement book instead and leaves
 * that count at zero.
 */
using PattyRush.Engine.Input;
using PattyRush.Game.Ads;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.Records;
using PattyRush.Game.Records.Achievements;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.Menus;

/// <summary>
/// Offers, prompts, notices and cards that come on a timer wait while the player has a panel open (or
/// one is still moving), and come on the bare main menu once it has closed; the back key meanwhile keeps
/// acting on the player's panel.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TimedArrivalsTests
{
    public enum Arrival { SpecialOffer, RatePrompt, StartInterstitial, NewWorldNotice, AchievementCard }

    public enum Panel { WorldChooser, LevelChooser, Shop, Settings, Statistics, Achievements, Credits, QuitQuestion, DailyReward }

    private const string Offer = "Canvas/PopUps/PopUpDoubleCoins", Rate = "Canvas/PopUps/PopUpRate";
    private const string Notice = "Canvas/" + MenuPaths.Main.NewWorldBanner, Card = "Canvas/AchievementToast/Card";

    /// <summary>
    /// Crosses the two enums, so five arrivals and nine panels give 45 cases. A new member joins by
    /// itself but also needs its branch in the helpers below: a panel that Open does not handle
    /// leaves the menu at Home and fails the first check, and an arrival unknown to Shows is taken
    /// for the card.
    /// </summary>
    public static TheoryData<Arrival, Panel> Cases()
    {
        var cases = new TheoryData<Arrival, Panel>();
        foreach (var arrival in Enum.GetValues<Arrival>())
            foreach (var panel in Enum.GetValues<Panel>()) cases.Add(arrival, panel);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_timed_arrival_waits_for_the_open_panel_to_close_and_the_back_key_stays_with_the_panel(Arrival arrival, Panel panel)
    {
        var s = Open(panel);
        // Remembered before the arrival is requested, so that the later comparison shows the
        // waiting arrival did not take over the back key.
        int state = MenuManager.popupType;
        Assert.NotEqual(PopUpTypes.Main.Home, state);

        Fire(s, arrival);
        s.World.Advance(2);
        Assert.False(Shows(s, arrival), $"{arrival} came over the {panel}");
        Assert.Equal(state, MenuManager.popupType);
        // The card waits in the book of earned achievements; the others in the main menu's queue.
        Assert.Equal(arrival == Arrival.AchievementCard ? 0 : 1, s.Manager.ArrivalsWaiting);

        // Back out to the main menu: the arrival comes once the last panel has gone.
        int presses = panel == Panel.LevelChooser ? 2 : 1;
        for (int i = 0; i < presses; i++)
        {
            // Lets the world chooser come back before the second Esc, so that the press acts on
            // it.
            if (i > 0) s.World.Advance(1.6);
            s.Press(Key.Escape);
            // Checked right after the press: the state has already moved on, but the panel is
            // still leaving, and that alone must keep the arrival back.
            Assert.False(Shows(s, arrival), $"{arrival} came while the {panel} was leaving");
        }
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        // Waits for the arrival itself rather than a fixed time, and fails if it has not come
        // within two seconds.
        s.World.AdvanceUntil(() => Shows(s, arrival), 2, arrival.ToString());
        Assert.Equal(0, s.Manager.ArrivalsWaiting);
        Assert.Equal(StateWhileShown(arrival), MenuManager.popupType);
    }

    [Theory]
    [InlineData(Arrival.SpecialOffer, Offer)]
    [InlineData(Arrival.RatePrompt, Rate)]
    public void An_offer_that_waited_closes_back_to_the_main_menu(Arrival arrival, string path)
    {
        var s = Open(Panel.WorldChooser);
        Fire(s, arrival);
        // The request is still waiting when Esc closes the chooser, so what opens next comes from
        // the queue.
        s.Press(Key.Escape);
        s.World.AdvanceUntil(() => s.World.IsOpen(path), 3, arrival.ToString());
        // Lets the offer settle before the next Esc is pressed on it.
        s.World.Advance(0.6);

        s.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        s.World.Advance(1.3);
        Assert.False(s.World.Active(path));
        Assert.False(s.World.IsOpen(MainSceneWorld.Chooser));
        // The next back key asks to quit over the bare main menu, not over a chooser.
        s.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.QuitQuestion, MenuManager.popupType);
    }

    [Fact]
    public void Two_arrivals_come_one_after_the_other_each_once()
    {
        var s = Open(Panel.Shop);
        // The prompt is requested twice, with the offer in between. The repeat is dropped, leaving
        // two waiting, and they come in the order of their first request: prompt, then offer.
        s.Manager.ShowRatePopUp();
        s.Manager.ShowSpecialOffer();
        s.Manager.ShowRatePopUp();
        Assert.Equal(2, s.Manager.ArrivalsWaiting);
        s.Press(Key.Escape);
        s.World.AdvanceUntil(() => s.World.IsOpen(Rate), 3, "the rate prompt");
        // The prompt is left open for two seconds, during which the offer must stay in the queue.
        // Pressing N then dismisses the prompt and makes room for it.
        s.World.Advance(2);
        Assert.False(s.World.Active(Offer));
        s.Press(Key.N);
        s.World.AdvanceUntil(() => s.World.IsOpen(Offer), 4, "the special offer");
        Assert.Equal(PopUpTypes.Main.DoubleCoinsOffer, MenuManager.popupType);
        Assert.Equal(0, s.Manager.ArrivalsWaiting);
    }

    /// <summary>A main scene with <paramref name="panel"/> open and arrived (the main menu had stood still first).</summary>
    private static MainSceneWorld Open(Panel panel)
    {
        var s = new MainSceneWorld(MainSceneWorld.Record(MainSceneWorld.Entries("3", "0")), beforeLoad: w =>
        {
            // An advert has to be loaded before the start interstitial can show; a delay of 0.2
            // seconds has it ready well before the panel opens.
            w.H.Ads.SetPrimary(new HouseNetworkSettings(LoadDelay: 0.2));
            if (panel == Panel.DailyReward)
            {
                // Puts the last quit on the evening before and the present on the next morning, so
                // the daily reward opens by itself after the load. That is why its case in the
                // switch only checks that it is open.
                w.H.Clock.Now = new DateTime(2026, 3, 15, 10, 0, 0);
                w.Store.SetString(SettingsKeys.VremeQuit, "2026-03-14 21:30:00");
            }
        });
        s.World.Advance(1.3);
        switch (panel)
        {
            case Panel.WorldChooser: s.OpenWorldChooser(); break;
            case Panel.LevelChooser: s.OpenLevelChooser(); break;
            case Panel.Shop: s.Press(Key.S); break;
            case Panel.Settings: s.Press(Key.O); break;
            case Panel.Statistics: s.Press(Key.T); break;
            case Panel.Achievements: s.Press(Key.A); break;
            case Panel.Credits: s.Press(Key.C); break;
            case Panel.QuitQuestion: s.Press(Key.Escape); break;
            case Panel.DailyReward: Assert.True(s.World.IsOpen(MainSceneWorld.DailyReward)); break;
        }
        // Gives the panel time to arrive, so that the tests start from a panel that stands still.
        s.World.Advance(0.8);
        return s;
    }

    private static void Fire(MainSceneWorld s, Arrival arrival)
    {
        switch (arrival)
        {
            case Arrival.SpecialOffer: s.Manager.ShowSpecialOffer(); break;
            case Arrival.RatePrompt: s.Manager.ShowRatePopUp(); break;
            case Arrival.StartInterstitial: s.Manager.ShowStartInterstitial(); break;
            case Arrival.NewWorldNotice: s.Manager.ShowNewWorldNotice(); break;
            case Arrival.AchievementCard:
                // The card cannot be requested from the manager; it follows from an achievement.
                // Adding one championship must earn exactly one, since a second would bring a
                // second card.
                PlayerRecords.AddChampionship(new ChampionshipEntry(1, 1000, s.World.H.Clock.Now), s.World.H.Records);
                Assert.Single(AchievementBook.Update(s.World.H.Records));
                break;
        }
    }

    /// <summary>
    /// Looks at whether the object is active rather than fully open, so an arrival that has only
    /// begun to slide in already counts as having come.
    /// </summary>
    private static bool Shows(MainSceneWorld s, Arrival arrival) => arrival switch
    {
        Arrival.SpecialOffer => s.World.Active(Offer),
        Arrival.RatePrompt => s.World.Active(Rate),
        Arrival.StartInterstitial => s.World.H.Ads.Showing?.Kind == AdShowKind.Interstitial,
        Arrival.NewWorldNotice => s.World.Active(Notice),
        _ => s.World.Active(Card),
    };

    private static int StateWhileShown(Arrival arrival) => arrival switch
    {
        Arrival.SpecialOffer => PopUpTypes.Main.DoubleCoinsOffer,
        Arrival.RatePrompt => PopUpTypes.Main.Rate,
        Arrival.StartInterstitial => AdScreen.AdvertOnScreen,
        // The notice and the card take no keys: the back key is the main menu's.
        _ => PopUpTypes.Main.Home,
    };
}
