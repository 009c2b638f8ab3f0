using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes;

/// <summary>The curtain that drops over a scene before a load and lifts off the next one.</summary>
public static class LoadingOverlay
{
    /// <summary>Seconds the curtain takes to come down or lift.</summary>
    public const float Slide = 0.6f;

    /// <summary>
    /// The curtain's art on <paramref name="holder"/> and its animator: "<paramref name="arriving"/>" drops it and then
    /// calls <paramref name="arrivedHook"/>; "<paramref name="departing"/>" lifts it and then calls "TurnOfLoading".
    /// The node gets <see cref="AnimEvents"/> for the hooks.
    /// </summary>
    public static Animator Dress(Node holder, string arriving, string departing, string arrivedHook)
    {
        Ui.Backdrop(holder, "Curtain", "ui/loading-bg");
        var logo = Ui.Image(holder, "Logo", "ui/logo", 0, 60, 760, 360);
        logo.PreserveAspect = true;
        Ui.Label(holder, "LoadingText", "Loading...", 56, 0, -300, 700, 80, Ui.Cream);
        holder.Add(new AnimEvents());
        var anim = holder.Add(new Animator());
        anim.AddStates(
            new AnimationClip(arriving, Slide, false, null,
                new Track(TrackTarget.OffsetY, new Keyframe(0, 1100), new Keyframe(Slide, 0, Ease.OutBounce))).On(Slide, arrivedHook),
            new AnimationClip(departing, Slide, false, null,
                new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(Slide, 1100, Ease.InQuad))).On(Slide, nameof(AnimEvents.TurnOfLoading)));
        return anim;
    }
}
