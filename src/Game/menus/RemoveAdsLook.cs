using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>
/// The shop's "NO ADS" card, each time the shop opens: once the adverts are off it keeps its done look; otherwise,
/// where the game's store page is configured, the card can be pressed and its plate shows the store's price (or
/// "BUY" when the store names none); where it is not, the card stays in its place, greyed, and its plate says where
/// the offer comes from, as the special offer's button does.
/// </summary>
public sealed class RemoveAdsLook : PanelPart
{
    public const string BuyCaption = "BUY", ElsewhereCaption = "IN THE STORE", DoneCaption = "ADS OFF";

    public required MenuManager Manager { get; init; }
    public required Button Button { get; init; }
    public required Text Caption { get; init; }

    protected override void Opened() => Apply();

    /// <summary>Shows the card as the adverts and the store page stand now.</summary>
    public void Apply()
    {
        if (GlobalVariables.removeAds)
        {
            Manager.ShowAdsRemoved();
            return;
        }
        var store = Services.Store;
        Button.Interactable = store.IsConfigured;
        Caption.Value = store.IsConfigured ? store.Price ?? BuyCaption : ElsewhereCaption;
    }
}
