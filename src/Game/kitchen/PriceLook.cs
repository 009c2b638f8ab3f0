using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.State;

namespace PattyRush.Game.Kitchen;

/// <summary>
/// Shows at a glance whether an open offer can be paid: while the balance is short of <see cref="price"/> the
/// offer's icon greys out and its price turns red. Locked offers (an untappable button) keep the looks the level
/// gives them, and a bought one (its <see cref="boughtMark"/> on) never looks short.
/// </summary>
public sealed class PriceLook : Component
{
    /// <summary>Coins the offer costs.</summary>
    public int price;
    /// <summary>The button whose state decides whether the offer is open.</summary>
    public Button? button;
    /// <summary>The offer's icon, greyed while short.</summary>
    public Image? icon;
    /// <summary>The price label, red while short.</summary>
    public Text? priceText;
    /// <summary>The mark of a bought offer, if it has one.</summary>
    public Node? boughtMark;

    /// <summary>The price's colour while the offer can be paid, and while it cannot.</summary>
    public Color affordable = Color.White, shortColor = new(1f, 0.33f, 0.28f, 1);
    /// <summary>The icon's tint while short.</summary>
    public static readonly Color Greyed = new(0.55f, 0.55f, 0.58f, 0.75f);

    // The look last applied: null until the offer is open.
    private bool? _short;

    /// <summary>Whether the offer is open and the balance cannot pay it now.</summary>
    public bool LooksShort => _short == true;

    public override void Update(float dt)
    {
        if (button is not { Interactable: true })
        {
            _short = null;
            return;
        }
        bool isShort = GlobalVariables.coins < price && boughtMark is not { ActiveSelf: true };
        if (_short == isShort) return;
        _short = isShort;
        if (icon is not null) icon.Color = isShort ? Greyed : Color.White;
        if (priceText is not null) priceText.Color = isShort ? shortColor : affordable;
    }
}
