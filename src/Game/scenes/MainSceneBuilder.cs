using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes;

/// <summary>
/// "MainScene": every menu of the game under "Canvas". The canvas holds the backdrop, "Menus" (the main menu,
/// the choosers and the panels opened from the main menu) and "PopUps" (what opens over them); each panel is
/// built by a builder of its own, in the order below, which is also the order they draw in.
/// </summary>
public static class MainSceneBuilder
{
    public static void Build(SceneRoot root)
    {
        var canvas = root.AddRoot("Canvas");
        canvas.Stretch();
        var manager = canvas.Add(new MenuManager());
        // The backdrop wears the first world's wall as decorated.
        Ui.Backdrop(canvas, "BG", "ui/menu-bg").Node.Add(new DecorBackdrop());
        var menus = Ui.Fill(canvas, "Menus");
        var mainMenu = MainMenuBuilder.Build(menus);
        manager.currentMenu = mainMenu.Require<Menu>();
        var popUps = Ui.Fill(canvas, "PopUps");
        var scene = new MainSceneContext(canvas, menus, popUps, manager, mainMenu);

        WorldChooserBuilder.Build(scene);
        LevelChooserBuilder.Build(scene);
        var shop = ShopBuilder.Build(scene);
        var statistics = StatisticsBuilder.Build(scene);
        var achievements = AchievementsBuilder.Build(scene);
        menus.Add(new RecordsPreload { Statistics = statistics.Require<StatisticsPanel>(), Achievements = achievements.Require<AchievementsPanel>() });
        DailyRewardBuilder.Build(scene);
        PromotionsBuilder.Build(scene);
        MainMenuBuilder.HookUp(scene, shop, statistics, achievements);
        ShopBuilder.HookUpShopDecor(shop, DecorMenuBuilder.Build(menus, scene.MainMenuHolder, manager), manager);
        ChampionshipLockBuilder.Build(scene);
        // The settings and their own two panels (controls, comfort), and the main menu's button (key O) that opens them.
        Node? controls = null, comfort = null;
        Node settings = null!;
        settings = SettingsPopUp.Build(popUps, close: panel =>
        {
            manager.ClosePopUpMenu(panel);
        }, openControls: () => OpenInPlaceOfSettings(manager, controls!, settings, PopUpTypes.Main.Controls),
            openComfort: () => OpenInPlaceOfSettings(manager, comfort!, settings, PopUpTypes.Main.Comfort));
        controls = ControlsPopUp.Build(popUps, BackToSettings(manager));
        comfort = ComfortPopUp.Build(popUps, BackToSettings(manager));
        var settingsButton = Ui.IconButton(mainMenu.Find("AnimationHolder"), "ButtonSettings", "ui/icon-settings", 840, 440, 130);
        settingsButton.Shortcut = Engine.Input.Key.O;
        Ui.CornerKeyCap(settingsButton.Node, "O");
        settingsButton.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.OpenPanel(settings, PopUpTypes.Main.Settings);
        });
        QuitAndCreditsBuilder.Build(scene);
        AdOffersBuilder.Build(scene);
        InterstitialCardBuilder.Build(popUps);
        BuildLoadingMenu(popUps);
        manager.Toast = AchievementToastBuilder.Build(canvas, 0, 462);
        MainMenuBuilder.BuildNewWorldNotice(scene);
    }

    /// <summary>Opens one of the settings' own panels in their place: one panel on the screen, the settings beneath to go back to.</summary>
    private static void OpenInPlaceOfSettings(MenuManager manager, Node panel, Node settings, int backKeyState)
    {
        manager.PlayButtonSound();
        manager.OpenPanelInPlaceOf(panel, backKeyState, settings);
    }

    /// <summary>The way back of a settings' own panel: the settings come back on the screen and are on top again.</summary>
    private static Action<Node> BackToSettings(MenuManager manager) => panel =>
    {
        manager.ClosePopUpMenu(panel);
    };

    private static void BuildLoadingMenu(Node popUps)
    {
        var loading = Ui.Fill(popUps, "LoadingMenu");
        var anim = LoadingOverlay.Dress(loading, "LoadingArriving", "LoadingDeparting", nameof(AnimEvents.LoadGamePlayScene));
        // No state is given for the false side, so unlike the main menu's, this flag only brings
        // the curtain in.
        anim.AddBool("IsOpen", false, "LoadingArriving", null);
        loading.Add(new Menu());
        // It must start inactive: the world chooser's play button takes an active
        // "PopUps/LoadingMenu" as the sign that a level is being loaded.
        loading.SetActive(false);
    }
}
