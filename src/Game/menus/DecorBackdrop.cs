using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.State;
using PattyRush.Shared;

namespace PattyRush.Game.Menus;

/// <summary>The main menu's backdrop, which wears the first world's wall as the player has decorated it.</summary>
public sealed class DecorBackdrop : Component
{
    private Image? _image;

    public override void Awake() => _image = Node.GetComponent<Image>();

    public override void Start()
    {
        Decor.Changed += Apply;
        Apply();
    }

    public override void OnDestroy() => Decor.Changed -= Apply;

    private void Apply()
    {
        if (_image is not null) _image.Sprite = DecorLooks.MenuBackground(Decor.LookInUse(1, DecorLooks.Place.Wall));
    }
}
