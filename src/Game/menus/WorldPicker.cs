using PattyRush.Engine.Animation;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>
/// What the world chooser chooses: the mode, the world on its carousel (with the stars won and the locks of
/// the worlds not yet open), and its play button, which goes to play or to the level chooser.
/// </summary>
internal sealed class WorldPicker(MenuManager menus) : MenuPart(menus)
{
    /// <summary>The star counts of the choosers and of each world's card; the locks of the worlds the stars have not opened.</summary>
    internal void ShowStarsAndLocks()
    {
        var scenes = Engine.Scenes;
        string stars = GlobalVariables.currentStars.ToString();
        scenes.Find(MenuPaths.Main.Anywhere.WorldChooserStars).Require<Text>().Value = stars;
        scenes.Find(MenuPaths.Main.Anywhere.LevelChooserStars).Require<Text>().Value = stars;
        int[] perWorld = [GlobalVariables.currentStarsWorld1, GlobalVariables.currentStarsWorld2, GlobalVariables.currentStarsWorld3];
        for (int w = 0; w < perWorld.Length; w++)
            scenes.Find(MenuPaths.Main.Anywhere.WorldStars(w + 1)).Require<Text>().Value = perWorld[w].ToString();

        // The lock pictures follow the stars; entering a world is decided by the worlds unlocked.
        if (GlobalVariables.currentStars >= 310) Node.Find(MenuPaths.Main.World3Lock).SetActive(false);
        if (GlobalVariables.currentStars >= 150) Node.Find(MenuPaths.Main.World2Lock).SetActive(false);
    }

    /// <summary>
    /// A mode button (0 championship, 1 career, 2 Time Attack): the old mode's button is shown as not
    /// chosen, the new one as chosen, and the mode is remembered.
    /// </summary>
    internal void SelectGameMode(int numberOfGameMode)
    {
        var selected = Node.Find(MenuPaths.Main.SelectedModes);
        var deselected = Node.Find(MenuPaths.Main.DeselectedModes);
        int old = GlobalVariables.GameplayMode;
        deselected.GetChild(old).SetActive(true);
        selected.GetChild(old).SetActive(false);
        deselected.GetChild(numberOfGameMode).SetActive(false);
        selected.GetChild(numberOfGameMode).SetActive(true);
        GlobalVariables.GameplayMode = numberOfGameMode;
    }

    /// <summary>The right arrow: the strip slides left and the next world comes in (1 -> 2 -> 0 -> 1).</summary>
    internal void MoveLeftWorld()
    {
        Turn(WorldCarousel.Left(GlobalVariables.numberOfWorldSelected));
        Services.Info("SVET JE " + GlobalVariables.numberOfWorldSelected);
    }

    /// <summary>The left arrow: the strip slides right and the world before comes in (1 -> 0 -> 2 -> 1).</summary>
    internal void MoveRightWorld() => Turn(WorldCarousel.Right(GlobalVariables.numberOfWorldSelected));

    private void Turn(WorldCarousel.Turn? turn)
    {
        if (turn is not { } t)
        {
            Services.Info("greska u GlobalVariables.numberOfWorld " + GlobalVariables.numberOfWorldSelected);
            return;
        }
        GlobalVariables.numberOfWorldSelected = t.To;
        Node.Find(MenuPaths.Main.WorldsHolder).Require<Animator>().Play(t.State, restart: true);
    }

    /// <summary>Turns the carousel to the selected world at once (the chooser's rest pose for it).</summary>
    internal void ShowSelectedWorld() =>
        Node.Find(MenuPaths.Main.WorldsHolder).Require<Animator>().Play(RestState(GlobalVariables.numberOfWorldSelected), restart: true);

    /// <summary>The carousel's rest state that shows world <paramref name="world"/> (1, 2, or 0 for the third).</summary>
    internal static string RestState(int world) => "World" + (WorldCarousel.Slot(world) + 1) + "Shown";

    /// <summary>
    /// The world chooser's play button. A world that is not open shakes its lock and nothing else happens.
    /// Otherwise the championship and Time Attack go to play through the loading curtain, and the career
    /// opens the level chooser of the world with its levels set.
    /// </summary>
    internal void StartModeOrLevelSelector()
    {
        switch (GlobalVariables.GameplayMode)
        {
            case GameplayModes.Championship or GameplayModes.TimeAttack:
                bool championship = GlobalVariables.GameplayMode == GameplayModes.Championship;
                Services.Info(championship ? "Pusti SAMPIONAT mode" : "Pusti TIME-ATTACK mode");
                if (!PassWorldCheck()) return;
                SoundManager.Instance?.Stop_MenuMusic();
                GlobalVariables.SceneToLoad = championship ? SceneTargets.Championship : SceneTargets.TimeAttack;
                OpenPanels.Settle(PopUpTypes.Ignored);
                // The championship's curtain comes over the chooser; Time Attack's takes the menu's place.
                var curtain = Node.Find(MenuPaths.Main.LoadingMenu);
                if (championship) Menus.ShowPopUpMenu(curtain);
                else Menus.ShowMenu(curtain);
                break;
            case GameplayModes.Career:
                Menus.ShowCoinsOn(MenuPaths.Main.LevelChooserCoins);
                if (!PassWorldCheck()) return;
                Node.Find(MenuPaths.Main.LevelChooseText).Require<Text>().Value =
                    WorldCarousel.Title(GlobalVariables.numberOfWorldSelected);
                if (!Menus.OpenPanel(Node.Find(MenuPaths.Main.LevelChooserMenu), PopUpTypes.Main.LevelChooser)) return;
                Menus.PrepareLevels();
                break;
        }
    }

    /// <summary>Whether the selected world may be entered; a closed world shakes its lock.</summary>
    private bool PassWorldCheck()
    {
        int world = GlobalVariables.numberOfWorldSelected;
        if (WorldCarousel.IsOpen(world, GlobalVariables.numberOfWorldUnlocked)) return true;
        string? lockPath = world switch { WorldSelection.Second => MenuPaths.Main.World2Lock, WorldSelection.Third => MenuPaths.Main.World3Lock, _ => null };
        if (lockPath is not null) Node.Find(lockPath).Require<Animator>().Play(MenuPaths.Main.LockedWorldClick, restart: true);
        return false;
    }
}
