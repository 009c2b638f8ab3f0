/*
 * Launches on a seeded save and walks from the main menu to a running level with tap, key and
 * advance commands, reading texts, animation states and statics on the way. The steps depend on
 * each other: each screen must have had its time to arrive before the next input is sent. The save
 * decides which levels can be opened, and the log is searched at the end for failures along the
 * way.
 */
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Menus;

namespace PattyRush.Game.Tests.Driver;

/// <summary>The front of the game driven end to end, as a player would go through it.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MainSceneDriverTests
{
    [Fact]
    public void From_the_main_menu_through_the_world_chooser_to_level_3_of_the_first_world_and_into_the_kitchen()
    {
        var saves = new MemorySettingsStore();
        saves.SetInt(SettingsKeys.Coins, 40);
        saves.SetInt(SettingsKeys.TutorialPassed, 1);
        saves.SetInt(SettingsKeys.NumberOfWorldUnlocked, 1);
        // Three entries are given for the first world. They match what the level screen shows
        // later: the third slot can be tapped and the fourth is not interactable.
        saves.SetString(SettingsKeys.AllLevels, MainSceneWorld.Record(MainSceneWorld.Entries("3", "2", "0")));
        var s = new DriverSession(saves);

        Assert.Contains("\"scene\":\"MainScene\"", s.Send("""{"cmd":"advance","seconds":8}"""));
        Assert.Equal("""{"ok":true}""", s.Send("""{"cmd":"tap","path":"Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay"}"""));
        s.Send("""{"cmd":"advance","seconds":1.2}""");
        Assert.Equal("""{"ok":true,"value":"LevelChooseArriving"}""", s.Send("""{"cmd":"get","expr":"state:Canvas/Menus/WorldChooserMenu/WorldChooseHolder"}"""));
        // The career is chosen already; the first world is in the carousel.
        Assert.Equal("""{"ok":true,"value":1}""", s.Send("""{"cmd":"get","expr":"static:GlobalVariables.GameplayMode"}"""));
        // One step right and one step left must end on world 1 again, since that is the world the
        // enter key opens below.
        Assert.Equal("""{"ok":true}""", s.Send("""{"cmd":"key","key":"right"}"""));
        Assert.Equal("""{"ok":true}""", s.Send("""{"cmd":"key","key":"left"}"""));
        Assert.Equal("""{"ok":true,"value":1}""", s.Send("""{"cmd":"get","expr":"static:GlobalVariables.numberOfWorldSelected"}"""));
        s.Send("""{"cmd":"advance","seconds":0.6}""");
        Assert.Equal("""{"ok":true}""", s.Send("""{"cmd":"key","key":"enter"}"""));
        s.Send("""{"cmd":"advance","seconds":0.8}""");

        Assert.Equal("""{"ok":true,"value":"WORLD 1"}""", s.Send("""{"cmd":"get","expr":"text:LevelChooseText"}"""));
        // Slots are counted from zero, so #2 is level 3 and #3 is level 4; the tap on #2 later
        // gives currentLevel 3.
        Assert.Equal("""{"ok":true,"value":"LevelSelectSparkleIdle"}""", s.Send("""{"cmd":"get","expr":"state:LevelsHolder/#2/#1"}"""));
        Assert.Equal("""{"ok":true,"value":false}""", s.Send("""{"cmd":"get","expr":"interactable:LevelsHolder/#3"}"""));
        Assert.StartsWith("""{"ok":false""", s.Send("""{"cmd":"tap","path":"LevelsHolder/#3"}"""));
        Assert.Equal("""{"ok":true}""", s.Send("""{"cmd":"tap","path":"LevelsHolder/#2"}"""));
        Assert.Contains("\"scene\":\"GamePlay\"", s.Send("""{"cmd":"advance","seconds":3}"""));
        Assert.Equal("""{"ok":true,"value":3}""", s.Send("""{"cmd":"get","expr":"static:GlobalVariables.currentLevel"}"""));
        Assert.Equal("""{"ok":true,"value":1}""", s.Send("""{"cmd":"get","expr":"static:GlobalVariables.numberOfWorldSelected"}"""));
        // The session's error sink logs a throwing component call as a line containing "failed",
        // so this looks back over the whole walk.
        Assert.DoesNotContain("failed", s.Send("""{"cmd":"get","expr":"log"}"""));
    }
}
