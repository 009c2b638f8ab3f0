/*
 * Serves five orders 1.2 seconds apart, runs a further minute and expects no warnings from the
 * harness.
 */
namespace PattyRush.Game.Tests.Kitchen;

public sealed class KitchenSmokeTests
{
    [Fact]
    public void A_career_level_plays_a_minute()
    {
        var w = new KitchenWorld();
        w.StartPlay();
        for (int n = 0; n < 5; n++) { w.ServeOrder(); w.H.Advance(1.2); }
        w.H.Advance(60);
        Assert.Empty(w.H.Warnings);
    }
}
