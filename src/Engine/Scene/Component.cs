using System.Reflection;
using PattyRush.Engine.Time;

namespace PattyRush.Engine.Scene;

/// <summary>
/// A behaviour attached to a node. The engine calls <see cref="Awake"/> when the scene is created,
/// <see cref="Start"/> before the first frame the node is active, then <see cref="Update"/> every frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The node that carries this component.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The engine this component lives in.</summary>
    public GameEngine Engine => Node?.Root.Owner?.Engine ?? GameEngine.Current;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Node is { ActiveInHierarchy: true }) { if (value) OnEnable(); else OnDisable(); }
        }
    }

    public bool IsActiveAndEnabled => _enabled && Node is { ActiveInHierarchy: true } && !IsDestroyed;
    public bool IsDestroyed { get; internal set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public virtual void Awake() { }
    public virtual void Start() { }
    /// <summary>Every frame while active; <paramref name="dt"/> is the frame's duration in seconds.</summary>
    public virtual void Update(float dt) { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationQuit() { }
    public virtual void OnDestroy() { }

    /// <summary>Starts a timed routine under <paramref name="name"/>; its first step runs before this returns.</summary>
    public void StartRoutine(string name, IEnumerator<Wait> routine)
    {
        if (!Node.ActiveInHierarchy)
        {
            Engine.Warn($"Routine '{name}' couldn't be started because the node '{Node.Name}' is inactive");
            return;
        }
        Engine.Scheduler.Start(this, name, routine);
    }

    /// <summary>Stops every routine of this component started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => Engine.Scheduler.Stop(this, name);

    public void StopAllRoutines() => Engine.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="call"/> once after <paramref name="seconds"/>; never cancelled while this component lives.</summary>
    public void Invoke(Action call, double seconds) => Engine.Scheduler.Invoke(this, call, seconds);

    /// <summary>Calls the parameterless operation <paramref name="methodName"/> of this component after <paramref name="seconds"/>.</summary>
    public void Invoke(string methodName, double seconds)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        Invoke(() => method.Invoke(this, null), seconds);
    }

    /// <summary>Whether this type overrides <see cref="Update"/>; only those are called every frame.</summary>
    internal bool WantsUpdate => UpdateOverrides.GetOrAdd(GetType(), static t =>
        t.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [typeof(float)])!.DeclaringType != typeof(Component));

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> UpdateOverrides = new();
}
