using PattyRush.Engine.Scene;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>
/// Hooks that the scenes' animations call by name at their key moments. This file holds the scene
/// loading hooks; the kitchen's and the pop-ups' hooks live in the other parts of the class.
/// </summary>
public sealed partial class AnimEvents : Component
{
    /// <summary>Loads "LoadingGamePlayScene".</summary>
    public void LoadGamePlayScene() => Engine.Scenes.LoadScene("LoadingGamePlayScene");

    /// <summary>Loads "MainScene".</summary>
    public void LoadMainScene() => Engine.Scenes.LoadScene("MainScene");

    /// <summary>Home when <c>SceneToLoad</c> is 0, otherwise play through the loading scene.</summary>
    public void LoadAdequateScene()
    {
        if (GlobalVariables.SceneToLoad != SceneTargets.Menus) LoadGamePlayScene();
        else LoadMainScene();
    }

    /// <summary>Switches off the loading overlay that carries this hook: the parent of this node's parent.</summary>
    public void TurnOfLoading() => Node.Parent?.Parent?.SetActive(false);
}
