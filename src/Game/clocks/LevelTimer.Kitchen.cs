using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Clocks;

public sealed partial class LevelTimer
{
    /// <summary>Ingredient buttons on the table.</summary>
    public const int IngredientSlots = 14;
    /// <summary>Side-food buttons on the table.</summary>
    public const int SideFoodSlots = 4;

    /// <summary>
    /// Makes the button (child 0) of every ingredient and side-food slot untappable, then the buttons of
    /// both clock power-ups: the kitchen is closed once time is up.
    /// </summary>
    internal static void LockKitchen(SceneManager scenes)
    {
        ForEachSlot(scenes, slot => slot.GetChild(0).Require<Button>().Interactable = false);
        scenes.Find(ClockPaths.AddTimeButton).Require<Button>().Interactable = false;
        scenes.Find(ClockPaths.StopTimeButton).Require<Button>().Interactable = false;
    }

    /// <summary>Switches off the hint marker (child 0 of child 0) of every ingredient and side-food slot.</summary>
    internal static void HideHintMarkers(SceneManager scenes) =>
        ForEachSlot(scenes, slot => slot.GetChild(0).GetChild(0).SetActive(false));

    /// <summary>Switches off the mad customer's smoke and the clock's smoke.</summary>
    internal static void HideSmoke(SceneManager scenes, bool clockSmoke = true)
    {
        scenes.Find(ClockPaths.SmokeRight).SetActive(false);
        scenes.Find(ClockPaths.SmokeLeft).SetActive(false);
        if (clockSmoke) scenes.Find(ClockPaths.ClockSmoke).SetActive(false);
    }

    private static void ForEachSlot(SceneManager scenes, Action<Node> action)
    {
        var ingredients = scenes.Find(ClockPaths.IngredientsHolder);
        for (int i = 0; i < IngredientSlots; i++) action(ingredients.GetChild(i));
        var sideFoods = scenes.Find(ClockPaths.SideFoodsHolder);
        for (int i = 0; i < SideFoodSlots; i++) action(sideFoods.GetChild(i));
    }
}
