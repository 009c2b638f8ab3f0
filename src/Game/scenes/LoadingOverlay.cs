using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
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
        Lettering(holder, arriving);
        holder.Add(new AnimEvents());
        var anim = holder.Add(new Animator());
        anim.AddStates(
            new AnimationClip(arriving, Slide, false, null,
                new Track(TrackTarget.OffsetY, new Keyframe(0, 1100), new Keyframe(Slide, 0, Ease.OutBounce))).On(Slide, arrivedHook),
            new AnimationClip(departing, Slide, false, null,
                new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(Slide, 1100, Ease.InQuad))).On(Slide, nameof(AnimEvents.TurnOfLoading)));
        return anim;
    }

    /// <summary>
    /// What the curtain and the loading screen show: the logo on a cream card (the red letters would sink into
    /// the red curtain), "Loading..." under it and a bar of the load's progress (see <see cref="LoadingBar"/>).
    /// Returns the logo.
    /// </summary>
    public static Image Lettering(Node holder, string arriving = "")
    {
        Ui.Picture(holder, "LogoCard", "ui/panel", 0, 70, 900, 500);
        var logo = Ui.Image(holder, "Logo", "ui/logo", 0, 70, 760, 400);
        logo.PreserveAspect = true;
        var frame = Ui.Image(holder, "ProgressFrame", "ui/progress-frame", 0, -290, 820, 64);
        var bar = Ui.Image(frame.Node, "ProgressBar", "ui/progress-fill", 0, 0, 792, 40);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        frame.Node.Add(new LoadingBar { Arriving = arriving });
        Ui.Title(holder, "LoadingText", "Loading...", 64, 0, -380, 800, 90, Ui.Cream, outline: 7);
        return logo;
    }
}
