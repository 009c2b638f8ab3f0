using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Controls;

/// <summary>
/// Gives a button the key its <see cref="Control"/> is bound to: the button's shortcut and the letter on its
/// printed cap both follow <see cref="KeyBindings.Current"/>, set when the button is made and again after a rebinding.
/// </summary>
public sealed class BoundKey : Component
{
    public Control control;
    private KeyBindings? _applied;
    private int _version = -1;

    public override void Awake() => Apply();

    public override void Update(float dt) => Apply();

    private void Apply()
    {
        var bindings = KeyBindings.Current;
        if (bindings == _applied && bindings.Version == _version) return;
        _applied = bindings;
        _version = bindings.Version;
        var key = bindings[control];
        if (Node.GetComponent<Button>() is { } button) button.Shortcut = key;
        if (Node.FindOrNull(MenuPaths.ButtonParts.KeyCapText)?.GetComponent<Text>() is { } cap) cap.Value = KeyBindings.KeyName(key);
    }
}
