/*
 * Checks the main menu's shop in a FlowWorld: where its cards stand, what their price plates read,
 * and what pressing them leads to. OpenShop prepares the advert networks and the store page, loads
 * the main scene and opens the shop by key; each test carries on from there. Cards are judged by
 * position, caption and whether they can be tapped, and a purchase by the flag, the stored key and
 * the opened address together.
 */
using PattyRush.Engine.Input;
using PattyRush.Engine.UI;
using PattyRush.Game.Ads;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Ads;
using PattyRush.Game.Tests.Flow;

namespace PattyRush.Game.Tests.Menus;

/// <summary>The shop of the main menu: its wares, the way to the decor panel, and removing the adverts.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ShopTests
{
    private const string Shop = "Canvas/Menus/ShopHolder";
    private const string Shelf = Shop + "/AnimationHolder/ShopPartHolder/BGShopContent/";
    private const string Decor = Shelf + "DecorButton", FreeCoins = Shelf + "FreeCoinsButton", RemoveAds = Shelf + "RemoveAdsButton";
    private const string DecorPanel = "Canvas/Menus/DecorMenu";
    private static readonly StorePage RealPage = new("https://store.example.com/apps/details?id=", "com.pattyrush.game");

    /// <summary>
    /// Networks and store page are set before the scene loads, so the shop is built with them in
    /// place. Without videos both networks are emptied, since a second one left filled could still
    /// supply a video.
    /// </summary>
    private static FlowWorld OpenShop(bool videos, StorePage? page = null)
    {
        var w = new FlowWorld();
        if (!videos)
        {
            w.Ads().SetPrimary(HouseNetworkSettings.Empty);
            w.Ads().SetSecond(HouseNetworkSettings.Empty);
        }
        Services.Store = page ?? StorePage.Placeholder;
        w.Load("MainScene");
        // Gives the adverts time to load before the shop opens, so that the free coins card has a
        // video behind it when videos are on.
        w.Advance(AdWorld.Loaded);
        w.Press(Key.S);
        w.Advance(0.5);
        Assert.Equal(PopUpTypes.Main.Shop, MenuManager.popupType);
        return w;
    }

    private static float X(FlowWorld w, string path) => w.Find(path).AnchoredPosition.X;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wares_on_show_stand_centred_with_no_gap_and_free_coins_only_while_a_video_is_ready(bool videos)
    {
        var w = OpenShop(videos);
        Assert.Equal(videos, w.Active(FreeCoins));
        // The ShopShelf component sits on the shelf object itself, while the constant ends in a
        // slash for building the paths of its children; hence the trim.
        float step = w.Get<ShopShelf>(Shelf.TrimEnd('/')).Step;
        // Neighbours stand one step apart in both layouts. With a step of 200, three cards stand
        // at -200, 0 and 200, and two at -100 and 100, so a hidden free coins card leaves no hole.
        if (videos) Assert.Equal([-step, 0, step], [X(w, Decor), X(w, FreeCoins), X(w, RemoveAds)]);
        else Assert.Equal([-step / 2, step / 2], [X(w, Decor), X(w, RemoveAds)]);
        Assert.Equal("FROM 500", w.Text(Decor + "/Price/Text"));
        if (videos) Assert.Equal("+" + AdsManager.VideoCoins, w.Text(FreeCoins + "/Price/Text"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_decor_entry_opens_the_decor_panel_over_the_shop_and_Esc_leads_back_to_the_shop(bool byKey)
    {
        var w = OpenShop(videos: false);
        if (byKey) w.Press(Key.D);
        else w.Tap(Decor);
        Assert.True(w.IsOpen(DecorPanel));
        Assert.Equal(PopUpTypes.Main.Decor, MenuManager.popupType);
        // The shop stays among the open panels beneath the decor panel, which is what Esc returns
        // to.
        Assert.True(OpenPanels.IsOpen(w.Find(Shop)));

        w.Advance(1.1);
        w.Press(Key.Escape);
        // The back key's state changes with the press itself; the decor panel is given 1.3 seconds
        // more to leave the screen.
        Assert.Equal(PopUpTypes.Main.Shop, MenuManager.popupType);
        w.Advance(1.3);
        Assert.False(w.Active(DecorPanel));
        Assert.True(w.IsOpen(Shop));
        w.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
    }

    public static TheoryData<string?, string?, bool> Stores => new()
    {
        // The page, the price the store names, and what the plate reads (null: the card cannot be pressed).
        { null, null, false },
        { RealPage.Address, "$1.99", true },
        { RealPage.Address, null, true },
        { RealPage.Address, "a price far too long to show", true },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void No_ads_shows_its_price_and_is_bought_on_the_store_page_and_where_there_is_none_says_so(string? address, string? price, bool configured)
    {
        var page = address is null ? StorePage.Placeholder : new StorePage(address, RealPage.AppId) { RemoveAdsPrice = price };
        var w = OpenShop(videos: false, page);
        // Takes the price from the page and not from the row, so whatever StorePage makes of the
        // overlong text decides the caption. A page without a price falls back to the buy caption,
        // and no page at all to the elsewhere caption.
        string expected = !configured ? RemoveAdsLook.ElsewhereCaption : page.Price ?? RemoveAdsLook.BuyCaption;
        Assert.Equal(expected, w.Text(RemoveAds + "/Price/Text"));
        Assert.Equal(configured, w.H.CanTap(RemoveAds));

        if (configured) w.Tap(RemoveAds);
        // The tap alone grants the removal, in the flag and in the store. On the placeholder the
        // card cannot be tapped, and all three checks expect nothing to have changed.
        Assert.Equal(configured, GlobalVariables.removeAds);
        Assert.Equal(configured, w.Store.HasKey(SettingsKeys.RemoveAds));
        Assert.Equal(configured ? [page.Url] : [], w.H.Url.Opened);
        if (!configured) return;
        Assert.Equal(RemoveAdsLook.DoneCaption, w.Text(RemoveAds + "/Price/Text"));
        // Once bought, the card is closed to further taps, so the page cannot be opened a second
        // time from it.
        Assert.False(w.H.CanTap(RemoveAds));
    }
}
