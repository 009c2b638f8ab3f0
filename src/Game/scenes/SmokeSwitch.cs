using PattyRush.Engine.Scene;

namespace PattyRush.Game.Scenes;

/// <summary>
/// Switches smoke on when its condition starts to hold (a customer turning mad, the clock's last
/// seconds) and off when it stops. Only the changes act, so a pause may switch the smoke off and
/// on in between without being undone.
/// </summary>
public sealed class SmokeSwitch(Func<bool> condition, params Node[] targets) : Component
{
    private bool _last;

    public override void Update(float dt)
    {
        bool now = condition();
        if (now == _last) return;
        _last = now;
        foreach (var target in targets) target.SetActive(now);
    }
}
