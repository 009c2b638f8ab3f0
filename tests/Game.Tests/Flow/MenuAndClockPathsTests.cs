/*
 * Guards the string paths in MenuPaths, StatePaths and ClockPaths against the scenes they refer
 * to. Reflection collects the constants of each class, animation state names are filtered out, and
 * the rest is looked up in a loaded scene, either from the scene itself or from the node the paths
 * are relative to. State names are checked separately against the Animator on their node. A new
 * constant in a listed class is therefore covered automatically, but a new nested class has to be
 * added to a test.
 */
using System.Reflection;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Game.Clocks;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Flow;

/// <summary>Every path the menu controller and the level clock find, and every state they play, is in the scenes that use them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MenuAndClockPathsTests
{
    /// <summary>The node paths a class declares: its string constants that are not animation states.</summary>
    private static List<string> PathsOf(Type type, IEnumerable<(string Node, string State)> states)
    {
        // Filtering goes by value, so a path spelled exactly like a state name would be left out
        // of the check as well.
        var stateNames = states.Select(s => s.State).ToHashSet();
        // IsLiteral keeps constants and drops static readonly fields. Nested classes are not
        // searched, which is why callers pass Main, Root and Kitchen one by one.
        return [.. type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Where(v => !stateNames.Contains(v))];
    }

    /// <summary>
    /// Returns the paths that were not found, so that a failing Assert.Empty names them.
    /// </summary>
    private static List<string> Missing(IEnumerable<string> paths, Func<string, Node?> find) => [.. paths.Where(p => find(p) is null)];

    /// <summary>
    /// An absent node, a node without an Animator and an Animator without the state are all
    /// reported alike, as "node: state".
    /// </summary>
    private static List<string> MissingStates(IEnumerable<(string Node, string State)> states, Func<string, Node?> find) =>
        [.. states.Where(s => find(s.Node)?.GetComponent<Animator>() is not { } a || !a.HasState(s.State)).Select(s => $"{s.Node}: {s.State}")];

    [Fact]
    public void The_main_scene_has_every_node_and_state_of_the_menu_controller()
    {
        var world = new FlowWorld();
        world.Load("MainScene");
        var canvas = world.Find("Canvas");

        var fromCanvas = PathsOf(typeof(MenuPaths), []).Concat(PathsOf(typeof(MenuPaths.Main), MenuPaths.Main.States));
        // WorldStars builds its path from a number, so reflection over constants does not find it
        // and its three results are added by hand.
        var anywhere = PathsOf(typeof(MenuPaths.Main.Anywhere), []).Concat(Enumerable.Range(1, 3).Select(MenuPaths.Main.Anywhere.WorldStars));

        Assert.Empty(Missing(fromCanvas, canvas.FindOrNull));
        Assert.Empty(Missing(anywhere, world.Scenes.FindOrNull));
        Assert.Empty(Missing(PathsOf(typeof(MenuPaths.Root), []), world.Scenes.FindOrNull));
        Assert.Empty(MissingStates(MenuPaths.Main.States, canvas.FindOrNull));

        var entry = world.Find(ClockPaths.Cooldown.ChampionshipEntry);
        Assert.Empty(Missing([ClockPaths.Cooldown.Countdown], world.Scenes.FindOrNull));
        // These two paths are relative to the championship entry and not to the scene.
        Assert.Empty(Missing([ClockPaths.Cooldown.KeyCap, ClockPaths.Cooldown.EntryPicture], entry.FindOrNull));
        Assert.NotNull(world.Find(ClockPaths.Cooldown.Countdown).FindDeep(ClockPaths.Cooldown.TimerText));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_kitchen_has_every_node_and_state_of_the_menu_controller_and_the_clock(int mode)
    {
        var world = new FlowWorld();
        world.LoadKitchen(mode: mode);
        var scene = world.Scenes;
        var canvas = world.Find("Canvas");

        Assert.Empty(Missing(PathsOf(typeof(MenuPaths), []), canvas.FindOrNull));
        Assert.Empty(Missing(PathsOf(typeof(MenuPaths.Root), []), scene.FindOrNull));
        var winMenu = world.Find(StatePaths.WinMenu);
        // WinMenu is the node the search starts from, so it cannot be found beneath itself and is
        // taken out of the list.
        Assert.Empty(Missing(PathsOf(typeof(StatePaths), []).Where(p => p is not StatePaths.WinMenu and not StatePaths.ButtonCaption), winMenu.FindOrNull));
        Assert.Empty(Missing(PathsOf(typeof(MenuPaths.Kitchen), MenuPaths.Kitchen.States), scene.FindOrNull));
        Assert.Empty(Missing(PathsOf(typeof(ClockPaths), ClockPaths.States), scene.FindOrNull));
        Assert.Empty(MissingStates(MenuPaths.Kitchen.States.Concat(ClockPaths.States), scene.FindOrNull));
    }
}
