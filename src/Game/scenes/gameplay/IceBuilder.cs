using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using static PattyRush.Game.Kitchen.KitchenPaths;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>The ice of a time freeze over the kitchen's edges, the level clock and the patience bar.</summary>
public static class IceBuilder
{
    /// <summary>
    /// The ice of a time freeze, hidden until a freeze: "IceHolderBg" frosts the kitchen's edges, "IceHolderMainTimer"
    /// lies over the level clock and "IceHolderCustomerTimer" over the patience bar. Each arrives with "IceArriving",
    /// stays, and melts away with "IceDeparting". Taps go through the ice.
    /// </summary>
    public static void Build(GamePlayContext scene)
    {
        var canvas = scene.Canvas;
        var kitchen = canvas.Find("MainMenu/AnimationHolder");
        var frost = Ui.Fill(kitchen, IceBackground);
        frost.Add(new Engine.UI.Image("ui/ice-frame") { RaycastTarget = false });
        IceStates(frost);

        var clock = canvas.FindDeep(LevelTimerHolder)!;
        var overClock = Ui.Picture(clock, IceMainTimer, "ui/ice-block", 40, 0, 250, 92);
        IceStates(overClock.Node);

        var patience = canvas.FindDeep(CustomerTimerHolder)!;
        var overBar = Ui.Picture(patience, IceCustomerTimer, "ui/ice-block", 30, 0, 350, 74);
        IceStates(overBar.Node);
    }

    /// <summary>Hidden at rest; fades in, stays, and melts away. A fade only: measured cheaper per frame than a fade with a zoom, and the frost reads as well.</summary>
    private static void IceStates(Node node) =>
        node.Add(new Animator { DefaultState = "IceHidden" }).AddStates(
            Clips.Hidden("IceHidden"),
            new AnimationClip(IceArriving, 0.4f, false, "IceStay",
                new Track(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(0.25f, 1))),
            Clips.Still("IceStay"),
            new AnimationClip(IceDeparting, 0.5f, false, "IceHidden",
                new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(0.5f, 0, Ease.InQuad))));
}
