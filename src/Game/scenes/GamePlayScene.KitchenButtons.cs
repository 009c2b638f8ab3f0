using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using static PattyRush.Game.Kitchen.KitchenPaths;

namespace PattyRush.Game.Scenes;

public static partial class GamePlayScene
{
    /// <summary>The keys of ingredients 1 to 14: the top row 1 to 7, the second row Q to U.</summary>
    public static readonly IReadOnlyList<Key> IngredientKeys =
        [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y, Key.U];

    /// <summary>The keys of side foods 1 to 4.</summary>
    public static readonly IReadOnlyList<Key> SideFoodKeys = [Key.A, Key.S, Key.D, Key.F];

    private const float SlotSize = 124f, SlotStep = 134f, ButtonRowsY = -345f;

    /// <summary>
    /// The buttons on the worktable: "IngredientsHolder" with 14 slots in two rows of seven and "SideFoodsHolder"
    /// with 4 in a square. Child 0 of a slot is its button (the ingredient's picture), whose child 0 is the hint
    /// marker and child 1 the key cap; child 1 of the slot is the padlock of a locked slot. Every button starts
    /// locked and untappable; the kitchen opens them.
    /// </summary>
    private static void BuildButtons(Node holder, LevelGenerator kitchen)
    {
        var world = KitchenArt.Dressing(1);
        var layerButtons = KitchenArt.LayerButtons(1);
        var ingredients = Ui.Node(holder, Ingredients, -270, ButtonRowsY, 7 * SlotStep, 2 * SlotStep);
        for (int i = 0; i < LevelGenerator.IngredientSlots; i++)
        {
            int number = i + 1;
            var slot = Slot(ingredients, "Ingredient" + number, world[8], layerButtons[i], ((i % 7) - 3) * SlotStep,
                i < 7 ? SlotStep / 2 : -SlotStep / 2, IngredientKeys[i], () => kitchen.ClickedIngredient(number));
            slot.Add(new Animator()).AddState(Clips.Shake(ChampionshipWrong, 14, 0.45f));
        }
        var sideSprites = KitchenArt.Sides(1);
        var sides = Ui.Node(holder, SideFoods, 640, ButtonRowsY, 2 * SlotStep, 2 * SlotStep);
        for (int k = 0; k < LevelGenerator.SideFoodSlots; k++)
        {
            int index = k;
            Slot(sides, "SideFood" + (k + 1), world[8], sideSprites[k], (k % 2 - 0.5f) * SlotStep,
                k < 2 ? SlotStep / 2 : -SlotStep / 2, SideFoodKeys[k], () => kitchen.ClickedSideFood(index));
        }
    }

    private static Node Slot(Node parent, string name, string slotSprite, string picture, float x, float y, Key key, Action tap)
    {
        var slot = Ui.Image(parent, name, slotSprite, x, y, SlotSize, SlotSize).Node;
        var image = Ui.Image(slot, "Button", picture, 0, 2, SlotSize - 8, SlotSize - 8);
        image.PreserveAspect = true;
        image.Color = LevelGenerator.LockedTint;
        var button = image.Node.Add(new Button { Interactable = false, Shortcut = key });
        button.OnClick(tap);

        var marker = Ui.Picture(image.Node, "HintMarker", "ui/hint-marker", 0, 4, 158, 158);
        marker.Node.Add(new Animator { DefaultState = "Hint" }).AddState(Clips.Pulse("Hint", 0.1f, 0.8f, loop: true));
        marker.Node.SetActive(false);

        KeyCap(image.Node, key, 38, 36);

        Ui.Picture(slot, "Lock", "ui/lock", 0, -6, 64, 64);
        slot.Add(new ButtonSlotLook());
        return slot;
    }

    /// <summary>The printed key cap "Key" of a button that <paramref name="key"/> presses, centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static Node KeyCap(Node button, Key key, float x, float y)
    {
        var cap = Ui.Picture(button, "Key", "ui/keycap", x, y, 40, 40);
        Ui.Label(cap.Node, "KeyText", KeyName(key), 26, 0, 1, 40, 40, Ui.Cream, outline: 0);
        return cap.Node;
    }

    /// <summary>The key as printed on its cap: a digit or a capital letter.</summary>
    public static string KeyName(Key key) => key is >= Key.D0 and <= Key.D9 ? ((char)('0' + (key - Key.D0))).ToString() : key.ToString();
}
