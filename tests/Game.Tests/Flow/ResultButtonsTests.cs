using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Flow;

/// <summary>The win menu's row of buttons as the player sees it: captions on one line, each way on with its own picture.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ResultButtonsTests
{
    private const string Buttons = "WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/";

    /// <summary>Where the caption of each button shown is drawn, by the button's name: the middle of its box, down the canvas.</summary>
    private static Dictionary<string, float> CaptionLines(FlowWorld world)
    {
        var lines = new Dictionary<string, float>();
        foreach (var button in world.Find(Buttons.TrimEnd('/')).Children)
        {
            if (!button.ActiveInHierarchy || button.FindOrNull("Caption") is not { } caption) continue;
            var box = Layout.WorldRect(caption);
            lines[button.Name] = box.Y + box.Height / 2;
        }
        return lines;
    }

    [Theory]
    [InlineData(12, new[] { "ButtonHome", "ButtonRestart", "ButtonNext" })]
    [InlineData(60, new[] { "ButtonHome", "ButtonRestart", "ButtonWorlds" })]
    public void The_captions_stay_on_one_line_while_the_way_on_pulses(int level, string[] shown)
    {
        var world = new FlowWorld();
        GlobalVariables.tutorialPassed = true;
        world.LoadKitchen(level: level);
        GlobalVariables.Instance!.ChangeStarsOnWorld(WorldSelection.First, 3);
        world.Manager.ShowPopUpMenu(world.Find("Canvas/PopUps/WinMenu"));
        world.Advance(1.5);

        // Across a whole pulse of the highlighted button, every caption sits on the same line.
        for (int step = 0; step < 14; step++)
        {
            var lines = CaptionLines(world);
            Assert.Equal(shown.Order(), lines.Keys.Order());
            float first = lines.Values.First();
            Assert.All(lines, l => Assert.True(Math.Abs(l.Value - first) < 0.5f, $"{l.Key}'s caption at {l.Value:0.0}, the others' at {first:0.0} (step {step})"));
            world.Advance(0.1);
        }
    }

    [Fact]
    public void The_way_to_the_worlds_has_a_picture_of_its_own()
    {
        var world = new FlowWorld();
        world.LoadKitchen(level: 60);
        string? next = world.Get<Image>(Buttons + "ButtonNext/Icon").Sprite;
        string? worlds = world.Get<Image>(Buttons + "ButtonWorlds/Icon").Sprite;
        Assert.NotEqual(next, worlds);
        Assert.NotEqual(world.Get<Image>(Buttons + "ButtonRestart/Icon").Sprite, worlds);
        Assert.NotEqual(world.Get<Image>(Buttons + "ButtonHome/Icon").Sprite, worlds);
    }
}
