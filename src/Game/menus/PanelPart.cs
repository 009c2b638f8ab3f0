using PattyRush.Engine.Scene;

namespace PattyRush.Game.Menus;

/// <summary>
/// A component on a panel that acts while the panel is open: <see cref="WhileOpen"/> runs each frame the
/// panel's <see cref="Menu"/> is open (every frame when the node has no menu), told whether the panel has just
/// opened; by default it only calls <see cref="Opened"/> then. The panel counts as opening again each time its
/// node is switched on.
/// </summary>
public abstract class PanelPart : Component
{
    private Menu? _menu;
    private bool _wasOpen;

    public override void Awake() => _menu = Node.GetComponent<Menu>();

    public override void OnEnable() => _wasOpen = false;

    public sealed override void Update(float dt)
    {
        bool open = _menu is not { IsOpen: false };
        bool opening = open && !_wasOpen;
        _wasOpen = open;
        if (open) WhileOpen(opening);
    }

    /// <summary>Each frame the panel is open; <paramref name="opening"/> on the first.</summary>
    protected virtual void WhileOpen(bool opening)
    {
        if (opening) Opened();
    }

    /// <summary>When the panel opens.</summary>
    protected virtual void Opened() { }
}
