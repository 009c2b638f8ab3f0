using PattyRush.Engine.Scene;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>
/// "LevelGenerator", the kitchen's controller, with the pictures the scene gives it: each world's dressing,
/// burger layers, table buttons, side foods and unlock pictures, the blank slot and the tip coin template.
/// </summary>
public static class KitchenControllerBuilder
{
    /// <summary>Adds the controller's root to <paramref name="root"/> and gives back the controller.</summary>
    public static LevelGenerator Build(SceneRoot root)
    {
        return root.AddRoot(KitchenPaths.KitchenController).Add(new LevelGenerator
        {
            WorldOneSprites = KitchenArt.Dressing(1),
            WorldTwoSprites = KitchenArt.Dressing(2),
            WorldThreeSprites = KitchenArt.Dressing(3),
            IngredientsSprites = KitchenArt.Layers(1),
            IngredientWorld1ReferenceSprites = KitchenArt.Layers(1),
            IngredientWorld2ReferenceSprites = KitchenArt.Layers(2),
            IngredientWorld3ReferenceSprites = KitchenArt.Layers(3),
            IngredientOnTableWorld1ReferenceSprites = KitchenArt.LayerButtons(1),
            IngredientOnTableWorld2ReferenceSprites = KitchenArt.LayerButtons(2),
            IngredientOnTableWorld3ReferenceSprites = KitchenArt.LayerButtons(3),
            SideFoodSprites = KitchenArt.Sides(1),
            SideFoodSpritesWorld1 = KitchenArt.Sides(1),
            SideFoodSpritesWorld2 = KitchenArt.Sides(2),
            SideFoodSpritesWorld3 = KitchenArt.Sides(3),
            UnlockedSpritesWorld1 = KitchenArt.UnlockPictures(1),
            UnlockedSpritesWorld2 = KitchenArt.UnlockPictures(2),
            UnlockedSpritesWorld3 = KitchenArt.UnlockPictures(3),
            empty = "",
            TipsTemplate = TipsBuilder.TipCoin,
        });
    }
}
