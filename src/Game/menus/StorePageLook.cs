using PattyRush.Engine.Scene;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Menus;

/// <summary>
/// On a pop-up that leads to the game's store page: each time it opens, the button that leads there
/// (<see cref="Buy"/>) shows only when the store page is configured, and <see cref="Note"/> (that the
/// page is not available in this edition) only when it is not.
/// </summary>
public sealed class StorePageLook : Component
{
    public Node? Buy { get; init; }
    public required Node Note { get; init; }

    private Menu? _menu;
    private bool _wasOpen;

    public override void Awake() => _menu = Node.GetComponent<Menu>();

    public override void OnEnable() => _wasOpen = false;

    public override void Update(float dt)
    {
        bool open = _menu is not { IsOpen: false };
        if (open && !_wasOpen) Apply();
        _wasOpen = open;
    }

    /// <summary>Shows the buy button or the note, by whether the store page is configured now.</summary>
    public void Apply()
    {
        bool configured = Services.Store.IsConfigured;
        Buy?.SetActive(configured);
        Note.SetActive(!configured);
    }
}
