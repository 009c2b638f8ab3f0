using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Sound;

namespace PattyRush.Game.Clocks;

/// <summary>
/// The level clock of the kitchen, on the node "LevelTimer": counts down once a second while play
/// runs, shows minutes and seconds, drains and recolours its filled face, starts the last-ten-seconds
/// flash and sound, and ends the level at zero. It also pauses and resumes play and changes the time.
/// </summary>
public sealed partial class LevelTimer : Component
{
    /// <summary>Seconds left; the scene sets the level's starting time. Changes by whole seconds.</summary>
    public float counterTime = 60;
    /// <summary><see cref="counterTime"/> when the clock started: the cap for added time.</summary>
    public float counterTimeStart;
    /// <summary>Per cent of the face drained per second: 100 / starting time.</summary>
    public float timeUnit;
    /// <summary>Minutes and seconds shown last.</summary>
    public int minutes, seconds;
    /// <summary>The filled face on this node.</summary>
    public Image? timerImage;
    /// <summary>The time text on this node's first child.</summary>
    public Text? timerText;
    /// <summary>Colour of a well-filled face.</summary>
    public Color MyGreen = FullGreen;
    /// <summary>Set while the game is paused.</summary>
    public bool isPause;
    /// <summary>Set while a time freeze of this clock runs; resuming then leaves the countdown stopped.</summary>
    public bool timeFrezzeActive;

    /// <summary>Label colour and outline of a positive change of the time.</summary>
    public Color Add2GreenMain = new(0.69804f, 1f, 0f, 1);
    public Color Add2GreenOutline = new(0.00392f, 0.3098f, 0.04314f, 1);
    /// <summary>Label colour of a change of zero or less (with a white outline).</summary>
    public Color Remove2RedMain = new(0.66275f, 0.01961f, 0.01961f, 1);
    /// <summary>Label colour and outline of bought extra time.</summary>
    public Color PowerMain = new(1f, 0.92941f, 0f, 1);
    public Color PowerOutline = new(0.58039f, 0f, 0f, 1);

    /// <summary>The colour of a full face.</summary>
    public static readonly Color FullGreen = new(0.01961f, 0.97255f, 0.4549f, 1);
    internal static readonly Color Red = new(1f, 0f, 0f, 1);
    internal static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1);

    /// <summary>The routine name of the once-a-second countdown.</summary>
    public const string CountdownRoutine = nameof(TimerDecrease);

    // The time-up sequence has run: nothing restarts the clock in this visit of the kitchen.
    private bool _timeUp;

    /// <summary>True once the clock has reached zero in this visit of the kitchen.</summary>
    public bool IsTimeUp => _timeUp;

    public override void Start()
    {
        // A count-down paused in the last level (then left) must not tick in this one.
        SoundManager.Instance?.ForgetTimeCountDown();
        counterTime = Rules.AssistRules.LevelClock(counterTime, Kitchen.LevelGenerator.assistActive);
        timeUnit = 100f / counterTime;
        counterTimeStart = counterTime;
        timerImage = Node.Require<Image>();
        timerText = Node.GetChild(0).Require<Text>();
        SetTimerText();
    }

    private Animator ClockAnimator => Engine.Scenes.Find(ClockPaths.ClockHolder).Require<Animator>();

    /// <summary>Recolours the face from its fill: red below a third, yellow below two thirds, else green.</summary>
    private void Recolour()
    {
        double fill = timerImage!.FillAmount;
        timerImage.Color = fill < 0.33 ? Red : fill < 0.66 ? Yellow : MyGreen;
    }
}
