using PattyRush.Engine.Animation;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

public sealed partial class MenuManager
{

    /// <summary>Set by the win menu's world button after the last level of a world: the main menu opens straight into the world chooser.</summary>
    public static bool openWorldChooserOnArrival = false;

    [ResetStatics]
    internal static void ResetWorldChooserRequest() => openWorldChooserOnArrival = false;

    /// <summary>Opens the world chooser on arrival when the win menu asked for it (and no daily reward is on top).</summary>
    private void OpenRequestedWorldChooser()
    {
        if (!openWorldChooserOnArrival) return;
        openWorldChooserOnArrival = false;
        if (popupType != PopUpTypes.Main.Home || !GlobalVariables.tutorialPassed) return;
        StartWorldChooser();
        popupType = PopUpTypes.Main.WorldChooser;
    }

    /// <summary>
    /// A world that opened since the last visit (150 or 310 stars) is announced once on the main menu, and
    /// the world chooser will open turned to it. The number of worlds announced is kept ("WorldsAnnounced").
    /// </summary>
    private void AnnounceNewWorld()
    {
        var store = Services.Settings;
        int announced = store.GetInt(SettingsKeys.WorldsAnnounced, 1);
        int open = GlobalVariables.numberOfWorldUnlocked;
        if (open <= announced || open is < 2 or > 3) return;
        store.SetInt(SettingsKeys.WorldsAnnounced, open);
        store.Flush();
        GlobalVariables.numberOfWorldSelected = WorldSelection.FromArtWorld(open);
        Services.Info($"World {open} has opened since the last visit");
        var banner = Node.Find(MenuPaths.Main.NewWorldBanner);
        banner.Find("Text").Require<Text>().Value = $"NEW WORLD OPEN: {WorldCarousel.Names[open - 1]}!";
        banner.SetActive(true);
        banner.Require<Animator>().Play(MenuPaths.Main.BannerArrive, restart: true);
    }
}
