/*
 * Builds a cream canvas with a single logo, whose Animator begins its one clip as the default
 * state. That clip also drives the scene change: its closing event calls the IntroLoading
 * component on the same node, so no separate timer is needed.
 */
using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes;

/// <summary>The studio card that opens every launch; its animation ends by loading "Splash".</summary>
public static class IntroSceneBuilder
{
    /// <summary>Seconds from the first frame to the splash.</summary>
    public const float Duration = 1.0f;

    public static void Build(SceneRoot root)
    {
        var canvas = root.AddRoot("Canvas");
        canvas.Stretch();
        Ui.Backdrop(canvas, "BG", "ui/white").Color = new Color(1f, 0.95f, 0.84f, 1);
        var logo = Ui.Image(canvas, "Logo", "ui/studio-logo", 0, 20, 640, 320);
        logo.PreserveAspect = true;
        logo.Node.Add(new IntroLoading());
        var anim = logo.Node.Add(new Animator { DefaultState = "Intro" });
        // Fades in by 0.25 s, holds until 0.75 s and is gone at Duration, when the event fires on
        // an already invisible logo.
        anim.AddState(new AnimationClip("Intro", Duration, false, null,
            new Track(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(0.25f, 1), new Keyframe(0.75f, 1), new Keyframe(Duration, 0, Ease.InQuad)),
            new Track(TrackTarget.Scale, new Keyframe(0, 0.85f), new Keyframe(0.35f, 1, Ease.OutBack), new Keyframe(Duration, 1.04f, Ease.Linear)))
            .On(Duration, nameof(IntroLoading.LoadSpashScreen)));
    }
}
