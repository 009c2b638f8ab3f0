using PattyRush.Engine.Scene;

namespace PattyRush.Game.Scenes;

/// <summary>
/// The kitchen itself, back to front: the restaurant wall and poster, the customer behind the counter, the
/// counter with the tip coins, the worktable, the patience bar, the order bubble, the tray with its marks, the
/// ingredient and side-food buttons, the answers to taps, the clock power-ups, the championship controls, the header and the tips
/// tutorial. Each area is built in its own part of this class.
/// </summary>
public static partial class GamePlayScene
{
    private static void AddKitchen(SceneRoot root, Node canvas, Node holder)
    {
        var kitchen = KitchenOf(root);
        BuildRoom(holder);
        BuildCustomer(holder);
        BuildCounter(holder);
        BuildWorktable(holder);
        BuildPatience(holder);
        BuildOrder(holder);
        BuildTray(holder);
        BuildButtons(holder, kitchen);
        BuildTapFeedback(holder);
        BuildPowerUps(holder);
        BuildChampionship(holder, kitchen);
        BuildHeader(holder);
        BuildTipsTutorial(holder);
        BuildReferenceImages(holder);
    }
}
