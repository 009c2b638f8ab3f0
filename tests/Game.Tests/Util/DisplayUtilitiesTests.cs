/*
 * Builds small scenes and checks what display components do to the nodes they sit on: a frame rate
 * text, sorting layers, screen fitting and trail widths. Each test passes its node setup to Scene,
 * which resets the process-wide state, installs a capturing log and loads the scene. Some tests
 * then tick the engine, while others read what loading alone has done or call the component
 * directly. Expected values are read from the component references caught inside the build
 * callback.
 */
using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Util;

namespace PattyRush.Game.Tests.Util;

[Collection(GameStaticsCollection.Name)]
public class DisplayUtilitiesTests
{
    /// <summary>
    /// Replaces the process-wide log and resets the game process, so the class belongs to the
    /// collection whose tests run one at a time. Callers' nodes exist once this returns, because
    /// the scene is loaded at once.
    /// </summary>
    private static GameEngine Scene(Action<SceneRoot> build)
    {
        GameProcess.Reset();
        Services.Log = new CaptureLog();
        // Rethrows a component's error with its place in the message, so that a failure inside a
        // component reaches the test.
        var engine = new GameEngine { ErrorSink = (where, e) => throw new Harness.ComponentFailureException($"{where} failed: {e.Message}", e) };
        engine.Scenes.Register(new SceneDefinition("T", build));
        engine.Scenes.LoadSceneNow("T");
        return engine;
    }

    // Frame times that add up exactly in binary, so the half-second boundary falls on a frame.
    [Theory]
    [InlineData(1 / 64.0, "64.00 FPS")]
    [InlineData(1 / 16.0, "16.00 FPS")]
    [InlineData(5 / 64.0, "12.80 FPS")]
    public void The_frame_rate_display_shows_the_average_every_update_interval_in_its_colour(double frame, string shown)
    {
        Text? text = null;
        FPS_Counter? counter = null;
        var engine = Scene(root => { var n = root.AddRoot("FPS"); text = n.Add(new Text()); counter = n.Add(new FPS_Counter { updateInterval = 0.3125f }); });
        // Gives 20, 5 and 4 frames for the three rows. The text must stay empty until the last of
        // them.
        int frames = (int)Math.Round(0.3125 / frame);
        for (int i = 0; i < frames - 1; i++) engine.Tick(frame);
        Assert.Equal("", text!.Value);
        engine.Tick(frame);
        Assert.Equal(shown, text.Value);
        float fps = (float)(1 / frame);
        // The rows reach all three colours: 12.8 is red, 16 yellow and 64 green.
        var expected = fps < 15 ? Color.Red : fps < 25 ? new Color(1, 1, 0) : new Color(0, 1, 0);
        Assert.Equal(expected, text.Color);
        Assert.Equal(0, counter!.frames);
    }

    [Fact]
    public void The_sorting_layer_goes_on_the_picture_and_the_trail_with_a_log_line_each()
    {
        Image? image = null;
        TrailRenderer? trail = null;
        Scene(root =>
        {
            var n = root.AddRoot("Smoke");
            image = n.Add(new Image("ui/smoke"));
            trail = n.Add(new TrailRenderer());
            n.Add(new SetSortingLayer { sortingLayerName = "Front", sortingOrder = 4 });
        });
        Assert.Equal(("Front", 4), (image!.SortingLayerName, image.SortingOrder));
        Assert.Equal(("Front", 4), (trail!.SortingLayerName, trail.SortingOrder));
        var log = (CaptureLog)Services.Log;
        Assert.Equal(2, log.Lines.Count(l => l.Line == "<color=lime>Smoke</color>Front"));
    }

    [Fact]
    public void The_power_fitter_scales_to_the_screen_aspect_against_the_canvas()
    {
        Node? fitted = null;
        var engine = Scene(root =>
        {
            var canvas = root.AddRoot("Canvas");
            canvas.SizeDelta = new(1920, 1080);
            fitted = root.AddRoot("Fitted");
            fitted.Add(new PowerFitter { canvas = canvas });
        });
        engine.Screen.Width = 1920;
        engine.Screen.Height = 1080;
        engine.Tick(1 / 60.0);
        Assert.Equal(0.00857f, fitted!.LocalScale.X, 5);
        Assert.Equal(fitted.LocalScale.X, fitted.LocalScale.Z);
    }

    [Fact]
    public void Trails_below_the_scaler_are_widened_and_inactive_ones_left_alone()
    {
        TrailRenderer? on = null, off = null;
        ParticleScaler? scaler = null;
        Scene(root =>
        {
            var n = root.AddRoot("Fx");
            scaler = n.Add(new ParticleScaler { particleScale = 2 });
            on = n.AddChild("A").Add(new TrailRenderer { StartWidth = 10, EndWidth = 2 });
            var b = n.AddChild("B");
            off = b.Add(new TrailRenderer { StartWidth = 10, EndWidth = 2 });
            b.SetActive(false);
        });
        // The argument decides the widths, not particleScale: 10 and 2 become 15 and 3, where a
        // factor of 2 would give 20 and 4.
        scaler!.ScaleTrailRenderers(1.5f);
        Assert.Equal((15f, 3f), (on!.StartWidth, on.EndWidth));
        Assert.Equal((10f, 2f), (off!.StartWidth, off.EndWidth));
    }
}
