using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Scenes;

/// <summary>
/// Tells the player once, for a few seconds, that the log file can't be written (a full disk, a failing one), so a
/// report sent later is not expected to hold this session's lines. Play goes on whatever the log does. It lies
/// where the save banner does, just above it while that one is up.
/// </summary>
public sealed class LogTroubleNotice : Component
{
    public const string Title = "The log cannot be written";
    /// <summary>Seconds the notice stays up.</summary>
    public const double ShownSeconds = 8;
    private const float AboveSaveBanner = SaveTroubleNotice.BottomY + 80;
    private Node? _banner;
    private Text? _reason;
    private SaveTroubleNotice? _saveNotice;
    private bool _told;
    private double _left;

    /// <summary>Adds the notice (switched off) to <paramref name="overlay"/>, beside the save banner <paramref name="saveNotice"/>.</summary>
    public static LogTroubleNotice AddTo(Node overlay, SaveTroubleNotice? saveNotice = null)
    {
        var (banner, _, reason) = SaveTroubleNotice.Banner(overlay, "LogTroubleNotice", Title, SaveTroubleNotice.BottomY);
        return overlay.Add(new LogTroubleNotice { _banner = banner, _reason = reason, _saveNotice = saveNotice });
    }

    public override void Update(float dt)
    {
        if (!_told && Services.Log.Trouble is { Length: > 0 } trouble)
        {
            _told = true;
            _left = ShownSeconds;
            _reason!.Value = char.ToUpperInvariant(trouble[0]) + trouble[1..] + ": play goes on, the lines go to the terminal only";
            _banner!.SetActive(true);
        }
        else if (_left > 0 && (_left -= dt) <= 0) _banner!.SetActive(false);
        if (_banner!.ActiveSelf)
            _banner.AnchoredPosition = _banner.AnchoredPosition with { Y = _saveNotice?.Showing == true ? AboveSaveBanner : SaveTroubleNotice.BottomY };
    }
}
