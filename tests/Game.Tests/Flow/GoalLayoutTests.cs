using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Flow;

/// <summary>The goal pop-up laid out around what a level shows: centred, with a line about the next boost where there is room.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GoalLayoutTests
{
    private const string Content = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ContentHolder";

    [Theory]
    [InlineData(2, 0, "Your first boost, HINTS, opens at level 8")]
    [InlineData(10, 1, "Next: TIP MASTER opens at level 32")]
    [InlineData(30, 2, "")]
    [InlineData(49, 3, "")]
    public void What_the_level_shows_is_centred_with_the_next_boost_named(int level, int boosts, string line)
    {
        var world = new FlowWorld();
        GlobalVariables.tutorialPassed = true;
        world.LoadKitchen(level: level);
        world.Advance(0.5);

        var shown = world.Find(Content + "/PowerslHolder").Children.Where(b => b.Alpha > 0).ToList();
        Assert.Equal(boosts, shown.Count);
        var next = world.Find(Content + "/" + LevelGenerator.NextBoostLine);
        Assert.Equal(line, next.Require<Text>().Value);

        // The boosts and the line, as one block, sit in the middle of the pop-up.
        var parts = shown.Select(b => Layout.WorldRect(b.GetChild(0))).ToList();
        if (line.Length > 0) parts.Add(Layout.WorldRect(next));
        float left = parts.Min(r => r.X), right = parts.Max(r => r.X + r.Width);
        var popUp = Layout.WorldRect(world.Find("Canvas/PopUps/PopUpGoal/AnimationHolder/Body"));
        Assert.InRange((left + right) / 2 - (popUp.X + popUp.Width / 2), -40, 40);
        // Nothing overlaps.
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(parts[i].X < parts[j].X + parts[j].Width && parts[j].X < parts[i].X + parts[i].Width
                    && parts[i].Y < parts[j].Y + parts[j].Height && parts[j].Y < parts[i].Y + parts[i].Height, $"parts {i} and {j} overlap");
    }
}
