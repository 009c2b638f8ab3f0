using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Menus;

/// <summary>
/// The loading curtain's bar: how far the way into the next scene has come. On the loading screen it follows the
/// load (<see cref="LoadingScript.Progress"/>); on a curtain it is empty while the curtain drops before a load and
/// full while it lifts off the loaded scene.
/// </summary>
public sealed class LoadingBar : Component
{
    private Image? _fill;
    private Animator? _curtain;
    private LoadingScript? _load;

    /// <summary>The curtain state that comes before a load (the bar is empty while it plays).</summary>
    public string Arriving { get; set; } = "";

    public override void Awake()
    {
        _fill = Node.Find(MenuPaths.Loading.ProgressBar).Require<Image>();
        _curtain = FindCurtain();
    }

    public override void Start() => _load = Engine.Scenes.FindComponent<LoadingScript>();

    public override void Update(float dt)
    {
        float progress = _load is { } load ? load.Progress : _curtain?.CurrentState == Arriving ? 0 : 1;
        if (_fill!.FillAmount != progress) _fill.FillAmount = progress;
    }

    private Animator? FindCurtain()
    {
        for (var n = Node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<Animator>() is { } anim) return anim;
        return null;
    }
}
