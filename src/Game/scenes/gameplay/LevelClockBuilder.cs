using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Controls;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>The level clock in the kitchen's header with its pause button, and the smoke of a mad customer.</summary>
public static class LevelClockBuilder
{
    /// <summary>Seconds a career or Time Attack level lasts.</summary>
    public const float LevelSeconds = 60;

    /// <summary>
    /// The level clock in the header: "LevelTimerHolder/ClockHolder" (idle and last-ten-seconds states,
    /// smoke in the last seconds), the "LevelTimer" face with its "TimerText", the floating "+2"/"-2"
    /// label "AddTimeSecHolder" and the "ButtonPause". Parts the kitchen has already laid out are kept.
    /// </summary>
    public static void BuildClock(GamePlayContext scene)
    {
        var (canvas, manager) = (scene.Canvas, scene.Manager);
        var header = canvas.FindDeep("MainMenu/AnimationHolder/HeaderHolder") ?? canvas.Find("MainMenu/AnimationHolder");
        var holder = canvas.FindDeep("LevelTimerHolder") ?? Ui.Node(header, "LevelTimerHolder", 600, 462, 330, 140);
        var clock = holder.FindOrNull("ClockHolder") ?? Ui.Node(holder, "ClockHolder", 0, 0, 330, 140);
        var clockAnim = clock.GetComponent<Animator>() ?? clock.Add(new Animator());
        if (!clockAnim.HasState("ClockIdle")) clockAnim.AddState(Clips.Still("ClockIdle"));
        if (!clockAnim.HasState("ClockLastTenSecondsAndEnd")) clockAnim.AddState(Clips.CountdownFlash("ClockLastTenSecondsAndEnd"));
        var face = clock.FindOrNull("AnimationHolder") ?? Ui.Node(clock, "AnimationHolder", 0, 0, 330, 140);

        if (canvas.FindDeep("LevelTimer") is null)
        {
            Ui.Picture(face, "ClockFrame", "ui/clock", 0, 0, 330, 140);
            // Right of the stopwatch's ring: the digits on the plate and, under them, the time bar in its framed
            // trough (a larger text shrinks inside the digits' box, clear of the ring and of the plate's rim).
            Ui.Picture(face, "TimeBarFrame", "ui/patience-frame", 62, -28, 170, 28);
            var fill = Ui.Picture(face, "LevelTimer", "ui/patience-fill", 62, -27, 158, 18);
            fill.FillMethod = FillMethod.Horizontal;
            fill.Color = LevelTimer.FullGreen;
            Ui.Label(fill.Node, "TimerText", "01:00", 50, 0, 36, 136, 50, Ui.Cream, outline: 5);
            fill.Node.Add(new LevelTimer { counterTime = LevelSeconds });
        }

        var smokeHolder = face.FindOrNull("SmokeHolder") ?? Ui.Node(face, "SmokeHolder", -110, 30, 80, 40);
        if (smokeHolder.FindOrNull("SmokeParticleMidle") is null)
        {
            var smoke = Smoke(smokeHolder, "SmokeParticleMidle", 0, 0, 110);
            smoke.SetActive(false);
            smokeHolder.Add(new SmokeSwitch(() => clockAnim.CurrentState == "ClockLastTenSecondsAndEnd" && clockAnim.Speed > 0, smoke));
        }

        if (canvas.FindDeep("AddTimeSecHolder") is null)
        {
            // Left of the clock, between the goal bar and the stopwatch, rising a little: clear of the
            // menu board under the clock and of the poster below.
            var label = Ui.Node(holder, "AddTimeSecHolder", -250, -12, 200, 90);
            label.Add(new Animator { DefaultState = "Hidden" }).AddStates(
                Clips.Hidden("Hidden"),
                new AnimationClip("AddTime", 1.1f, false, "Hidden",
                    new Track(TrackTarget.OffsetY, new Keyframe(0, -10), new Keyframe(1.1f, 20, Ease.OutQuad)),
                    new Track(TrackTarget.Scale, new Keyframe(0, 0.5f), new Keyframe(0.2f, 1.25f, Ease.OutBack), new Keyframe(0.35f, 1)),
                    new Track(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(0.1f, 1), new Keyframe(0.8f, 1), new Keyframe(1.1f, 0))));
            Ui.Label(label, "+10", "+2", 64, 0, 0, 200, 90, Color.White, outline: 6);
        }

        if (canvas.FindDeep("ButtonPause") is not { } pauseNode)
            pauseNode = Ui.IconButton(header, "ButtonPause", "ui/icon-pause", 860, 462, 116).Node;
        var pause = pauseNode.Require<Button>();
        if (pauseNode.FindOrNull("Key") is null) KitchenButtonsBuilder.KeyCap(pauseNode, Control.Pause, 40, -40);
        pause.Interactable = false;
        pause.OnClick(manager.PlayButtonSound);
        pause.OnClick(manager.PauseGameplay);
    }

    /// <summary>The mad customer's smoke, "ParticlesHolder" under "HeadBG" (children 0 and 1), on while the customer is mad.</summary>
    public static void BuildCustomerSmoke(GamePlayContext scene)
    {
        var head = scene.Canvas.FindDeep("HeadBG");
        if (head is null || head.FindOrNull("ParticlesHolder") is not null) return;
        var particles = Ui.Node(head, "ParticlesHolder", 0, 0, 10, 10);
        var right = Smoke(particles, "SmokeParticleRight", 120, 80, 70);
        var left = Smoke(particles, "SmokeParticleLeft", -120, 80, 110);
        right.SetActive(false);
        left.SetActive(false);
        particles.Add(new SmokeSwitch(() => LevelGenerator.isMadCustomer, right, left));
    }

    private static Node Smoke(Node parent, string name, float x, float y, float direction)
    {
        var node = Ui.Node(parent, name, x, y, 40, 40);
        node.Add(new ParticleSystem(48)
        {
            Sprite = "ui/smoke", Rate = 9, Lifetime = 1.3f, SpeedMin = 50, SpeedMax = 90, Direction = direction, Spread = 18,
            StartSize = 36, EndSize = 110, StartColor = new Color(0.9f, 0.9f, 0.9f, 0.85f), EndColor = new Color(0.6f, 0.6f, 0.6f, 0),
        });
        return node;
    }
}
