using PattyRush.Engine.Animation;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Sound;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

public sealed partial class MenuManager
{
    private const string WorldChooseHolderPath = "Menus/WorldChooserMenu/WorldChooseHolder";
    private const string WorldChooserCoinsPath = WorldChooseHolderPath + "/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinlWorldChooserText";
    private const string LevelChooserCoinsPath = "Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinlLevelsChooserText";

    /// <summary>
    /// The main menu's play button. Before the tutorial is passed it goes straight to level 1 through the
    /// loading curtain; afterwards the main menu departs and its animation opens the world chooser.
    /// </summary>
    public void StartWorldChooser()
    {
        if (GlobalVariables.tutorialPassed)
        {
            Node.Find("Menus/MainMenu").Require<Animator>().Play("Departing", restart: true);
            ShowCoinsOn(WorldChooserCoinsPath);
            return;
        }
        GlobalVariables.SceneToLoad = SceneTargets.Career;
        GlobalVariables.currentLevel = 1;
        ShowMenu(Node.Find("PopUps/LoadingMenu"));
        SoundManager.Instance?.Stop_MenuMusic();
        SoundManager.Instance?.Play_LoadingArrival();
    }

    /// <summary>The world chooser arrives ("LevelChooseArriving").</summary>
    public void SetArrivingStateOfWorldChooser() =>
        Node.Find(WorldChooseHolderPath).Require<Animator>().Play("LevelChooseArriving", restart: true);

    /// <summary>The world chooser rests out of sight ("Empty").</summary>
    public void SetEmptyStateOfWorldChooser() =>
        Node.Find(WorldChooseHolderPath).Require<Animator>().Play("Empty", restart: true);

    /// <summary>The unlock pop-up's button in the kitchen: closes it and opens the goal pop-up 0.75 s later.</summary>
    public void CloseUnlockedPopUpAndStartGoalPopUp() => StartRoutine(nameof(CloseUnlockedPopUp), CloseUnlockedPopUp());

    private IEnumerator<Wait> CloseUnlockedPopUp()
    {
        var popUps = Engine.Scenes.Find("Canvas/PopUps");
        ClosePopUpMenu(popUps.Find("PopUpUnlocked"));
        yield return Wait.Seconds(0.75);
        ShowPopUpMenu(popUps.Find("PopUpGoal"));
    }
}
