using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Scenes;

/// <summary>
/// A small banner over every scene while the settings store can't save ("Progress cannot be saved" and
/// why), so a player never plays on believing their coins and stars are kept. It goes away as soon as a
/// save works again. It lies along the bottom edge and sits on a node kept over every scene and looks at the store once a frame.
/// The same banner tells the player once, for <see cref="NoticeSeconds"/>, what the store has to say about their save
/// (a damaged save kept aside and its backup loaded).
/// </summary>
public sealed class SaveTroubleNotice : Component
{
    public const string Title = "Progress cannot be saved";
    public const string NoticeTitle = "About your save";
    public const float NoticeSeconds = 12f;
    private Node? _banner;
    private Text? _title;
    private Text? _reason;
    private string? _shown;
    private string? _noticeShown;
    private float _noticeLeft = NoticeSeconds;

    /// <summary>Adds the banner (switched off) and its watcher to <paramref name="overlay"/>.</summary>
    public static SaveTroubleNotice AddTo(Node overlay)
    {
        var (banner, title, reason) = Banner(overlay, "SaveTroubleNotice", Title, BottomY);
        return overlay.Add(new SaveTroubleNotice { _banner = banner, _title = title, _reason = reason });
    }

    /// <summary>Where the banner lies: along the bottom edge, where every scene has only floor or planks.</summary>
    internal const float BottomY = -503;

    /// <summary>A banner of the notices' look (switched off): a title over a line of reason.</summary>
    internal static (Node Banner, Text Title, Text Reason) Banner(Node overlay, string name, string title, float y)
    {
        var banner = Ui.Picture(overlay, name, "ui/panel", 0, y, 1120, 74);
        banner.Color = new Color(0.62f, 0.36f, 0.24f, 1f);
        var heading = Ui.Label(banner.Node, "Title", title, 30, 0, 14, 1060, 38, Ui.Gold, outline: 4);
        var reason = Ui.Label(banner.Node, "Reason", "", 21, 0, -17, 1060, 28, Ui.Cream, outline: 3);
        banner.Node.SetActive(false);
        return (banner.Node, heading, reason);
    }

    /// <summary>True while the banner is up.</summary>
    public bool Showing => _banner?.ActiveSelf == true;

    public override void Update(float dt)
    {
        var store = Services.Settings;
        if (store.SaveTrouble is not null || _noticeLeft <= 0 || store.SaveNotice is not { } notice)
        {
            Show(store.SaveTrouble);
            return;
        }
        _noticeLeft -= dt;
        ShowNotice(_noticeLeft > 0 ? notice : null);
    }

    /// <summary>Shows the store's one-time word about the save, or hides it (null).</summary>
    private void ShowNotice(string? notice)
    {
        if (notice == _noticeShown && _shown is null) return;
        _shown = null;
        _noticeShown = notice;
        _title!.Value = NoticeTitle;
        if (notice is not null) _reason!.Value = notice;
        _banner!.SetActive(notice is not null);
    }

    /// <summary>Shows the banner for the store's trouble, or hides it when there is none (null).</summary>
    public void Show(string? trouble)
    {
        if (trouble == _shown && _noticeShown is null) return;
        _shown = trouble;
        _noticeShown = null;
        _title!.Value = Title;
        if (trouble is { Length: > 0 }) _reason!.Value = char.ToUpperInvariant(trouble[0]) + trouble[1..] + ": play goes on, but nothing is kept when you quit";
        _banner!.SetActive(trouble is not null);
    }
}
