using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Menus;

/// <summary>
/// The keyboard on an open panel: Enter or Space presses its main button (the first of
/// <see cref="Main"/> that can be pressed, so "next" falls back to "restart" when it is hidden),
/// and R presses <see cref="Restart"/>. Buttons whose own shortcut is the key are left to it.
/// </summary>
public sealed class PopUpKeys : Component
{
    /// <summary>The highlighted buttons, in order of preference.</summary>
    public List<Button> Main { get; } = [];
    /// <summary>The restart button of a result panel, if any.</summary>
    public Button? Restart { get; set; }

    private Menu? _menu;

    public override void Awake() => _menu = Node.GetComponent<Menu>();

    public override void Update(float dt)
    {
        // An advert covers every panel: its keys are its own.
        if (_menu is { IsOpen: false } || MenuManager.popupType == Ads.AdScreen.AdvertOnScreen) return;
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Enter)) PressMain(Key.Enter);
        else if (input.GetKeyDown(Key.Space)) PressMain(Key.Space);
        else if (input.GetKeyDown(Key.R) && Restart is { CanClick: true } restart) restart.Click();
    }

    private readonly List<Menu> _menus = new(16);

    /// <summary>A panel open over this one (later in the scene) takes the keys: then this one's buttons are covered.</summary>
    private bool IsCovered()
    {
        _menus.Clear();
        foreach (var root in Engine.Scenes.SceneRoots) root.GetComponentsInChildren(_menus);
        int mine = _menus.IndexOf(_menu!);
        for (int i = mine + 1; i < _menus.Count && mine >= 0; i++)
            if (_menus[i] is { IsOpen: true, Node.ActiveInHierarchy: true } other && !IsInside(other.Node, Node)) return true;
        return false;
    }

    private static bool IsInside(Node node, Node panel)
    {
        for (var n = node.Parent; n is not null; n = n.Parent) if (n == panel) return true;
        return false;
    }

    private void PressMain(Key key)
    {
        foreach (var button in Main)
        {
            if (!button.CanClick) continue;
            if (button.Shortcut != key && (_menu is null || !IsCovered())) button.Click();
            return;
        }
    }
}
