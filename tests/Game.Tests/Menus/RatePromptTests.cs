/*
 * Drives the main scene's rate prompt and special offer through MainSceneWorld, pressing keys or
 * tapping buttons and moving time on with Advance. OpenRate gives most prompt tests a scene with
 * the prompt already up; the tests then read back the lit stars, the back key's state, the stored
 * settings and the addresses handed to the URL opener. The store page, the back key's state and
 * the coins are statics, so a test builds its own world first and the class belongs to the shared
 * statics collection. The last test needs no scene and checks StorePage alone.
 */
using PattyRush.Engine.Input;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Menus;

/// <summary>The rate prompt, the special offer and the game's store page they lead to.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RatePromptTests
{
    private const string Rate = "Canvas/PopUps/PopUpRate";
    private const string StarsHolder = Rate + "/AnimationHolder/Body/ContentHolder/StarsHolder/";
    private const string Offer = "Canvas/PopUps/PopUpDoubleCoins";
    private static readonly StorePage RealPage = new("https://store.example.com/apps/details?id=", "com.pattyrush.game");

    /// <summary>
    /// Opens the prompt over a settled main menu. With no page given the game runs on the
    /// placeholder, which counts as not configured, so a test that expects the store to open must
    /// pass RealPage.
    /// </summary>
    private static MainSceneWorld OpenRate(StorePage? page = null)
    {
        // The store page is a setting the game starts with.
        var s = new MainSceneWorld(beforeLoad: _ => Services.Store = page ?? StorePage.Placeholder);
        // The main menu has come in and stands still: an arrival shows at once.
        s.World.Advance(1.3);
        s.Manager.ShowRatePopUp();
        // Leaves the prompt up for 0.4 seconds before a test answers it.
        s.World.Advance(0.4);
        return s;
    }

    /// <summary>
    /// Reads the five stars in order, so index 0 is star 1: an answer of two gives true, true,
    /// false, false, false.
    /// </summary>
    private static bool[] Lit(MainSceneWorld s) => [.. Enumerable.Range(1, 5).Select(i => s.World.Get<Image>($"{StarsHolder}StarBG{i}/Star{i}").Enabled)];

    /// <summary>
    /// With star 3, the first three stars light, nothing is opened and the thanks stay away; with
    /// star 4, four light, one address is opened and the message becomes the thanks. The answer is
    /// stored as rated in both cases, so a low rating also counts as given.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_star_lights_the_stars_up_to_it_and_four_or_five_open_the_store_page(int star, bool opens)
    {
        var s = OpenRate(RealPage);
        Assert.Equal(PopUpTypes.Main.Rate, MenuManager.popupType);
        s.World.Tap($"{StarsHolder}StarBG{star}");

        Assert.Equal(Enumerable.Range(1, 5).Select(i => i <= star), Lit(s));
        Assert.Equal(opens ? 1 : 0, s.World.H.Url.Opened.Count);
        Assert.Equal(opens, s.World.Text(Rate + "/AnimationHolder/Body/TextMessage") == Game.Menus.Rate.ThankYou);
        Assert.All(s.World.H.Url.Opened, url => Assert.Equal(RealPage.Url, url));
        Assert.Equal(1, s.World.Store.GetInt(SettingsKeys.AlreadyRated));
        // While the prompt is still up the back key is still the prompt's; it is the main menu's once the prompt leaves.
        Assert.True(s.World.Get<Menu>(Rate).IsOpen);
        Assert.Equal(PopUpTypes.Main.Rate, MenuManager.popupType);
        // The prompt closes by itself within 0.55 seconds of the answer. IsOpen turns false at
        // that point, while the object may stay active until it has finished leaving, hence the
        // second wait before Active is checked.
        s.World.Advance(0.55);
        Assert.False(s.World.Get<Menu>(Rate).IsOpen);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        s.World.Advance(1.3);
        Assert.False(s.World.Active(Rate));
    }

    /// <summary>
    /// Both delays fall inside the 0.55 seconds in which an answered prompt is still up, one for a
    /// low rating and one for a rating that opens the store.
    /// </summary>
    [Theory]
    [InlineData(3, 0.2)]
    [InlineData(5, 0.4)]
    public void Esc_while_a_star_answer_is_still_up_closes_the_prompt_and_never_asks_to_quit_over_it(int star, double after)
    {
        var s = OpenRate(RealPage);
        // The digit keys follow one another, so D0 + 3 is D3, the key of the third star.
        s.Press(Key.D0 + star);
        s.World.Advance(after);
        s.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        Assert.False(s.World.Get<Menu>(Rate).IsOpen);
        // Two seconds outlast the answer's own timed closing, so a late close that raised the quit
        // question would show up here.
        s.World.Advance(2);
        Assert.False(s.World.Active(Rate));
        Assert.False(s.World.Active("Canvas/PopUps/PopUpQuit"));
        // The next Esc is the main menu's own.
        s.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.QuitQuestion, MenuManager.popupType);
    }

    [Fact]
    public void A_second_star_while_the_first_is_handled_is_ignored()
    {
        var s = OpenRate(RealPage);
        // No time passes between the two presses, so the second arrives while the first is being
        // handled. Had it counted, all five stars would be lit and the store page opened.
        s.Press(Key.D2);
        s.Press(Key.D5);
        Assert.Equal([true, true, false, false, false], Lit(s));
        Assert.Empty(s.World.H.Url.Opened);
    }

    [Fact]
    public void Without_a_configured_store_page_five_stars_open_nothing_and_thank_the_player()
    {
        var s = OpenRate();
        s.World.Tap($"{StarsHolder}StarBG5");
        Assert.Equal(Game.Menus.Rate.ThankYou, s.World.Text(Rate + "/AnimationHolder/Body/TextMessage"));
        Assert.Empty(s.World.H.Url.Opened);
        // A missing page is reported by one log line instead of an opened address, and the rating
        // is stored all the same.
        Assert.Equal(1, s.World.LogCount("is not configured in this edition"));
        Assert.Equal(1, s.World.Store.GetInt(SettingsKeys.AlreadyRated));
    }

    [Fact]
    public void Declining_stores_the_answer_closes_the_prompt_and_leaves_the_launch_counter()
    {
        var s = OpenRate();
        // Written after the scene has loaded, because loading may itself change the counter; the 4
        // read back below then speaks for the decline alone.
        s.World.Store.SetInt(SettingsKeys.AppStartedNumber, 4);
        s.World.Tap(Rate + "/AnimationHolder/Body/ButtonNoThanks");
        Assert.Equal(1, s.World.Store.GetInt(SettingsKeys.AlreadyRated));
        Assert.Equal(1, Game.Menus.Rate.alreadyRated);
        Assert.Equal(4, s.World.Store.GetInt(SettingsKeys.AppStartedNumber));
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        s.World.Advance(1.3);
        Assert.False(s.World.Active(Rate));
    }

    [Fact]
    public void A_fresh_install_reads_the_launch_counter_as_zero_and_logs_the_game_s_identifier()
    {
        // The key is removed before the scene loads, so the prompt meets a store without any
        // counter and must fall back to zero.
        var s = new MainSceneWorld(beforeLoad: w => w.Store.DeleteKey(SettingsKeys.AppStartedNumber));
        Assert.Equal(0, Game.Menus.Rate.appStartedNumber);
        Assert.Equal(1, s.World.LogCount(StorePage.DefaultAppId));
        // The identifier is joined straight to the address with nothing in between, so an address
        // has to end where the identifier begins, as in "?id=".
        Assert.Equal(StorePage.PlaceholderAddress + StorePage.DefaultAppId, s.World.Get<Game.Menus.Rate>(Rate).rateURL);
    }

    [Fact]
    public void The_special_offer_s_button_opens_the_store_page_and_grants_nothing()
    {
        var s = new MainSceneWorld();
        // Set after the scene has loaded but before the offer is shown. The tap below opens this
        // page, so the offer must not keep hold of the page known at load.
        Services.Store = RealPage;
        int coins = GlobalVariables.coins;
        s.World.Advance(1.3);
        s.Manager.ShowSpecialOffer();
        s.World.Advance(0.4);
        Assert.Equal(PopUpTypes.Main.DoubleCoinsOffer, MenuManager.popupType);
        Assert.Equal(1, s.World.Played("SpecialOffer"));
        Assert.Equal("GET IT", s.World.Text(Offer + "/AnimationHolder/Body/ButtonGet/Text"));

        s.World.Tap(Offer + "/AnimationHolder/Body/ButtonGet");
        Assert.Equal([RealPage.Url], s.World.H.Url.Opened);
        // Checks that the key is absent, not merely zero: following the link must leave no trace
        // of a purchase in the store, the flag or the coins.
        Assert.False(s.World.Store.HasKey(SettingsKeys.DoubleCoins));
        Assert.False(GlobalVariables.doubleCoins);
        Assert.Equal(coins, GlobalVariables.coins);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
    }

    [Fact]
    public void Without_a_store_page_the_offer_keeps_its_button_greyed_saying_where_the_offer_is_found()
    {
        var s = new MainSceneWorld();
        s.World.Advance(1.3);
        s.Manager.ShowSpecialOffer();
        s.World.Advance(0.4);
        Assert.True(s.World.Active(Offer + "/AnimationHolder/Body/ButtonGet"));
        Assert.False(s.World.Get<Button>(Offer + "/AnimationHolder/Body/ButtonGet").Interactable);
        Assert.Equal("IN THE STORE", s.World.Text(Offer + "/AnimationHolder/Body/ButtonGet/Text"));
        Assert.False(s.World.Active(Offer + "/AnimationHolder/Body/ButtonGet/Key"));
        // With its button greyed, the offer answers Enter by closing, and no address is opened.
        s.Press(Key.Enter);
        Assert.False(s.World.Get<Menu>(Offer).IsOpen);
        Assert.Empty(s.World.H.Url.Opened);
    }

    /// <summary>
    /// One row passes; the others each break a rule: a host under .invalid (two different ones, so
    /// the refusal is not tied to a single name), an empty identifier, plain http, a file address,
    /// and an address without a scheme.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.com/apps/details?id=", "com.pattyrush.game", true)]
    [InlineData("https://example.invalid/apps/details?id=", "com.pattyrush.game", false)]
    [InlineData("https://shop.invalid/details?id=", "x", false)]
    [InlineData("https://store.example.com/apps/details?id=", "", false)]
    [InlineData("http://store.example.com/apps/details?id=", "com.pattyrush.game", false)]
    [InlineData("file:///etc/passwd?id=", "x", false)]
    [InlineData("store.example.com/details?id=", "x", false)]
    public void Only_an_absolute_https_page_off_the_placeholder_host_with_an_identifier_is_configured(string address, string id, bool configured)
    {
        var page = new StorePage(address, id);
        Assert.Equal(configured, page.IsConfigured);
        var opener = new NoUrlOpener();
        // No scene is built here, so the test itself puts the opener and a log into Services
        // before calling Open.
        Services.Url = opener;
        Services.Log = new CaptureLog();
        Assert.Equal(configured, page.Open());
        // The result of Open has to agree with what reached the opener: true with one address,
        // false with none.
        Assert.Equal(configured ? 1 : 0, opener.Opened.Count);
    }
}
