using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.State;
using static PattyRush.Game.Scenes.PanelParts;

namespace PattyRush.Game.Scenes;

/// <summary>
/// The main menu "MainMenu": the logo, the play button, the coin display and the buttons that open the panels, along
/// the row of wide buttons on the counter; and the notice of a newly opened world over the whole scene.
/// </summary>
public static class MainMenuBuilder
{
    /// <summary>The main menu under <paramref name="menus"/>, with its logo, play button and coin display; the buttons that open panels join it later.</summary>
    public static Node Build(Node menus)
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

    /// <summary>
    /// The main menu's buttons once the panels they open are built: play (before the tutorial is passed it
    /// goes straight to level 1, afterwards the main menu departs into the world chooser), the shop, and the
    /// row's Statistics (key T) and Achievements (key A).
    /// </summary>
    public static void HookUp(MainSceneContext scene, Node shop, Node statistics, Node achievements)
    {
        var (manager, holder) = (scene.Manager, scene.MainMenuHolder);
        HookUpMainMenu(scene, shop);
        PanelButton(holder, "ButtonStatistics", "blue", "Statistics", 0, Key.T, manager, statistics, PopUpTypes.Main.Statistics);
        PanelButton(holder, "ButtonAchievements", "green", "Achievements", 1, Key.A, manager, achievements, PopUpTypes.Main.Achievements);
    }

    /// <summary>
    /// A wide button in place <paramref name="slot"/> (0 to 3) of the main menu's row (<see cref="MenuRow"/>: statistics,
    /// achievements, credits, quit), with its key <paramref name="key"/> on a cap at its lower right.
    /// </summary>
    public static Button MenuRowButton(Node holder, string name, string colour, string caption, int slot, string key, Action click)
    {
        var button = Ui.Button(holder, name, Shared.SpriteKeys.Ui.Button(colour), caption, MenuRow.Slots[slot], MenuRow.Y,
            MenuRow.Width, MenuRow.Height, click, captionSize: 46);
        Ui.CornerKeyCap(button.Node, key);
        (holder.GetComponent<MenuRow>() ?? holder.Add(new MenuRow())).Add(button.Node, slot);
        return button;
    }

    /// <summary>A button of the main menu's row that opens <paramref name="panel"/> with back-key state <paramref name="popUpType"/>.</summary>
    private static void PanelButton(Node holder, string name, string colour, string caption, int slot, Key key, MenuManager manager, Node panel, int popUpType)
    {
        var button = MenuRowButton(holder, name, colour, caption, slot, key.ToString(), () => Open(manager, panel, popUpType));
        button.Shortcut = key;
    }

    private static void HookUpMainMenu(MainSceneContext scene, Node shop)
    {
        var (mainMenu, manager) = (scene.MainMenu, scene.Manager);
        // The end of the departure opens the world chooser.
        mainMenu.Add(new AnimEvents());
        mainMenu.Require<Animator>().AddState(
            Clips.FadeOut("Departing", 0.35f).On(0.35f, nameof(AnimEvents.StartWorldChooser)));
        var holder = scene.MainMenuHolder;

        var play = scene.Canvas.Find(MenuPaths.Main.PlayButton).Require<Button>();
        Ui.CornerKeyCap(play.Node, "ENTER");
        play.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.StartWorldChooser();
        });
        mainMenu.Add(new PopUpKeys()).Main.Add(play);

        var shopButton = Ui.IconButton(holder, "ButtonShop", "ui/icon-shop", 680, 440, 130);
        shopButton.Shortcut = Key.S;
        Ui.CornerKeyCap(shopButton.Node, "S");
        shopButton.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.RefreshShopCoins();
            manager.OpenPanel(shop, PopUpTypes.Main.Shop);
        });

    }

    /// <summary>
    /// "NewWorldNotice": the ribbon that tells of a newly opened world, the last child of the canvas so it
    /// lies over every menu and pop-up, large enough to read in the smallest window; it takes no taps.
    /// </summary>
    public static void BuildNewWorldNotice(MainSceneContext scene)
    {
        var (canvas, manager) = (scene.Canvas, scene.Manager);
        var holder = Ui.Node(canvas, MenuPaths.Main.NewWorldNotice, 0, 40, 1920, 300);
        var banner = Ui.Picture(holder, "Banner", "ui/ribbon", 0, 0, 1560, 260);
        var text = Ui.Title(banner.Node, "Text", "NEW WORLD OPEN!", 76, 0, 26, 1280, 120, Ui.Cream);
        banner.Node.Add(new Animator()).AddStates(
            new AnimationClip(NewWorldNotice.ArriveState, 0.6f, false, null,
                new Track(TrackTarget.Scale, new Keyframe(0, 0.3f), new Keyframe(0.6f, 1, Ease.OutBack)),
                new Track(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(0.3f, 1))).Then("Idle"),
            Clips.Pulse("Idle", 0.03f, 1.6f, loop: true),
            Clips.FadeOut(NewWorldNotice.LeaveState, NewWorldNotice.LeaveSeconds));
        manager.NewWorldNotice = holder.Add(new NewWorldNotice { Banner = banner.Node, Text = text });
    }
}
