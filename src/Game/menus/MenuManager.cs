using PattyRush.Engine.Scene;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Menus;

/// <summary>
/// The menu controller on "Canvas" of the main scene and of the kitchen. This part holds the general
/// scene loading operations for buttons; the panel stack, chooser, back key and ads live in the other parts.
/// </summary>
public sealed partial class MenuManager : Component
{
    /// <summary>Loads <paramref name="levelName"/> at once, replacing this scene. For buttons.</summary>
    public void LoadScene(string levelName) => TryLoad(levelName, name => Engine.Scenes.LoadScene(name));

    /// <summary>Loads <paramref name="levelName"/> in the background. For buttons.</summary>
    public void LoadSceneAsync(string levelName) => TryLoad(levelName, name => Engine.Scenes.LoadSceneAsync(name));

    private static void TryLoad(string levelName, Action<string> load)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Services.Info("Can't load scene: Level name to set");
            return;
        }
        try { load(levelName); }
        catch (Exception e) { Services.Info("Can't load scene: " + e.Message); }
    }
}
