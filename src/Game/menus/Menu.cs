using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;

namespace PattyRush.Game.Menus;

/// <summary>A menu or pop-up panel: its animator's "IsOpen" plays the opening and closing animation.</summary>
public sealed class Menu : Component
{
    private Animator? _animtor;

    /// <summary>Reads and writes the animator's "IsOpen" parameter.</summary>
    public bool IsOpen
    {
        get => _animtor?.GetBool("IsOpen") ?? false;
        set => _animtor?.SetBool("IsOpen", value);
    }

    public override void Awake()
    {
        _animtor = Node.GetComponent<Animator>();
        Node.Stretch();
    }

    /// <summary>Switches its own node off (the end of a closing animation).</summary>
    public void ResetObject() => Node.SetActive(false);

    /// <summary>Switches off the node named <paramref name="nodeName"/> when it exists and is on.</summary>
    public void DisableObject(string nodeName)
    {
        var node = Engine.Scenes.FindOrNull(nodeName);
        if (node is { ActiveSelf: true }) node.SetActive(false);
    }
}
