using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Tests.Flow;

/// <summary>An order of side foods only, on the ticket as the player sees it.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SideTicketTests
{
    [Fact]
    public void A_ticket_of_side_foods_only_shows_them_together_in_its_middle()
    {
        var world = new FlowWorld();
        world.LoadKitchen(level: 50);
        world.StartPlay();
        world.Advance(1);
        var kitchen = world.Kitchen;
        // The next order: another customer, two of the three side foods (the first and the third), no burger.
        world.Random.Script((LevelGenerator.currentCharacter + 1) % kitchen.maxNumberOfCharachters, 2, 0, 0, 1);
        kitchen.GenerateNewOrder();
        world.Advance(0.5);
        Assert.Empty(kitchen.ingredientsList);
        Assert.Equal([1, 3], kitchen.sideFoodOrders.Order());

        var bubble = Layout.WorldRect(world.Find("OrderHolder/Bubble"));
        var shown = world.Find(KitchenPaths.SideFoodOrder).Children
            .Where(c => !string.IsNullOrEmpty(c.Require<Image>().Sprite)).Select(Layout.WorldRect).OrderByDescending(r => r.Y).ToList();
        Assert.Equal(2, shown.Count);
        float middleX = bubble.X + bubble.Width / 2, middleY = bubble.Y + bubble.Height / 2;
        Assert.All(shown, r => Assert.InRange(r.X + r.Width / 2 - middleX, -4, 4));
        Assert.InRange((shown[0].Y + shown[0].Height / 2 + shown[1].Y + shown[1].Height / 2) / 2 - middleY, -20, 20);
        // Side by side down the column, no empty place between them.
        Assert.InRange(shown[0].Y - (shown[1].Y + shown[1].Height), 0, 20);
    }
}
