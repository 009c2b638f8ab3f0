/*
 * Checks when routines and delayed calls run, what ends them, and what happens when component code
 * throws. Setup gives a scene with one Probe that has already had its first frame, and the tests
 * start iterator bodies on it and count their steps frame by frame. A routine's first step runs
 * inside StartRoutine, so the counts begin at one before any frame passes. The failure tests
 * replace the throwing error sink of TestScene, or use a GameEngine that has none.
 */
using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;

namespace PattyRush.Engine.Tests;

[Collection(GameStaticsCollection.Name)]
public class SchedulerTests
{
    private static (TestScene scene, Probe probe) Setup()
    {
        Probe? probe = null;
        var scene = new TestScene(root => probe = root.AddRoot("A").AddComponent<Probe>());
        scene.Frames(1);
        return (scene, probe!);
    }

    [Fact]
    public void A_one_second_wait_resumes_on_the_frame_where_one_second_has_passed()
    {
        var (scene, probe) = Setup();
        var marks = new List<double>();
        IEnumerator<Wait> Body()
        {
            marks.Add(scene.Engine.Time.Now);
            yield return Wait.Seconds(1);
            marks.Add(scene.Engine.Time.Now);
            yield return Wait.Seconds(1);
            marks.Add(scene.Engine.Time.Now);
        }
        probe.StartRoutine("tick", Body());
        Assert.Single(marks); // the first step runs inside the start call
        double start = marks[0];
        // 59 frames are 59/60 s, just short of the wait; the 60th completes it. The second wait
        // counts from that resume, so it ends 120 frames after the start.
        scene.Frames(59);
        Assert.Single(marks);
        scene.Frames(1);
        Assert.Equal(2, marks.Count);
        Assert.Equal(start + 1, marks[1], 6);
        scene.Frames(60);
        Assert.Equal(start + 2, marks[2], 6);
    }

    [Fact]
    public void Stopping_by_name_ends_every_routine_of_that_name_even_from_inside_one()
    {
        var (scene, probe) = Setup();
        int ticks = 0;
        IEnumerator<Wait> Body()
        {
            while (true)
            {
                ticks++;
                // Step 1 runs in the start call and steps 2 and 3 in the first two frames. The
                // stop comes while the body is running; it still reaches its yield but is not
                // resumed in the remaining frames.
                if (ticks == 3) probe.StopRoutine("loop");
                yield return Wait.NextFrame;
            }
        }
        probe.StartRoutine("loop", Body());
        scene.Frames(10);
        Assert.Equal(3, ticks);
        Assert.Equal(0, scene.Engine.Scheduler.RoutineCount(probe, "loop"));
    }

    [Fact]
    public void Delayed_calls_due_in_the_same_frame_run_in_the_order_they_were_scheduled()
    {
        var (scene, probe) = Setup();
        var order = new List<int>();
        probe.Invoke(() => order.Add(1), 0.5);
        // At 1/60 s a frame, 0.49 s is 29.4 frames and 0.5 s is 30, so all three fall due in frame
        // 30. The earlier due time does not move this call ahead of the first.
        probe.Invoke(() => order.Add(2), 0.49);
        probe.Invoke(() => order.Add(3), 0.5);
        scene.Advance(0.5);
        Assert.Equal([1, 2, 3], order);
    }

    [Fact]
    public void A_routine_started_during_the_routine_pass_first_resumes_on_a_later_frame()
    {
        var (scene, probe) = Setup();
        var log = new List<string>();
        IEnumerator<Wait> Inner() { log.Add("inner-1"); yield return Wait.NextFrame; log.Add("inner-2"); }
        IEnumerator<Wait> Outer() { yield return Wait.NextFrame; probe.StartRoutine("inner", Inner()); log.Add("outer"); }
        probe.StartRoutine("outer", Outer());
        scene.Frames(1);
        // Inner logs before outer because its first step runs inside StartRoutine. Its NextFrame
        // must not be met by the pass that is still under way, or "inner-2" would show up here.
        Assert.Equal(["inner-1", "outer"], log);
        scene.Frames(1);
        Assert.Equal(["inner-1", "outer", "inner-2"], log);
    }

    [Fact]
    public void Routines_and_delayed_calls_end_with_their_component()
    {
        var (scene, probe) = Setup();
        int ticks = 0, calls = 0;
        IEnumerator<Wait> Body() { while (true) { ticks++; yield return Wait.NextFrame; } }
        probe.StartRoutine("loop", Body());
        probe.Invoke(() => calls++, 0.1);
        probe.Node.Destroy(); // at the end of this frame
        scene.Frames(1);
        // The count is taken after the frame in which the destroy takes effect, because the
        // routine may still step during it. The call was due after 6 frames, well within the 20
        // that follow.
        int ticksAtDestroy = ticks;
        scene.Frames(20);
        Assert.Equal(ticksAtDestroy, ticks);
        Assert.Equal(0, calls);
        Assert.Contains("destroy", probe.Calls);
    }

    [Fact]
    public void Switching_a_node_off_stops_its_routines_but_not_its_delayed_calls()
    {
        var (scene, probe) = Setup();
        int ticks = 0, calls = 0;
        IEnumerator<Wait> Body() { while (true) { ticks++; yield return Wait.NextFrame; } }
        probe.StartRoutine("loop", Body());
        probe.Invoke(() => calls++, 0.1);
        probe.Node.SetActive(false);
        scene.Frames(20);
        // The one tick is the step inside StartRoutine; the node goes off before any frame can
        // resume the loop. The delayed call still fires after about 6 frames.
        Assert.Equal(1, ticks);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_stalled_frame_is_capped_so_a_clock_never_jumps_by_seconds()
    {
        var (scene, probe) = Setup();
        int resumed = 0;
        IEnumerator<Wait> Body() { yield return Wait.Seconds(1); resumed++; }
        probe.StartRoutine("wait", Body());
        // A single tick of 60 s must not finish a 1 s wait, because the frame's delta is limited
        // to GameTime.MaxFrame.
        scene.Engine.Tick(60);
        Assert.Equal(0, resumed);
        Assert.True(scene.Engine.Time.DeltaTime <= GameTime.MaxFrame + 1e-6);
    }

    [Fact]
    public void A_failing_component_is_reported_and_the_frame_goes_on()
    {
        var failures = new List<string>();
        Probe? healthy = null;
        var scene = new TestScene(root =>
        {
            root.AddRoot("Broken").AddComponent<Thrower>();
            healthy = root.AddRoot("Healthy").AddComponent<Probe>();
        });
        // Loading only wakes components, and Thrower does not override Awake, so the scene loads
        // under the default throwing sink. This sink must be in place before the first frame, when
        // Start throws.
        scene.Engine.ErrorSink = (where, e) => failures.Add(where + ": " + e.Message);
        var thrower = scene.Find("Broken").GetComponent<Thrower>()!;
        IEnumerator<Wait> Bad() { yield return Wait.NextFrame; throw new InvalidOperationException("routine"); }
        thrower.StartRoutine("bad", Bad());
        thrower.Invoke(() => throw new InvalidOperationException("call"), 0);
        scene.Frames(3);
        // Healthy sits after Broken in the tree and still gets all three updates, so one failure
        // does not cut the frame short.
        Assert.Equal(3, healthy!.Calls.Count(c => c == "update"));
        Assert.Contains(failures, f => f.Contains("Thrower.Start") && f.EndsWith("start"));
        // A failed Start does not hold back Update, and a failed Update is called again on the
        // next frame.
        Assert.Equal(3, failures.Count(f => f.Contains("Thrower.Update")));
        Assert.Contains(failures, f => f.Contains("Routine 'bad'") && f.EndsWith("routine"));
        Assert.Contains(failures, f => f.Contains("delayed call") && f.EndsWith("call"));
    }

    /// <summary>
    /// StoppedFromInside, BodyThrew and BodyFinished are acted out by the routine body itself; the
    /// other four are triggered from outside by the test's switch.
    /// </summary>
    public enum Ending { StoppedByName, StoppedFromInside, AllStopped, NodeSwitchedOff, NodeDestroyed, BodyThrew, BodyFinished }

    [Theory]
    [InlineData(Ending.StoppedByName)]
    [InlineData(Ending.StoppedFromInside)]
    [InlineData(Ending.AllStopped)]
    [InlineData(Ending.NodeSwitchedOff)]
    [InlineData(Ending.NodeDestroyed)]
    [InlineData(Ending.BodyThrew)]
    [InlineData(Ending.BodyFinished)]
    public void A_routine_runs_its_finally_once_however_it_ends(Ending ending)
    {
        var scene = new TestScene(root => root.AddRoot("A").AddComponent<Probe>(), allowComponentFailures: true);
        // Failures are swallowed so that the BodyThrew case reaches the same checks as the rest.
        scene.Engine.ErrorSink = (_, _) => { };
        var probe = scene.Find("A").GetComponent<Probe>()!;
        scene.Frames(1);
        int steps = 0, finallies = 0;
        IEnumerator<Wait> Body()
        {
            try
            {
                while (true)
                {
                    steps++;
                    // Step 1 is the start call and steps 2 and 3 are the two frames before the
                    // switch, so step 4 falls in the frames after it. By then finallies has been
                    // checked to be 0.
                    if (steps == 4 && ending == Ending.StoppedFromInside) probe.StopRoutine("held");
                    if (steps == 4 && ending == Ending.BodyThrew) throw new InvalidOperationException("body");
                    if (steps == 4 && ending == Ending.BodyFinished) yield break;
                    yield return Wait.NextFrame;
                }
            }
            finally { finallies++; }
        }
        probe.StartRoutine("held", Body());
        scene.Frames(2);
        Assert.Equal(0, finallies);
        // The endings inside the body need no case here; they happen during the three frames
        // below. Those frames also give a requested destroy time to take effect.
        switch (ending)
        {
            case Ending.StoppedByName: probe.StopRoutine("held"); break;
            case Ending.AllStopped: probe.StopAllRoutines(); break;
            case Ending.NodeSwitchedOff: probe.Node.SetActive(false); break;
            case Ending.NodeDestroyed: probe.Node.Destroy(); break;
        }
        scene.Frames(3);
        Assert.Equal(1, finallies);
        Assert.Equal(0, scene.Engine.Scheduler.RoutineCount(probe, "held"));
    }

    [Fact]
    public void With_no_error_sink_a_failure_is_thrown_out_of_its_frame_and_the_other_work_goes_on_the_next()
    {
        var engine = new GameEngine();
        Probe? probe = null;
        engine.Scenes.Register(new SceneDefinition("S", root => probe = root.AddRoot("A").AddComponent<Probe>()));
        engine.Scenes.LoadSceneNow("S");
        engine.Tick(TestScene.Frame);
        int before = 0, after = 0, calls = 0;
        IEnumerator<Wait> Loop(Action tick) { while (true) { tick(); yield return Wait.NextFrame; } }
        IEnumerator<Wait> Bad() { yield return Wait.NextFrame; throw new InvalidOperationException("routine"); }
        probe!.StartRoutine("before", Loop(() => before++));
        probe.StartRoutine("bad", Bad());
        probe.StartRoutine("after", Loop(() => after++));
        probe.Invoke(() => throw new InvalidOperationException("call"), 0);
        probe.Invoke(() => calls++, 0);

        // The first tick ends at the failing delayed call, before any routine is resumed. The
        // second resumes "before" and then ends at "bad", so "after" is not reached until the
        // third.
        var call = Assert.Throws<InvalidOperationException>(() => engine.Tick(TestScene.Frame));
        Assert.Equal("call", call.Message);
        var routine = Assert.Throws<InvalidOperationException>(() => engine.Tick(TestScene.Frame));
        Assert.Equal("routine", routine.Message);
        engine.Tick(TestScene.Frame);
        // Nothing was lost to the throws: the second call ran, and the loops kept running (a throw ends its
        // frame, so the work after it waits for the next one).
        Assert.Equal(1, calls);
        // "before" steps in its start call and in ticks two and three, making 3; "after" steps in
        // its start call and in tick three, making 2.
        Assert.Equal(3, before);
        Assert.Equal(2, after);
        Assert.Equal(0, engine.Scheduler.RoutineCount(probe, "bad"));
    }

    /// <summary>
    /// Fails in Start and in each Update, with messages that tell the two apart. The test looks for
    /// "Thrower.Start" and "Thrower.Update" in the reports, so renaming this class breaks those
    /// checks.
    /// </summary>
    private sealed class Thrower : Component
    {
        public override void Start() => throw new InvalidOperationException("start");
        public override void Update(float dt) => throw new InvalidOperationException("update");
    }
}
