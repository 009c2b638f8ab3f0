/*
 * Checks how an Animator moves through its states: bools that pick a state, clip events, chaining,
 * speed, missing states and replays. Setup builds a one-node scene with a Probe beside the
 * Animator, and each test then steps time in 1/60 s frames and reads the Animator's state or the
 * Probe's call list.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;

namespace PattyRush.Engine.Tests;

/// <summary>
/// xUnit does not run the classes of one collection in parallel with each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class AnimatorTests
{
    private static (TestScene scene, Animator anim, Probe probe) Setup(Action<Animator> states)
    {
        Animator? anim = null;
        Probe? probe = null;
        var scene = new TestScene(root =>
        {
            var n = root.AddRoot("Panel");
            probe = n.AddComponent<Probe>();
            anim = n.Add(new Animator());
            states(anim);
        });
        scene.Frames(1);
        // The first frame has already logged awake, start and update, so clearing leaves only what
        // the test itself causes.
        probe!.Calls.Clear();
        return (scene, anim!, probe);
    }

    [Fact]
    public void IsOpen_plays_the_bound_states_and_events_call_hooks_by_name()
    {
        var (scene, anim, probe) = Setup(a =>
        {
            a.AddStates(Clips.PopOpen("Open", 0.5f).On(0.5f, "Hook"), Clips.Close("Close", 0.25f).On(0.1f, "HookWith", "closing"));
            a.AddBool("IsOpen", false, "Open", "Close");
        });
        anim.SetBool("IsOpen", true);
        Assert.Equal("Open", anim.CurrentState);
        // The Probe also logs an update every frame, so only entries starting with "hook" are
        // kept.
        List<string> Hooks() => probe.Calls.Where(c => c.StartsWith("hook")).ToList();
        scene.Advance(0.4);
        Assert.Empty(Hooks());
        scene.Advance(0.2);
        Assert.Equal(["hook"], Hooks());
        anim.SetBool("IsOpen", true); // no change, no replay
        Assert.True(anim.IsFinished);
        anim.SetBool("IsOpen", false);
        scene.Advance(0.3);
        Assert.Equal(["hook", "hook:closing"], Hooks());
        Assert.Equal(0, anim.AlphaMul, 3);
    }

    [Fact]
    public void A_state_chains_into_its_next_state_and_speed_scales_time()
    {
        var (scene, anim, _) = Setup(a => a.AddStates(Clips.Arrive("Arriving", 0, -300, 1f).Then("Idle"), Clips.Bob("Idle")));
        anim.Speed = 2;
        anim.Play("Arriving");
        scene.Advance(0.4);
        // At speed 2, 0.4 s plays 0.8 s of the 1 s clip; the next 0.2 s brings it to 1.2 s, past
        // the end and into "Idle".
        Assert.Equal("Arriving", anim.CurrentState);
        scene.Advance(0.2);
        Assert.Equal("Idle", anim.CurrentState);
    }

    [Fact]
    public void A_missing_state_warns_once_and_a_disabled_animator_stands_still()
    {
        var (scene, anim, _) = Setup(a => a.AddState(Clips.Depart("Go", 100, 0, 1f)));
        anim.Play("Nope");
        anim.Play("Nope");
        Assert.Single(scene.Warnings, w => w.Contains("Nope"));
        anim.Play("Go");
        anim.Enabled = false;
        scene.Advance(0.5);
        Assert.Equal(0, anim.StateTime);
    }

    [Fact]
    public void Playing_the_running_state_again_does_not_restart_it_but_a_finished_one_restarts()
    {
        var (scene, anim, _) = Setup(a => a.AddState(Clips.Shake("Wrong", 10, 0.4f)));
        anim.Play("Wrong");
        scene.Advance(0.2);
        anim.Play("Wrong");
        // A restart would have put the time back to 0 instead of about 0.2 s; the next 0.5 s runs
        // past the clip's 0.4 s, so the last Play finds it finished.
        Assert.True(anim.StateTime > 0.15f);
        scene.Advance(0.5);
        anim.Play("Wrong");
        Assert.Equal(0, anim.StateTime);
    }
}
