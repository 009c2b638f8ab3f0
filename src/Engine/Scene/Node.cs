using System.Numerics;

namespace PattyRush.Engine.Scene;

/// <summary>
/// A node of the scene tree: a name, children, components and a rectangle.
/// Coordinates are canvas pixels of the 1920 x 1080 reference with y pointing up.
/// The anchored position places the pivot relative to the anchor; the local position
/// places it relative to the parent's pivot (both views of the same value).
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public Node(string name) => Name = name;

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Set on the root nodes of a live scene; null while a tree is being built.</summary>
    internal SceneManager? Owner { get; set; }
    public bool IsDestroyed { get; private set; }
    public bool IsLive => Root.Owner is not null && !IsDestroyed;
    public Node Root { get { var n = this; while (n.Parent is not null) n = n.Parent; return n; } }

    // ---- rectangle ----
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size beyond the anchors' span; with anchors together it is the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public float PositionZ { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;
    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }
    /// <summary>Multiplies the alpha of this node and everything below it.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Size of the parent's rectangle; a root's parent is the canvas.</summary>
    public Vector2 ParentSize => Parent?.Size ?? Canvas.ReferenceSize;

    public Vector2 Size => SizeIn(ParentSize);

    public Vector2 SizeIn(Vector2 parentSize) => SizeDelta + (AnchorMax - AnchorMin) * parentSize;

    /// <summary>Pivot position relative to the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get { var p = AnchorReference(ParentSize) + AnchoredPosition; return new Vector3(p, PositionZ); }
        set { AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(ParentSize); PositionZ = value.Z; }
    }

    /// <summary>Where the anchored position is measured from, relative to the parent's pivot.</summary>
    public Vector2 AnchorReference(Vector2 parentSize)
    {
        var parentPivot = Parent?.Pivot ?? new Vector2(0.5f, 0.5f);
        var anchor = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
        return (anchor - parentPivot) * parentSize;
    }

    /// <summary>Stretches this node over its parent with the given insets (left, bottom, right, top).</summary>
    public Node Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    // ---- activation ----
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Switches the node on or off; components below it hear OnEnable / OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        if (wasActive != ActiveInHierarchy && IsLive) NotifyActivation(ActiveInHierarchy, top: true);
    }

    private void NotifyActivation(bool active, bool top = false)
    {
        // A child that is switched off itself did not change with its parent.
        if (!top && !_activeSelf) return;
        foreach (var c in _components)
        {
            if (!c.Enabled || c.IsDestroyed) continue;
            if (active) c.OnEnable();
            else { c.Engine.Scheduler.StopAll(c); c.OnDisable(); }
        }
        foreach (var child in _children) child.NotifyActivation(active);
    }

    // ---- children ----
    public Node GetChild(int index) =>
        index >= 0 && index < _children.Count ? _children[index] : throw new ArgumentOutOfRangeException(nameof(index), $"'{Path}' has no child {index} (it has {_children.Count})");

    /// <summary>Creates a child node under this one, last among its siblings.</summary>
    public Node AddChild(string name) { var n = new Node(name); n.SetParent(this); return n; }

    /// <summary>Moves this node under <paramref name="parent"/> (null: a root), at <paramref name="index"/> or last.</summary>
    public void SetParent(Node? parent, int index = -1)
    {
        Parent?._children.Remove(this);
        Parent = parent;
        if (parent is null) return;
        if (index < 0 || index > parent._children.Count) parent._children.Add(this);
        else parent._children.Insert(index, this);
        if (parent.IsLive) parent.Root.Owner!.Adopt(this);
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    // ---- components ----
    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches <paramref name="component"/>; in a live scene it wakes at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        _components.Add(component);
        if (IsLive) Root.Owner!.Register(component, awake: true);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}");

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) yield return t;
    }

    /// <summary>The first <typeparamref name="T"/> on this node or below it (depth first), inactive nodes included.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children) { var found = child.GetComponentInChildren<T>(); if (found is not null) return found; }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(into);
    }

    // ---- find ----
    /// <summary>
    /// Finds a node below this one by a slash-separated path of child names; a segment "#k" selects child k.
    /// Inactive nodes are found too. Throws naming the path when nothing matches.
    /// </summary>
    public Node Find(string path) =>
        FindOrNull(path) ?? throw new KeyNotFoundException($"No node '{path}' under '{Path}'");

    public Node? FindOrNull(string path) => string.IsNullOrEmpty(path) ? null : FindRelative(path, 0);

    private Node? FindRelative(string path, int start)
    {
        Node? current = this;
        while (current is not null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var segment = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            current = current.ChildBySegment(segment);
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    private Node? ChildBySegment(ReadOnlySpan<char> segment)
    {
        if (segment.Length > 1 && segment[0] == '#' && int.TryParse(segment[1..], out int k))
            return k >= 0 && k < _children.Count ? _children[k] : null;
        for (int i = 0; i < _children.Count; i++)
            if (!_children[i].IsDestroyed && segment.SequenceEqual(_children[i].Name)) return _children[i];
        return null;
    }

    /// <summary>
    /// Finds by path where the first segment may sit anywhere below this node (depth first, this node included)
    /// and the rest are children: "PopUpGoal/AnimationHolder/Body".
    /// </summary>
    public Node? FindDeep(string path)
    {
        int slash = path.IndexOf('/');
        return FindDeep(path, slash < 0 ? path.Length : slash);
    }

    // The first segment is path[..firstLength]; the rest (if any) follows the slash. No substrings are made.
    private Node? FindDeep(string path, int firstLength)
    {
        if (!IsDestroyed && path.AsSpan(0, firstLength).SequenceEqual(Name))
        {
            var hit = firstLength == path.Length ? this : FindRelative(path, firstLength + 1);
            if (hit is not null) return hit;
        }
        for (int i = 0; i < _children.Count; i++) { var hit = _children[i].FindDeep(path, firstLength); if (hit is not null) return hit; }
        return null;
    }

    // ---- lifetime ----
    /// <summary>Removes this node at the end of the frame (at once outside a live scene).</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (IsLive) Root.Owner!.DeferDestroy(this);
        else DestroyNow();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var child in _children.ToArray()) child.DestroyNow();
        foreach (var c in _components)
        {
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            if (c.Awoken) c.OnDestroy();
        }
        IsDestroyed = true;
        Parent?._children.Remove(this);
        Parent = null;
        Owner = null;
    }

    public override string ToString() => Path;
}
