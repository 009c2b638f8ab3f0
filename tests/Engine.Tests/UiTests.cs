/*
 * Exercises the UI layer on small scenes built in code: rich-text parsing, pointer hit testing,
 * draw order, inherited alpha and keyboard shortcuts. Most tests hand a builder to TestScene, send
 * input to the engine or ask it for a draw list, and check what comes back. Input takes effect
 * when frames run, so the local helpers follow each event with one. Both classes belong to one
 * xUnit collection, which keeps their tests from running in parallel with each other.
 */
using System.Numerics;
using PattyRush.Engine.Input;
using PattyRush.Engine.UI;

namespace PattyRush.Engine.Tests;

[Collection(GameStaticsCollection.Name)]
public class UiTests
{
    [Fact]
    public void Rich_text_tags_nest_and_unknown_tags_stay_text()
    {
        // The c sits inside both tags, so its run carries red and bold together. The unknown tag
        // opens no run of its own, which is why it ends up in one run with the g after it.
        var runs = RichText.Parse("a<color=red>b<b>c</b></color><size=20>d</size><color=#ff000080>e</color><i>f</i><nope>g");
        Assert.Equal(["a", "b", "c", "d", "e", "f", "<nope>g"], runs.Select(r => r.Text));
        Assert.Equal(Color.Red, runs[1].Color);
        Assert.True(runs[2].Bold);
        Assert.Equal(Color.Red, runs[2].Color);
        Assert.Equal(20f, runs[3].Size);
        // Hex 80 is 128, and 128 / 255 is about 0.502, hence the comparison to two decimals.
        Assert.Equal(0.5f, runs[4].Color!.Value.A, 2);
        Assert.True(runs[5].Italic);
        Assert.Equal("abcdefg", RichText.Strip("a<color=lime>b</color><b>c</b>d<size=3>e</size>f<i>g</i>"));
    }

    [Fact]
    public void A_tap_reaches_the_topmost_button_and_a_cover_above_it_blocks_it()
    {
        Button? under = null;
        Image? cover = null;
        int clicks = 0;
        var scene = new TestScene(root =>
        {
            var canvas = root.AddRoot("Canvas");
            canvas.Stretch();
            var b = canvas.AddChild("Play");
            b.SizeDelta = new Vector2(200, 100);
            b.Add(new Image("ui/button"));
            under = b.Add(new Button()).OnClick(() => clicks++);
            var c = canvas.AddChild("Cover");
            c.Stretch();
            cover = c.Add(new Image("ui/white"));
            c.SetActive(false);
        });
        scene.Frames(1);
        // A frame runs after the press and another after the release, so the engine sees the two
        // as separate events.
        void Tap(float x, float y) { scene.Engine.Input.PointerMoved(x, y); scene.Engine.Input.PointerPressed(); scene.Frames(1); scene.Engine.Input.PointerReleased(); scene.Frames(1); }

        Tap(50, 20);
        Assert.Equal(1, clicks);
        // The points fit a 200-wide button centred on the origin: x = 50 lies within 100 of the
        // centre, x = 150 does not.
        Tap(150, 20); // outside the button
        Assert.Equal(1, clicks);
        under!.Interactable = false;
        Tap(0, 0);
        Assert.Equal(1, clicks);
        under.Interactable = true;
        cover!.Node.SetActive(true);
        Tap(0, 0);
        Assert.Equal(1, clicks);
        // The cover stays active here. Only its raycast flag changes, so the click that now
        // arrives shows that the flag decides what blocks a tap.
        cover.RaycastTarget = false;
        Tap(0, 0);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Draw_order_follows_the_tree_unless_a_sorting_layer_says_otherwise()
    {
        var scene = new TestScene(root =>
        {
            var canvas = root.AddRoot("Canvas");
            canvas.AddChild("Back").Add(new Image("a"));
            canvas.AddChild("Front").Add(new Image("b"));
            canvas.AddChild("Smoke").Add(new Image("c") { SortingLayerName = "Background" });
        });
        // Smoke is the last child yet draws first because of its layer; the other two keep their
        // sibling order.
        var names = scene.Engine.BuildDrawList().Select(i => i.Graphic.Node.Name).ToArray();
        Assert.Equal(["Smoke", "Back", "Front"], names);
    }

    [Fact]
    public void Fill_amount_is_clamped_and_alpha_multiplies_down_the_tree()
    {
        var scene = new TestScene(root =>
        {
            var a = root.AddRoot("A");
            a.Alpha = 0.5f;
            var b = a.AddChild("B");
            b.Alpha = 0.5f;
            // 3 is out of range on purpose and reads back as 1. The expected alpha is 0.5 x 0.5 =
            // 0.25.
            b.Add(new Image("x") { FillAmount = 3 });
        });
        var item = Assert.Single(scene.Engine.BuildDrawList());
        Assert.Equal(0.25f, item.Alpha, 3);
        Assert.Equal(1f, ((Image)item.Graphic).FillAmount);
    }
}

[Collection(GameStaticsCollection.Name)]
public class ShortcutTests
{
    [Fact]
    public void A_printed_key_taps_its_button_unless_the_button_is_covered_or_off()
    {
        int clicks = 0;
        PattyRush.Engine.Scene.Node? cover = null, buttonNode = null;
        var scene = new TestScene(root =>
        {
            var canvas = root.AddRoot("Canvas");
            canvas.Stretch();
            buttonNode = canvas.AddChild("Patty");
            buttonNode.SizeDelta = new System.Numerics.Vector2(120, 120);
            buttonNode.Add(new Image("w1/button-slot"));
            buttonNode.Add(new Button { Shortcut = Key.D3 }).OnClick(() => clicks++);
            cover = canvas.AddChild("PausePanel");
            cover.Stretch();
            cover.Add(new Image("ui/white"));
            cover.SetActive(false);
        });
        void Press(Key k) { scene.Engine.Input.KeyPressed(k); scene.Frames(1); }

        Press(Key.D3);
        // No button has this shortcut, so the single click counted below comes from D3.
        Press(Key.D4);
        Assert.Equal(1, clicks);
        cover!.SetActive(true);
        Press(Key.D3);
        Assert.Equal(1, clicks);
        // The cover goes away again so that the disabled button alone can explain why the last
        // press does nothing.
        cover.SetActive(false);
        buttonNode!.GetComponent<Button>()!.Interactable = false;
        Press(Key.D3);
        Assert.Equal(1, clicks);
    }
}
