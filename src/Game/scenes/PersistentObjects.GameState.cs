using PattyRush.Engine.Scene;
using PattyRush.Game.Content;
using PattyRush.Game.Sound;
using PattyRush.Game.State;

namespace PattyRush.Game.Scenes;

public static partial class PersistentObjects
{
    /// <summary>
    /// The game state with the two content tables on the node "GlobalVariables", and the sound channels
    /// on "SoundManager". Both nodes keep themselves across scene loads when they start, so the start-up
    /// and the table parses run once per process, before the main menu is built.
    /// </summary>
    private static void AddGameState(SceneRoot root)
    {
        var state = GlobalVariables.CreateNode(root);
        state.Node.AddComponent<LevelsParser>();
        state.Node.AddComponent<CharacterParser>();
        SoundManager.CreateNode(root);
    }
}
