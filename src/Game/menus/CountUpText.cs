using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Shared;

namespace PattyRush.Game.Menus;

/// <summary>
/// Counts a result number up on screen: the node's own text holds the real value (hidden), and its
/// first child shows it counting from 0 to the first whole number in it, with the rest of the text
/// (colour tags, "/goal") kept as it stands.
/// </summary>
public sealed class CountUpText : Component
{
    /// <summary>Seconds after the value changes (or the panel opens) before the count starts.</summary>
    public float Delay = 0.45f;
    /// <summary>Seconds the count takes.</summary>
    public float Duration = 0.8f;

    private Text? _source;
    private Text? _shown;
    private string? _target;
    private string _prefix = "", _suffix = "";
    private int _number;
    private float _time;
    private int _lastShown = int.MinValue;

    public override void Awake()
    {
        _source = Node.Require<Text>();
        _shown = Node.GetChild(0).Require<Text>();
    }

    public override void OnEnable() => _target = null;

    public override void Update(float dt)
    {
        if (_source is null || _shown is null) return;
        if (_source.Value != _target) Restart(_source.Value);
        if (_time >= Duration) return;
        _time += dt;
        float u = Math.Clamp(_time / Duration, 0f, 1f);
        int value = (int)MathF.Round(_number * (1 - (1 - u) * (1 - u)));
        if (value == _lastShown) return;
        _lastShown = value;
        _shown.Value = _prefix + CoinFigures.Format(value) + _suffix;
    }

    private void Restart(string value)
    {
        _target = value;
        _lastShown = int.MinValue;
        int start = 0;
        while (start < value.Length && !(char.IsDigit(value[start]) && !InsideTag(value, start))) start++;
        if (start == value.Length)
        {
            _shown!.Value = value;
            _time = Duration;
            return;
        }
        int end = start + CoinFigures.LengthAt(value, start);
        if (start > 0 && value[start - 1] == '-') start--;
        _prefix = value[..start];
        _suffix = value[end..];
        if (!CoinFigures.TryParse(value[start..end], out _number))
        {
            _shown!.Value = value;
            _time = Duration;
            return;
        }
        _time = -Delay;
        _shown!.Value = _prefix + "0" + _suffix;
    }

    private static bool InsideTag(string value, int index)
    {
        int open = value.LastIndexOf('<', index);
        return open >= 0 && value.IndexOf('>', open) > index;
    }
}
