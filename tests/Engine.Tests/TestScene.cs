using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;

namespace PattyRush.Engine.Tests;

/// <summary>A fresh engine with one scene built from a lambda, stepped in 1/60 s frames.</summary>
internal sealed class TestScene
{
    public const double Frame = 1.0 / 60;
    public readonly GameEngine Engine;
    public readonly List<string> Warnings = [];

    /// <param name="allowComponentFailures">
    /// False (the default): a component call that throws fails the test at once. True only for tests of the
    /// catching itself: the failure then becomes a warning, as in the game.
    /// </param>
    public TestScene(Action<SceneRoot> build, string name = "Test", bool allowComponentFailures = false)
    {
        Engine = new GameEngine(warn: Warnings.Add);
        if (!allowComponentFailures)
            Engine.ErrorSink = (where, e) => throw new InvalidOperationException($"{where} failed: {e.GetType().Name}: {e.Message}", e);
        Engine.Scenes.Register(new SceneDefinition(name, build));
        Engine.Scenes.LoadSceneNow(name);
    }

    public void Frames(int n) { for (int i = 0; i < n; i++) Engine.Tick(Frame); }

    public void Advance(double seconds) => Frames((int)Math.Round(seconds / Frame));

    public Node Find(string path) => Engine.Scenes.Find(path);
}

/// <summary>Records what the engine calls on it.</summary>
internal sealed class Probe : Component
{
    public readonly List<string> Calls = [];

    public override void Awake() => Calls.Add("awake");
    public override void Start() => Calls.Add("start");
    public override void Update(float dt) => Calls.Add("update");
    public override void OnApplicationPause(bool paused) => Calls.Add(paused ? "pause" : "resume");
    public override void OnApplicationQuit() => Calls.Add("quit");
    public override void OnDestroy() => Calls.Add("destroy");
    public void Hook() => Calls.Add("hook");
    public void HookWith(string arg) => Calls.Add("hook:" + arg);
}
