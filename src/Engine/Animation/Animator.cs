using System.Collections.Concurrent;
using System.Reflection;
using PattyRush.Engine.Scene;

namespace PattyRush.Engine.Animation;

/// <summary>
/// Plays named states on its node: each state offsets, scales, rotates, fades or tints the node
/// relative to its layout, may loop or chain into a next state, and calls hooks by name on the
/// node's components from its events. Boolean parameters ("IsOpen") switch states when they change.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _boolDefaults = new(StringComparer.Ordinal);
    private readonly List<(string Parameter, bool Value, string State)> _transitions = [];
    private readonly HashSet<string> _warned = [];
    private AnimationClip? _clip;
    private GameEngine? _engine;
    private float _time;
    private bool _finished;

    /// <summary>The state played when the node is switched on; none leaves the node at rest.</summary>
    public string? DefaultState { get; set; }
    public float Speed { get; set; } = 1f;
    public string? CurrentState => _clip?.Name;
    /// <summary>Seconds into the current state.</summary>
    public float StateTime => _time;
    public bool IsFinished => _finished;

    // The pose the renderer applies on top of the node's layout.
    public float OffsetX { get; private set; }
    public float OffsetY { get; private set; }
    public float ScaleX { get; private set; } = 1f;
    public float ScaleY { get; private set; } = 1f;
    public float RotationAdd { get; private set; }
    public float AlphaMul { get; private set; } = 1f;
    public Color Tint { get; private set; } = Color.White;

    public IEnumerable<string> StateNames => _states.Keys;
    public bool HasState(string name) => _states.ContainsKey(name);

    public Animator AddState(AnimationClip clip) { _states[clip.Name] = clip; return this; }

    public Animator AddStates(params AnimationClip[] clips) { foreach (var c in clips) AddState(c); return this; }

    /// <summary>Declares a boolean parameter and the states its two values lead to.</summary>
    public Animator AddBool(string parameter, bool initial, string? whenTrue, string? whenFalse)
    {
        _bools[parameter] = initial;
        _boolDefaults[parameter] = initial;
        if (whenTrue is not null) _transitions.Add((parameter, true, whenTrue));
        if (whenFalse is not null) _transitions.Add((parameter, false, whenFalse));
        return this;
    }

    public bool GetBool(string parameter) => _bools.TryGetValue(parameter, out var v) && v;

    /// <summary>Sets a boolean parameter; a change plays the state bound to the new value.</summary>
    public void SetBool(string parameter, bool value)
    {
        bool old = GetBool(parameter);
        _bools[parameter] = value;
        if (old == value) return;
        foreach (var t in _transitions)
            if (t.Parameter == parameter && t.Value == value) { Play(t.State, restart: true); return; }
    }

    /// <summary>
    /// Plays <paramref name="state"/> from its start. Asking for the state that is already
    /// running leaves it running, unless <paramref name="restart"/>. A missing state logs once and does nothing.
    /// </summary>
    public void Play(string state, bool restart = false)
    {
        if (!_states.TryGetValue(state, out var clip))
        {
            if (_warned.Add(state)) Engine.Warn($"Animator on '{Node.Path}' has no state '{state}'");
            return;
        }
        if (!restart && _clip == clip && !_finished) return;
        _clip = clip;
        _time = 0;
        _finished = false;
        FireEvents(-1f, 0f);
        Pose();
    }

    public override void OnEnable()
    {
        foreach (var (k, v) in _boolDefaults) _bools[k] = v;
        _clip = null;
        ResetPose();
        if (DefaultState is not null) Play(DefaultState, restart: true);
    }

    public override void Start()
    {
        if (_clip is null && DefaultState is not null) Play(DefaultState, restart: true);
    }

    /// <summary>Moves the current state on by <paramref name="dt"/> seconds, firing its events.</summary>
    internal void Advance(float dt)
    {
        if (_clip is null || _finished || !IsActiveAndEnabled) return;
        float from = _time;
        _time += dt * Speed;
        var clip = _clip;
        if (clip.Loop && clip.Duration > 0)
        {
            while (_time >= clip.Duration)
            {
                FireEvents(from, clip.Duration);
                if (_clip != clip) return;
                _time -= clip.Duration;
                from = -1f;
            }
            FireEvents(from, _time);
        }
        else if (_time >= clip.Duration)
        {
            _time = clip.Duration;
            FireEvents(from, _time);
            if (_clip != clip) return;
            _finished = true;
            Pose();
            if (clip.Next is not null) Play(clip.Next, restart: true);
            return;
        }
        else FireEvents(from, _time);
        if (_clip == clip) Pose();
    }

    private void FireEvents(float after, float upTo)
    {
        var clip = _clip!;
        foreach (var e in clip.Events)
        {
            if (e.Time <= after || e.Time > upTo) continue;
            CallHook(e.Hook, e.Argument);
            if (_clip != clip || IsDestroyed) return;
        }
    }

    private void CallHook(string hook, object? argument)
    {
        bool found = false;
        var components = Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            var (method, takesArgument) = HookOf(c.GetType(), hook);
            if (method is null) continue;
            found = true;
            try { method.Invoke(c, takesArgument ? [argument] : null); }
            catch (Exception e) { Engine.ReportFailure($"Animation event '{hook}' on '{Node.Path}'", e); }
        }
        if (!found && _warned.Add("hook:" + hook)) Engine.Warn($"No component on '{Node.Path}' has the hook '{hook}'");
    }

    // Looked up once per component type and hook name; whether it takes the event's argument is kept
    // with it, since asking a method for its parameters makes a new array every time.
    private static readonly ConcurrentDictionary<(Type, string), (MethodInfo? Method, bool TakesArgument)> Hooks = new();

    private static (MethodInfo? Method, bool TakesArgument) HookOf(Type type, string hook) => Hooks.GetOrAdd((type, hook), static key =>
    {
        var method = key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .FirstOrDefault(m => m.Name == key.Item2 && m.GetParameters().Length <= 1);
        return (method, method?.GetParameters().Length == 1);
    });

    private void Pose()
    {
        ResetPose();
        if (_clip is null) return;
        float tr = 1, tg = 1, tb = 1;
        var tracks = (_engine ??= Engine).ReducedMotion ? _clip.Calm : _clip.Tracks;
        foreach (var track in tracks)
        {
            float v = track.Evaluate(_time);
            switch (track.Target)
            {
                case TrackTarget.OffsetX: OffsetX = v; break;
                case TrackTarget.OffsetY: OffsetY = v; break;
                case TrackTarget.Scale: ScaleX = v; ScaleY = v; break;
                case TrackTarget.ScaleX: ScaleX = v; break;
                case TrackTarget.ScaleY: ScaleY = v; break;
                case TrackTarget.Rotation: RotationAdd = v; break;
                case TrackTarget.Alpha: AlphaMul = v; break;
                case TrackTarget.TintR: tr = v; break;
                case TrackTarget.TintG: tg = v; break;
                case TrackTarget.TintB: tb = v; break;
            }
        }
        Tint = new Color(tr, tg, tb, 1);
    }

    private void ResetPose()
    {
        OffsetX = OffsetY = RotationAdd = 0;
        ScaleX = ScaleY = AlphaMul = 1;
        Tint = Color.White;
    }
}
