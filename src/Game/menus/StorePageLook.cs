using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Menus;

/// <summary>
/// On a pop-up that leads to the game's store page: each time it opens, the button that leads there
/// (<see cref="Buy"/>) can be pressed and reads <see cref="BuyCaption"/> when the store page is configured;
/// when it is not, the button stays in its place, greyed, and says where the offer comes from
/// (<see cref="ElsewhereCaption"/>), and <see cref="Note"/>, if any, shows.
/// </summary>
public sealed class StorePageLook : PanelPart
{
    public Button? Buy { get; init; }
    public string BuyCaption { get; init; } = "";
    public string ElsewhereCaption { get; init; } = "";
    public Node? Note { get; init; }

    protected override void Opened() => Apply();

    /// <summary>Shows the button pressable or greyed, by whether the store page is configured now.</summary>
    public void Apply()
    {
        bool configured = Services.Store.IsConfigured;
        if (Buy is not null)
        {
            Buy.Interactable = configured;
            // Enter passes a greyed button by, so its key cap goes with it.
            Buy.Node.FindOrNull(MenuPaths.ButtonParts.KeyCap)?.SetActive(configured);
            if (Buy.Node.FindOrNull(MenuPaths.ButtonParts.Caption)?.GetComponent<Text>() is { } caption) caption.Value = configured ? BuyCaption : ElsewhereCaption;
        }
        Note?.SetActive(!configured);
    }
}
