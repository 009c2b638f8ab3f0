using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Flow;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.Menus;

/// <summary>
/// The main scene for a player past the tutorial, on given saves: paths of its panels and buttons,
/// and the steps from the main menu into the world and level choosers.
/// </summary>
public sealed class MainSceneWorld
{
    public const string Chooser = "Canvas/Menus/WorldChooserMenu";
    public const string ChooserContent = Chooser + "/WorldChooseHolder/AnimationHolder";
    public const string Modes = ChooserContent + "/ModeHolder";
    public const string Worlds = ChooserContent + "/WorldsHolder";
    public const string LevelChooser = "Canvas/Menus/LevelChooserMenu";
    public const string DailyReward = "Canvas/PopUps/DailyReward";

    public MainSceneWorld(string? record = null, bool tutorialPassed = true, int worldsUnlocked = 1, Action<FlowWorld>? beforeLoad = null,
        MemorySettingsStore? store = null)
    {
        World = new FlowWorld(store);
        if (record is not null) World.Store.SetString(SettingsKeys.AllLevels, record);
        // Every open world has been announced already, unless a test is about the announcement.
        World.Store.SetInt(SettingsKeys.WorldsAnnounced, 3);
        GlobalVariables.tutorialPassed = tutorialPassed;
        GlobalVariables.numberOfWorldUnlocked = worldsUnlocked;
        beforeLoad?.Invoke(World);
        World.Load("MainScene");
    }

    public FlowWorld World { get; }
    public MenuManager Manager => World.Manager;

    /// <summary>A world's 60 entries: <paramref name="first"/> in order, then "-1" for every later level.</summary>
    public static string[] Entries(params string[] first) => [.. first, .. Enumerable.Repeat("-1", 60 - first.Length)];

    /// <summary>A record whose first world holds <paramref name="world1"/> (the others at their first-run entries).</summary>
    public static string Record(string[] world1) => ProgressRecord.Join(world1, Entries("0"), Entries("0"));

    /// <summary>From the main menu into the world chooser, by the play button, until it has arrived.</summary>
    public void OpenWorldChooser()
    {
        World.Tap("Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay");
        World.AdvanceUntil(() => World.IsOpen(Chooser), 2, "the world chooser");
        World.Advance(0.7);
    }

    /// <summary>The career's play button of the world chooser, into the level chooser.</summary>
    public void OpenLevelChooser()
    {
        OpenWorldChooser();
        World.Tap(ChooserContent + "/ButtonPlay");
        World.Advance(0.6);
    }

    public string? StripState => World.State(Worlds);
    public void Press(Key key) => World.Press(key);
}
