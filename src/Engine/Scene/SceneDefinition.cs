namespace PattyRush.Engine.Scene;

/// <summary>
/// A loadable scene: a name, optional preparation work run before it is built (progress values 0 to 1,
/// one step per frame in a background load), and the builder that creates its root nodes.
/// </summary>
public sealed record SceneDefinition(string Name, Action<SceneRoot> Build, Func<IEnumerator<float>>? Prepare = null);

/// <summary>What a scene builder adds its root nodes to.</summary>
public sealed class SceneRoot
{
    private readonly List<Node> _roots = [];

    /// <summary>The root nodes built so far, in order.</summary>
    public IReadOnlyList<Node> Roots => _roots;

    public SceneRoot(string name) => Name = name;

    public string Name { get; }

    public Node AddRoot(string name) { var n = new Node(name); _roots.Add(n); return n; }

    public void Add(Node root) => _roots.Add(root);
}
