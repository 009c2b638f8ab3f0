/*
 * Checks the scene tree and the scene manager: looking nodes up, the order of component callbacks,
 * switching scenes and converting positions. Lookup tests share the small tree built by Tree,
 * while the loading tests register scenes on a bare GameEngine and tick it by hand. Probe's call
 * list serves as the record of which callbacks ran and in what order.
 */
using PattyRush.Engine.Scene;

namespace PattyRush.Engine.Tests;

[Collection(GameStaticsCollection.Name)]
public class SceneTests
{
    /// <summary>
    /// PopUpGoal is switched off only after its children exist, so lookups must pass through an
    /// inactive node. The three slots share one name, which leaves the child index as the way to
    /// tell them apart.
    /// </summary>
    private static void Tree(SceneRoot root)
    {
        var canvas = root.AddRoot("Canvas");
        var popUps = canvas.AddChild("PopUps");
        var goal = popUps.AddChild("PopUpGoal");
        goal.AddChild("AnimationHolder").AddChild("Body");
        goal.SetActive(false);
        var holder = canvas.AddChild("IngredientsHolder");
        for (int i = 0; i < 3; i++) holder.AddChild("Slot").AddChild("Button").AddChild("Hint");
    }

    [Theory]
    [InlineData("Canvas/PopUps", "Canvas/PopUps")]
    [InlineData("PopUpGoal/AnimationHolder/Body", "Canvas/PopUps/PopUpGoal/AnimationHolder/Body")] // first segment anywhere, inactive found
    [InlineData("IngredientsHolder/#2/#0/#0", "Canvas/IngredientsHolder/Slot/Button/Hint")]
    public void Find_by_name_path_and_child_index(string query, string expected)
    {
        var scene = new TestScene(Tree);
        var node = scene.Find(query);
        Assert.Equal(expected, node.Path);
        // The path text is the same for all three slots, so the index is checked by climbing from
        // Hint through Button to Slot.
        if (query.Contains("#2")) Assert.Equal(2, node.Parent!.Parent!.SiblingIndex);
    }

    [Theory]
    [InlineData("Canvas/Nope")]
    [InlineData("IngredientsHolder/#3")]
    [InlineData("IngredientsHolder/#-1")]
    public void A_missing_node_is_an_error_naming_the_path(string query)
    {
        var scene = new TestScene(Tree);
        Assert.Null(scene.Engine.Scenes.FindOrNull(query));
        var e = Assert.Throws<KeyNotFoundException>(() => scene.Find(query));
        Assert.Contains(query, e.Message);
    }

    [Fact]
    public void Every_component_wakes_before_any_starts_and_inactive_ones_start_when_switched_on()
    {
        Probe? a = null, b = null;
        var scene = new TestScene(root =>
        {
            a = root.AddRoot("A").AddComponent<Probe>();
            var bn = root.AddRoot("B");
            b = bn.AddComponent<Probe>();
            bn.SetActive(false);
        });
        // No frame has run yet: loading the scene alone wakes both components, including the one
        // on a node already switched off.
        Assert.Equal(["awake"], a!.Calls);
        Assert.Equal(["awake"], b!.Calls);
        scene.Frames(2);
        // Start comes in the same frame as the first update, so two frames give one start and two
        // updates.
        Assert.Equal(["awake", "start", "update", "update"], a.Calls);
        Assert.Equal(["awake"], b.Calls);
        b.Node.SetActive(true);
        scene.Frames(1);
        Assert.Equal(["awake", "start", "update"], b.Calls);
    }

    [Fact]
    public void Application_events_reach_every_component_and_a_scene_load_destroys_all_but_persistent_objects()
    {
        Probe? kept = null, dropped = null;
        var engine = new GameEngine();
        engine.Scenes.Register(new SceneDefinition("One", root =>
        {
            kept = root.AddRoot("Keep").AddComponent<Probe>();
            dropped = root.AddRoot("Drop").AddComponent<Probe>();
        }));
        engine.Scenes.Register(new SceneDefinition("Two", root => root.AddRoot("Other")));
        engine.Scenes.LoadSceneNow("One");
        // The node is marked before the next load, since that load is what would destroy it.
        engine.Scenes.DontDestroyOnLoad(kept!.Node);
        engine.Tick(1 / 60.0);
        engine.ApplicationPause(true);
        engine.ApplicationPause(false);
        // LoadScene only requests the change; the following Tick carries it out.
        engine.Scenes.LoadScene("Two");
        engine.Tick(1 / 60.0);
        Assert.Equal("Two", engine.Scenes.ActiveSceneName);
        Assert.Contains("destroy", dropped!.Calls);
        Assert.DoesNotContain("destroy", kept.Calls);
        Assert.NotNull(engine.Scenes.FindOrNull("Keep"));
        Assert.Null(engine.Scenes.FindOrNull("Drop"));
        engine.ApplicationQuit();
        // The two updates are the two ticks, with pause and resume between them. No second awake
        // or start appears, so the kept component carries on across the switch.
        Assert.Equal(["awake", "start", "update", "pause", "resume", "update", "quit"], kept.Calls);
    }

    [Fact]
    public void A_background_load_reports_progress_and_switches_when_its_work_is_done()
    {
        var engine = new GameEngine();
        int runs = 0;
        // An iterator body starts at its first MoveNext, so runs counts how often the preparation
        // is really begun. It yields 0.25, 0.5, 0.75 and 1.
        IEnumerator<float> Work() { runs++; for (int i = 1; i <= 4; i++) yield return i / 4f; }
        engine.Scenes.Register(new SceneDefinition("Start", root => root.AddRoot("S")));
        engine.Scenes.Register(new SceneDefinition("Big", root => root.AddRoot("B"), Work));
        engine.Scenes.LoadSceneNow("Start");
        var load = engine.Scenes.LoadSceneAsync("Big");
        var seen = new List<float>();
        while (!load.IsDone) { engine.Tick(1 / 60.0); seen.Add(load.Progress); }
        Assert.Equal("Big", engine.Scenes.ActiveSceneName);
        Assert.Equal(1f, seen[^1]);
        // Four yields need more than four ticks in total, and comparing the list with its sorted
        // copy shows that progress never went back.
        Assert.True(seen.Count >= 5);
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal(1, runs); // the switch does not run the preparation a second time
    }

    [Fact]
    public void Loading_a_scene_that_is_not_registered_says_so()
    {
        var engine = new GameEngine();
        var e = Assert.Throws<InvalidOperationException>(() => engine.Scenes.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
        Assert.Throws<ArgumentException>(() => engine.Scenes.LoadScene(""));
    }

    [Fact]
    public void Local_position_and_anchored_position_are_two_views_of_one_place()
    {
        var parent = new Node("P") { SizeDelta = new(400, 200), Pivot = new(0, 0) };
        var child = parent.AddChild("C");
        child.AnchorMin = child.AnchorMax = new(1, 1);
        child.LocalPosition = new System.Numerics.Vector3(208, -2.6f, 0);
        // Local position counts from the parent's pivot at its lower corner, and the anchor sits
        // at (400, 200) from there: 208 - 400 = -192 and -2.6 - 200 = -202.6.
        Assert.Equal(new System.Numerics.Vector2(-192, -202.6f), child.AnchoredPosition);
        Assert.Equal(208, child.LocalPosition.X, 3);
        Assert.Equal(-2.6f, child.LocalPosition.Y, 3);
    }
}
