using PattyRush.Engine.Scene;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Menus;

/// <summary>
/// On a pop-up that leads to the game's store page: each time it opens, the button that leads there
/// (<see cref="Buy"/>) shows only when the store page is configured, and <see cref="Note"/> (that the
/// page is not available in this edition) only when it is not.
/// </summary>
public sealed class StorePageLook : PanelPart
{
    public Node? Buy { get; init; }
    public required Node Note { get; init; }

    protected override void Opened() => Apply();

    /// <summary>Shows the buy button or the note, by whether the store page is configured now.</summary>
    public void Apply()
    {
        bool configured = Services.Store.IsConfigured;
        Buy?.SetActive(configured);
        Note.SetActive(!configured);
    }
}
