using PattyRush.Engine.Scene;

namespace PattyRush.Engine.UI;

/// <summary>
/// A tappable node. Its click bindings run in order when the pointer is pressed and released over it
/// while it is interactable. Hover and press are tracked for the renderer's looks.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> _onClick = [];

    public bool Interactable { get; set; } = true;
    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }
    /// <summary>The key printed on the button and pressing it taps it; none by default.</summary>
    public Input.Key? Shortcut { get; set; }

    public Button OnClick(Action binding) { _onClick.Add(binding); return this; }

    public void ClearBindings() => _onClick.Clear();

    /// <summary>Whether a tap would reach the bindings now.</summary>
    public bool CanClick => Interactable && IsActiveAndEnabled;

    /// <summary>Runs the click bindings, as a tap does.</summary>
    public void Click()
    {
        if (!CanClick) return;
        foreach (var binding in _onClick.ToArray())
        {
            try { binding(); }
            catch (Exception e) { Engine.ReportFailure($"A click on '{Node.Path}'", e); }
        }
    }
}
