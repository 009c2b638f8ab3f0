using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>
/// The rate prompt "PopUpRate": five star buttons and a decline. A star lights the stars up to it, four
/// or five also open the game's store page; any answer, declining included, stops the prompt for good.
/// </summary>
public sealed class Rate : Component
{
    /// <summary>What the prompt says to four or five stars.</summary>
    public const string ThankYou = "Thank you! We are glad you like it.";

    /// <summary>The launch counter as last read from "appStartedNumber".</summary>
    public static int appStartedNumber = 0;
    /// <summary>1 once the player has answered the prompt; stored under "alreadyRated".</summary>
    public static int alreadyRated = 0;

    [ResetStatics]
    internal static void ResetStatics()
    {
        appStartedNumber = 0;
        alreadyRated = 0;
    }

    /// <summary>Base of the store address, ending in "id=" (the desktop setting).</summary>
    public string rateUrlAndroid = "";
    /// <summary>The store address: <see cref="rateUrlAndroid"/> followed by the game's identifier.</summary>
    public string rateURL = "";
    /// <summary>Not used on this platform.</summary>
    public string? rateUrlIOS;
    /// <summary>A star has been pressed in this visit; further presses are ignored.</summary>
    public bool rateClicked;

    public override void Awake()
    {
        if (rateUrlAndroid.Length == 0) rateUrlAndroid = Services.Store.Address;
        var store = Services.Settings;
        if (store.HasKey(SettingsKeys.AppStartedNumber)) appStartedNumber = store.GetInt(SettingsKeys.AppStartedNumber);
        else
        {
            appStartedNumber = 0;
            Services.Info(Services.Store.AppId);
        }
        rateURL = rateUrlAndroid + Services.Store.AppId;
    }

    /// <summary>The pop-up's own animator plays "Open".</summary>
    public void ShowRateMenu() => Node.Require<Animator>().Play("Open", restart: true);

    /// <summary>A star button, with the star pressed (1 to 5); the first press of a visit counts.</summary>
    public void RateClicked(int number)
    {
        if (rateClicked) return;
        StoreAnswer();
        rateClicked = true;
        StartRoutine(nameof(ActivateStars), ActivateStars(number));
    }

    /// <summary>Lights the stars up to <paramref name="number"/>, opens the store page for four or five, then closes the prompt.</summary>
    public IEnumerator<Wait> ActivateStars(int number)
    {
        if (number is >= 1 and <= 5)
        {
            for (int i = 1; i <= number; i++) Node.Find(MenuPaths.RatePrompt.Star(i)).Require<Image>().Enabled = true;
            if (number >= 4)
            {
                // The high stars are thanked, whether or not a store page opens with them.
                Node.Find(MenuPaths.RatePrompt.Message).Require<Text>().Value = ThankYou;
                OpenStorePage();
            }
            yield return Wait.Seconds(0.5);
            HideRateMenu(Node);
            if (number >= 4) yield return Wait.Seconds(0.5);
        }
        yield return Wait.NextFrame;
        StoreAnswer();
    }

    /// <summary>Closes the prompt through the menu controller (its closing animation, then off).</summary>
    public void HideRateMenu(Node menu) => Engine.Scenes.Find(MenuPaths.Root.Controller).Require<MenuManager>().ClosePopUpMenu(menu);

    /// <summary>The decline button: the answer is stored and the prompt closes.</summary>
    public void NoThanks()
    {
        StoreAnswer();
        HideRateMenu(Engine.Scenes.Find(MenuPaths.Root.Controller).Find(MenuPaths.Main.RatePopUp));
    }

    private void OpenStorePage() => new StorePage(rateUrlAndroid, Services.Store.AppId).Open();

    private static void StoreAnswer()
    {
        alreadyRated = 1;
        Services.Settings.SetInt(SettingsKeys.AlreadyRated, 1);
        Services.Settings.Flush();
    }
}
