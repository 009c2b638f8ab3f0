using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>
/// A world newly open, and the way to it: the win menu's world button after a world's last level asks for
/// the world chooser to open on the next world, and a world the stars opened since the last visit is
/// announced once on the main menu.
/// </summary>
internal sealed class NewWorldAnnouncement(MenuManager menus) : MenuPart(menus)
{
    /// <summary>Set by the win menu's world button after the last level of a world: the main menu opens straight into the world chooser.</summary>
    internal static bool openWorldChooserOnArrival = false;

    /// <summary>The world the chooser opened by <see cref="openWorldChooserOnArrival"/> turns to, when that world is open (else the first).</summary>
    internal static int worldChooserWorldOnArrival = WorldSelection.First;

    [ResetStatics]
    internal static void ResetWorldChooserRequest()
    {
        openWorldChooserOnArrival = false;
        worldChooserWorldOnArrival = WorldSelection.First;
    }

    /// <summary>
    /// The win menu's world button after the last level of <paramref name="wonWorld"/>: the main menu will open
    /// the world chooser on the world after it (the first after the third).
    /// </summary>
    internal static void RequestWorldChooserAfter(int wonWorld)
    {
        openWorldChooserOnArrival = true;
        worldChooserWorldOnArrival = WorldCarousel.Left(wonWorld)?.To ?? WorldSelection.First;
    }

    /// <summary>
    /// Opens the world chooser on arrival when the win menu asked for it (and no daily reward is on top),
    /// turned to the world it asked for when that world is open, else to the first.
    /// </summary>
    internal void OpenRequestedWorldChooser()
    {
        if (!openWorldChooserOnArrival) return;
        openWorldChooserOnArrival = false;
        int world = worldChooserWorldOnArrival;
        worldChooserWorldOnArrival = WorldSelection.First;
        if (MenuManager.popupType != PopUpTypes.Main.Home || !GlobalVariables.tutorialPassed) return;
        GlobalVariables.numberOfWorldSelected = WorldCarousel.IsOpen(world, GlobalVariables.numberOfWorldUnlocked) ? world : WorldSelection.First;
        Menus.ShowSelectedWorld();
        Menus.StartWorldChooser();
    }

    /// <summary>
    /// A world that opened since the last visit (150 or 310 stars) is announced once on the main menu, and
    /// the world chooser will open turned to it. The number of worlds announced is kept ("WorldsAnnounced").
    /// The stars decide which worlds count as opened, as they decide the chooser's locks. The notice itself
    /// waits its turn like every arrival of the main menu.
    /// </summary>
    internal void AnnounceNewWorld()
    {
        var store = Services.Settings;
        int announced = store.GetInt(SettingsKeys.WorldsAnnounced, 1);
        int open = Math.Min(GlobalVariables.numberOfWorldUnlocked, WorldsOpenedByStars(GlobalVariables.currentStars));
        if (open <= announced || open is < 2 or > 3) return;
        store.SetInt(SettingsKeys.WorldsAnnounced, open);
        store.Flush();
        GlobalVariables.numberOfWorldSelected = WorldSelection.FromArtWorld(open);
        Services.Info($"World {open} has opened since the last visit");
        _newWorldText = $"NEW WORLD OPEN: {WorldCarousel.Names[open - 1]}!";
        ShowNewWorldNotice();
    }

    private string _newWorldText = "";

    /// <summary>Shows the "NEW WORLD OPEN" notice when its turn comes (a queued arrival of the main menu).</summary>
    internal void ShowNewWorldNotice()
    {
        if (Menus.WaitForTurn(nameof(MenuManager.ShowNewWorldNotice), ShowNewWorldNotice)) return;
        Menus.NewWorldNotice?.Show(_newWorldText);
    }

    /// <summary>How many worlds <paramref name="stars"/> stars open: 150 open the second, 310 the third.</summary>
    internal static int WorldsOpenedByStars(int stars) =>
        stars >= GlobalVariables.StarsToOpenThirdWorld ? 3 : stars >= GlobalVariables.StarsToOpenSecondWorld ? 2 : 1;
}
