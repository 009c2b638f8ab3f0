using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>
/// A career level played for its whole minute, checked on what the player sees: the ticket shows each order,
/// the buttons of the level's ingredients take taps with their pictures on them and the rest do not, the
/// coins rise with each order served, the clock counts down to 00:00 and the level ends on its result.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class KitchenSmokeTests
{
    [Fact]
    public void A_career_level_shows_its_orders_buttons_coins_and_clock_for_its_whole_minute()
    {
        var w = new KitchenWorld();
        w.StartPlay();
        int unlocked = GlobalVariables.numberOfUnlockedIngredients;
        Assert.InRange(unlocked, 3, 13);
        var ingredients = w.H.Find(KitchenPaths.Ingredients);
        for (int i = 1; i <= 14; i++)
        {
            Assert.Equal(i <= unlocked, w.H.CanTap(KitchenWorld.IngredientButton(i)));
            if (i <= unlocked) Assert.Equal($"w1/ingredient-button/{i}", ingredients.GetChild(i - 1).GetChild(0).Require<Image>().Sprite);
        }

        int coins = 0;
        for (int n = 0; n < 5; n++)
        {
            var k = w.Kitchen;
            if (k.numberofMainMealOrders == 1)
            {
                var shown = w.H.Find(KitchenPaths.MainMealOrder).Children.Select(c => c.Require<Image>().Sprite ?? "").ToArray();
                Assert.Equal(k.ingredientsList.Select(i => $"w1/ingredient/{i}"), shown.Take(k.ingredientsList.Count));
                Assert.All(shown.Skip(k.ingredientsList.Count), s => Assert.Equal("", s));
            }
            w.ServeOrder();
            w.H.Advance(1.2);
            int now = int.Parse(w.H.TextOf(KitchenPaths.MainGoalText).Split('/')[0].Trim(), System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(now > coins, $"order {n + 1} served, and the goal display still reads {now}");
            coins = now;
        }

        // Play started 1 s before the first order and five orders took 6 s: the clock shows what is left.
        Assert.Equal("00:53", w.H.TextOf("TimerText"));
        w.H.Advance(40);
        Assert.Equal("00:13", w.H.TextOf("TimerText"));
        Assert.False(w.H.Find("Canvas/PopUps/LoseMenu").ActiveSelf);
        w.H.Advance(20);
        Assert.Equal("00:00", w.H.TextOf("TimerText"));
        Assert.True(w.H.Find("Canvas/PopUps/LoseMenu").ActiveSelf || w.H.Find("Canvas/PopUps/WinMenu").ActiveSelf, "no result after the minute");
        Assert.All(Enumerable.Range(1, unlocked), i => Assert.False(w.H.CanTap(KitchenWorld.IngredientButton(i)), $"ingredient {i} takes taps after the minute"));
        Assert.Empty(w.H.Warnings);
    }
}
