using PattyRush.Engine.Scene;

namespace PattyRush.Game.Scenes;

/// <summary>
/// Switches <see cref="Target"/> on when an animation of this node calls <see cref="Reveal"/>: buttons that
/// must not be pressed before their panel has arrived.
/// </summary>
public sealed class RevealOnCue : Component
{
    /// <summary>The node switched on at the cue.</summary>
    public Node? Target;
    /// <summary>What else happens at the cue (a fanfare).</summary>
    public Action? OnReveal;

    /// <summary>Animation hook: shows <see cref="Target"/>.</summary>
    public void Reveal()
    {
        Target?.SetActive(true);
        OnReveal?.Invoke();
    }
}
