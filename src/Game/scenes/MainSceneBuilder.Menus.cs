using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

namespace PattyRush.Game.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>
    /// The world and level choosers, the shop, the daily reward, the rate prompt, the special offer and
    /// the message pop-up, and the main menu's buttons: play (before the tutorial is passed it goes
    /// straight to level 1, afterwards the main menu departs into the world chooser), shop and settings.
    /// </summary>
    private static void AddMenus(Node canvas, Node menus, Node popUps)
    {
        var manager = canvas.Require<MenuManager>();
        BuildWorldChooser(menus, manager);
        BuildLevelChooser(menus, manager);
        var shop = BuildShop(menus, manager);
        var statistics = BuildStatistics(menus, manager);
        var achievements = BuildAchievements(menus, manager);
        menus.Add(new RecordsPreload { Statistics = statistics.Require<StatisticsPanel>(), Achievements = achievements.Require<AchievementsPanel>() });
        BuildDailyReward(popUps, canvas);
        BuildRatePopUp(popUps, manager);
        BuildSpecialOffer(popUps, manager);
        BuildMessagePopUp(popUps, manager);
        HookUpMainMenu(menus, manager, shop);
        var holder = menus.Find("MainMenu/AnimationHolder");
        PanelButton(holder, "ButtonStatistics", "blue", "Statistics", 0, Key.T, manager, statistics, PopUpTypes.Main.Statistics);
        PanelButton(holder, "ButtonAchievements", "green", "Achievements", 1, Key.A, manager, achievements, PopUpTypes.Main.Achievements);
        HookUpShopDecor(shop, DecorMenuBuilder.Build(menus, holder, manager), manager);
    }

    /// <summary>A button of the main menu's row that opens <paramref name="panel"/> with back-key state <paramref name="popUpType"/>.</summary>
    private static void PanelButton(Node holder, string name, string colour, string caption, int slot, Key key, MenuManager manager, Node panel, int popUpType)
    {
        var button = MenuRowButton(holder, name, colour, caption, slot, key.ToString(), () => Open(manager, panel, popUpType));
        button.Shortcut = key;
    }

    private static void HookUpMainMenu(Node menus, MenuManager manager, Node shop)
    {
        var mainMenu = menus.Find("MainMenu");
        // The end of the departure opens the world chooser.
        mainMenu.Add(new AnimEvents());
        mainMenu.Require<Animator>().AddState(
            Clips.FadeOut("Departing", 0.35f).On(0.35f, nameof(AnimEvents.StartWorldChooser)));
        var holder = mainMenu.Find("AnimationHolder");

        var play = holder.Find("ButtonPlay").Require<Button>();
        // At the lower right, as every key cap of the main menu.
        Ui.KeyCap(play.Node, "ENTER", 200, -72, 40);
        play.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.StartWorldChooser();
        });
        mainMenu.Add(new PopUpKeys()).Main.Add(play);

        var shopButton = Ui.IconButton(holder, "ButtonShop", "ui/icon-shop", 680, 440, 130);
        shopButton.Shortcut = Key.S;
        Ui.KeyCap(shopButton.Node, "S", 48, -48, 40);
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
    private static void BuildNewWorldNotice(Node canvas, MenuManager manager)
    {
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

    /// <summary>A header coin display: "CoinHolderlHolder" with a coin and the text <paramref name="textName"/>, which follows the balance, starting beside the coin.</summary>
    internal static Text CoinHeader(Node header, string textName, float x, float y)
    {
        var holder = Ui.Picture(header, "CoinHolderlHolder", "ui/panel-inset", x, y, 330, 96);
        Ui.Picture(holder.Node, "CoinIcon", "ui/coin", -120, 0, 80, 80);
        var text = Ui.Label(holder.Node, textName, "0", 50, 44, 2, 220, 76, Ui.Gold, TextAlign.Left);
        text.Node.Add(new CoinDisplay());
        return text;
    }

    /// <summary>A header star display: a star and the text <paramref name="textName"/>.</summary>
    private static Text StarHeader(Node header, string textName, float x, float y)
    {
        var holder = Ui.Picture(header, "StarHolder", "ui/panel-inset", x, y, 260, 96);
        Ui.Picture(holder.Node, "StarIcon", "ui/star", -86, 0, 80, 80);
        return Ui.Label(holder.Node, textName, "0", 50, 48, 2, 160, 76, Ui.Gold, TextAlign.Left);
    }

    /// <summary>A panel's header band: "HeaderHolder" with its title "TextHeader".</summary>
    internal static Text PanelTitle(Node body, string title, float y, float width = 720)
    {
        var header = Ui.Picture(body, "HeaderHolder", "ui/panel-header", 0, y, width, 140);
        return Ui.Title(header.Node, "TextHeader", title, 64, 0, 8, width - 80, 100, Ui.Cream);
    }

    /// <summary>The highlighted button of a panel breathes gently, so Enter's target is plain to see.</summary>
    private static void Breathe(Button button) =>
        button.Node.Add(new Animator { DefaultState = "Highlight" }).AddState(Clips.Pulse("Highlight", 0.05f, 1.3f, loop: true));
}
