using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Util;

namespace PattyRush.Game.Tests.Util;

public class DisplayUtilitiesTests
{
    private static GameEngine Scene(Action<SceneRoot> build)
    {
        GameProcess.Reset();
        Services.Log = new CaptureLog();
        var engine = new GameEngine();
        engine.Scenes.Register(new SceneDefinition("T", build));
        engine.Scenes.LoadSceneNow("T");
        return engine;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    [InlineData(8)] // below 15: red
    public void The_frame_rate_display_shows_the_average_every_half_second_in_its_colour(int fps)
    {
        Text? text = null;
        var engine = Scene(root => { var n = root.AddRoot("FPS"); text = n.Add(new Text()); n.Add(new FPS_Counter()); });
        for (int i = 0; i < fps / 2 - 1; i++) engine.Tick(1.0 / fps);
        Assert.Equal("", text!.Value); // not yet half a second
        engine.Tick(1.0 / fps);
        Assert.Equal($"{fps}.00 FPS", text.Value);
        var expected = fps < 15 ? Color.Red : fps < 25 ? new Color(1, 1, 0) : new Color(0, 1, 0);
        Assert.Equal(expected, text.Color);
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
        scaler!.ScaleTrailRenderers(1.5f);
        Assert.Equal((15f, 3f), (on!.StartWidth, on.EndWidth));
        Assert.Equal((10f, 2f), (off!.StartWidth, off.EndWidth));
    }
}
