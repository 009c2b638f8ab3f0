using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes;

/// <summary>The short loading screen between the menus and the kitchen.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(SceneRoot root)
    {
        var canvas = root.AddRoot("Canvas");
        canvas.Stretch();
        canvas.Add(new LoadingScript());
        Ui.Backdrop(canvas, "BG", "ui/loading-bg");
        var logo = Ui.Image(canvas, "Logo", "ui/logo", 0, 60, 760, 360);
        logo.PreserveAspect = true;
        logo.Node.Add(new Animator { DefaultState = "Pulse" }).AddState(Clips.Pulse("Pulse", 0.05f, 1.0f, loop: true));
        Ui.Label(canvas, "LoadingText", "Loading...", 56, 0, -300, 700, 80, Ui.Cream);
    }
}
