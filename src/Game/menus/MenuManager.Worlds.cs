using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>
    /// A mode button (0 championship, 1 career, 2 Time Attack): the old mode's button is shown as not
    /// chosen, the new one as chosen, and the mode is remembered.
    /// </summary>
    public void SelectGameMode(int numberOfGameMode)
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
    public void MoveLeftWorld()
    {
        Turn(WorldCarousel.Left(GlobalVariables.numberOfWorldSelected));
        Services.Info("SVET JE " + GlobalVariables.numberOfWorldSelected);
    }

    /// <summary>The left arrow: the strip slides right and the world before comes in (1 -> 0 -> 2 -> 1).</summary>
    public void MoveRightWorld() => Turn(WorldCarousel.Right(GlobalVariables.numberOfWorldSelected));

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
    public void ShowSelectedWorld() =>
        Node.Find(MenuPaths.Main.WorldsHolder).Require<Animator>().Play(RestState(GlobalVariables.numberOfWorldSelected), restart: true);

    /// <summary>The carousel's rest state that shows world <paramref name="world"/> (1, 2, or 0 for the third).</summary>
    public static string RestState(int world) => "World" + (WorldCarousel.Slot(world) + 1) + "Shown";

    /// <summary>
    /// The world chooser's play button. A world that is not open shakes its lock and nothing else happens.
    /// Otherwise the championship and Time Attack go to play through the loading curtain, and the career
    /// opens the level chooser of the world with its levels set.
    /// </summary>
    public void StartModeOrLevelSelector()
    {
        switch (GlobalVariables.GameplayMode)
        {
            case GameplayModes.Championship:
                Services.Info("Pusti SAMPIONAT mode");
                if (!PassWorldCheck()) return;
                SoundManager.Instance?.Stop_MenuMusic();
                GlobalVariables.SceneToLoad = SceneTargets.Championship;
                OpenPanels.Settle(PopUpTypes.Ignored);
                ShowPopUpMenu(Node.Find(MenuPaths.Main.LoadingMenu));
                break;
            case GameplayModes.Career:
                ShowCoinsOn(MenuPaths.Main.LevelChooserCoins);
                if (!PassWorldCheck()) return;
                Node.Find(MenuPaths.Main.LevelChooseText).Require<Text>().Value =
                    WorldCarousel.Title(GlobalVariables.numberOfWorldSelected);
                if (!OpenPanel(Node.Find(MenuPaths.Main.LevelChooserMenu), PopUpTypes.Main.LevelChooser)) return;
                PrepareLevels();
                break;
            case GameplayModes.TimeAttack:
                Services.Info("Pusti TIME-ATTACK mode");
                if (!PassWorldCheck()) return;
                SoundManager.Instance?.Stop_MenuMusic();
                GlobalVariables.SceneToLoad = SceneTargets.TimeAttack;
                OpenPanels.Settle(PopUpTypes.Ignored);
                ShowMenu(Node.Find(MenuPaths.Main.LoadingMenu));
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
