using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Game.Util;
using PattyRush.Rules;

namespace PattyRush.Game.Menus;

/// <summary>
/// The level chooser's 60 buttons of the selected world, and the ways into a level: a level button, and the
/// win menu's next-level button.
/// </summary>
internal sealed class LevelChooser(MenuManager menus) : MenuPart(menus)
{
    private Node? Levels => Menus.Levels;

    /// <summary>
    /// Sets the 60 level buttons for the selected world: stars won, the next level to play sparkling,
    /// locked levels (and levels missing from the level table) greyed out and not tappable; then puts the keyboard's ring
    /// on the level the chooser starts at (<see cref="LevelList.StartLevel"/>) and scrolls the list to its row.
    /// </summary>
    internal void PrepareLevels()
    {
        int world = GlobalVariables.numberOfWorldSelected;
        var state = GlobalVariables.Instance;
        string[]? stars = world switch
        {
            WorldSelection.First => state?.world1Stars,
            WorldSelection.Second => state?.world2Stars,
            WorldSelection.Third => state?.world3Stars,
            _ => null,
        };
        var content = Engine.Scenes.Find(MenuPaths.Main.Anywhere.LevelListContent);
        if (stars is null || Levels is null)
        {
            content.AnchoredPosition = new System.Numerics.Vector2(0, LevelList.Top);
            return;
        }
        string name = "Svet " + (WorldCarousel.Slot(world) + 1) + " ";
        for (int i = 0; i < Levels.ChildCount && i < stars.Length; i++)
        {
            Services.Info(name + i + " " + stars[i]);
            var button = Levels.GetChild(i);
            var unlocked = button.GetChild(1);
            var starsHolder = unlocked.Find(MenuPaths.LevelButton.Stars);
            for (int s = 0; s < starsHolder.ChildCount; s++) starsHolder.GetChild(s).SetActive(false);
            var tap = button.Require<Button>();
            var look = unlocked.Require<Animator>();
            // A level the level table has no row for can't be played, whatever the record says.
            if (stars[i] == ProgressRecord.Locked || !Content.LevelsParser.Has(i + 1))
            {
                tap.Interactable = false;
                unlocked.SetActive(false);
                button.GetChild(2).SetActive(true);
                look.Play("New State", restart: true);
                continue;
            }
            tap.Interactable = true;
            unlocked.SetActive(true);
            button.GetChild(2).SetActive(false);
            if (stars[i] == "0")
            {
                Services.Info((name + "da otkljuca ").Colored(Colors.fuchsia));
                look.Play("LevelSelectSparkleIdle", restart: true);
                continue;
            }
            look.Play("New State", restart: true);
            int won = ProgressRecord.ReadEntry(stars[i]) ?? 0;
            for (int s = 0; s < won && s < starsHolder.ChildCount; s++) starsHolder.GetChild(s).SetActive(true);
        }
        int start = LevelList.StartLevel(stars);
        if (Node.FindOrNull(MenuPaths.Main.LevelChooserMenu)?.GetComponent<LevelChooserKeys>() is { } keys) keys.StartAt(start);
        content.AnchoredPosition = new System.Numerics.Vector2(0, LevelList.PositionFor(start));
    }

    /// <summary>A level button: plays level <paramref name="lvl"/> (1 to 60) of the selected world through the loading curtain.</summary>
    internal void LoadLevel(int lvl)
    {
        GlobalVariables.SceneToLoad = SceneTargets.Career;
        GlobalVariables.currentLevel = lvl;
        // The menus are being left: the back key waits for the kitchen.
        OpenPanels.Settle(PopUpTypes.Ignored);
        Menus.ShowMenu(Node.Find(MenuPaths.Main.LoadingMenu));
        SoundManager.Instance?.Stop_MenuMusic();
        SoundManager.Instance?.Play_LoadingArrival();
    }

    /// <summary>
    /// A next-level button: plays the level after the current one through the kitchen's loading curtain.
    /// There is no level after the last of a world: that is refused with a log line.
    /// </summary>
    internal void LoadNextLevel()
    {
        if (GlobalVariables.currentLevel >= ProgressRecord.LevelsPerWorld)
        {
            Services.Warning($"LoadNextLevel: level {GlobalVariables.currentLevel} is the last of its world; there is no next level");
            return;
        }
        GlobalVariables.SceneToLoad = SceneTargets.Career;
        GlobalVariables.currentLevel++;
        var holder = Engine.Scenes.Find(MenuPaths.Kitchen.LoadingHolder);
        holder.SetActive(true);
        Engine.Scenes.Find(MenuPaths.Kitchen.LoadingCurtain).Require<Animator>().Play(MenuPaths.Kitchen.CurtainDeparting, restart: true);
        Menus.ShowMenu(holder);
    }
}
