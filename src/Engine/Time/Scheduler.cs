using PattyRush.Engine.Scene;

namespace PattyRush.Engine.Time;

/// <summary>
/// Timed routines and delayed calls of components. Both end with their component.
/// Work added while a pass runs waits for the next pass, so no list changes while it is walked.
/// A routine that ends before its body does (stopped, its node switched off, its component destroyed) is
/// disposed, so its <c>finally</c> blocks run as they would at the end of its body.
/// </summary>
public sealed class Scheduler
{
    /// <summary>Slack for comparing accumulated frame times: 60 frames of 1/60 s are one second.</summary>
    private const double Epsilon = 1e-6;

    private readonly GameTime _time;
    private readonly List<Routine> _routines = new(64);
    private readonly List<Routine> _newRoutines = new(16);
    private readonly List<DelayedCall> _calls = new(64);
    private readonly List<DelayedCall> _newCalls = new(16);
    private bool _inRoutinePass;
    private bool _inCallPass;

    /// <summary>
    /// Gets a context text and the exception when a step or delayed call throws, so the rest of the
    /// pass still runs.
    /// </summary>
    private readonly Action<string, Exception> _fail;

    internal Scheduler(GameTime time, Action<string, Exception> fail)
    {
        _time = time;
        _fail = fail;
    }

    /// <summary>Routines that are still waiting (for tests and diagnostics).</summary>
    public int RoutineCount(Component owner, string name)
    {
        // Both lists count, because a routine started mid-pass sits in the side list until the
        // pass ends.
        int n = 0;
        foreach (var r in _routines) if (r.Owner == owner && r.Name == name && !r.Done) n++;
        foreach (var r in _newRoutines) if (r.Owner == owner && r.Name == name && !r.Done) n++;
        return n;
    }

    internal void Start(Component owner, string name, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, name, body);
        // The first step runs inside the start call.
        if (!Step(routine)) return;
        (_inRoutinePass ? _newRoutines : _routines).Add(routine);
    }

    internal void Stop(Component owner, string name)
    {
        foreach (var r in _routines) if (r.Owner == owner && r.Name == name) End(r);
        foreach (var r in _newRoutines) if (r.Owner == owner && r.Name == name) End(r);
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) End(r);
        foreach (var r in _newRoutines) if (r.Owner == owner) End(r);
    }

    /// <summary>
    /// Ends a routine and disposes its body. A routine that stops itself is inside its own step, where its body
    /// can't be disposed yet: the step disposes it when it returns.
    /// </summary>
    private void End(Routine r)
    {
        if (r.Done) return;
        r.Done = true;
        if (!r.Stepping) Dispose(r);
    }

    private void Dispose(Routine r)
    {
        if (r.Disposed) return;
        r.Disposed = true;
        try { r.Body.Dispose(); }
        catch (Exception e) { _fail($"Ending routine '{r.Name}' of {r.Owner.GetType().Name} on '{r.Owner.Node?.Path}'", e); }
    }

    internal void Invoke(Component owner, Action call, double seconds)
    {
        var entry = new DelayedCall(owner, call, _time.Now + seconds);
        (_inCallPass ? _newCalls : _calls).Add(entry);
    }

    internal void RunDelayedCalls()
    {
        _inCallPass = true;
        int kept = 0, i = 0;
        try
        {
            for (; i < _calls.Count; i++)
            {
                var c = _calls[i];
                if (c.Owner.IsDestroyed) continue;
                if (_time.Now + Epsilon >= c.Due)
                {
                    try { c.Call(); }
                    catch (Exception e) { _fail($"A delayed call of {c.Owner.GetType().Name} on '{c.Owner.Node?.Path}'", e); }
                }
                else _calls[kept++] = c;
            }
        }
        finally
        {
            // A failure that the engine lets through keeps the calls not yet walked (the failed one has run).
            for (i++; i < _calls.Count; i++) _calls[kept++] = _calls[i];
            _calls.RemoveRange(kept, _calls.Count - kept);
            _inCallPass = false;
            _calls.AddRange(_newCalls);
            _newCalls.Clear();
        }
    }

    internal void RunRoutines()
    {
        _inRoutinePass = true;
        int kept = 0, i = 0;
        try
        {
            for (; i < _routines.Count; i++)
            {
                var r = _routines[i];
                if (r.Owner.IsDestroyed) End(r);
                if (!r.Done && IsDue(r)) Step(r);
                if (!r.Done) _routines[kept++] = r;
            }
        }
        finally
        {
            // A failure that the engine lets through keeps the routines not yet walked as they were.
            for (; i < _routines.Count; i++) if (!_routines[i].Done) _routines[kept++] = _routines[i];
            _routines.RemoveRange(kept, _routines.Count - kept);
            _inRoutinePass = false;
            _routines.AddRange(_newRoutines);
            _newRoutines.Clear();
        }
    }

    /// <summary>
    /// A NextFrame wait set in frame 5 is due from frame 6, so a second pass in the same frame
    /// wouldn't step it again.
    /// </summary>
    private bool IsDue(Routine r) => r.Wait.Kind switch
    {
        WaitKind.NextFrame => _time.Frame > r.StepFrame,
        WaitKind.Seconds => _time.Now + Epsilon >= r.ResumeAt,
        _ => r.Wait.Condition!(),
    };

    /// <summary>Runs one step; false when the routine has ended.</summary>
    private bool Step(Routine r)
    {
        bool more = false;
        r.Stepping = true;
        try { more = r.Body.MoveNext(); }
        catch (Exception e)
        {
            r.Stepping = false;
            r.Done = true;
            Dispose(r);
            _fail($"Routine '{r.Name}' of {r.Owner.GetType().Name} on '{r.Owner.Node?.Path}'", e);
        }
        r.Stepping = false;
        if (!more) { r.Done = true; Dispose(r); return false; }
        if (r.Done) { Dispose(r); return false; } // it stopped itself during the step
        r.Wait = r.Body.Current;
        r.StepFrame = _time.Frame;
        r.ResumeAt = _time.Now + r.Wait.Duration;
        return true;
    }

    internal void DropDestroyed()
    {
        foreach (var r in _routines) if (r.Owner.IsDestroyed) End(r);
        foreach (var r in _newRoutines) if (r.Owner.IsDestroyed) End(r);
        _routines.RemoveAll(r => r.Owner.IsDestroyed);
        _calls.RemoveAll(c => c.Owner.IsDestroyed);
    }


    private sealed class Routine(Component owner, string name, IEnumerator<Wait> body)
    {
        public readonly Component Owner = owner;
        public readonly string Name = name;
        public readonly IEnumerator<Wait> Body = body;
        public Wait Wait;
        public double ResumeAt;
        public long StepFrame;
        public bool Done;
        /// <summary>Its body is running now (a stop from inside waits for the step to return).</summary>
        public bool Stepping;
        public bool Disposed;
    }

    private readonly record struct DelayedCall(Component Owner, Action Call, double Due);
}
