/*
 * Supplies the menu half of the screen tour, each entry a name and a delegate that starts from a
 * fresh ScreenWalk. Most delegates call Home to load the main scene and let it settle, then press
 * a key, tap a button or call the MenuManager directly for pop-ups that are not opened by input
 * here. Entries that need a player's history call Returning and write to the store before the
 * scene loads, so that the scene starts with those values. The fixed waits after each step give
 * the pop-ups time to settle before they are measured.
 */
using PattyRush.Engine.Input;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Desktop.Tests.Screens;

public static partial class ScreenTour
{
    private const string Settings = "Canvas/PopUps/PopUpSettings/AnimationHolder/Body/";
    private const string PlayButton = "Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay";

    /// <summary>The menus' screens and pop-ups, each reached from the main menu as a player reaches it.</summary>
    private static IEnumerable<Screen> Menus()
    {
        yield return new("main menu", Home);
        yield return new("quit question", w => { Home(w); w.Press(Key.Escape); w.Advance(1.5); });
        yield return new("credits", w => { Home(w); w.Press(Key.C); w.Advance(1.5); });
        yield return new("settings", w => { Home(w); w.Press(Key.O); w.Advance(1.5); });
        yield return new("settings, comfort", w => { Home(w); w.Press(Key.O); w.Advance(1.5); w.Tap(Settings + "ButtonComfort"); w.Advance(1.5); });
        yield return new("settings, controls", w => { Home(w); w.Press(Key.O); w.Advance(1.5); w.Tap(Settings + "ButtonControls"); w.Advance(1.5); });
        yield return new("shop", w => { Home(w); w.Press(Key.S); w.Advance(1.5); });
        yield return new("shop's message", w =>
        {
            Home(w);
            w.Press(Key.S);
            w.Advance(1.5);
            Manager(w).ShowPopUpMessage("Not enough coins", "You need 200 more coins to buy this. Serve more burgers, or watch a video for 100 free coins.");
            w.Advance(1.5);
        });
        yield return new("statistics", w => { Home(w); w.Press(Key.T); w.Advance(2); });
        yield return new("achievements", w => { Home(w); w.Press(Key.A); w.Advance(2); });
        yield return new("rate prompt", w => { Home(w); Manager(w).ShowRatePopUp(); w.Advance(1.5); });
        yield return new("special offer", w => { Home(w); Manager(w).ShowSpecialOffer(); w.Advance(1.5); });
        yield return new("daily reward", w =>
        {
            Returning(w);
            // Exactly 24 hours before the walk's fixed clock, which starts at 10:00 on 14 March
            // 2026, so the player comes back a day later.
            w.Store.SetString(SettingsKeys.VremeQuit, "2026-03-13 10:00:00");
            w.Load("MainScene");
            w.Advance(3);
        });
        yield return new("new-world notice", w =>
        {
            // Fifty levels at "3" and level 51 at "0" leave 9 for LevelRecord to lock. Announced
            // is 1 instead of the default 3, because with all three worlds announced there would
            // be no new one to give notice of.
            Returning(w, LevelRecord(Enumerable.Repeat("3", 50).Append("0")), announced: 1);
            w.Load("MainScene");
            w.Until(() => w.Shown("Canvas/" + MenuPaths.Main.NewWorldBanner), "the new-world notice");
            w.Advance(0.8);
        });
        yield return new("world chooser", w => { Returning(w); Home(w); ToWorldChooser(w); });
        yield return new("world chooser, championship locked", w =>
        {
            Returning(w);
            w.Store.SetFloat(SettingsKeys.ChefTimer, 3600);
            w.Store.SetInt(SettingsKeys.ChefPlayed, 1);
            // The same moment as the walk's clock, so no time has passed since the player quit and
            // the 3600 stored above is not used up by time away.
            w.Store.SetString(SettingsKeys.VremeQuit, "2026-03-14 10:00:00");
            Home(w);
            ToWorldChooser(w);
        });
        foreach (int world in new[] { 1, 2, 3 })
            yield return new($"level chooser, world {world}", w =>
            {
                // The record is read when the delegate runs, not when the tour's list is built, so
                // the order in which the static fields of this partial class are initialised does
                // not matter.
                Returning(w, ProgressedRecord);
                Home(w);
                ToWorldChooser(w);
                // The chooser is taken to start at world 1: that world needs no key press, world 3
                // needs two. Each turn gets a second to finish before the next key.
                for (int turn = 1; turn < world; turn++) { w.Press(Key.Right); w.Advance(1); }
                w.Press(Key.Enter);
                w.Advance(2);
            });
        foreach (int world in new[] { 1, 2, 3 })
            yield return new($"decor panel, world {world}", w =>
            {
                Home(w);
                w.Press(Key.D);
                // The digit key is found by offset from D0, so world 2 presses D0 + 2. It comes
                // after D, which has already had a frame of its own.
                w.Press(Key.D0 + world);
                w.Advance(1.5);
            });
        yield return new("advert card", w => { Home(w); Manager(w).ShowInterstitial(); w.Advance(1); });
        yield return new("advert clip", w => { ToAdvertClip(w); });
        yield return new("advert clip, skip question", w => { ToAdvertClip(w); w.Press(Key.Escape); w.Advance(1); });
        yield return new("advert clip, reward", w =>
        {
            ToAdvertClip(w);
            // Ends the clip through the walk's own ad network, the same object the game was given
            // as its ad service, so the clip need not play to its end.
            w.Ads.EndVideo(VideoEnd.Finish);
            w.Advance(1.5);
        });
    }

    /// <summary>
    /// A record of three worlds as a player well into the career holds it: the first world won with three stars
    /// everywhere, the second played to level 46, the third to level 12.
    /// </summary>
    private static readonly string ProgressedRecord = ProgressRecord.Join(
        [.. Enumerable.Repeat("3", 60)],
        [.. Enumerable.Repeat("3", 45), "0", .. Enumerable.Repeat(ProgressRecord.Locked, 14)],
        [.. Enumerable.Repeat("3", 10), "2", "0", .. Enumerable.Repeat(ProgressRecord.Locked, 48)]);

    /// <summary>The first world's entries as given, the rest of it locked and the other worlds at their start.</summary>
    private static string LevelRecord(IEnumerable<string> first)
    {
        // Fills a world up to 60 entries: 51 given entries get 9 locked ones, a lone "0" gets 59.
        // The sequence is walked twice, once to copy and once to count, so it must be repeatable,
        // and more than 60 entries would make Repeat throw on a negative count.
        string[] Pad(IEnumerable<string> e) => [.. e, .. Enumerable.Repeat(ProgressRecord.Locked, 60 - e.Count())];
        return ProgressRecord.Join(Pad(first), Pad(["0"]), Pad(["0"]));
    }

    private static MenuManager Manager(ScreenWalk w) => w.Find("Canvas").GetComponent<MenuManager>()!;

    /// <summary>A player past the tutorial, with <paramref name="record"/> as the progress record and <paramref name="announced"/> worlds announced.</summary>
    private static void Returning(ScreenWalk w, string? record = null, int announced = 3)
    {
        w.Store.SetInt(SettingsKeys.TutorialPassed, 1);
        w.Store.SetInt(SettingsKeys.WorldsAnnounced, announced);
        // With no record given the key stays unset, so the game starts from whatever it does for a
        // store without progress.
        if (record is not null) w.Store.SetString(SettingsKeys.AllLevels, record);
    }

    private static void Home(ScreenWalk w)
    {
        w.Load("MainScene");
        w.Advance(3);
    }

    private static void ToWorldChooser(ScreenWalk w)
    {
        // Set after the scene has loaded and just before the tap, so the play button's handler
        // sees the tutorial as passed.
        GlobalVariables.tutorialPassed = true;
        w.Tap(PlayButton);
        w.Until(() => MenuManager.popupType == PopUpTypes.Main.WorldChooser && w.Shown("Canvas/" + MenuPaths.Main.WorldChooserMenu), "the world chooser");
        w.Advance(2);
    }

    private static void ToAdvertClip(ScreenWalk w)
    {
        Home(w);
        // Waits for the button to take taps, because the ad networks fill only some time after
        // their load.
        w.TapWhenReady("Canvas/Menus/MainMenu/AnimationHolder/ButtonVideo");
        w.Advance(1.5);
    }
}
