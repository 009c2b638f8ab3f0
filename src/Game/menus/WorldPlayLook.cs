using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>
/// The world chooser's play button looks locked while the world on the carousel is closed: the grey plate, a
/// padlock beside its caption and no pulse. A tap on it still shakes the world's lock. The look changes only when
/// the world turns or opens, so a still chooser draws still frames.
/// </summary>
public sealed class WorldPlayLook : Component
{
    public const string OpenSprite = "ui/button-green", LockedSprite = "ui/button-disabled";

    public required Image Face { get; init; }
    public required Node Padlock { get; init; }
    public required Animator Pulse { get; init; }

    private bool? _shownOpen;

    public override void Update(float dt)
    {
        bool open = WorldCarousel.IsOpen(GlobalVariables.numberOfWorldSelected, GlobalVariables.numberOfWorldUnlocked);
        if (_shownOpen == open) return;
        _shownOpen = open;
        Face.Sprite = open ? OpenSprite : LockedSprite;
        Padlock.SetActive(!open);
        Pulse.Enabled = open;
        if (!open) Node.LocalScale = System.Numerics.Vector3.One;
    }
}
