using System.Numerics;
using PattyRush.Art;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using SkiaSharp;

namespace PattyRush.Desktop.Tests.Screens;

/// <summary>
/// Every screen and pop-up of <see cref="ScreenTour"/>, at 100 % and 150 % text: a button's key cap sits at its
/// lower right, as on the main menu, and never covers the button's caption as the renderer draws it; every panel's
/// close button shows its key.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class KeyCapPlacementTests
{
    /// <summary>How far a cap may reach into a caption's letters, in canvas units (under a pixel at 800 x 450).</summary>
    private const float Slack = 2f;

    public static TheoryData<string, int> Screens() => ScreenTextLayoutTests.Screens();

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_key_cap_sits_at_its_button_s_lower_right_clear_of_the_caption(string screen, int textPercent)
    {
        var walk = new ScreenWalk();
        float grow = textPercent / 100f;
        walk.Engine.TextScale = grow;
        ScreenTour.Find(screen).Reach(walk);

        var items = walk.Engine.BuildDrawList();
        var faults = Faults(items, grow);
        // Esc closes every panel, and its close button says so, as the others' do.
        foreach (var close in items.Select(i => i.Graphic.Node).Where(n => n.Name == "ButtonClose" && n.ActiveInHierarchy).Distinct())
            if (close.FindOrNull(MenuPaths.ButtonParts.KeyCap) is not { ActiveInHierarchy: true })
                faults.Add($"  {close.Path} shows no key cap");
        Assert.True(faults.Count == 0, $"{screen} at {textPercent} % text: {faults.Count} key caps out of place\n" + string.Join("\n", faults));
    }

    /// <summary>Every captioned button's key cap drawn this frame that is out of place, one line each.</summary>
    internal static List<string> Faults(IReadOnlyList<DrawItem> items, float grow)
    {
        var drawn = new Dictionary<Node, DrawItem>();
        foreach (var item in items)
            if (item.Alpha * item.Tint.A >= 0.05f) drawn.TryAdd(item.Graphic.Node, item);

        var captioned = new List<(Node Cap, Node Button, DrawItem Caption, Text Text, (TextLayout Layout, Rect Ink, float Drawn) Laid)>();
        foreach (var (node, _) in drawn)
        {
            if (node.Name != MenuPaths.ButtonParts.KeyCap || node.Parent is not { } button || !drawn.ContainsKey(button)) continue;
            if (button.FindOrNull(MenuPaths.ButtonParts.Caption) is not { } captionNode || !drawn.TryGetValue(captionNode, out var caption)) continue;
            if (caption.Graphic is not Text text || string.IsNullOrWhiteSpace(text.Value)) continue;
            if (ScreenTextLayoutTests.LaidOut(caption, grow, MainMenuRowTests.RendererAdvance.Value) is not { } laid) continue;
            captioned.Add((node, button, caption, text, laid));
            text.SizeGroup?.SizeFor(text, laid.Drawn); // a row drawn at one size: every member reports before any draws
        }

        var faults = new List<string>();
        foreach (var (cap, button, caption, text, laid) in captioned)
        {
            string where = $"  {button.Path}'s \"{cap.FindOrNull("KeyText")?.GetComponent<Text>()?.Value}\"";
            Rect capBox = drawn[cap].Bounds, faceBox = drawn[button].Bounds;
            Vector2 capCentre = Centre(capBox), faceCentre = Centre(faceBox);
            if (capCentre.X <= faceCentre.X || capCentre.Y >= faceCentre.Y)
                faults.Add($"{where} sits at {capCentre - faceCentre:0} from its button's centre, not at its lower right");

            var letters = ScreenTextLayoutTests.Letters(caption, laid);
            float across = MathF.Min(letters.X + letters.Width, capBox.X + capBox.Width) - MathF.Max(letters.X, capBox.X);
            float down = MathF.Min(letters.Y + letters.Height, capBox.Y + capBox.Height) - MathF.Max(letters.Y, capBox.Y);
            if (across > Slack && down > Slack)
                faults.Add($"{where} covers {across:0} x {down:0} of the caption \"{text.Value}\"");
        }
        return faults;
    }

    private static Vector2 Centre(Rect r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);
}
