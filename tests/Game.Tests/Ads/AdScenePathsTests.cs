/*
 * Loads the main scene and the kitchen and resolves the AdPaths strings in them, so that renaming
 * or moving a node fails here. Some paths are looked up from the world and others relative to the
 * canvas, the pop-ups or the shop content, and each test starts its lookup from the matching node.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.UI;
using PattyRush.Game.Ads;
using PattyRush.Game.Tests.Flow;

namespace PattyRush.Game.Tests.Ads;

/// <summary>Every node and state the advert code finds is in the scene it finds it in.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdScenePathsTests
{
    [Fact]
    public void The_main_scene_holds_the_advert_nodes()
    {
        var world = new FlowWorld();
        world.Load("MainScene");
        var canvas = world.Find(AdPaths.Canvas);
        // FindOrNull lets a missing node fail at the assertion. The card's constant is relative to
        // the pop-ups, hence the prefix.
        foreach (var path in new[] { AdPaths.WorldChooserMenu, AdPaths.LevelChooserMenu, "PopUps/" + AdPaths.InterstitialCard })
            Assert.NotNull(canvas.FindOrNull(path));
        foreach (var path in new[] { AdPaths.MainMenuVideoButton, AdPaths.ShopFreeCoinsButton, AdPaths.RemoveAdsButton })
            Assert.NotNull(world.Find(path).GetComponent<Button>());
        // The state name is checked as well as the node, since it is also only a string.
        Assert.True(world.Get<Animator>(AdPaths.CoinHomeHolder).HasState(AdPaths.HomeCoinsWatchVideo));
        var content = world.Find(AdPaths.ShopContent);
        Assert.NotNull(content.Find(AdPaths.RemoveAdsBody).GetComponent<Image>());
        Assert.NotNull(content.Find(AdPaths.RemoveAdsIcon).GetComponent<Image>());
        foreach (var text in new[] { AdPaths.CoinHomeText, AdPaths.CoinShopText }) Assert.NotNull(world.Get<Text>(text));
    }

    [Fact]
    public void The_kitchen_holds_the_advert_nodes()
    {
        // Two worlds are needed: the goal offer is looked up in a mode 1 level, the championship
        // buttons in mode 0.
        var career = new FlowWorld();
        career.LoadKitchen(mode: 1, level: 3);
        Assert.NotNull(career.Find(AdPaths.PopUps).Find(AdPaths.GoalOfferButton).GetComponent<Button>());

        var world = new FlowWorld();
        world.LoadKitchen(mode: 0);
        foreach (var path in new[] { AdPaths.ChampionshipOfferButton, AdPaths.ChampionshipNoThanks })
            Assert.NotNull(world.Find(path).GetComponent<Button>());
        Assert.NotNull(world.Get<Text>(AdPaths.TimerText));
        Assert.NotNull(world.Find(AdPaths.LevelTimer));
        Assert.NotNull(world.Find(AdPaths.LevelGenerator));
    }
}
