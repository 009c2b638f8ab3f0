using System.Numerics;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform.Ads;

namespace PattyRush.Game.Ads;

/// <summary>
/// The rewarded video of the in-process networks: a five-second sponsor clip with a progress bar. Watched to
/// the end it offers to collect the reward; the skip button ends it without one; Esc asks first.
/// </summary>
public sealed class RewardedClip : Component
{
    /// <summary>Length of the clip in seconds.</summary>
    public const float ClipSeconds = 5f;

    private enum Phase { Playing, AskingToSkip, Watched }

    private HouseAds? _house;
    private Phase _phase;
    private float _t;
    private bool _appPaused;

    // Set by the builder.
    public Node? Rays, Soda, Plate, Slogan, Confirm, EndCard, SkipButton;
    public Image? ProgressFill;
    public Text? TimeLeft;

    /// <summary>Seconds of the clip watched so far.</summary>
    public float Watched => _t;

    public void Play(HouseAds house)
    {
        _house = house;
        _t = 0;
        _phase = Phase.Playing;
        Node.SetActive(true);
        Confirm?.SetActive(false);
        EndCard?.SetActive(false);
        SkipButton?.SetActive(true);
        Animate();
    }

    public void Stop() => Node.SetActive(false);

    /// <summary>The skip button, and the "skip" answer to the question: the clip ends without a reward.</summary>
    public void Skip() => _house?.EndVideo(VideoEnd.Skip);

    /// <summary>The end card's button: the clip was watched to the end and its reward is granted.</summary>
    public void Collect() => _house?.EndVideo(VideoEnd.Finish);

    /// <summary>Esc while the clip plays: stop it and ask whether to skip (skipping forfeits the reward).</summary>
    public void AskToSkip()
    {
        if (_phase != Phase.Playing) return;
        _phase = Phase.AskingToSkip;
        Confirm?.SetActive(true);
    }

    /// <summary>The "keep watching" answer: the clip goes on where it stopped.</summary>
    public void KeepWatching()
    {
        if (_phase != Phase.AskingToSkip) return;
        _phase = Phase.Playing;
        Confirm?.SetActive(false);
    }

    public override void Update(float dt)
    {
        var input = Engine.Input;
        bool back = input.GetKeyDown(Key.Escape), enter = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
        switch (_phase)
        {
            case Phase.Playing:
                if (back) { AskToSkip(); return; }
                // Like any video, the clip holds while the game is in the background.
                if (_appPaused) return;
                _t = Math.Min(ClipSeconds, _t + dt);
                if (_t >= ClipSeconds) ShowEndCard();
                break;
            case Phase.AskingToSkip:
                if (back || enter) KeepWatching();
                break;
            case Phase.Watched:
                if (back || enter) Collect();
                return;
        }
        Animate();
    }

    public override void OnApplicationPause(bool paused) => _appPaused = paused;

    private void ShowEndCard()
    {
        _phase = Phase.Watched;
        SkipButton?.SetActive(false);
        EndCard?.SetActive(true);
    }

    /// <summary>Poses the clip at its time: rays turning, the cup popping in and bobbing, the name plate and slogan arriving.</summary>
    private void Animate()
    {
        float t = _t;
        if (Rays is not null) Rays.Rotation = t * 18f;
        if (Soda is not null)
        {
            float pop = Ease(t / 0.5f);
            Soda.LocalScale = new Vector3(pop, pop, 1);
            Soda.Rotation = MathF.Sin(t * 3f) * 6f;
        }
        if (Plate is not null)
        {
            float k = Ease((t - 0.4f) / 0.5f);
            Plate.AnchoredPosition = new Vector2(230 + (1 - k) * 1400, 150);
        }
        if (Slogan is not null) Slogan.Alpha = Math.Clamp((t - 1.0f) / 0.5f, 0, 1);
        if (ProgressFill is not null) ProgressFill.FillAmount = t / ClipSeconds;
        if (TimeLeft is not null) TimeLeft.Value = ((int)MathF.Ceiling(ClipSeconds - t)).ToString();
    }

    /// <summary>0 to 1 with a little overshoot (a pop); held at the ends.</summary>
    private static float Ease(float x)
    {
        x = Math.Clamp(x, 0, 1);
        const float c = 1.70158f;
        float y = x - 1;
        return 1 + (c + 1) * y * y * y + c * y * y;
    }
}
