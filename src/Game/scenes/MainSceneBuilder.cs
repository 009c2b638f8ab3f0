using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes;

/// <summary>
/// "MainScene": every menu of the game under "Canvas". This part builds the backdrop, the main menu,
/// the coin display and the loading curtain; the choosers and pop-ups are added by the other parts.
/// </summary>
public static partial class MainSceneBuilder
{
    public static void Build(SceneRoot root)
    {
        var canvas = root.AddRoot("Canvas");
        canvas.Stretch();
        var manager = canvas.Add(new MenuManager());
        // The backdrop wears the first world's wall as decorated.
        Ui.Backdrop(canvas, "BG", "ui/menu-bg").Node.Add(new DecorBackdrop());
        var menus = Ui.Fill(canvas, "Menus");
        var mainMenu = BuildMainMenu(menus);
        manager.currentMenu = mainMenu.Require<Menu>();

        var popUps = Ui.Fill(canvas, "PopUps");
        AddMenus(canvas, menus, popUps);
        AddChampionshipLock(canvas);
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
        Ui.KeyCap(settingsButton.Node, "O", 48, -48, 40);
        settingsButton.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.OpenPanel(settings, PopUpTypes.Main.Settings);
        });
        AddQuitAndCredits(mainMenu.Find("AnimationHolder"), popUps, manager);
        AddAdOffers(canvas, manager);
        InterstitialCardBuilder.Build(popUps);
        BuildLoadingMenu(popUps);
        manager.Toast = AchievementToastBuilder.Build(canvas, 0, 462);
        BuildNewWorldNotice(canvas, manager);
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

    private static Node BuildMainMenu(Node menus)
    {
        var mainMenu = Ui.Fill(menus, "MainMenu");
        var anim = mainMenu.Add(new Animator());
        anim.AddStates(Clips.FadeIn("Open", 0.25f), Clips.FadeOut("Close", 0.25f), Clips.FadeOut("Departing", 0.35f));
        anim.AddBool("IsOpen", false, "Open", "Close");
        mainMenu.Add(new Menu());
        var holder = Ui.Fill(mainMenu, "AnimationHolder");

        var logo = Ui.Image(holder, "Logo", "ui/logo", 0, 190, 1000, 470);
        logo.PreserveAspect = true;
        logo.Node.Add(new Animator { DefaultState = "Idle" }).AddState(Clips.Bob("Idle", 12, 2.4f));

        var play = Ui.Button(holder, "ButtonPlay", "ui/button-green", "PLAY", 0, -200, 520, 170, captionSize: 84);
        play.Shortcut = Engine.Input.Key.Enter;
        play.Node.Add(new Animator { DefaultState = "Pulse" }).AddState(Clips.Pulse("Pulse", 0.04f, 1.4f, loop: true));

        // Coin balance in the top-left corner, the number starting just right of its coin.
        var coins = Ui.Image(holder, "CoinHomeHolder", "ui/panel-inset", -730, 470, 380, 100);
        Ui.Picture(coins.Node, "CoinIcon", "ui/coin", -140, 0, 84, 84);
        Ui.Label(coins.Node, "CoinHomeText", "0", 54, 36, 2, 220, 80, Ui.Gold, TextAlign.Left).Node.Add(new CoinDisplay());
        return mainMenu;
    }

    private static void BuildLoadingMenu(Node popUps)
    {
        var loading = Ui.Fill(popUps, "LoadingMenu");
        var anim = LoadingOverlay.Dress(loading, "LoadingArriving", "LoadingDeparting", nameof(AnimEvents.LoadGamePlayScene));
        anim.AddBool("IsOpen", false, "LoadingArriving", null);
        loading.Add(new Menu());
        loading.SetActive(false);
    }
}
