using System.Globalization;
using System.Numerics;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Sound;

/// <summary>
/// One volume slider of the settings pop-up: a track that fills to the level, a knob, a percentage,
/// and minus and plus buttons. Tapping the track sets the level under the pointer. Each change is
/// applied through the bound setter and saved at once.
/// </summary>
public sealed class VolumeSlider : Component
{
    /// <summary>How much one press of minus or plus moves the level.</summary>
    public const float Step = 0.1f;

    private Func<float> _read = () => 1f;
    private Action<float> _write = _ => { };
    private Action _save = () => { };
    private Image? _fill;
    private Node? _knob;
    private Text? _percent;

    /// <summary>The level shown, 0 to 1.</summary>
    public float Value => _read();

    /// <summary>Binds the slider to a level and its pictures (done by the pop-up's builder).</summary>
    public void Bind(Func<float> read, Action<float> write, Action save, Image fill, Node knob, Text percent)
    {
        (_read, _write, _save, _fill, _knob, _percent) = (read, write, save, fill, knob, percent);
        Refresh();
    }

    public override void Start() => Refresh();

    /// <summary>Moves the level by <paramref name="delta"/> (clamped to 0..1, kept to whole percents) and saves it.</summary>
    public void Change(float delta) => Set(Value + delta);

    /// <summary>Sets the level to <paramref name="value"/> (clamped to 0..1, kept to whole percents) and saves it.</summary>
    public void Set(float value)
    {
        _write(MathF.Round(Math.Clamp(value, 0f, 1f) * 100f) / 100f);
        _save();
        Refresh();
    }

    /// <summary>The track's tap: the level under the pointer, from the left end (0) to the right end (1).</summary>
    public void SetFromPointer()
    {
        if (_fill is null) return;
        foreach (var item in Engine.BuildDrawList())
        {
            if (item.Graphic != _fill) continue;
            var bounds = item.Bounds;
            if (bounds.Width > 0) Set((Engine.Input.Pointer.X - bounds.X) / bounds.Width);
            return;
        }
    }

    private void Refresh()
    {
        var value = Value;
        if (_fill is not null) _fill.FillAmount = value;
        if (_knob is not null && _fill is not null)
        {
            var width = _fill.Node.SizeDelta.X;
            _knob.AnchoredPosition = new Vector2((value - 0.5f) * width, _knob.AnchoredPosition.Y);
        }
        if (_percent is not null) _percent.Value = MathF.Round(value * 100f).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
