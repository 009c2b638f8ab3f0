using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;

namespace PattyRush.Game.Menus;

/// <summary>
/// Lets a panel's inner "AnimationHolder" pop open and close together with the panel's own
/// "IsOpen" fade, so one parameter drives both.
/// </summary>
public sealed class PanelRelay(Animator inner) : Component
{
    private Animator? _outer;
    private bool _last;

    public override void Awake() => _outer = Node.GetComponent<Animator>();

    public override void OnEnable() => _last = false;

    public override void Update(float dt)
    {
        if (_outer is null) return;
        bool open = _outer.GetBool("IsOpen");
        if (open == _last) return;
        _last = open;
        inner.Play(open ? "Open" : "Close", restart: true);
    }
}
