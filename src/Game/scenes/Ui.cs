using System.Numerics;
using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes;

/// <summary>
/// The scene builders' toolkit: nodes, pictures, lettering, buttons and panels in the house style.
/// Positions are the pivot's offset from the parent's pivot in canvas pixels (y up).
/// </summary>
public static class Ui
{
    /// <summary>The warm dark-brown ink of every outline.</summary>
    public static readonly Color Ink = new(0.29f, 0.17f, 0.09f, 1);
    public static readonly Color Cream = new(1f, 0.96f, 0.86f, 1);
    public static readonly Color Gold = new(1f, 0.83f, 0.25f, 1);
    public static readonly Color Dim = new(0.12f, 0.07f, 0.04f, 0.62f);

    /// <summary>A plain node of size <paramref name="w"/> x <paramref name="h"/> at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Node Node(Node parent, string name, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var n = parent.AddChild(name);
        n.AnchoredPosition = new Vector2(x, y);
        n.SizeDelta = new Vector2(w, h);
        return n;
    }

    /// <summary>A node stretched over its parent.</summary>
    public static Node Fill(Node parent, string name)
    {
        var n = parent.AddChild(name);
        n.Stretch();
        return n;
    }

    public static Image Image(Node parent, string name, string? sprite, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var n = Node(parent, name, x, y, w, h);
        return n.Add(new Image(sprite));
    }

    /// <summary>A picture that only decorates: taps go through it to whatever lies beneath.</summary>
    public static Image Picture(Node parent, string name, string? sprite, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var image = Image(parent, name, sprite, x, y, w, h);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-size picture over its parent.</summary>
    public static Image Backdrop(Node parent, string name, string? sprite)
    {
        var n = Fill(parent, name);
        return n.Add(new Image(sprite));
    }

    /// <summary>Chunky lettering with the ink outline.</summary>
    public static Text Label(Node parent, string name, string text, float size, float x = 0, float y = 0, float w = 600, float h = 80,
        Color? color = null, TextAlign align = TextAlign.Center, float outline = 5)
    {
        var n = Node(parent, name, x, y, w, h);
        var t = n.Add(new Text(text, size) { Color = color ?? Color.White, Align = align });
        if (outline > 0) n.Add(new Outline { EffectColor = Ink, EffectDistance = outline });
        return t;
    }

    /// <summary>
    /// A title or a button caption: lettering drawn in capitals whatever casing its value has, so every
    /// title and caption of the game shares one casing while the texts stay as the game writes them.
    /// </summary>
    public static Text Title(Node parent, string name, string text, float size, float x = 0, float y = 0, float w = 600, float h = 80,
        Color? color = null, TextAlign align = TextAlign.Center, float outline = 5)
    {
        var t = Label(parent, name, text, size, x, y, w, h, color, align, outline);
        t.Capitals = true;
        return t;
    }

    /// <summary>
    /// A button: a picture (its hover, pressed and disabled looks are the sprites with those suffixes),
    /// an optional caption, and a click binding.
    /// </summary>
    public static Button Button(Node parent, string name, string sprite, string? caption, float x, float y, float w, float h,
        Action? click = null, float captionSize = 54)
    {
        var image = Image(parent, name, sprite, x, y, w, h);
        var button = image.Node.Add(new Button());
        if (click is not null) button.OnClick(click);
        if (caption is not null) Title(image.Node, "Text", caption, captionSize, 0, 6, w - 40, h - 20);
        return button;
    }

    /// <summary>The smallest key cap: its letter stays readable (12 pixels) in the smallest window.</summary>
    public const float SmallestKeyCap = 46;

    /// <summary>
    /// The key that presses a button, printed on a small cap at (<paramref name="x"/>, <paramref name="y"/>) of it
    /// (never smaller than <see cref="SmallestKeyCap"/>), as wide as its name needs; it grows with the player's text
    /// size (<see cref="KeyCapFit"/>).
    /// </summary>
    public static Image KeyCap(Node button, string key, float x, float y, float height = 44)
    {
        height = Math.Max(height, SmallestKeyCap);
        float size = Math.Max(TextLayout.MinReadableSize, height * 0.62f);
        float w = Math.Max(height, 20 + key.Length * size * 0.72f);
        var cap = Picture(button, "Key", "ui/keycap", x, y, w, height);
        var label = Label(cap.Node, "KeyText", key, size, 0, 1, w, height, Cream, outline: 0);
        cap.Node.Add(new KeyCapFit { Size = new Vector2(w, height), Label = label.Node });
        return cap;
    }

    /// <summary>
    /// The key that presses a button, on a cap at the button's lower right corner, where every button of the menus
    /// shows its key (<see cref="KeyCapFit.LowerRight"/>).
    /// </summary>
    public static Image CornerKeyCap(Node button, string key, float height = 40)
    {
        var cap = KeyCap(button, key, 0, 0, height);
        cap.Node.AnchoredPosition = KeyCapFit.LowerRight(button.SizeDelta, cap.Node.Require<KeyCapFit>().Size);
        return cap;
    }

    /// <summary>
    /// Moves <paramref name="button"/>'s caption up to <paramref name="y"/> above its centre, clear of the key cap at
    /// its lower right, where a short button's caption at a larger text size would reach down to the cap.
    /// </summary>
    public static void RaiseCaption(Button button, float y) =>
        button.Node.Find(MenuPaths.ButtonParts.Caption).AnchoredPosition = new Vector2(0, y);

    /// <summary>A round button with a white icon on it.</summary>
    public static Button IconButton(Node parent, string name, string icon, float x, float y, float size = 130, Action? click = null)
    {
        var button = Button(parent, name, "ui/round-button", null, x, y, size, size, click);
        Picture(button.Node, "Icon", icon, 0, 4, size * 0.56f, size * 0.56f);
        return button;
    }

    /// <summary>
    /// A pop-up or menu panel: a node over the whole canvas with a <see cref="Menu"/> whose "IsOpen"
    /// plays "Open" and "Close", a dimmed backdrop that catches taps, and an "AnimationHolder" child
    /// (the part that pops) holding a "Body" of the given size. Starts switched off.
    /// </summary>
    public static Node PopUp(Node parent, string name, float w, float h, bool dim = true, string bodySprite = "ui/panel")
    {
        var panel = Fill(parent, name);
        var anim = panel.Add(new Animator());
        anim.AddStates(Clips.FadeIn("Open", 0.2f), Clips.FadeOut("Close", 0.3f));
        anim.AddBool("IsOpen", false, "Open", "Close");
        panel.Add(new Menu());
        if (dim) Backdrop(panel, "Dim", "ui/white").Color = Dim;
        var holder = Node(panel, "AnimationHolder", 0, 0, w, h);
        var holderAnim = holder.Add(new Animator());
        holderAnim.AddStates(Clips.PopOpen("Open"), Clips.Close("Close"));
        var body = Node(holder, "Body", 0, 0, w, h);
        body.Add(new Image(bodySprite));
        panel.Add(new PanelRelay(holderAnim));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// A purchase refused (<paramref name="state"/>, "NotEnoughCoins"): the coin display shakes and blushes red. Every
    /// place that sells for coins plays this same look.
    /// </summary>
    public static AnimationClip CoinsRefused(string state) => new(state, 0.5f, false, null,
        new Track(TrackTarget.OffsetX, new Keyframe(0, 0), new Keyframe(0.08f, 14), new Keyframe(0.16f, -14), new Keyframe(0.24f, 10),
            new Keyframe(0.32f, -10), new Keyframe(0.4f, 4), new Keyframe(0.5f, 0)),
        new Track(TrackTarget.TintG, new Keyframe(0, 1), new Keyframe(0.1f, 0.4f), new Keyframe(0.5f, 1)),
        new Track(TrackTarget.TintB, new Keyframe(0, 1), new Keyframe(0.1f, 0.4f), new Keyframe(0.5f, 1)));
}
