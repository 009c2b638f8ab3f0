using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Kitchen;

/// <summary>
/// Gives a button's slot (the square behind an ingredient or side-food button) its looks. An open slot takes the
/// hover and pressed looks of the button on its child 0: the slot's picture with "-hover" or "-pressed" behind its
/// key. A locked slot (its padlock, child 1, active) is drawn quietly, a faint outline with neither the
/// ingredient's silhouette nor the padlock, and names the level that opens it ("OpensAt", child 2) while the
/// pointer is over it. The children keep the states the level's set-up gives them; only how they are drawn changes.
/// </summary>
public sealed class ButtonSlotLook : Component
{
    /// <summary>How strongly a locked slot's outline shows.</summary>
    public const float LockedAlpha = 0.32f;

    private Image? _image;
    private Button? _button;
    private Node? _lock, _opensAt;
    private string? _normal, _hover, _pressed;
    private bool? _drawnLocked;

    public override void Awake()
    {
        _image = Node.Require<Image>();
        _button = Node.GetChild(0).Require<Button>();
        _lock = Node.GetChild(1);
        _opensAt = Node.ChildCount > 2 ? Node.GetChild(2) : null;
    }

    /// <summary>Whether the slot is drawn as a locked one.</summary>
    public bool DrawnLocked => _drawnLocked == true;

    public override void Update(float dt)
    {
        var image = _image!;
        bool locked = _lock!.ActiveSelf;
        if (locked != _drawnLocked) DrawLocked(locked);
        if (locked)
        {
            if (_opensAt is { } label)
            {
                bool show = label.Require<Text>().Value.Length > 0 && PointerOver();
                if (label.ActiveSelf != show) label.SetActive(show);
            }
            return;
        }

        var sprite = image.Sprite;
        if (sprite is null) return;
        if (!ReferenceEquals(sprite, _normal) && !ReferenceEquals(sprite, _hover) && !ReferenceEquals(sprite, _pressed))
        {
            _normal = sprite;
            _hover = sprite + "-hover";
            _pressed = sprite + "-pressed";
        }
        var button = _button!;
        var want = !button.CanClick ? _normal : button.IsPressed ? _pressed : button.IsHovered ? _hover : _normal;
        if (!ReferenceEquals(want, sprite)) image.Sprite = want;
    }

    private void DrawLocked(bool locked)
    {
        _drawnLocked = locked;
        _image!.Color = locked ? new Color(1, 1, 1, LockedAlpha) : Color.White;
        _button!.Node.Alpha = locked ? 0 : 1;
        _lock!.Alpha = locked ? 0 : 1;
        if (!locked) _opensAt?.SetActive(false);
    }

    private bool PointerOver()
    {
        var pointer = Engine.Input.Pointer;
        return !float.IsNaN(pointer.X) && Layout.WorldRect(Node).Contains(pointer);
    }
}
