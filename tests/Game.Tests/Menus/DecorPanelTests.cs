/*
 * Buys and chooses decor in the main menu and checks the coins, the stored look ids, the coin
 * records and the sprites shown. Saved prepares the store, MainMenu loads the scene on it, and the
 * kitchen is then loaded through the same kind of world to see what it wears. Looks are kept as
 * two comma-separated lists of ids, owned and in use. A world's own look has no entry in the list
 * in use: choosing it takes the entry for that place away.
 */
using PattyRush.Engine.Input;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.Records;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Flow;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.Menus;

/// <summary>The decor panel of the main menu: buying and choosing looks, what is saved, and what the kitchen then wears.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class DecorPanelTests
{
    private const string Panel = "Canvas/Menus/DecorMenu";
    private const string Items = Panel + "/AnimationHolder/Items/";
    private const string CoinHolder = Panel + "/AnimationHolder/Body/CoinHolderlHolder";

    /// <summary>
    /// An owned or used list left null writes no key, so the store looks like one from a player who
    /// has not touched decor.
    /// </summary>
    private static MemorySettingsStore Saved(int coins, string? owned = null, string? used = null)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.Coins, coins);
        if (owned is not null) store.SetString(SettingsKeys.DecorOwned, owned);
        if (used is not null) store.SetString(SettingsKeys.DecorUsed, used);
        return store;
    }

    /// <summary>
    /// The half second after the load lets the menu settle before the first key or tap.
    /// </summary>
    private static FlowWorld MainMenu(MemorySettingsStore store)
    {
        var world = new FlowWorld(store);
        world.Load("MainScene");
        world.Advance(0.5);
        return world;
    }

    /// <summary>
    /// The position of a look in DecorPanel.Choices is also the "#n" of its card. An unknown id
    /// gives -1, and so a path that names no card.
    /// </summary>
    private static int Card(string id) => DecorPanel.Choices.ToList().FindIndex(c => c.Id == id);

    private static string Sprite(FlowWorld w, string path) => w.Get<Image>(path).Sprite ?? "";

    [Fact]
    public void Buying_the_first_look_pays_its_price_in_one_save_with_its_record_and_the_next_start_wears_it_in_the_kitchen()
    {
        var w = MainMenu(Saved(10_000));
        w.Press(Key.D);
        Assert.True(w.IsOpen(Panel));
        Assert.Equal(PopUpTypes.Main.Decor, MenuManager.popupType);
        Assert.Equal("500", w.Text(Items + "#0/ButtonBuy/Text"));
        // Taken after the panel has opened and just before the tap, so the difference below
        // belongs to the purchase.
        int flushes = w.Store.FlushCount;

        w.Tap(Items + "#0/ButtonBuy");

        Assert.Equal(9_500, GlobalVariables.coins);
        // The whole list is compared, so a second save under another name would fail here too.
        Assert.Equal(["decor purchase"], w.Store.Actions);
        Assert.Equal(flushes + 1, w.Store.FlushCount);
        Assert.Equal("w1-wall-1", w.Store.GetString(SettingsKeys.DecorOwned));
        Assert.Equal("w1-wall-1", w.Store.GetString(SettingsKeys.DecorUsed));
        // The record carries the price as a negative amount, -500, and must be the single coin
        // event; a second one would put the records out of step with the balance.
        Assert.Equal(new CoinEvent(CoinSource.Decor, -500, w.H.Clock.Now), Assert.Single(PlayerRecords.CoinEvents(w.H.Records)));
        Assert.Equal("decor purchase", w.H.Records.SavedIn[^1]);
        Assert.False(w.Active(Items + "#0/ButtonBuy"));
        Assert.True(w.Active(Items + "#0/ButtonUse"));
        // A bought look is put on at once, so its use button shows but cannot be pressed.
        Assert.False(w.Get<Button>(Items + "#0/ButtonUse").Interactable);
        Assert.Equal("IN USE", w.Text(Items + "#0/ButtonUse/Text"));
        Assert.True(w.Active(Items + "#0/InUseMark"));
        // One look per place is in use, so the world's own wall has to lose its mark when the new
        // wall gets one.
        Assert.False(w.Active(Items + $"#{Card("w1-wall-0")}/InUseMark"));
        Assert.Equal("decor/menu-bg-1", Sprite(w, "Canvas/BG"));

        w.Advance(1.1);
        w.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);

        // The second world starts from the last written state, which proves that the purchase does
        // not depend on anything still in memory.
        var again = new FlowWorld(w.Store.AsLastSaved());
        Assert.Equal(9_500, GlobalVariables.coins);
        again.LoadKitchen(level: 1, world: WorldSelection.First);
        Assert.Equal("decor/w1/wall-1", Sprite(again, "MainMenu/AnimationHolder/BG"));
        Assert.Equal("decor/w1/wall-1-blur", Sprite(again, "MainMenu/AnimationHolder/BG/BGBlur"));
        // Buying a wall must leave the other places alone: counter and tray keep the world's own
        // sprites.
        Assert.Equal("w1/restaurant", Sprite(again, "RestorantHolder"));
        Assert.Equal("w1/tray", Sprite(again, "Tray"));
    }

    /// <summary>
    /// The price is 500, so 499 is the highest balance that must still be refused.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(499)]
    public void A_look_the_balance_cannot_cover_is_refused_with_the_shops_look_and_nothing_changes(int coins)
    {
        var w = MainMenu(Saved(coins));
        w.Tap("Canvas/Menus/MainMenu/AnimationHolder/ButtonDecor");
        int flushes = w.Store.FlushCount;

        w.Tap(Items + "#0/ButtonBuy");

        Assert.Equal(coins, GlobalVariables.coins);
        Assert.Equal(flushes, w.Store.FlushCount);
        // A refusal leaves no trace in storage: no action, no owned key and no coin event. It
        // shows in the coin holder's state and one played sound.
        Assert.Empty(w.Store.Actions);
        Assert.False(w.Store.HasKey(SettingsKeys.DecorOwned));
        Assert.Empty(PlayerRecords.CoinEvents(w.H.Records));
        Assert.Equal(DecorPanel.NotEnoughCoins, w.State(CoinHolder));
        Assert.Equal(1, w.Played("NoMoney"));
        Assert.True(w.Active(Items + "#0/ButtonBuy"));
        Assert.Equal("ui/menu-bg", Sprite(w, "Canvas/BG"));
    }

    [Fact]
    public void Choosing_an_owned_look_or_the_worlds_own_again_changes_only_that_place_and_keeps_looks_this_version_lacks()
    {
        // "w9-roof-1" stands for a look unknown to this version. It is reported once per list, yet
        // has to survive later writes, or a player would lose it.
        var w = MainMenu(Saved(0, owned: "w9-roof-1,w1-wall-1,w1-wall-2,w1-tray-1", used: "w1-wall-1,w9-roof-1,w1-tray-1"));
        Assert.Equal(1, w.LogCount("\"DecorOwned\" names looks this version does not have (w9-roof-1)"));
        Assert.Equal(1, w.LogCount("\"DecorUsed\" names looks this version does not have (w9-roof-1)"));
        w.Press(Key.D);
        Assert.True(w.Get<Button>(Items + $"#{Card("w1-wall-2")}/ButtonUse").Interactable);

        w.Tap(Items + $"#{Card("w1-wall-2")}/ButtonUse");
        // The second wall replaces the first, while the tray and the unknown id remain. The
        // expected text is in alphabetical order, unlike the list the test stored, so the order of
        // choosing does not show.
        Assert.Equal("w1-tray-1,w1-wall-2,w9-roof-1", w.Store.GetString(SettingsKeys.DecorUsed));
        Assert.Equal("decor/menu-bg-2", Sprite(w, "Canvas/BG"));
        w.Tap(Items + $"#{Card("w1-wall-0")}/ButtonUse");
        // Choosing the world's own wall removes "w1-wall-2" and adds nothing in its place.
        Assert.Equal("w1-tray-1,w9-roof-1", w.Store.GetString(SettingsKeys.DecorUsed));
        Assert.Equal("ui/menu-bg", Sprite(w, "Canvas/BG"));
        // Choosing does not touch the owned list: it keeps its ids and even its old order, and
        // costs no coins.
        Assert.Equal("w9-roof-1,w1-wall-1,w1-wall-2,w1-tray-1", w.Store.GetString(SettingsKeys.DecorOwned));
        Assert.Equal(0, GlobalVariables.coins);

        w.Press(Key.D2);
        Assert.False(w.Active(Items + "#0"));
        Assert.True(w.Active(Items + $"#{Card("w2-wall-1")}"));
        // Cards of other worlds are hidden, not taken out, so the index of a card stays valid
        // whichever world is shown.
        Assert.All(DecorPanel.Choices.Select((c, i) => (c, i)), p => Assert.Equal(p.c.World == 2, w.Active(Items + $"#{p.i}")));
    }

    /// <summary>
    /// Looks apply to their own world: the second row ignores the tray of world 1, and the third
    /// ignores both looks of world 3, leaving world 1 with its own sprites. The first row shows
    /// that a tray look also changes the plate.
    /// </summary>
    [Theory]
    // stored world selection, the look ids in use, the wall, counter, poster, tray and plate the kitchen wears
    [InlineData(WorldSelection.Second, "w2-counter-2,w2-tray-1", "w2/bg", "decor/w2/counter-2", "w2/poster", "decor/w2/tray-1", "decor/w2/tray-1-plate")]
    [InlineData(WorldSelection.Third, "w3-wall-3,w3-poster-1,w1-tray-1", "decor/w3/wall-3", "w3/restaurant", "decor/w3/poster-1", "w3/tray", "w3/plate")]
    [InlineData(WorldSelection.First, "w3-wall-3,w3-poster-1", "w1/bg", "w1/restaurant", "w1/poster", "w1/tray", "w1/plate")]
    public void The_kitchen_wears_the_looks_in_use_of_the_world_played(int world, string used, string wall, string counter, string poster, string tray, string plate)
    {
        // The looks in use are stored as owned too, so the rows describe a state that buying could
        // have produced.
        var w = new FlowWorld(Saved(0, owned: used, used: used));
        w.LoadKitchen(level: 5, world: world);
        Assert.Equal(wall, Sprite(w, "MainMenu/AnimationHolder/BG"));
        Assert.Equal(counter, Sprite(w, "RestorantHolder"));
        Assert.Equal(poster, Sprite(w, "BurgerPosterImage"));
        Assert.Equal(tray, Sprite(w, "Tray"));
        Assert.Equal(plate, Sprite(w, "Plate"));
    }
}
