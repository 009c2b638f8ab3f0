using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Rules;

namespace PattyRush.Game.Menus;

/// <summary>Counts the launch, loads "MainScene" in the background and shows the load's progress.</summary>
public sealed class SplashScene : Component
{
    public int appStartedNumber;
    public SceneLoad? progress;
    public Image? progressBar;
    public string sceneToLoad = "";

    public override void Start()
    {
        sceneToLoad = "MainScene";
        progressBar = Engine.Scenes.Find(MenuPaths.Loading.ProgressBar).Require<Image>();
        var store = Services.Settings;
        appStartedNumber = store.HasKey("appStartedNumber") ? Saturating.Add(store.GetInt("appStartedNumber"), 1) : 1;
        // Written, not flushed: the next flush (start-up or quit) carries it.
        store.SetInt("appStartedNumber", appStartedNumber);
        StartRoutine(nameof(LoadScene), LoadScene());
    }

    public override void Update(float dt)
    {
        if (progress is not null && progress.Progress > 0.49f && progressBar is not null)
            progressBar.FillAmount = progress.Progress;
    }

    /// <summary>The background load of <see cref="sceneToLoad"/>; the engine switches scenes when it completes.</summary>
    public IEnumerator<Wait> LoadScene()
    {
        progress = Engine.Scenes.LoadSceneAsync(sceneToLoad);
        var load = progress;
        yield return Wait.Until(() => load.IsDone);
    }
}
