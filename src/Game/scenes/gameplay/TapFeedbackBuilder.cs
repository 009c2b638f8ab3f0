using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Game.Kitchen;
using static PattyRush.Game.Kitchen.KitchenPaths;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>The kitchen's answers to taps: the wrong-tap line, the coins an order earned, the layers that tumble off, the slots' shake and pulse.</summary>
public static class TapFeedbackBuilder
{
    /// <summary>
    /// "TapFeedback": the one-line message of a wrong tap ("WrongLine", on the counter's front above the buttons)
    /// and the coins an order earned ("EarnedCoins", rising from where the tray rests), both hidden at rest.
    /// </summary>
    public static void Build(GamePlayContext scene)
    {
        var feedback = Ui.Fill(scene.Holder, TapFeedbackHolder);
        // The pill is wide enough for the longest line at the largest text size; the text keeps clear of its
        // rounded ends (a longer line shrinks inside that box, never onto the counter around it).
        var line = Ui.Picture(feedback, "WrongLine", "ui/panel", 10, -158, 900, 84);
        Ui.Label(line.Node, "WrongLineText", "", 40, 0, 2, 780, 64, new Color(0.78f, 0.16f, 0.12f, 1), outline: 0);
        line.Node.Add(new Animator { DefaultState = TapFeedback.Hidden }).AddStates(
            Clips.Hidden(TapFeedback.Hidden),
            new AnimationClip(TapFeedback.LineState, 2.4f, false, TapFeedback.Hidden,
                new Track(TrackTarget.Scale, new Keyframe(0, 0.6f), new Keyframe(0.18f, 1.06f, Ease.OutBack), new Keyframe(0.3f, 1)),
                new Track(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(0.1f, 1), new Keyframe(2.0f, 1), new Keyframe(2.4f, 0))));

        var earned = Ui.Node(feedback, "EarnedCoins", 190, 110, 260, 100);
        Ui.Picture(earned, "Coin", "ui/coin", -70, 0, 72, 72);
        Ui.Label(earned, "EarnedText", "+0", 76, 40, 2, 180, 96, Ui.Gold, outline: 6);
        earned.Add(new Animator { DefaultState = TapFeedback.Hidden }).AddStates(
            Clips.Hidden(TapFeedback.Hidden),
            new AnimationClip(TapFeedback.EarnedState, 1.2f, false, TapFeedback.Hidden,
                new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(1.2f, 100, Ease.OutQuad)),
                new Track(TrackTarget.Scale, new Keyframe(0, 0.5f), new Keyframe(0.2f, 1.2f, Ease.OutBack), new Keyframe(0.35f, 1)),
                new Track(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(0.1f, 1), new Keyframe(0.85f, 1), new Keyframe(1.2f, 0))));
        feedback.Add(new TapFeedback());
    }

    /// <summary>"FallingLayers" on the tray: a copy of the burger being built that tumbles off the plate after a wrong tap.</summary>
    internal static void BuildFallingLayers(Node trayHolder)
    {
        var falling = KitchenTrayBuilder.Stack(trayHolder, "FallingLayers", -46, 8, 220);
        falling.Node.Add(new Animator { DefaultState = TapFeedback.Hidden }).AddStates(
            Clips.Hidden(TapFeedback.Hidden),
            new AnimationClip(TapFeedback.FallState, 0.7f, false, TapFeedback.Hidden,
                new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(0.12f, 24, Ease.OutQuad), new Keyframe(0.7f, -220, Ease.InQuad)),
                new Track(TrackTarget.OffsetX, new Keyframe(0, 0), new Keyframe(0.7f, -90)),
                new Track(TrackTarget.Rotation, new Keyframe(0, 0), new Keyframe(0.7f, 38, Ease.InQuad)),
                new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(0.45f, 1), new Keyframe(0.7f, 0)))
            { CalmTracks = [new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(0.7f, 0))] });
    }

    /// <summary>A button slot's answers to taps: a red shake for a wrong tap, a pulse when it is the one that was wanted.</summary>
    internal static AnimationClip[] SlotFeedback()
    {
        var shake = Clips.Shake("shake", 12, 0.45f);
        var redG = new Track(TrackTarget.TintG, new Keyframe(0, 1), new Keyframe(0.06f, 0.35f), new Keyframe(0.32f, 0.35f), new Keyframe(0.5f, 1));
        var redB = new Track(TrackTarget.TintB, new Keyframe(0, 1), new Keyframe(0.06f, 0.3f), new Keyframe(0.32f, 0.3f), new Keyframe(0.5f, 1));
        return
        [
            // With reduced motion the slot blinks instead of shaking, so a wrong tap still shows by more than its colour.
            new(TapFeedback.WrongTapState, 0.5f, false, null, shake.Tracks[0], redG, redB) { CalmTracks = [.. shake.CalmTracks!, redG, redB] },
            new(TapFeedback.WantedState, 1.0f, false, null,
                new Track(TrackTarget.Scale, new Keyframe(0, 1), new Keyframe(0.2f, 1.16f, Ease.OutQuad), new Keyframe(0.45f, 1, Ease.InOutQuad),
                    new Keyframe(0.7f, 1.16f, Ease.OutQuad), new Keyframe(1.0f, 1, Ease.InOutQuad))),
        ];
    }
}
