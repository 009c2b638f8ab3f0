namespace PattyRush.Engine.Scene;

/// <summary>
/// A loadable scene: a name, optional preparation work run before it is built (progress values 0 to 1,
/// one step per frame in a background load), and the builder that creates its root nodes.
/// </summary>
public sealed record SceneDefinition(string Name, Action<SceneRoot> Build, Func<IEnumerator<float>>? Prepare = null);

/// <summary>What a scene builder adds its root nodes to.</summary>
public sealed class SceneRoot
{
    internal readonly List<Node> Roots = [];

    public SceneRoot(string name) => Name = name;

    public string Name { get; }

    public Node AddRoot(string name) { var n = new Node(name); Roots.Add(n); return n; }

    public void Add(Node root) => Roots.Add(root);
}
