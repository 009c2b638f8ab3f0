using PattyRush.Art;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using SkiaSharp;

namespace PattyRush.Desktop.Tests.Screens;

/// <summary>
/// The main menu as a player at 100 % and at 150 % text sees it, measured in the game's font: the row's captions
/// draw at one size, none smaller at 150 % than at 100 %, and every key cap holds its key, at its button's lower right.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MainMenuRowTests
{
    private const string Holder = "Canvas/Menus/MainMenu/AnimationHolder/";
    private static readonly string[] Row = ["ButtonStatistics", "ButtonAchievements", "ButtonCredits", "ButtonQuit"];

    /// <summary>The main menu at <paramref name="scale"/> times the text size, settled.</summary>
    private static ScreenWalk MainMenu(float scale)
    {
        var walk = new ScreenWalk();
        walk.Engine.TextScale = scale;
        walk.Load("MainScene");
        walk.Advance(1.5);
        return walk;
    }

    /// <summary>
    /// A character's advance as the window's renderer measures it: raylib sizes the font by its line's height (the
    /// ascender down to the descender) where Skia sizes it by its em.
    /// </summary>
    internal static readonly Lazy<Func<char, float, float>> RendererAdvance = new(() =>
    {
        var typeface = SKTypeface.FromFile(Path.Combine(FileTextResources.FindContentRoot(), GameFonts.Display));
        var hhea = typeface.GetTableData(0x68686561);
        int line = (short)((hhea[4] << 8) | hhea[5]) - (short)((hhea[6] << 8) | hhea[7]);
        float perEm = (float)typeface.UnitsPerEm / line;
        var em = ScreenTextLayoutTests.Advance.Value;
        return (c, size) => em(c, size) * perEm;
    });

    /// <summary>How large <paramref name="text"/> draws laid out alone in its box, as the renderer lays it out.</summary>
    private static (float Size, TextLayout Layout) Alone(Text text, in DrawItem item, float scale)
    {
        var layout = new TextLayout();
        float size = text.FontSize * item.Scale.Y;
        layout.Update(text, size, item.Scale.Y, item.Size.X * item.Scale.X, item.Size.Y * item.Scale.Y, RendererAdvance.Value, scale);
        return (size * layout.Fit * scale, layout);
    }

    /// <summary>The size each of the row's captions draws at: laid out alone, then at the size of its group.</summary>
    private static Dictionary<string, float> Captions(ScreenWalk walk, float scale)
    {
        var items = walk.Engine.BuildDrawList();
        var alone = new Dictionary<string, (Text Text, float Size)>();
        foreach (var name in Row)
        {
            var item = items.Single(i => i.Graphic.Node == walk.Find(Holder + name + "/Text"));
            var text = (Text)item.Graphic;
            alone[name] = (text, Alone(text, item, scale).Size);
        }
        foreach (var (text, size) in alone.Values)
        {
            Assert.NotNull(text.SizeGroup);
            text.SizeGroup.SizeFor(text, size);
        }
        return alone.ToDictionary(a => a.Key, a => a.Value.Text.SizeGroup!.SizeFor(a.Value.Text, a.Value.Size));
    }

    [Fact]
    public void The_row_s_captions_draw_at_one_size_and_none_is_smaller_at_150_than_at_100()
    {
        var normal = Captions(MainMenu(1f), 1f);
        var large = Captions(MainMenu(1.5f), 1.5f);
        Assert.Single(normal.Values.Distinct());
        Assert.Single(large.Values.Distinct());
        foreach (var name in Row)
            Assert.True(large[name] >= normal[name] - 0.01f, $"{name}: {large[name]:0.0} at 150 % against {normal[name]:0.0} at 100 %");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void Every_key_cap_of_the_main_menu_holds_its_key_at_its_button_s_lower_right(float scale)
    {
        var walk = MainMenu(scale);
        var caps = walk.Engine.BuildDrawList().Where(i => i.Graphic is Text && i.Graphic.Node.Name == "KeyText"
            && i.Graphic.Node.Path.StartsWith(Holder, StringComparison.Ordinal)).ToList();
        Assert.True(caps.Count >= 9, $"{caps.Count} key caps on the main menu");
        foreach (var item in caps)
        {
            var text = (Text)item.Graphic;
            var (size, layout) = Alone(text, item, scale);
            Node cap = text.Node.Parent!;
            string where = $"{cap.Parent!.Name}'s \"{text.Value}\" at {scale * 100:0} %";
            Assert.True(layout.Fit >= 0.999f, $"{where} shrinks to {layout.Fit:0.00} to fit its cap");
            Assert.True(layout.Width <= item.Size.X - 8, $"{where}: {layout.Width:0} wide on a cap of {item.Size.X:0}");
            Assert.True(size * TextLayout.LineSpacing <= item.Size.Y + 1, $"{where}: {size:0} tall on a cap of {item.Size.Y:0}");
            Assert.True(cap.AnchoredPosition.X > 0 && cap.AnchoredPosition.Y < 0, $"{where} sits at {cap.AnchoredPosition}, not at the lower right");
        }
    }
}
