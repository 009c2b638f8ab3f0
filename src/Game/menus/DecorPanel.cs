using System.Globalization;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Rules.Decor;
using PattyRush.Shared;

namespace PattyRush.Game.Menus;

/// <summary>
/// The decor panel "DecorMenu": a card for every look of every world's wall, counter, poster and tray, one world
/// at a time. The cards are the children of "Items" in the order of <see cref="Choices"/> (the looks for sale
/// first, then the worlds' own), each with "ButtonBuy" (its price; hidden once owned) and "ButtonUse" (shown once
/// owned; "IN USE" and not pressable while the look shows). A purchase the balance can't cover is refused with the
/// shop's "NotEnoughCoins" look on the panel's coin display, and nothing changes.
/// </summary>
public sealed class DecorPanel : PanelPart
{
    /// <summary>The state a refused purchase plays on the panel's coin display.</summary>
    public const string NotEnoughCoins = "NotEnoughCoins";

    /// <summary>The looks in the order of the cards: every look for sale, then the worlds' own.</summary>
    public static IReadOnlyList<DecorChoice> Choices { get; } = [.. DecorCatalogue.ForSale, .. DecorCatalogue.All.Where(c => c.IsOriginal)];

    /// <summary>The cards, children of "Items", in the order of <see cref="Choices"/>.</summary>
    public required Node Items { get; init; }
    /// <summary>The coin display's holder, which plays <see cref="NotEnoughCoins"/>.</summary>
    public required Animator CoinHolder { get; init; }
    /// <summary>The three world tabs, art worlds 1 to 3.</summary>
    public required Button[] WorldTabs { get; init; }

    /// <summary>The art world whose looks are on show, 1 to 3.</summary>
    public int World { get; private set; } = 1;

    protected override void Opened() => Refresh();

    /// <summary>Shows the looks of art world <paramref name="world"/> (1 to 3).</summary>
    public void ShowWorld(int world)
    {
        if (world is < 1 or > 3) return;
        World = world;
        Refresh();
    }

    /// <summary>Tries to buy the look on card <paramref name="index"/>: paid and put in use, or refused with a sound and a shake.</summary>
    public void Buy(int index)
    {
        if (index < 0 || index >= Choices.Count) return;
        var sound = SoundManager.Instance;
        switch (Decor.Buy(Choices[index]))
        {
            case DecorPurchase.NotEnoughCoins:
                sound?.Play_NoMoney();
                CoinHolder.Play(NotEnoughCoins, restart: true);
                break;
            case DecorPurchase.Bought:
                sound?.Play_Coins();
                break;
        }
        Refresh();
    }

    /// <summary>Puts the owned look on card <paramref name="index"/> in use.</summary>
    public void Use(int index)
    {
        if (index < 0 || index >= Choices.Count) return;
        if (Decor.Use(Choices[index])) SoundManager.Instance?.Play_ButtonClick();
        Refresh();
    }

    /// <summary>Shows the cards of the world on show with what each can do now, and marks its tab.</summary>
    public void Refresh()
    {
        for (int i = 0; i < Choices.Count; i++)
        {
            var choice = Choices[i];
            var card = Items.GetChild(i);
            bool shown = choice.World == World;
            card.SetActive(shown);
            if (!shown) continue;
            bool owned = Decor.IsOwned(choice);
            bool inUse = Decor.LookInUse(choice.World, choice.Place) == choice.Look;
            card.Find(MenuPaths.DecorCard.Buy).SetActive(!owned);
            var use = card.Find(MenuPaths.DecorCard.Use);
            use.SetActive(owned);
            use.Require<Button>().Interactable = !inUse;
            use.Find(MenuPaths.ButtonParts.Caption).Require<Text>().Value = inUse ? "IN USE" : "USE";
            card.Find(MenuPaths.DecorCard.InUse).SetActive(inUse);
        }
        for (int w = 0; w < WorldTabs.Length; w++) WorldTabs[w].Interactable = w + 1 != World;
    }

    /// <summary>A price as the cards print it, as every coin figure is written (<see cref="CoinFigures"/>).</summary>
    public static string Price(int coins) => CoinFigures.Format(coins);
}
