/*
 * Fills the scene root with the process-wide objects, then a canvas holding a backdrop, an
 * animated logo and a horizontal load bar above its caption.
 */
using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes;

/// <summary>The title card with the load bar; it also creates the objects that live for the whole process.</summary>
public static class SplashSceneBuilder
{
    public static void Build(SceneRoot root)
    {
        PersistentObjects.AddTo(root);
        var canvas = root.AddRoot("Canvas");
        canvas.Stretch();
        canvas.Add(new SplashScene());
        Ui.Backdrop(canvas, "BG", "ui/splash-bg");
        var logo = Ui.Image(canvas, "Logo", "ui/logo", 0, 110, 980, 460);
        logo.PreserveAspect = true;
        // "Arrive" grows the logo from 0.7 to full size in 0.5 s, with alpha complete by 0.3 s;
        // its "Idle" must match the name given to the bobbing clip.
        logo.Node.Add(new Animator { DefaultState = "Arrive" }).AddStates(
            new AnimationClip("Arrive", 0.5f, false, "Idle",
                new Track(TrackTarget.Scale, new Keyframe(0, 0.7f), new Keyframe(0.5f, 1, Ease.OutBack)),
                new Track(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(0.3f, 1))),
            Clips.Bob("Idle", 10, 2.2f));

        var frame = Ui.Image(canvas, "ProgressFrame", "ui/progress-frame", 0, -330, 820, 64);
        // Being the frame's child, the bar is centred in it: 792x40 inside 820x64 leaves 14 pixels
        // at each side and 12 above and below.
        var bar = Ui.Image(frame.Node, "ProgressBar", "ui/progress-fill", 0, 0, 792, 40);
        bar.FillMethod = FillMethod.Horizontal;
        // Starts with about 63 of the 792 pixels filled, so the bar isn't empty at first.
        bar.FillAmount = 0.08f;
        Ui.Label(canvas, "LoadingText", "Firing up the grill...", 40, 0, -410, 900, 60, Ui.Cream);
    }
}
