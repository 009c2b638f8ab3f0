using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>
/// The kitchen's room: the world's wall and poster, the counter the customer stands behind, the worktable under
/// the buttons, and the pictures of the right and wrong marks.
/// </summary>
public static class KitchenRoomBuilder
{
    /// <summary>Canvas height of the counter top, where the customer stands behind it and the tips land.</summary>
    internal const float CounterTop = -20f;

    /// <summary>The world's wall ("BG", with its blurred twin "BGBlur" for behind pop-ups) and the burger poster.</summary>
    public static void BuildRoom(GamePlayContext scene)
    {
        var holder = scene.Holder;
        var world = KitchenArt.Dressing(1);
        var bg = Ui.Backdrop(holder, "BG", world[0]);
        var blur = Ui.Backdrop(bg.Node, "BGBlur", world[1]);
        blur.RaycastTarget = false;
        // The soft wall is the backdrop of panels; the kitchen itself shows the sharp one.
        blur.Node.Alpha = 0;
        var poster = Ui.Picture(holder, "BurgerPosterImage", world[7], 320, 322, 140, 186);
        poster.Node.Rotation = -3;
    }

    /// <summary>
    /// "RestorantHolder": the counter the customer stands behind, with "Tips" on its top where the tip coins land
    /// (the coins' four places are small offsets, so the holder draws them larger), and the counter's legs.
    /// </summary>
    public static void BuildCounter(GamePlayContext scene)
    {
        var holder = scene.Holder;
        var world = KitchenArt.Dressing(1);
        // The counter picture's top (114 px of its 500) holds the condiments above the slab.
        var counter = Ui.Picture(holder, "RestorantHolder", world[2], 0, CounterTop + 114 - 250, 1920, 500);
        var tips = Ui.Node(counter.Node, "Tips", 580, 250 - 114 - 30, 10, 10);
        tips.LocalScale = new System.Numerics.Vector3(TipsScale, TipsScale, 1);
        foreach (var (name, x) in new[] { ("LeftLegImage", -880f), ("RightLegImage", 880f) })
            Ui.Picture(holder, name, world[5], x, CounterTop - 150, 64, 208);
    }

    /// <summary>
    /// The worktable the buttons sit on ("TableHolderImage") and its front of tiles ("TableHolder"): eight tiles
    /// span the kitchen and a ninth runs on past its right edge. The world dresses the tiles.
    /// </summary>
    public static void BuildWorktable(GamePlayContext scene)
    {
        var holder = scene.Holder;
        var world = KitchenArt.Dressing(1);
        Ui.Picture(holder, "TableHolderImage", world[6], 0, -375, 1920, 330);
        var tiles = Ui.Node(holder, "TableHolder", 0, -506, 1920, 68);
        const int count = 9;
        const float w = 1920f / 8;
        for (int t = 0; t < count; t++)
            Ui.Picture(tiles, "Tile" + t, "", -960 + w * (t + 0.5f), 0, w + 2, 68);
    }

    /// <summary>The right and wrong marks' pictures, kept in the scene for the kitchen to read ("ReferenceImage").</summary>
    public static void BuildReferenceImages(GamePlayContext scene)
    {
        var reference = Ui.Node(scene.Holder, "ReferenceImage", 0, 0, 10, 10);
        Ui.Image(reference, "CorrectImage", "ui/mark-correct");
        Ui.Image(reference, "IncorrectImage", "ui/mark-wrong");
        reference.SetActive(false);
    }

    /// <summary>How much larger than their template the tip coins are drawn on the counter.</summary>
    private const float TipsScale = 2.2f;
}
