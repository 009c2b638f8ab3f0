using PattyRush.Engine.Scene;

namespace PattyRush.Game.Scenes;

/// <summary>Every scene of the game, registered under the names the game loads them by.</summary>
public static class GameScenes
{
    /// <summary>The first scene of a launch.</summary>
    public const string Intro = "Intro";

    /// <summary>
    /// Registers all scenes. <paramref name="prepareMainScene"/> is the host's heavy start-up work
    /// (baking the art) that the splash's background load runs before the main scene is built.
    /// </summary>
    public static void RegisterAll(SceneManager scenes, Func<IEnumerator<float>>? prepareMainScene = null)
    {
        scenes.Register(new SceneDefinition(Intro, IntroSceneBuilder.Build));
        scenes.Register(new SceneDefinition("Splash", SplashSceneBuilder.Build));
        scenes.Register(new SceneDefinition("MainScene", MainSceneBuilder.Build, prepareMainScene));
        scenes.Register(new SceneDefinition("LoadingGamePlayScene", LoadingSceneBuilder.Build));
        scenes.Register(new SceneDefinition("GamePlay", GamePlayScene.Build));
        Kitchen.KitchenResources.Add(GamePlay.TipsBuilder.ArrowTips);
    }
}
