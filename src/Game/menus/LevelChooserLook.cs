using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.State;
using PattyRush.Shared;

namespace PattyRush.Game.Menus;

/// <summary>
/// The level chooser dressed as the world it shows, each time it opens: that world's own wall behind the board
/// (blurred, as behind the kitchen's pop-ups, and wearing the wall look the player put up there), and the level
/// buttons in the world's colours.
/// </summary>
public sealed class LevelChooserLook : PanelPart, IShowsSprites
{
    public required Image Backdrop { get; init; }
    /// <summary>"LevelsHolder": the 60 level buttons.</summary>
    public required Node Levels { get; init; }

    /// <summary>The art world (1 to 3) the chooser is dressed as, 0 before it first opens.</summary>
    public int World { get; private set; }

    protected override void Opened() => Show(WorldSelection.ToArtWorld(GlobalVariables.numberOfWorldSelected));

    /// <summary>Dresses the chooser as art world <paramref name="world"/> (1 to 3).</summary>
    public void Show(int world)
    {
        world = Math.Clamp(world, 1, SpriteKeys.Kitchen.Worlds);
        World = world;
        Backdrop.Sprite = DecorLooks.WallBlur(world, Decor.LookInUse(world, DecorLooks.Place.Wall));
        string tile = SpriteKeys.Ui.LevelTile(world);
        foreach (var button in Levels.Children) button.Require<Image>().Sprite = tile;
    }

    /// <summary>The three worlds' level buttons, small enough to be drawn ahead with the menus (the walls are drawn when first shown).</summary>
    public IEnumerable<string> SpritesShown
    {
        get
        {
            for (int world = 1; world <= SpriteKeys.Kitchen.Worlds; world++) yield return SpriteKeys.Ui.LevelTile(world);
        }
    }
}
