using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Controls;
using PattyRush.Game.Kitchen;
using static PattyRush.Game.Kitchen.KitchenPaths;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>The ingredient and side-food buttons on the worktable, and the key caps the kitchen's buttons wear.</summary>
public static class KitchenButtonsBuilder
{
    private const float SlotSize = 124f, SlotStep = 134f, ButtonRowsY = -345f;

    /// <summary>
    /// The buttons on the worktable: "IngredientsHolder" with 14 slots in two rows of seven and "SideFoodsHolder"
    /// with 4 in a square. Child 0 of a slot is its button (the ingredient's picture), whose child 0 is the hint
    /// marker and child 1 the key cap; child 1 of the slot is the padlock of a locked slot, child 2 the level that opens it. Every button starts
    /// locked and untappable; the kitchen opens them.
    /// </summary>
    public static void Build(GamePlayContext scene)
    {
        var (holder, kitchen) = (scene.Holder, scene.Controller);
        var world = KitchenArt.Dressing(1);
        var layerButtons = KitchenArt.LayerButtons(1);
        var ingredients = Ui.Node(holder, Ingredients, -270, ButtonRowsY, 7 * SlotStep, 2 * SlotStep);
        for (int i = 0; i < LevelGenerator.IngredientSlots; i++)
        {
            int number = i + 1;
            var slot = Slot(ingredients, "Ingredient" + number, world[8], layerButtons[i], ((i % 7) - 3) * SlotStep,
                i < 7 ? SlotStep / 2 : -SlotStep / 2, Control.Ingredient1 + i, () => kitchen.ClickedIngredient(number));
            slot.Add(new Animator()).AddState(Clips.Shake(ChampionshipWrong, 14, 0.45f)).AddStates(TapFeedbackBuilder.SlotFeedback());
        }
        var sideSprites = KitchenArt.Sides(1);
        var sides = Ui.Node(holder, SideFoods, 640, ButtonRowsY, 2 * SlotStep, 2 * SlotStep);
        for (int k = 0; k < LevelGenerator.SideFoodSlots; k++)
        {
            int index = k;
            var slot = Slot(sides, "SideFood" + (k + 1), world[8], sideSprites[k], (k % 2 - 0.5f) * SlotStep,
                k < 2 ? SlotStep / 2 : -SlotStep / 2, Control.SideFood1 + k, () => kitchen.ClickedSideFood(index));
            slot.Add(new Animator()).AddStates(TapFeedbackBuilder.SlotFeedback());
        }
    }

    private static Node Slot(Node parent, string name, string slotSprite, string picture, float x, float y, Control control, Action tap)
    {
        var slot = Ui.Image(parent, name, slotSprite, x, y, SlotSize, SlotSize).Node;
        var image = Ui.Image(slot, "Button", picture, 0, 2, SlotSize - 8, SlotSize - 8);
        image.PreserveAspect = true;
        image.Color = LevelGenerator.LockedTint;
        var button = image.Node.Add(new Button { Interactable = false });
        button.OnClick(tap);

        var marker = Ui.Picture(image.Node, "HintMarker", "ui/hint-marker", 0, 4, 158, 158);
        marker.Node.Add(new Animator { DefaultState = "Hint" }).AddState(Clips.Pulse("Hint", 0.1f, 0.8f, loop: true));
        marker.Node.SetActive(false);

        KeyCap(image.Node, control, 38, 36);

        Ui.Picture(slot, "Lock", "ui/lock", 0, -6, 64, 64);
        // A locked slot names the level that opens it while the pointer is over it (the kitchen writes the level).
        Ui.Label(slot, "OpensAt", "", 30, 0, 0, SlotSize - 8, 80, Ui.Cream, outline: 4).Node.SetActive(false);
        slot.Add(new ButtonSlotLook());
        return slot;
    }

    /// <summary>
    /// The printed key cap "Key" of a button that <paramref name="control"/> presses, centred at (<paramref name="x"/>,
    /// <paramref name="y"/>); the button's shortcut and the cap's letter follow the control's binding.
    /// </summary>
    internal static Node KeyCap(Node button, Control control, float x, float y)
    {
        // Big enough to read in the smallest window: a 19 px cap with 13 px letters at 800 x 450.
        var cap = Ui.Picture(button, "Key", "ui/keycap", x, y, 46, 46);
        Ui.Label(cap.Node, "KeyText", KeyBindings.KeyName(KeyBindings.Current[control]), 32, 0, 1, 44, 44, Ui.Cream, outline: 0);
        button.Add(new BoundKey { control = control });
        return cap.Node;
    }
}
