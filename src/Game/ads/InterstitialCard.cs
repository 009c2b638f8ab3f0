using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform.Ads;

namespace PattyRush.Game.Ads;

/// <summary>
/// The interstitial of the in-process primary network: a full-screen card, the pop-up "PopUpInterstitial",
/// promoting a part of the game to try now. It can be closed once its three-second countdown is
/// over, by its close button or by Esc (back-key state 5).
/// </summary>
public sealed class InterstitialCard : Component
{
    /// <summary>Seconds before the card can be closed.</summary>
    public const float CountdownSeconds = 3f;

    private static int promotionTurn;

    private HouseAds? _house;
    private Menu? _menu;
    private bool _showing;
    private float _left;

    // Set by the builder.
    public Text? Title, Message, Countdown;
    public Image? Picture;
    public Node? Rays, CountdownHolder, CloseButton;

    [ResetStatics]
    internal static void ResetStatics() => promotionTurn = 0;

    /// <summary>Seconds until the card can be closed (0 once it can).</summary>
    public float SecondsLeft => _left;

    public override void Awake() => _menu = Node.GetComponent<Menu>();

    /// <summary>Shows the card with the next promotion, taking turns over what there is to promote now.</summary>
    public void Open(HouseAds house)
    {
        _house = house;
        var choices = AdPromotions.ToPromote();
        var promotion = choices[promotionTurn++ % choices.Count];
        if (Title is not null) Title.Value = promotion.Title;
        if (Message is not null) Message.Value = promotion.Message;
        if (Picture is not null) Picture.Sprite = promotion.Picture;
        _left = CountdownSeconds;
        CountdownHolder?.SetActive(true);
        CloseButton?.SetActive(false);
        Manager.ShowPopUpMenu(Node);
        _showing = true;
        ShowCountdown();
    }

    /// <summary>The close button: the card goes and the network reports it closed.</summary>
    public void CloseCard()
    {
        if (_showing && _left <= 0) _house?.CloseInterstitial();
    }

    /// <summary>The network closed the advert: take the card away unless the back key already did.</summary>
    public void Hide()
    {
        if (!_showing) return;
        _showing = false;
        if (_menu is { IsOpen: true }) Manager.ClosePopUpMenu(Node);
    }

    public override void Update(float dt)
    {
        if (!_showing) return;
        // The back key (state 5) closed the pop-up: the advert is over.
        if (_menu is { IsOpen: false })
        {
            _house?.CloseInterstitial();
            return;
        }
        if (Rays is not null) Rays.Rotation += dt * 14f;
        if (_left <= 0) return;
        // Frames of 1/60 s add up to the countdown with a rounding crumb left over: count it as done.
        _left = _left - dt < 1e-4f ? 0 : _left - dt;
        ShowCountdown();
        if (_left > 0) return;
        CountdownHolder?.SetActive(false);
        CloseButton?.SetActive(true);
        OpenPanels.Change(PopUpTypes.Main.Interstitial);
    }

    private void ShowCountdown()
    {
        if (Countdown is not null) Countdown.Value = ((int)MathF.Ceiling(_left)).ToString();
    }

    private MenuManager Manager => Engine.Scenes.Find(AdPaths.Canvas).Require<MenuManager>();
}
