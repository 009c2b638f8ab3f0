using PattyRush.Engine.UI;
using PattyRush.Game.Sound;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>The grey of the ads test operation.</summary>
    public Engine.Color Siva = new(0.60784f, 0.60784f, 0.60784f, 1);

    /// <summary>
    /// Opens the special offer "PopUpDoubleCoins" with its sound; in the main scene it waits its turn while
    /// anything else is open or moving.
    /// </summary>
    public void ShowSpecialOffer()
    {
        if (WaitForTurn(nameof(ShowSpecialOffer), ShowSpecialOffer)) return;
        SoundManager.Instance?.Play_SpecialOffer();
        OpenPanel(Node.Find(MenuPaths.Main.DoubleCoinsOffer), PopUpTypes.Main.DoubleCoinsOffer);
    }

    /// <summary>Opens the rate prompt; in the main scene it waits its turn while anything else is open or moving.</summary>
    public void ShowRatePopUp()
    {
        if (WaitForTurn(nameof(ShowRatePopUp), ShowRatePopUp)) return;
        if (ratePopUp is not null) OpenPanel(ratePopUp, PopUpTypes.Main.Rate);
    }

    /// <summary>Shows the coin balance on the choosers' headers (main scene) or on "CoinsText" (elsewhere).</summary>
    public void RefreshCoins()
    {
        if (Engine.Scenes.ActiveSceneName == "MainScene")
        {
            ShowCoinsOn(MenuPaths.Main.WorldChooserCoins);
            ShowCoinsOn(MenuPaths.Main.LevelChooserCoins);
        }
        else Engine.Scenes.Find(MenuPaths.Kitchen.CoinsText).Require<CoinDisplay>().Show();
    }

    /// <summary>Shows the coin balance on the shop's "CoinShopText".</summary>
    public void RefreshShopCoins() => Engine.Scenes.Find(MenuPaths.Main.Anywhere.ShopCoins).Require<CoinDisplay>().Show();

    private void ShowCoinsOn(string path) => Node.Find(path).Require<CoinDisplay>().Show();
}
