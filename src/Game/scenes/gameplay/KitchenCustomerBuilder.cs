/*
 * Builds the customer's figure and, apart from it, the patience bar, both hung under the scene's
 * holder and placed from the same CustomerX and CounterTop, so moving either constant moves the
 * two together. The builder only assembles nodes, components and clips; the visit itself runs in
 * the animator, where a departure leads through a short wait off stage into the next arrival and
 * then into idling. The two build methods do not call each other or share objects. IceBuilder
 * later finds the patience holder by its name, so BuildPatience has to run before the ice is
 * built.
 */
using System.Numerics;
using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Content;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using static PattyRush.Game.Kitchen.KitchenPaths;
using static PattyRush.Game.Scenes.GamePlay.KitchenPanelKit;
using static PattyRush.Game.Scenes.GamePlay.KitchenRoomBuilder;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>The customer behind the counter and the patience bar on the counter's front.</summary>
public static class KitchenCustomerBuilder
{
    /// <summary>Canvas x of the customer, and how large the figure is drawn.</summary>
    private const float CustomerX = -640f, CustomerScale = 0.82f;
    /// <summary>How far off to the left a customer waits before walking in, in the figure's own pixels.</summary>
    private const float OffStage = -900f;

    /// <summary>
    /// "CharacterHolder": the customer figure standing behind the counter, dressed by its <see cref="CharacterChanger"/>;
    /// its "AnimationHolder" walks in, breathes, fidgets, fumes and leaves, and its face follows the mood.
    /// </summary>
    public static void BuildCustomer(GamePlayContext scene)
    {
        var holder = scene.Holder;
        // The height is set so that the figure's CounterLine, scaled from its own pixels to canvas
        // units, falls exactly on CounterTop. This relies on the bottom-centre pivot set below:
        // with another pivot or scale the figure would rise above the counter or sink behind it.
        var character = Ui.Node(holder, Character, CustomerX, CounterTop - CustomerFigure.CounterLine * CustomerScale,
            CustomerFigure.Width, CustomerFigure.Height);
        character.Pivot = new Vector2(0.5f, 0f);
        character.LocalScale = new Vector3(CustomerScale, CustomerScale, 1);
        // Clips move this child, so their offsets never disturb the holder's place and scale. They
        // are in unscaled pixels: OffStage, -900, becomes -738 on the canvas at scale 0.82.
        var figure = character.AddChild("AnimationHolder");
        figure.SizeDelta = new Vector2(CustomerFigure.Width, CustomerFigure.Height);
        figure.Pivot = new Vector2(0.5f, 0f);
        figure.LocalPosition = Vector3.Zero;
        var changer = character.Add(new CharacterChanger
        {
            ListOfCharacters = CustomerFigure.Looks(),
            CharacterReferences = CustomerFigure.Build(figure),
        });
        // Dresses the figure in the first look; the looks and the figure's parts must already be
        // assigned.
        changer.ChangeCharacter(0);

        var anim = figure.Add(new Animator { DefaultState = "CharacterAway" });
        // CharacterAway names no next state, so the customer waits there until another state is
        // played. CharacterGone instead holds for 0.45 s and goes on to arriving by itself: after
        // an angry exit the next customer idles 0.6 + 0.45 + 0.7 = 1.75 s later, after a happy one
        // 1.95 s. The nervous and mad clips loop until another state replaces them. The mad clips
        // hold green and blue below 1, which reddens the figure.
        anim.AddStates(
            Hold("CharacterAway", OffStage, 0),
            Hold("CharacterGone", OffStage, 0, 0.45f, CharacterArriving),
            new AnimationClip(CharacterArriving, 0.7f, false, CharacterIdle,
                new Track(TrackTarget.OffsetX, new Keyframe(0, OffStage), new Keyframe(0.7f, 0, Ease.OutQuad)),
                new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(0.17f, 26), new Keyframe(0.35f, 0, Ease.InQuad),
                    new Keyframe(0.52f, 22), new Keyframe(0.7f, 0, Ease.InQuad))).On(0.05f, nameof(AnimEvents.CustomerArrivalSound)),
            Clips.Bob(CharacterIdle, 7, 1.9f),
            new AnimationClip(CharacterNervous, 0.9f, true, null,
                new Track(TrackTarget.Rotation, new Keyframe(0, 0), new Keyframe(0.22f, 2.5f, Ease.InOutQuad),
                    new Keyframe(0.67f, -2.5f, Ease.InOutQuad), new Keyframe(0.9f, 0, Ease.InOutQuad)),
                new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(0.45f, 5, Ease.InOutQuad), new Keyframe(0.9f, 0, Ease.InOutQuad))),
            new AnimationClip(CharacterMad, 0.5f, true, null,
                new Track(TrackTarget.OffsetX, new Keyframe(0, 0), new Keyframe(0.1f, 7), new Keyframe(0.2f, -7), new Keyframe(0.3f, 6),
                    new Keyframe(0.4f, -6), new Keyframe(0.5f, 0)),
                new Track(TrackTarget.ScaleY, new Keyframe(0, 1), new Keyframe(0.25f, 1.03f), new Keyframe(0.5f, 1)),
                new Track(TrackTarget.TintG, new Keyframe(0, 0.78f)), new Track(TrackTarget.TintB, new Keyframe(0, 0.74f))),
            new AnimationClip(CharacterMadDeparting, 0.6f, false, "CharacterGone",
                new Track(TrackTarget.OffsetX, new Keyframe(0, 0), new Keyframe(0.12f, 20), new Keyframe(0.6f, OffStage, Ease.InQuad)),
                new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(0.15f, 18), new Keyframe(0.3f, 0), new Keyframe(0.45f, 14), new Keyframe(0.6f, 0)),
                new Track(TrackTarget.TintG, new Keyframe(0, 0.7f)), new Track(TrackTarget.TintB, new Keyframe(0, 0.66f))),
            new AnimationClip(CharacterHappyDeparting, 0.8f, false, "CharacterGone",
                new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(0.15f, 46, Ease.OutQuad), new Keyframe(0.3f, 0, Ease.InQuad),
                    new Keyframe(0.45f, 24, Ease.OutQuad), new Keyframe(0.6f, 0, Ease.InQuad)),
                new Track(TrackTarget.OffsetX, new Keyframe(0, 0), new Keyframe(0.35f, 0), new Keyframe(0.8f, OffStage, Ease.InQuad)),
                new Track(TrackTarget.Rotation, new Keyframe(0, 0), new Keyframe(0.15f, 4), new Keyframe(0.3f, -3), new Keyframe(0.45f, 0))));
        // Holds the method that the arriving clip names for its sound at 0.05 s.
        figure.Add(new AnimEvents());
        figure.Add(new CustomerFigureMood());
    }

    /// <summary>
    /// "CustomerTimer": the patience bar on the counter front under the customer, with a mood face beside it;
    /// the filled bar "CustomerTimerBar" carries the <see cref="CustomerTimer"/>.
    /// </summary>
    public static void BuildPatience(GamePlayContext scene)
    {
        var holder = scene.Holder;
        var patience = Ui.Node(holder, CustomerTimerHolder, CustomerX + 20, CounterTop - 92, 420, 90);
        // Despite its name, this state is a single 0.8 s pulse that does not loop: the bar swells
        // to 1.15 and yellows as blue drops to 0.55, then both return to 1.
        patience.Add(new Animator()).AddState(new AnimationClip(CustomerTimerIdle, 0.8f, false, null,
            new Track(TrackTarget.Scale, new Keyframe(0, 1), new Keyframe(0.2f, 1.15f, Ease.OutBack), new Keyframe(0.8f, 1, Ease.InOutQuad)),
            new Track(TrackTarget.TintB, new Keyframe(0, 1), new Keyframe(0.2f, 0.55f), new Keyframe(0.8f, 1))));
        Ui.Picture(patience, "Frame", "ui/patience-frame", 30, 0, 320, 50);
        // At 304 wide in a 320 frame with the same centre, the fill leaves 8 of the frame showing
        // at each end.
        var bar = Ui.Picture(patience, CustomerTimerBar, "ui/patience-fill", 30, 1, 304, 36);
        bar.FillMethod = FillMethod.Horizontal;
        // The timer sits on the bar's own node and begins with the full Patience as its counter.
        var timer = bar.Node.Add(new CustomerTimer { counterTime = CustomerTimer.Patience });
        // The starting colour is read from the timer, so the green is defined in one place only.
        bar.Color = timer.MyGreen;
        // The face spans x -211 to -125: it overlaps the frame's left end at -130 but stops short
        // of the fill, which begins at -122.
        var face = Ui.Picture(patience, "MoodFace", "ui/mood-idle", -168, 0, 86, 86);
        face.Node.Add(new CustomerFigureFace());
    }
}
