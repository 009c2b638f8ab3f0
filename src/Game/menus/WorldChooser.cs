using PattyRush.Engine.Animation;
using PattyRush.Engine.Time;
using PattyRush.Game.Sound;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>
/// The world chooser's coming and going: the main menu's play button sends the menu away and the chooser
/// arrives when it has gone (or, before the tutorial is passed, goes straight to level 1).
/// </summary>
internal sealed class WorldChooser(MenuManager menus) : MenuPart(menus)
{
    /// <summary>
    /// The main menu's play button. Before the tutorial is passed it goes straight to level 1 through the
    /// loading curtain; afterwards the main menu departs and its animation opens the world chooser.
    /// </summary>
    internal void StartWorldChooser()
    {
        if (GlobalVariables.tutorialPassed)
        {
            // The chooser is on top from now (the back key backs out of it), and arrives when the menu has gone.
            var chooser = Node.Find(MenuPaths.Main.WorldChooserMenu);
            if (OpenPanels.IsOpen(chooser) || !OpenPanels.MayOpen(chooser, Engine.Time.Now)) return;
            OpenPanels.Announce(chooser, PopUpTypes.Main.WorldChooser, Engine.Time.Now);
            Node.Find(MenuPaths.Main.MainMenu).Require<Animator>().Play(MenuPaths.Main.Departing, restart: true);
            Menus.ShowCoinsOn(MenuPaths.Main.WorldChooserCoins);
            return;
        }
        GlobalVariables.SceneToLoad = SceneTargets.Career;
        GlobalVariables.currentLevel = 1;
        // The menu leaves for the first level: the back key no longer asks to quit.
        OpenPanels.Settle(PopUpTypes.Ignored);
        Menus.ShowMenu(Node.Find(MenuPaths.Main.LoadingMenu));
        SoundManager.Instance?.Stop_MenuMusic();
        SoundManager.Instance?.Play_LoadingArrival();
    }

    /// <summary>
    /// The end of the main menu's departure: the world chooser comes on the screen turned to the selected
    /// world, and arrives. Backed out meanwhile (the back key closed it while the menu left), the main menu
    /// comes back instead.
    /// </summary>
    internal void WorldChooserArrives()
    {
        var chooser = Node.Find(MenuPaths.Main.WorldChooserMenu);
        if (!OpenPanels.IsOpen(chooser))
        {
            ShowMainMenuAgain();
            return;
        }
        OpenPanels.Arrived(chooser, Engine.Time.Now);
        Menus.ShowPopUpMenu(chooser);
        // Switching the chooser on replays the strip's first pose: turn it back to the world selected.
        Menus.ShowSelectedWorld();
        SetArrivingStateOfWorldChooser();
    }

    /// <summary>The main menu comes back in (after the world chooser has closed, or was backed out of on its way).</summary>
    internal void ShowMainMenuAgain() => Node.Find(MenuPaths.Main.MainMenu).GetComponent<Animator>()?.Play("Open", restart: true);

    /// <summary>The world chooser arrives ("LevelChooseArriving").</summary>
    internal void SetArrivingStateOfWorldChooser() =>
        Node.Find(MenuPaths.Main.WorldChooseHolder).Require<Animator>().Play(MenuPaths.Main.ChooserArriving, restart: true);

    /// <summary>The world chooser rests out of sight ("Empty").</summary>
    internal void SetEmptyStateOfWorldChooser() =>
        Node.Find(MenuPaths.Main.WorldChooseHolder).Require<Animator>().Play(MenuPaths.Main.ChooserEmpty, restart: true);
}
