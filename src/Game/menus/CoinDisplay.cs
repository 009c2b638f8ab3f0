using System.Globalization;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>
/// A coin label that shows the balance: it shows it when the scene is made and again at every change
/// <see cref="GlobalVariables.ChangeCoins"/> announces. While <see cref="GlobalVariables.moneyCounter"/>
/// counts on the label, the label is the counter's alone (the count starts from the number shown before
/// the change); a change announced meanwhile is shown once the counter lets go.
/// </summary>
public sealed class CoinDisplay : Component
{
    /// <summary>
    /// How long one step of a counter holds the label. Longer than the counter's 0.07 s step plus a
    /// frame, so a running count keeps it; a count that is stopped midway lets go by itself.
    /// </summary>
    private const double CounterLease = 0.25;

    private Text? _text;
    private double _heldUntil = double.MinValue;
    private bool _missed;

    private bool Held => Engine.Time.Now < _heldUntil;

    public override void Awake()
    {
        _text = Node.Require<Text>();
        GlobalVariables.CoinsChanged += OnCoinsChanged;
        Show();
    }

    // Again at start: a balance set between the scene's creation and its first frame shows too.
    public override void Start() => Show();

    public override void OnDestroy() => GlobalVariables.CoinsChanged -= OnCoinsChanged;

    public override void Update(float dt)
    {
        if (_missed && !Held) Show();
    }

    /// <summary>Shows the balance now, unless a counter holds the label (then as soon as it lets go).</summary>
    public void Show()
    {
        if (Held) { _missed = true; return; }
        _missed = false;
        _text!.Value = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Called by the counter at each of its steps: the label is the counter's for a little while.</summary>
    public void HoldForCounter() => _heldUntil = Engine.Time.Now + CounterLease;

    /// <summary>Called by the counter when it has shown its last number.</summary>
    public void ReleaseFromCounter()
    {
        _heldUntil = double.MinValue;
        if (_missed) Show();
    }

    private void OnCoinsChanged(int balance)
    {
        if (IsDestroyed) return;
        Show();
    }
}
