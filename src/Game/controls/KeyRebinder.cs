using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Controls;

/// <summary>
/// The controls panel's logic: press a control's entry, then the key for it. A key another control of the same
/// screen uses, or one that can't be bound, is refused with the reason; Esc while waiting cancels. The entries'
/// key caps show <see cref="KeyBindings.Current"/>.
/// </summary>
public sealed class KeyRebinder : Component
{
    /// <summary>The back-key state while the panel is open (the back key then closes it).</summary>
    public int backKeyState = PopUpTypes.Main.Controls;

    private readonly Dictionary<Control, Text> _caps = [];
    private Text? _message;
    private Animator? _messageShake;
    private Control? _waitingFor;
    private bool _giveBackKeyNextFrame;
    private KeyBindings? _shown;
    private int _shownVersion = -1;

    /// <summary>The control waiting for its key, if any.</summary>
    public Control? WaitingFor => _waitingFor;

    public string Message => _message?.Value ?? "";

    internal void Bind(Control control, Text cap) => _caps[control] = cap;

    internal void BindMessage(Text message, Animator shake) => (_message, _messageShake) = (message, shake);

    /// <summary>Waits for the key of <paramref name="control"/> (its entry's button).</summary>
    public void Listen(Control control)
    {
        _waitingFor = control;
        // The back key cancels the wait instead of closing the panel.
        OpenPanels.Change(PopUpTypes.Ignored);
        ShowCaps();
        _caps[control].Value = "?";
        Say($"PRESS A KEY FOR {KeyBindings.Caption(control)} (ESC CANCELS)");
    }

    /// <summary>Puts every control back on its default key.</summary>
    public void RestoreDefaults()
    {
        StopWaiting();
        KeyBindings.Current.RestoreDefaults();
        Say("DEFAULT KEYS RESTORED");
    }

    public override void OnEnable()
    {
        _waitingFor = null;
        Say("PRESS A CONTROL, THEN ITS NEW KEY");
    }

    public override void Update(float dt)
    {
        if (_giveBackKeyNextFrame)
        {
            _giveBackKeyNextFrame = false;
            if (_waitingFor is null) OpenPanels.Change(backKeyState);
        }
        if (_waitingFor is { } control && PressedKey() is { } key) Take(control, key);
        if (KeyBindings.Current != _shown || KeyBindings.Current.Version != _shownVersion) ShowCaps();
    }

    private void Take(Control control, Key key)
    {
        if (key == Key.Escape)
        {
            StopWaiting();
            Say("NOTHING CHANGED");
            return;
        }
        if (KeyBindings.Current.Rebind(control, key) is { } refusal)
        {
            Say(refusal);
            _messageShake?.Play(RefusedState, restart: true);
            return;
        }
        StopWaiting();
        Say($"{KeyBindings.Caption(control)}: {KeyBindings.KeyName(key)}");
    }

    /// <summary>The animator state of the message when a key is refused.</summary>
    public const string RefusedState = "Refused";

    private void StopWaiting()
    {
        if (_waitingFor is null) return;
        _waitingFor = null;
        // Handed back a frame later, so the Esc that cancelled does not also close the panel.
        _giveBackKeyNextFrame = true;
        ShowCaps();
    }

    private Key? PressedKey()
    {
        var input = Engine.Input;
        foreach (var key in AllKeys)
            if (input.GetKeyDown(key)) return key;
        return null;
    }

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private void ShowCaps()
    {
        _shown = KeyBindings.Current;
        _shownVersion = _shown.Version;
        foreach (var (control, cap) in _caps)
            if (control != _waitingFor) cap.Value = KeyBindings.KeyName(_shown[control]);
    }

    private void Say(string text)
    {
        if (_message is not null) _message.Value = text;
    }
}
