/*
 * Guards the back key's state in two ways. A source scan and a reflection check keep game code
 * from writing MenuManager.popupType, and played scenes check that the value follows the panels.
 * OpenPanels keeps the panels as a stack: opening one puts its state on top, closing it brings
 * back the state below, and Count is 0 on the main menu. While one menu is leaving for another,
 * requests for further panels are refused. The scene tests press keys and let time pass between
 * steps, since the panels need time to arrive and leave.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using PattyRush.Engine.Input;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Driver;

namespace PattyRush.Game.Tests.Menus;

/// <summary>What is open has one owner: the back key's state follows the panels as they open and close.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed partial class OpenPanelsTests
{
    /// <summary>
    /// Matches three forms: an assignment or ++ or -- after the name, ++ or -- before it, and
    /// passing it by ref or out. The (?!=) keeps comparisons out: in "popupType == 3" the first =
    /// is followed by another, so nothing matches, and "!=" and "&gt;=" start with characters the
    /// pattern does not accept there. An arrow after the name, as in "popupType =&gt;", does match.
    /// </summary>
    [GeneratedRegex(@"\bpopupType\s*(?:[-+*/%&|^]?=(?!=)|\+\+|--)|(?:\+\+|--)\s*(?:MenuManager\.)?popupType\b|\b(?:ref|out)\s+(?:MenuManager\.)?popupType\b")]
    private static partial Regex WriteOfTheBackKeyState();

    [Fact]
    public void No_source_file_writes_the_back_key_state_and_it_has_no_setter_to_call()
    {
        var root = RepoRoot();
        // Only src and bench are searched, so the sample writes in this class do not count as
        // hits. The obj and bin folders hold build output and are skipped. OpenPanels.cs is
        // searched like the others.
        var writes = new[] { "src", "bench" }.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (File: Path.GetRelativePath(root, f), Line: i + 1, Text: line)))
            .Where(l => WriteOfTheBackKeyState().IsMatch(l.Text))
            .Select(l => $"{l.File}:{l.Line}: {l.Text.Trim()}")
            .ToList();
        Assert.True(writes.Count == 0, "the back-key state is written outside OpenPanels:\n" + string.Join("\n", writes));
        Assert.True(File.Exists(Path.Combine(root, "src", "Game", "menus", "OpenPanels.cs")), "the owner of what is open has moved: point this scan at it");

        // Nothing can compile a write either: a field, or a setter the game's code could call, would let it back in.
        Assert.Null(typeof(MenuManager).GetField("popupType", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic));
        var setter = typeof(MenuManager).GetProperty("popupType", BindingFlags.Static | BindingFlags.Public)!.SetMethod;
        // The pattern fails for a missing setter as well as for one that is not private, so the
        // property has to keep a private setter.
        Assert.True(setter is { IsPrivate: true });
    }

    /// <summary>
    /// Tests the pattern itself: if it stopped matching, the scan above would find nothing and pass
    /// without checking anything. A new form of write added to the pattern needs a sample here.
    /// </summary>
    [Fact]
    public void The_scan_finds_each_way_of_writing_the_state()
    {
        string[] writes = ["MenuManager.popupType = 3;", "popupType=PopUpTypes.Ignored;", "popupType += 1;", "MenuManager.popupType++;", "--popupType;", "Set(ref MenuManager.popupType);"];
        string[] reads = ["if (MenuManager.popupType == 3)", "x = MenuManager.popupType;", "popupType != PopUpTypes.Main.Home", "popupType >= 2"];
        Assert.All(writes, w => Assert.Matches(WriteOfTheBackKeyState(), w));
        Assert.All(reads, r => Assert.DoesNotMatch(WriteOfTheBackKeyState(), r));
    }

    [Fact]
    public void The_driver_s_set_changes_the_state_of_the_panel_on_top_and_closing_it_gives_the_one_below_back()
    {
        var saves = new MemorySettingsStore();
        saves.SetInt(SettingsKeys.Coins, 40);
        saves.SetInt(SettingsKeys.TutorialPassed, 1);
        var s = new DriverSession(saves);
        // Lets the game reach the main menu before the key is sent; S then opens the shop, whose
        // state reads as 2.
        s.Send("""{"cmd":"advance","seconds":8}""");
        s.Send("""{"cmd":"key","key":"s"}""");
        Assert.Equal("""{"ok":true,"value":2}""", s.Send("""{"cmd":"get","expr":"static:MenuManager.popupType"}"""));

        // A message over the shop, set by hand: the back key closes the message and the shop is on top again.
        s.Send("""{"cmd":"call","node":"Canvas","component":"MenuManager","method":"ShowPopUpMessage","args":["Hello","A message over the shop."]}""");
        // Setting the value replaces the state of the top panel, the message, and leaves the
        // shop's 2 beneath it. That is why Escape brings back 2 and a second Escape brings back 1.
        Assert.Equal("""{"ok":true}""", s.Send("""{"cmd":"set","expr":"static:MenuManager.popupType","value":10}"""));
        Assert.Equal("""{"ok":true,"value":10}""", s.Send("""{"cmd":"get","expr":"static:MenuManager.popupType"}"""));
        Assert.Equal(PopUpTypes.Main.Message, OpenPanels.State);
        // The message gets time to arrive before Escape is pressed.
        s.Send("""{"cmd":"advance","seconds":1.1}""");
        s.Send("""{"cmd":"key","key":"escape"}""");
        Assert.Equal("""{"ok":true,"value":2}""", s.Send("""{"cmd":"get","expr":"static:MenuManager.popupType"}"""));
        Assert.Equal("""{"ok":true,"value":true}""", s.Send("""{"cmd":"get","expr":"active:Canvas/Menus/ShopHolder"}"""));
        s.Send("""{"cmd":"advance","seconds":1.1}""");
        s.Send("""{"cmd":"key","key":"escape"}""");
        Assert.Equal("""{"ok":true,"value":1}""", s.Send("""{"cmd":"get","expr":"static:MenuManager.popupType"}"""));
    }

    [Fact]
    public void Panels_over_panels_close_in_turn_each_giving_back_the_state_below()
    {
        var s = new MainSceneWorld();
        s.World.Advance(1.3);
        s.Press(Key.O);
        s.World.Advance(0.6);
        s.World.Tap("Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ButtonControls");
        Assert.Equal(PopUpTypes.Main.Controls, MenuManager.popupType);
        // Settings and controls make two; the main menu underneath is not counted, so the count is
        // back to 0 at the end.
        Assert.Equal(2, OpenPanels.Count);
        s.World.Advance(0.6);
        s.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.Settings, MenuManager.popupType);
        s.World.Advance(0.6);
        s.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        Assert.Equal(0, OpenPanels.Count);
    }

    [Fact]
    public void While_the_main_menu_departs_onto_the_chooser_no_other_panel_opens_and_the_back_key_backs_out_of_the_chooser()
    {
        var s = new MainSceneWorld();
        s.World.Advance(1.3);
        s.World.Tap("Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay");
        // The state changes at the tap itself, before the chooser has arrived, so the back key
        // already acts on the chooser.
        Assert.Equal(PopUpTypes.Main.WorldChooser, MenuManager.popupType);

        // The menu's own keys are still under the pointer while it fades: none of them opens its panel.
        foreach (var key in new[] { Key.S, Key.O, Key.T, Key.A, Key.C, Key.Enter }) s.Press(key);
        s.World.AdvanceUntil(() => s.World.IsOpen(MainSceneWorld.Chooser), 2, "the world chooser");
        s.World.Advance(0.7);
        Assert.False(s.World.Active("Canvas/Menus/ShopHolder"));
        Assert.False(s.World.Active("Canvas/PopUps/PopUpSettings"));
        Assert.False(s.World.Active("Canvas/Menus/StatisticsMenu"));
        Assert.False(s.World.Active("Canvas/PopUps/PopUpCredits"));
        Assert.Equal(PopUpTypes.Main.WorldChooser, MenuManager.popupType);
        // The count of 1 is the chooser alone: a refused key must leave nothing behind on the
        // stack, even if its panel never became visible.
        Assert.Equal(1, OpenPanels.Count);

        // Esc while the menu leaves acts on the chooser that is on its way: the main menu comes back instead.
        s.Press(Key.Escape);
        s.World.Advance(1.6);
        s.World.Tap("Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay");
        s.World.Advance(0.1);
        s.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        s.World.Advance(1.0);
        Assert.False(s.World.Active(MainSceneWorld.Chooser));
        Assert.Equal("Open", s.World.State("Canvas/Menus/MainMenu"));
        // The block on opening panels has to end with the cancelled departure, so the shop key
        // works again.
        s.Press(Key.S);
        Assert.Equal(PopUpTypes.Main.Shop, MenuManager.popupType);
    }

    [Fact]
    public void No_other_panel_opens_while_the_level_chooser_departs_onto_the_world_chooser()
    {
        var s = new MainSceneWorld();
        s.OpenLevelChooser();
        var shop = s.World.Find("Canvas/Menus/ShopHolder");
        s.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.WorldChooser, MenuManager.popupType);

        // OpenPanel reports a refusal by returning false, and it changes neither the shop node nor
        // the state.
        Assert.False(s.Manager.OpenPanel(shop, PopUpTypes.Main.Shop));
        Assert.False(s.World.Active("Canvas/Menus/ShopHolder"));
        Assert.Equal(PopUpTypes.Main.WorldChooser, MenuManager.popupType);
        // A key meanwhile never reaches the level chooser that is leaving: Enter is ignored while it covers the chooser.
        s.Press(Key.Enter);
        Assert.Equal(PopUpTypes.Main.WorldChooser, MenuManager.popupType);
        // Once the level chooser has finished leaving, the same call with the same arguments
        // succeeds, so the refusal was due to the transition only.
        s.World.Advance(1.3);
        Assert.False(s.World.Active(MainSceneWorld.LevelChooser));

        Assert.True(s.Manager.OpenPanel(shop, PopUpTypes.Main.Shop));
        Assert.Equal(PopUpTypes.Main.Shop, MenuManager.popupType);
    }

    private static string RepoRoot()
    {
        // Climbs from the test's output folder to the first folder that holds PattyRush.slnx.
        // Above the drive's root Parent is null, which ends the loop and leads to the exception,
        // so the scan cannot pass by searching the wrong place.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PattyRush.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no PattyRush.slnx above " + AppContext.BaseDirectory);
    }
}
