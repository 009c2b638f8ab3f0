using PattyRush.Game.Sound;

namespace PattyRush.Game.Menus;

/// <summary>The main menu's own promotions, the special offer and the rate prompt; each waits its turn among the main menu's arrivals.</summary>
internal sealed class Promotions(MenuManager menus) : MenuPart(menus)
{
    /// <summary>
    /// Opens the special offer "PopUpDoubleCoins" with its sound; in the main scene it waits its turn while
    /// anything else is open or moving.
    /// </summary>
    internal void ShowSpecialOffer()
    {
        if (Menus.WaitForTurn(nameof(MenuManager.ShowSpecialOffer), ShowSpecialOffer)) return;
        SoundManager.Instance?.Play_SpecialOffer();
        Menus.OpenPanel(Node.Find(MenuPaths.Main.DoubleCoinsOffer), PopUpTypes.Main.DoubleCoinsOffer);
    }

    /// <summary>Opens the rate prompt; in the main scene it waits its turn while anything else is open or moving.</summary>
    internal void ShowRatePopUp()
    {
        if (Menus.WaitForTurn(nameof(MenuManager.ShowRatePopUp), ShowRatePopUp)) return;
        if (Menus.ratePopUp is not null) Menus.OpenPanel(Menus.ratePopUp, PopUpTypes.Main.Rate);
    }
}
