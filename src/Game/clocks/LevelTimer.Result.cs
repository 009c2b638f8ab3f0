using PattyRush.Game.Records;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Content;
using PattyRush.Game.Kitchen;
using PattyRush.Rules;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Shared;

namespace PattyRush.Game.Clocks;

public sealed partial class LevelTimer
{
    /// <summary>The stars a level's score wins against its goal, as <see cref="ScoringRules.Stars"/> decides them.</summary>
    public static int StarsFor(int score, int goal) => ScoringRules.Stars(score, goal);

    /// <summary>
    /// The level's result, half a second after time is up in the career: quietens the kitchen, shows
    /// the win or lose menu with meal money, tips and score against the goal, and on a win records the stars.
    /// </summary>
    private void ShowWinLosePopUpWithDelay()
    {
        // The stars, the progress record and the level's record are kept together.
        using var action = Services.Settings.BeginAction(PlayerActions.LevelResult);
        var scenes = Engine.Scenes;
        var sound = SoundManager.Instance;
        SoundManager.resumeCountdownTime = 0;
        sound?.Stop_TimeCountDown();
        sound?.Stop_CustomerMad();
        sound?.Stop_CustomerMadDeparting();
        sound?.Stop_CustomerHappyDeparting();
        HideSmoke(scenes);
        HideHintMarkers(scenes);
        scenes.Find(KitchenPaths.KitchenController).Require<LevelGenerator>().BookCollectingTips();

        int goal = LevelsParser.Row(GlobalVariables.currentLevel).levelGoal;
        var manager = scenes.Find(ClockPaths.Canvas).Require<MenuManager>();
        int score = LevelGenerator.score;
        if (score < goal)
        {
            sound?.Stop_GameplayMusic();
            sound?.Play_Lose();
            OpenPanels.Settle(PopUpTypes.Ignored);
            manager.ShowMenu(scenes.Find(ClockPaths.LoseMenu));
            FillResultTexts(scenes, ClockPaths.IngredientsScoreLoseText, ClockPaths.TipsScoreLoseText, ClockPaths.GoalFinalLoseText, "<color=#ff0000ff>", goal);
            RecordCareerLevel(scenes, ClockPaths.LoseNewBest, goal, 0);
            return;
        }

        LevelGenerator.winGame = true;
        if (LevelGenerator.tutorial)
        {
            GlobalVariables.tutorialPassed = true;
            Services.Settings.SetInt(SettingsKeys.TutorialPassed, 1);
            Services.Settings.Flush();
        }
        sound?.Stop_GameplayMusic();
        sound?.Play_Win();
        OpenPanels.Settle(PopUpTypes.Ignored);
        manager.ShowMenu(scenes.Find(ClockPaths.WinMenu));
        FillResultTexts(scenes, ClockPaths.IngredientsScoreWinText, ClockPaths.TipsScoreWinText, ClockPaths.GoalFinalWinText, "<color=#00ff00ff>", goal);

        int stars = StarsFor(score, goal);
        RecordCareerLevel(scenes, ClockPaths.WinNewBest, goal, stars);
        scenes.Find(ClockPaths.WinAssistMark).SetActive(LevelGenerator.assistActive);
        if (stars < 3) scenes.Find(ClockPaths.Star3Holder).SetActive(false);
        if (stars < 2) scenes.Find(ClockPaths.Star2Holder).SetActive(false);
        GlobalVariables.Instance?.ChangeStarsOnWorld(GlobalVariables.numberOfWorldSelected, stars);
    }

    /// <summary>
    /// Writes the finished level to the records, after the result's texts settled the meal money, and shows
    /// <paramref name="badge"/> when its score beat the best recorded for this level (a first finish beats nothing).
    /// </summary>
    private static void RecordCareerLevel(SceneManager scenes, string badge, int goal, int stars)
    {
        int world = WorldSelection.ToArtWorld(GlobalVariables.numberOfWorldSelected);
        var best = PlayerRecords.BestScore(world, GlobalVariables.currentLevel);
        int served = scenes.Find(ClockPaths.LevelGenerator).Require<LevelGenerator>().ordersServed;
        PlayRecorder.FinishLevel(LevelGenerator.score, goal, stars, served, LevelGenerator.mealEarningFinal, LevelGenerator.tipsEarningsFinal);
        scenes.Find(badge).SetActive(best is int b && LevelGenerator.score > b);
    }

    /// <summary>Meal money, tips and the coloured score over the goal; meal money is made to add up with the tips.</summary>
    private static void FillResultTexts(SceneManager scenes, string meal, string tips, string final, string colorTag, int goal)
    {
        if (LevelGenerator.score != LevelGenerator.mealEarningFinal + LevelGenerator.tipsEarningsFinal)
            LevelGenerator.mealEarningFinal = LevelGenerator.score - LevelGenerator.tipsEarningsFinal;
        scenes.Find(meal).Require<Text>().Value = CoinFigures.Format(LevelGenerator.mealEarningFinal);
        scenes.Find(tips).Require<Text>().Value = CoinFigures.Format(LevelGenerator.tipsEarningsFinal);
        scenes.Find(final).Require<Text>().Value = colorTag + CoinFigures.Format(LevelGenerator.score) + "</color>/" + CoinFigures.Format(goal);
    }
}
