using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>The pieces the kitchen's panels and parts are made of: headers, ribbons, captioned buttons, counting rows, sparkles and a few animation clips.</summary>
internal static class KitchenPanelKit
{
    /// <summary>The header band of a panel body: "HeaderHolder" with its title "TextHeader".</summary>
    internal static Text PanelHeader(Node body, string title, float bodyHeight, float width = 720)
    {
        var header = Ui.Picture(body, "HeaderHolder", "ui/panel-header", 0, bodyHeight / 2 - 20, width, 140);
        return Ui.Title(header.Node, "TextHeader", title, 66, 0, 8, width - 80, 100, Ui.Cream);
    }

    /// <summary>The ribbon across the top of a result panel, with its title.</summary>
    internal static void Ribbon(Node parent, string title, float y, float width = 940)
    {
        var ribbon = Ui.Picture(parent, "Ribbon", "ui/ribbon", 0, y, width, 210);
        ribbon.Node.Add(new Animator { DefaultState = "Arrive" }).AddState(
            new AnimationClip("Arrive", 0.5f, false, null,
                new Track(TrackTarget.Scale, new Keyframe(0, 0.2f), new Keyframe(0.12f, 0.2f), new Keyframe(0.5f, 1, Ease.OutBack)),
                new Track(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(0.12f, 0), new Keyframe(0.3f, 1))));
        Ui.Title(ribbon.Node, "Title", title, 70, 0, 22, width - 240, 110, Ui.Cream);
    }

    /// <summary>The highlighted button of a panel breathes gently, so Enter's target is plain to see.</summary>
    internal static void Highlight(Button button)
    {
        const float grow = 0.06f, period = 1.3f;
        button.Node.Add(new Animator { DefaultState = "Highlight" }).AddState(Clips.Pulse("Highlight", grow, period, loop: true));
        // The caption under the button keeps its size and its line with the other captions while the button pulses.
        if (button.Node.FindOrNull("Caption") is not { } caption) return;
        float below = -caption.AnchoredPosition.Y, shrink = 1 / (1 + grow);
        caption.Add(new Animator { DefaultState = "Highlight" }).AddState(new AnimationClip("Highlight", period, true, null,
            new Track(TrackTarget.Scale, new Keyframe(0, 1), new Keyframe(period / 2, shrink, Ease.OutQuad), new Keyframe(period, 1, Ease.InOutQuad)),
            new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(period / 2, below * (1 - shrink), Ease.OutQuad), new Keyframe(period, 0, Ease.InOutQuad))));
    }

    /// <summary>A round icon button with a caption under it.</summary>
    internal static Button CaptionedIcon(Node parent, string name, string icon, string caption, float x, float y, float size, Action click)
    {
        var button = Ui.IconButton(parent, name, icon, x, y, size, click);
        Ui.Title(button.Node, "Caption", caption, 34, 0, -size / 2 - 30, size + 120, 50, Ui.Cream, outline: 4);
        return button;
    }

    /// <summary>
    /// A result number that counts up: the node's own text (hidden) holds the value the game writes,
    /// its child "Shown" draws it counting from zero.
    /// </summary>
    internal static Node CountingLabel(Node parent, string name, float size, float x, float y, float w, float h, Color color,
        TextAlign align = TextAlign.Left)
    {
        var node = Ui.Node(parent, name, x, y, w, h);
        node.Add(new Text("0", size) { Enabled = false, Align = align });
        var shown = Ui.Label(node, "Shown", "0", size, 0, 0, w, h, color, align);
        shown.Node.Stretch();
        node.Add(new CountUpText());
        return node;
    }

    /// <summary>How far a result panel's rows keep from the edges of their inset box.</summary>
    private const float InsetMargin = 44;

    /// <summary>The size of the coin picture in a result row: its coin as large as a tip's coin in a picture of 84.</summary>
    internal const float CoinIcon = 67;

    /// <summary>
    /// One line of a result across its inset box <paramref name="inset"/>: an icon and a caption from the left,
    /// a counting number ending at the right, both the box's inner margin from its edges.
    /// </summary>
    internal static void ResultRow(Node inset, string icon, string caption, string valueName, float y, Color valueColor, float iconSize = 84)
    {
        float w = inset.SizeDelta.X - 2 * InsetMargin;
        var row = Ui.Node(inset, caption.Replace(" ", "") + "Row", 0, y, w, 96);
        Ui.Image(row, "Icon", icon, -w / 2 + 42, 0, iconSize, iconSize).PreserveAspect = true;
        Ui.Label(row, "Caption", caption, 46, -w / 2 + 280, 0, 360, 80, Ui.Ink, TextAlign.Left, outline: 0);
        CountingLabel(row, valueName, 54, w / 2 - 170, 0, 340, 86, valueColor, TextAlign.Right);
    }

    /// <summary>A sparkle burst (switched off until its moment).</summary>
    internal static Node Sparkles(Node parent, string name, float x, float y, float w, float h, int rate = 18)
    {
        var node = Ui.Node(parent, name, x, y, w, h);
        node.Add(new ParticleSystem(120)
        {
            Sprite = "ui/sparkle", Rate = rate, Lifetime = 1.1f, SpeedMin = 30, SpeedMax = 120, Direction = 90, Spread = 180,
            StartSize = 70, EndSize = 10, EmitArea = new System.Numerics.Vector2(w / 2, h / 2),
            StartColor = new Color(1, 0.95f, 0.6f, 1), EndColor = new Color(1, 1, 1, 0),
        });
        return node;
    }

    /// <summary>A still pose: the node held at offset (<paramref name="x"/>, <paramref name="y"/>) and <paramref name="alpha"/> for <paramref name="seconds"/>, then <paramref name="next"/>.</summary>
    internal static AnimationClip Hold(string name, float x, float y, float seconds = 0f, string? next = null, float alpha = 1f) =>
        new(name, seconds, false, next,
            new Track(TrackTarget.OffsetX, new Keyframe(0, x)), new Track(TrackTarget.OffsetY, new Keyframe(0, y)),
            new Track(TrackTarget.Alpha, new Keyframe(0, alpha)));

    /// <summary>"NotEnoughCoins": the coin display's refusal, the same look as every shop's.</summary>
    internal static AnimationClip CoinsRefused() => Ui.CoinsRefused(Kitchen.KitchenPaths.NotEnoughCoins);
}
