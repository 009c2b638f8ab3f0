using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>The short loading screen between the menus and play: after 1.0 s it loads where <c>SceneToLoad</c> points.</summary>
public sealed class LoadingScript : Component
{
    public override void Start() => StartRoutine(nameof(LoadAdequateScene), LoadAdequateScene());

    private IEnumerator<Wait> LoadAdequateScene()
    {
        yield return Wait.Seconds(1.0);
        switch (GlobalVariables.SceneToLoad)
        {
            case SceneTargets.Menus: Engine.Scenes.LoadScene("MainScene"); break;
            case SceneTargets.Career or SceneTargets.TimeAttack or SceneTargets.Championship: Engine.Scenes.LoadScene("GamePlay"); break;
        }
    }
}
