/*
 * Buys, or fails to buy, the first look of the decor panel and checks the outcome in three places:
 * the running game, the save on disk and, for a purchase, a second run. Each test launches the
 * game, sets the balance and opens the panel by key, in that order. The save is opened only after
 * Quit, and the second run uses the same data folder, so what it shows must come from that save.
 */
using System.Diagnostics;
using System.Text.Json;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// The decor panel through the real program, headless: with 10,000 coins the first look is bought, the balance and
/// the look survive a restart and the kitchen wears it; with none the purchase is refused and nothing is saved.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DriverDecorTests : DriverProcess
{
    private const string Decor = "Canvas/Menus/DecorMenu";
    private const string FirstCard = Decor + "/AnimationHolder/Items/#0/";
    /// <summary>
    /// The value of MenuManager.popupType while the decor panel is open; after the panel closes the
    /// test expects 1.
    /// </summary>
    private const int DecorState = 18;

    /// <summary>
    /// Sets the stored balance and the one the running game holds, so that the two agree before
    /// anything is bought.
    /// </summary>
    private void GiveCoins(int coins)
    {
        Do($$"""{"cmd":"set","expr":"pref:coins","value":{{coins}}}""");
        Do($$"""{"cmd":"set","expr":"static:GlobalVariables.coins","value":{{coins}}}""");
    }

    /// <summary>
    /// Needs the main menu in front and leaves the panel open; the 1.2 s let it finish opening
    /// before its state is read.
    /// </summary>
    private void OpenDecorWithD()
    {
        Do("""{"cmd":"key","key":"d"}""");
        Do("""{"cmd":"advance","seconds":1.2}""");
        Assert.True(Get($"active:{Decor}").GetBoolean());
        Assert.Equal(DecorState, Get("static:MenuManager.popupType").GetInt32());
    }

    [Fact]
    public void With_10000_coins_the_first_look_is_bought_kept_over_a_restart_and_worn_by_the_kitchen()
    {
        Launch();
        GiveCoins(10_000);
        OpenDecorWithD();
        Assert.Equal("500", Get($"text:{FirstCard}ButtonBuy/Text").GetString());
        Do($$"""{"cmd":"tap","path":"{{FirstCard}}ButtonBuy"}""");
        // The price of 500 comes off at once: 10,000 becomes 9,500.
        Assert.Equal(9_500, Get("static:GlobalVariables.coins").GetInt32());
        // The buy button gives way to the use button on the same card.
        Assert.False(Get($"active:{FirstCard}ButtonBuy").GetBoolean());
        Assert.True(Get($"active:{FirstCard}ButtonUse").GetBoolean());
        Do("""{"cmd":"key","key":"escape"}""");
        Do("""{"cmd":"advance","seconds":1.5}""");
        Assert.Equal(1, Get("static:MenuManager.popupType").GetInt32());
        Quit();

        // The block closes the save before the game is launched on the same folder again.
        using (var saved = Save.SavedGame.Open(_dir))
        {
            Assert.Equal(9_500, saved.Settings.GetInt("coins", -1));
            Assert.Equal("w1-wall-1", saved.Settings.GetString("DecorOwned"));
            // Nothing tapped ButtonUse, so the purchase alone must also put the look in use.
            Assert.Equal("w1-wall-1", saved.Settings.GetString("DecorUsed"));
            // The coins given above are a gift of the driver's, through the same coin writer.
            var spent = Assert.Single(saved.Records["coins"]!.AsArray(), e => (string)e!["source"]! == "decor");
            // Spending is recorded as a negative amount, and just once for one purchase.
            Assert.Equal(-500, (int)spent!["amount"]!);
        }

        // No coins are given this time, so the balance can only come from the save.
        Launch();
        Assert.Equal(9_500, Get("static:GlobalVariables.coins").GetInt32());
        Assert.Equal("decor/menu-bg-1", Get("sprite:Canvas/BG").GetString());
        OpenDecorWithD();
        Assert.False(Get($"active:{FirstCard}ButtonBuy").GetBoolean());
        Assert.Equal("IN USE", Get($"text:{FirstCard}ButtonUse/Text").GetString());
        Do("""{"cmd":"key","key":"escape"}""");
        Do("""{"cmd":"advance","seconds":1.5}""");
        Do("""{"cmd":"tap","path":"Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay"}""");
        Do("""{"cmd":"advance","seconds":5}""");
        Assert.Equal("GamePlay", Get("scene").GetString());
        // The look replaces the wall behind the kitchen, while the restaurant in front keeps its
        // own sprite.
        Assert.Equal("decor/w1/wall-1", Get("sprite:MainMenu/AnimationHolder/BG").GetString());
        Assert.Equal("w1/restaurant", Get("sprite:RestorantHolder").GetString());
    }

    [Fact]
    public void With_no_coins_the_purchase_is_refused_and_nothing_is_saved()
    {
        Launch();
        GiveCoins(0);
        OpenDecorWithD();
        Do($$"""{"cmd":"tap","path":"{{FirstCard}}ButtonBuy"}""");
        Assert.Equal(0, Get("static:GlobalVariables.coins").GetInt32());
        // The refusal is seen in the animation state of the coin display, as the balance of 0
        // would look the same had the tap done nothing.
        Assert.Equal("NotEnoughCoins", Get($"state:{Decor}/AnimationHolder/Body/CoinHolderlHolder").GetString());
        Assert.True(Get($"active:{FirstCard}ButtonBuy").GetBoolean());
        // A preference that was never written reads as JSON null.
        Assert.Equal(JsonValueKind.Null, Get("pref:DecorOwned").ValueKind);
        Quit();

        using var saved = Save.SavedGame.Open(_dir);
        // The 0 is the balance set by GiveCoins; -1 would mean that no balance was saved.
        Assert.Equal(0, saved.Settings.GetInt("coins", -1));
        Assert.False(saved.Settings.HasKey("DecorOwned"));
        Assert.False(saved.Settings.HasKey("DecorUsed"));
        // The save may hold no coin records, which counts as an empty list here.
        Assert.DoesNotContain(saved.Records["coins"]?.AsArray() ?? [], e => (string)e!["source"]! == "decor");
    }
}
