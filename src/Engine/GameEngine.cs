using System.Numerics;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Audio;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;

namespace PattyRush.Engine;

/// <summary>
/// The engine: one scene tree, a clock moved only by <see cref="Tick"/>, the scheduler, input and audio.
/// Frame order: input, starts, updates, delayed calls, routines, animators and audio, destroys and scene switch.
/// The host renders after each tick. Everything runs on one thread.
/// </summary>
public sealed class GameEngine
{
    private static GameEngine? _current;
    private readonly List<Animator> _animators = new(256);
    private readonly List<AudioSource> _sources = new(32);
    private readonly List<DrawItem> _drawList = new(1024);
    private readonly List<Node> _rootsScratch = new(16);

    public GameEngine(IAudioBackend? audio = null, Action<string>? warn = null)
    {
        Time = new GameTime();
        Scheduler = new Scheduler(Time, ReportFailure);
        Scenes = new SceneManager(this);
        Input = new InputState(this);
        Audio = audio ?? SilentAudio.Instance;
        _warn = warn ?? (_ => { });
        _current = this;
    }

    /// <summary>The engine of this process (the last one created).</summary>
    public static GameEngine Current => _current ?? throw new InvalidOperationException("No engine has been created");
    public static bool HasCurrent => _current is not null;

    public GameTime Time { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public IAudioBackend Audio { get; set; }
    public ScreenInfo Screen { get; } = new();

    /// <summary>
    /// The player asked for less motion: the clip shapes play their calm forms (fades instead of slides, pops and
    /// shakes), and particle systems emit nothing.
    /// </summary>
    public bool ReducedMotion { get; set; }

    /// <summary>How much larger than designed every text is drawn (1, 1.25 or 1.5); a text still wraps or shrinks to its box.</summary>
    public float TextScale { get; set; } = 1f;

    private Action<string> _warn;
    /// <summary>Where engine warnings go (a missing animation state, a routine on an inactive node).</summary>
    public Action<string> WarningSink { set => _warn = value; }
    public void Warn(string message) => _warn(message);

    private Action<string, Exception>? _error;
    /// <summary>
    /// Where failures of components go. With none, a failure is thrown out of <see cref="Tick"/> (or the call
    /// that ran the component), so a fault can't pass unseen; a host that must keep playing installs one that
    /// logs.
    /// </summary>
    public Action<string, Exception> ErrorSink { set => _error = value; }

    /// <summary>
    /// A component's call failed. With an <see cref="ErrorSink"/>, the failure stops that call only (the sink
    /// hears of it) and the frame goes on; without one the exception is thrown on, as it was raised.
    /// </summary>
    public void ReportFailure(string where, Exception e)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        if (_error is null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
        _error(where, e);
    }

    /// <summary>Runs one frame of <paramref name="dt"/> seconds (capped at <see cref="GameTime.MaxFrame"/>).</summary>
    public void Tick(double dt)
    {
        dt = Math.Clamp(dt, 0, GameTime.MaxFrame);
        Time.Frame++;
        Time.Now += dt;
        Time.DeltaTime = (float)dt;

        Input.BeginFrame();
        Scenes.StartPending();
        Scenes.UpdateAll((float)dt);
        Scheduler.RunDelayedCalls();
        Scheduler.RunRoutines();
        AdvanceAnimatorsAndAudio((float)dt);
        Scenes.EndOfFrame();
    }

    private void AdvanceAnimatorsAndAudio(float dt)
    {
        _animators.Clear();
        _sources.Clear();
        // Index loops: a foreach over the read-only list interfaces would box an enumerator every frame.
        var roots = Scenes.SceneRoots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
        var persistent = Scenes.PersistentRoots;
        for (int i = 0; i < persistent.Count; i++) Collect(persistent[i]);
        for (int i = 0; i < _animators.Count; i++) _animators[i].Advance(dt);
        for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(dt);
    }

    private void Collect(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Animator a: _animators.Add(a); break;
                case AudioSource s: _sources.Add(s); break;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }

    /// <summary>Sends the application pause (true) or resume (false) to every component.</summary>
    public void ApplicationPause(bool paused) => Scenes.ForEachComponent(c => { if (c.Awoken) c.OnApplicationPause(paused); });

    /// <summary>Sends the quit event to every component.</summary>
    public void ApplicationQuit() => Scenes.ForEachComponent(c => { if (c.Awoken) c.OnApplicationQuit(); });

    /// <summary>
    /// Everything drawn this frame, back to front (rebuilt by each call; the list is reused).
    /// </summary>
    public List<DrawItem> BuildDrawList()
    {
        _drawList.Clear();
        _rootsScratch.Clear();
        _rootsScratch.AddRange(Scenes.SceneRoots);
        _rootsScratch.AddRange(Scenes.PersistentRoots);
        Layout.CollectDrawList(_rootsScratch, _drawList);
        return _drawList;
    }

    /// <summary>
    /// The button a pointer at <paramref name="point"/> (canvas coordinates) would tap: the topmost
    /// raycast target under it decides, and it must belong to an interactable button.
    /// </summary>
    public Button? HitTest(Vector2 point)
    {
        var items = BuildDrawList();
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var g = items[i].Graphic;
            if (!g.RaycastTarget || g is not Image) continue;
            if (!items[i].Bounds.Contains(point)) continue;
            for (var n = g.Node; n is not null; n = n.Parent)
            {
                var b = n.GetComponent<Button>();
                if (b is not null) return b.CanClick ? b : null;
            }
            return null;
        }
        return null;
    }
}
