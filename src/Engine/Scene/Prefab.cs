namespace PattyRush.Engine.Scene;

/// <summary>A node template: builds a fresh copy of a small tree each time it is instantiated.</summary>
public sealed class Prefab(string name, Action<Node> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a copy named after the template under <paramref name="parent"/>; its components wake at once in a live scene.</summary>
    public Node Instantiate(Node parent)
    {
        var node = new Node(Name);
        build(node);
        node.SetParent(parent);
        return node;
    }
}
