namespace PattyRush.Engine.Scene;

/// <summary>
/// Holds the one loaded scene and the persistent objects, loads scenes by name (at once, at the
/// end of the frame, or in the background), and keeps the lists of components to start and update.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private readonly Dictionary<string, SceneDefinition> _scenes = new(StringComparer.Ordinal);
    private readonly List<Node> _roots = [];
    private readonly List<Node> _persistent = [];
    private readonly List<Component> _pendingStart = new(256);
    private readonly List<Component> _updaters = new(256);
    private readonly List<Node> _destroyQueue = [];
    private SceneDefinition? _requested;
    private SceneLoad? _background;

    internal SceneManager(GameEngine engine) => _engine = engine;

    /// <summary>The engine this scene manager belongs to.</summary>
    public GameEngine Engine => _engine;

    /// <summary>Name of the loaded scene; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Root nodes of the loaded scene, then the persistent objects.</summary>
    public IEnumerable<Node> Roots => _roots.Concat(_persistent);
    public IReadOnlyList<Node> SceneRoots => _roots;
    public IReadOnlyList<Node> PersistentRoots => _persistent;

    public void Register(SceneDefinition scene) => _scenes[scene.Name] = scene;
    public bool Has(string name) => _scenes.ContainsKey(name);

    /// <summary>Replaces the loaded scene by <paramref name="name"/> at the end of this frame.</summary>
    public void LoadScene(string name) => _requested = Definition(name);

    /// <summary>Builds <paramref name="name"/> now, replacing the loaded scene (start-up and tests).</summary>
    public void LoadSceneNow(string name) => Switch(Definition(name));

    /// <summary>Starts loading <paramref name="name"/> in the background; the engine switches to it when done.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        var scene = Definition(name);
        _background = new SceneLoad(scene) { Work = scene.Prepare?.Invoke() };
        return _background;
    }

    private SceneDefinition Definition(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A scene name is needed", nameof(name));
        return _scenes.TryGetValue(name, out var s) ? s : throw new InvalidOperationException($"Scene '{name}' couldn't be loaded because it is not in the build");
    }

    /// <summary>Keeps <paramref name="node"/> (a root or not) alive across scene loads.</summary>
    public void DontDestroyOnLoad(Node node)
    {
        var root = node.Root;
        if (_persistent.Contains(root)) return;
        _roots.Remove(root);
        _persistent.Add(root);
        root.Owner = this;
    }

    /// <summary>Adds a built tree as a persistent root of the live game (overlays the host owns); its components wake at once.</summary>
    public void AddPersistent(Node root)
    {
        root.Owner = this;
        _persistent.Add(root);
        Adopt(root);
    }

    /// <summary>Finds by path from the loaded scene's roots, then the persistent ones; the first segment may sit anywhere.</summary>
    public Node? FindOrNull(string path)
    {
        for (int i = 0; i < _roots.Count; i++) { var hit = _roots[i].FindDeep(path); if (hit is not null) return hit; }
        for (int i = 0; i < _persistent.Count; i++) { var hit = _persistent[i].FindDeep(path); if (hit is not null) return hit; }
        return null;
    }

    public Node Find(string path) =>
        FindOrNull(path) ?? throw new KeyNotFoundException($"No node '{path}' in scene '{ActiveSceneName}'");

    /// <summary>The first live component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public T? FindComponent<T>() where T : class
    {
        for (int i = 0; i < _roots.Count; i++) { var c = _roots[i].GetComponentInChildren<T>(); if (c is not null) return c; }
        for (int i = 0; i < _persistent.Count; i++) { var c = _persistent[i].GetComponentInChildren<T>(); if (c is not null) return c; }
        return null;
    }

    // ---- frame passes ----
    internal void StartPending()
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.IsDestroyed) { _pendingStart.RemoveAt(i--); continue; }
            if (!c.IsActiveAndEnabled) continue;
            _pendingStart.RemoveAt(i--);
            c.Started = true;
            try { c.Start(); }
            catch (Exception e) { _engine.ReportFailure($"{c.GetType().Name}.Start on '{c.Node.Path}'", e); }
        }
    }

    internal void UpdateAll(float dt)
    {
        int count = _updaters.Count;
        for (int i = 0; i < count && i < _updaters.Count; i++)
        {
            var c = _updaters[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.Update(dt); }
            catch (Exception e) { _engine.ReportFailure($"{c.GetType().Name}.Update on '{c.Node.Path}'", e); }
        }
    }

    internal void ForEachComponent(Action<Component> action)
    {
        var all = new List<Component>();
        foreach (var r in Roots.ToArray()) r.GetComponentsInChildren(all);
        foreach (var c in all)
        {
            if (c.IsDestroyed) continue;
            try { action(c); }
            catch (Exception e) { _engine.ReportFailure($"{c.GetType().Name} on '{c.Node.Path}'", e); }
        }
    }

    /// <summary>Runs deferred destroys, then a requested or finished scene switch.</summary>
    internal void EndOfFrame()
    {
        if (_destroyQueue.Count > 0)
        {
            foreach (var n in _destroyQueue) { _roots.Remove(n); _persistent.Remove(n); n.DestroyNow(); }
            _destroyQueue.Clear();
            _updaters.RemoveAll(c => c.IsDestroyed);
        }
        if (_background is { } load)
        {
            if (load.Work is { } work && work.MoveNext()) load.Progress = Math.Clamp(work.Current, 0f, 0.9f);
            else
            {
                load.Work = null;
                _background = null;
                Switch(load.Scene, prepared: true);
                load.Progress = 1f;
                load.IsDone = true;
            }
        }
        if (_requested is { } next)
        {
            _requested = null;
            Switch(next);
        }
    }

    private void Switch(SceneDefinition scene, bool prepared = false)
    {
        // A load at once runs the scene's preparation in one go; a background load has run it already.
        if (!prepared && scene.Prepare is { } prepare) { var w = prepare(); while (w.MoveNext()) { } }
        foreach (var r in _roots.ToArray()) r.DestroyNow();
        _roots.Clear();
        _pendingStart.RemoveAll(c => c.IsDestroyed);
        _updaters.RemoveAll(c => c.IsDestroyed);
        _engine.Scheduler.DropDestroyed();

        var root = new SceneRoot(scene.Name);
        scene.Build(root);
        ActiveSceneName = scene.Name;
        foreach (var n in root.Roots) { n.Owner = this; _roots.Add(n); }
        // Every component wakes before any of them starts.
        var fresh = new List<Component>();
        foreach (var n in root.Roots) n.GetComponentsInChildren(fresh);
        foreach (var c in fresh) Register(c, awake: false);
        foreach (var c in fresh) if (!c.IsDestroyed && !c.Awoken) Wake(c);
    }

    private void Wake(Component c)
    {
        c.Awoken = true;
        try { c.Awake(); }
        catch (Exception e) { _engine.ReportFailure($"{c.GetType().Name}.Awake on '{c.Node.Path}'", e); }
    }

    internal void Register(Component c, bool awake)
    {
        if (c.Started || _pendingStart.Contains(c)) return;
        _pendingStart.Add(c);
        if (c.WantsUpdate) _updaters.Add(c);
        if (awake && !c.Awoken) Wake(c);
    }

    /// <summary>A built subtree joined the live scene: wake its components.</summary>
    internal void Adopt(Node node)
    {
        var fresh = new List<Component>();
        node.GetComponentsInChildren(fresh);
        foreach (var c in fresh) if (!c.Awoken) Register(c, awake: false);
        foreach (var c in fresh) if (!c.Awoken && !c.IsDestroyed) Wake(c);
    }

    internal void DeferDestroy(Node node) { if (!_destroyQueue.Contains(node)) _destroyQueue.Add(node); }
}
