using PattyRush.Engine.Time;
using PattyRush.Game.Content;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

public sealed partial class AnimEvents
{
    /// <summary>The mode's intro pop-up has been shown in this visit of the kitchen; cleared when the kitchen is left.</summary>
    public static bool startShowned;

    [ResetStatics]
    internal static void ResetStatics() => startShowned = false;

    public override void Start() => StartRoutine(nameof(StartingPopUp), StartingPopUp());

    /// <summary>
    /// The intro of the kitchen, one second after it opens: the unlock or goal pop-up in the career,
    /// the message pop-up in Time Attack and the championship. Shown once per visit, and not at all
    /// when play is already running.
    /// </summary>
    public IEnumerator<Wait> StartingPopUp()
    {
        Services.Info("PROVERA StartingPopUp " + Node.Name);
        if (startShowned || Engine.Scenes.ActiveSceneName != "GamePlay") yield break;
        if (LevelGenerator.gameActive || LevelGenerator.timeFreezeActive) yield break;
        SoundManager.Instance?.Play_LoadingDeparting();
        yield return Wait.Seconds(1.0);
        // Several hooks may have woken with the scene: the first one to get here shows the intro.
        if (startShowned) yield break;

        var manager = Engine.Scenes.Find(MenuPaths.Root.Controller).Require<MenuManager>();
        var popUps = Engine.Scenes.Find(MenuPaths.Root.PopUps);
        switch (GlobalVariables.GameplayMode)
        {
            case GameplayModes.Career:
                Services.Info("PROVERA GameplayMode==1");
                var level = LevelsParser.Row(GlobalVariables.currentLevel);
                if (level.levelUnlockedItem != 0)
                {
                    SoundManager.Instance?.Play_UnlockNewItem();
                    manager.ShowPopUpMenu(popUps.Find(KitchenPaths.UnlockPopUp));
                }
                else
                {
                    Services.Info("PROVERA pozivanje popup goal-a");
                    manager.ShowPopUpMenu(popUps.Find(KitchenPaths.GoalPopUp));
                    Services.Info("POZOVI START ZA POZIVANJE NATIVE_A");
                }
                break;
            case GameplayModes.Championship:
                manager.ShowPopUpMessage("Chef Championship", "Make a unique burger and compete with other chefs!");
                // The back key closes the intro and starts play, as its button does.
                OpenPanels.Open(manager.Node.Find(MenuPaths.MessagePopUp), PopUpTypes.Kitchen.Message, Engine.Time.Now);
                break;
            case GameplayModes.TimeAttack:
                manager.ShowPopUpMenu(manager.Node.Find(MenuPaths.MessagePopUp));
                manager.ShowPopUpMessage("Time Attack", "Follow the recipes, be fast and win great bonuses!");
                break;
        }
        startShowned = true;
    }
}
