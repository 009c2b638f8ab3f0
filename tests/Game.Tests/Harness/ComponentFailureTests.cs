/*
 * Checks both ways GameHarness treats an exception thrown inside a component. LoadFaultyScene
 * registers and loads a scene whose animation calls a throwing hook. By default the harness's
 * error sink throws again, so the failure comes out of Advance; with allowComponentFailures it is
 * only recorded and the frames go on.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;

namespace PattyRush.Game.Tests.Harness;

/// <summary>The harness's own catching: a component's exception fails a test unless the test allows it.</summary>
[Collection(GameStaticsCollection.Name)]
public class ComponentFailureTests
{
    private sealed class FaultyHook : Component
    {
        public void Boom() => throw new InvalidOperationException("the hook broke");
    }

    /// <summary>A scene whose only animation fires a hook that throws, a tenth of a second in.</summary>
    private static void LoadFaultyScene(GameHarness h)
    {
        // The hook is due at 0.1 s and loading runs a single frame of 1/60 s, so the throw comes
        // in the test's own Advance and not in here.
        h.Engine.Scenes.Register(new SceneDefinition("Faulty", root =>
        {
            var node = root.AddRoot("Faulty");
            node.Add(new FaultyHook());
            node.Add(new Animator()).AddState(new AnimationClip("Go", 0.5f, false, null).On(0.1f, nameof(FaultyHook.Boom)));
            node.Require<Animator>().Play("Go");
        }));
        h.Load("Faulty");
    }

    [Fact]
    public void An_exception_in_an_animation_hook_fails_the_test_by_default()
    {
        var h = new GameHarness();
        LoadFaultyScene(h);

        var failure = Assert.Throws<ComponentFailureException>(() => h.Advance(0.5));

        Assert.Contains("Animation event 'Boom'", failure.Message);
        // The wrapper has to keep the component's own exception as its inner one, or the cause
        // would be lost.
        Assert.IsType<InvalidOperationException>(failure.InnerException);
    }

    [Fact]
    public void A_test_of_the_catching_sees_the_failure_logged_and_the_frame_going_on()
    {
        var h = new GameHarness(allowComponentFailures: true);
        LoadFaultyScene(h);

        h.Advance(0.5);

        // Exactly one entry, although Advance runs 30 frames: the failure is recorded once and the
        // frames after it add no more. The same line must also reach the warnings and the log.
        var line = Assert.Single(h.Failures);
        Assert.Contains("the hook broke", line);
        Assert.Contains(line, h.Warnings);
        Assert.Contains(line, h.LogLines);
    }
}
