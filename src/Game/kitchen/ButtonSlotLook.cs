using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Kitchen;

/// <summary>
/// Gives a button's slot (the square behind an ingredient or side-food button) the hover and pressed looks of
/// the button on its child 0: the slot's picture with "-hover" or "-pressed" behind its key.
/// </summary>
public sealed class ButtonSlotLook : Component
{
    private Image? _image;
    private Button? _button;
    private string? _normal, _hover, _pressed;

    public override void Awake()
    {
        _image = Node.Require<Image>();
        _button = Node.GetChild(0).Require<Button>();
    }

    public override void Update(float dt)
    {
        var image = _image!;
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
}
