using System.Globalization;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.State;
using PattyRush.Shared;

namespace PattyRush.Game.Menus;

/// <summary>
/// A coin label that shows the balance: it shows it when the scene is made and again at every change
/// <see cref="GlobalVariables.ChangeCoins"/> announces. While <see cref="GlobalVariables.moneyCounter"/>
/// counts on the label, the label is the counter's alone (the count starts from the number shown before
/// the change); a change announced meanwhile is shown once the counter lets go, which it does however it
/// ends.
/// </summary>
public sealed class CoinDisplay : Component, ICoinCounterLabel
{
    private Text? _text;
    private int _holds;
    private bool _missed;

    private bool Held => _holds > 0;

    public override void Awake()
    {
        _text = Node.Require<Text>();
        GlobalVariables.CoinsChanged += OnCoinsChanged;
        Show();
    }

    // Again at start: a balance set between the scene's creation and its first frame shows too.
    public override void Start() => Show();

    public override void OnDestroy() => GlobalVariables.CoinsChanged -= OnCoinsChanged;

    /// <summary>Shows the balance now, unless a counter holds the label (then as soon as it lets go).</summary>
    public void Show()
    {
        if (Held) { _missed = true; return; }
        _missed = false;
        _text!.Value = CoinFigures.Format(GlobalVariables.coins);
    }

    /// <inheritdoc/>
    public void HoldForCounter() => _holds++;

    /// <inheritdoc/>
    public void ReleaseFromCounter()
    {
        if (_holds > 0) _holds--;
        if (_missed && !Held) Show();
    }

    private void OnCoinsChanged(int balance)
    {
        if (IsDestroyed) return;
        Show();
    }
}
