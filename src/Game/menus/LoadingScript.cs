using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Content;
using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>
/// The short loading screen between the menus and play: after 1.0 s it loads where <c>SceneToLoad</c> points.
/// When the content tables can't carry that play it stays, shows why ("RefusedHolder") and offers the way back.
/// </summary>
public sealed class LoadingScript : Component
{
    public const string RefusedHolder = MenuPaths.Loading.RefusedHolder;

    /// <summary>Seconds the loading screen shows before the next scene is loaded.</summary>
    public const float LoadTime = 1.0f;

    private float _shown;

    /// <summary>How far the load has come, 0 to 1 (1 once the next scene is asked for).</summary>
    public float Progress { get; private set; }

    public override void Start() => StartRoutine(nameof(LoadAdequateScene), LoadAdequateScene());

    public override void Update(float dt)
    {
        _shown += dt;
        if (Progress < 1) Progress = Math.Min(_shown / LoadTime, 0.95f);
    }

    private IEnumerator<Wait> LoadAdequateScene()
    {
        yield return Wait.Seconds(LoadTime);
        Progress = 1;
        switch (GlobalVariables.SceneToLoad)
        {
            case SceneTargets.Menus: Engine.Scenes.LoadScene("MainScene"); break;
            case SceneTargets.Career or SceneTargets.TimeAttack or SceneTargets.Championship:
                if (PlayableContent.WhyNot(GlobalVariables.SceneToLoad, GlobalVariables.currentLevel) is { } why) Refuse(why);
                else Engine.Scenes.LoadScene("GamePlay");
                break;
        }
    }

    private void Refuse(string why)
    {
        Services.Error("Play was not started: " + why);
        var holder = Node.Find(RefusedHolder);
        holder.Find(MenuPaths.Loading.RefusedReason).Require<Text>().Value = why;
        holder.SetActive(true);
        Node.Find(MenuPaths.Loading.LoadingText).SetActive(false);
        Node.Find(MenuPaths.Loading.ProgressFrame).SetActive(false);
    }

    /// <summary>The refusal's button: back to the menus.</summary>
    public void BackToMenus()
    {
        GlobalVariables.SceneToLoad = SceneTargets.Menus;
        Engine.Scenes.LoadScene("MainScene");
    }
}
