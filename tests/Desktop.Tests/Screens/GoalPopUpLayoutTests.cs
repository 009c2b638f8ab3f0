using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;

namespace PattyRush.Desktop.Tests.Screens;

/// <summary>
/// The goal pop-up with every boost open and bought, at 100 % and 150 % text: each boost's name, price and line
/// are drawn clear of its tile, its coin and its bought mark, as the renderer draws their letters.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GoalPopUpLayoutTests
{
    /// <summary>How far letters may reach into a picture, in canvas units (under a pixel at 800 x 450).</summary>
    private const float Slack = 2f;

    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    public void A_boost_s_texts_stand_clear_of_its_pictures(int textPercent)
    {
        var walk = new ScreenWalk();
        float grow = textPercent / 100f;
        walk.Engine.TextScale = grow;
        ScreenTour.Find("goal pop-up, every boost").Reach(walk);
        foreach (var key in new[] { Key.D1, Key.D2, Key.D3 }) { walk.Press(key); walk.Advance(0.5); }
        walk.Advance(1);

        var items = walk.Engine.BuildDrawList().Where(i => i.Alpha * i.Tint.A >= 0.05f).ToList();
        var boosts = walk.Find(KitchenPaths.Boosts).Children.Where(b => b.ActiveInHierarchy).ToList();
        Assert.Equal(3, boosts.Count);
        var faults = new List<string>();
        int texts = 0;
        foreach (var boost in boosts)
        {
            bool Inside(Node n) => n.Path.StartsWith(boost.Path + "/", StringComparison.Ordinal);
            var pictures = items.Where(i => i.Graphic is Image && Inside(i.Graphic.Node)).ToList();
            Assert.Contains(pictures, p => p.Graphic.Node.Name == "Bought"); // every boost bought, its mark shown
            // A key cap's letter is drawn on its cap, over the tile's picture, as every cap is.
            foreach (var item in items.Where(i => i.Graphic is Text t && !string.IsNullOrWhiteSpace(t.Value) && Inside(i.Graphic.Node)
                && i.Graphic.Node.Parent?.Name != MenuPaths.ButtonParts.KeyCap))
            {
                if (ScreenTextLayoutTests.LaidOut(item, grow, MainMenuRowTests.RendererAdvance.Value) is not { } laid) continue;
                texts++;
                var letters = ScreenTextLayoutTests.Letters(item, laid);
                foreach (var picture in pictures)
                {
                    if (item.Graphic.Node.Path.StartsWith(picture.Graphic.Node.Path + "/", StringComparison.Ordinal)) continue; // drawn on it
                    var box = picture.Bounds;
                    float across = MathF.Min(letters.X + letters.Width, box.X + box.Width) - MathF.Max(letters.X, box.X);
                    float down = MathF.Min(letters.Y + letters.Height, box.Y + box.Height) - MathF.Max(letters.Y, box.Y);
                    if (across > Slack && down > Slack)
                        faults.Add($"  {boost.Name}: \"{((Text)item.Graphic).Value}\" runs {across:0} x {down:0} into {picture.Graphic.Node.Name}");
                }
            }
        }
        Assert.True(texts >= 6, $"{texts} texts measured on the boosts");
        Assert.True(faults.Count == 0, $"at {textPercent} % text:\n" + string.Join("\n", faults));
    }
}
