/*
 * Builds the two full-screen choosers of the main scene, one for worlds and modes and one for
 * levels. Both start from FullScreenMenu, which supplies the fade, the "IsOpen" switch and the
 * Menu component, and then add a header and their content. Everything is laid out in its locked or
 * starting look, with zero stars and disabled level buttons; no progress is read here. Node names
 * and the order of a level button's children are what other code can find these parts by, so treat
 * both as fixed.
 */
using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.State;

namespace PattyRush.Game.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>Level buttons of the level chooser: the 60 levels of one world.</summary>
    public const int LevelsPerWorld = 60;

    private static readonly string[] WorldNames = ["CLASSIC DINER", "SEASIDE SHACK", "NEON CITY"];
    /// <summary>
    /// Indexed by the same mode number that is compared with GameplayModes.Career below, so the
    /// order here has to follow those constants.
    /// </summary>
    private static readonly string[] ModeNames = ["CHAMPIONSHIP", "CAREER", "TIME ATTACK"];

    /// <summary>
    /// "WorldChooserMenu": the header with coins and stars, the mode tabs, and the carousel of the three
    /// worlds, each with its star count and, for worlds 2 and 3, a "Locked" overlay.
    /// </summary>
    private static void BuildWorldChooser(Node menus)
    {
        var menu = FullScreenMenu(menus, "WorldChooserMenu");
        // Closing the world chooser brings the main menu back in.
        menu.Add(new Menus.AnimEvents());
        // Has the name and the 0.3 s length of the "Close" clip from FullScreenMenu, but adds an
        // event at its end that calls the AnimEvents component just put on this node. If the
        // length changes, the event time must change with it.
        menu.Require<Animator>().AddState(Clips.FadeOut("Close", 0.3f).On(0.3f, nameof(Menus.AnimEvents.ShowMainMenuAgain)));
        var holder = Ui.Fill(menu, "WorldChooseHolder");
        holder.Add(new Animator()).AddStates(
            Clips.Hidden("Empty"),
            Clips.Arrive("LevelChooseArriving", 0, -700, 0.55f));
        var content = Ui.Fill(holder, "AnimationHolder");

        var header = Ui.Node(content, "HeaderHolder", 0, 470, 1920, 120);
        CoinHeader(header, "CoinlWorldChooserText", -700, 0);
        StarHeader(header, "TextStarsCurrentWorldChooser", 700, 0);
        var title = Ui.Picture(header, "TitleHolder", "ui/ribbon", 0, -10, 760, 170);
        Ui.Label(title.Node, "Title", "CHOOSE A WORLD", 58, 0, 18, 600, 90, Ui.Cream);

        var selected = Ui.Node(content, "SelectedHolder", 0, 300, 1200, 100);
        var deselected = Ui.Node(content, "DeselectedHolder", 0, 300, 1200, 100);
        // A mode has two pictures at the same place, one in the selected row and one in the
        // deselected row, and exactly one of them starts active. The centres are -400, 0 and 400,
        // so tabs 380 wide leave gaps of 20.
        for (int mode = 0; mode < 3; mode++)
        {
            float x = (mode - 1) * 400;
            var on = Ui.Image(selected, $"Mode{mode}", "ui/button-orange", x, 0, 380, 100);
            Ui.Label(on.Node, "Text", ModeNames[mode], 40, 0, 4, 340, 70, Ui.Cream);
            var off = Ui.Image(deselected, $"Mode{mode}", "ui/button-disabled", x, 0, 380, 100);
            Ui.Label(off.Node, "Text", ModeNames[mode], 40, 0, 4, 340, 70, Ui.Cream, outline: 3);
            // The career is the mode the chooser opens on.
            on.Node.SetActive(mode == GameplayModes.Career);
            off.Node.SetActive(mode != GameplayModes.Career);
        }

        var worlds = Ui.Node(content, "WorldsHolder", 0, -80, 1920, 560);
        worlds.Add(new Animator());
        for (int w = 0; w < 3; w++)
        {
            // Cards 580 wide are set 620 apart, at -620, 0 and 620, which leaves 40 between them
            // and keeps the row within 1920.
            var card = Ui.Picture(worlds, $"World{w + 1}", "ui/panel", (w - 1) * 620, 0, 580, 500);
            Ui.Picture(card.Node, "Picture", $"w{w + 1}/bg", 0, 40, 520, 340);
            Ui.Label(card.Node, "WorldName", WorldNames[w], 48, 0, -182, 520, 80, Ui.Ink, outline: 0);
            var stars = Ui.Picture(card.Node, "StarsHolder", "ui/panel-inset", 150, 178, 200, 84);
            Ui.Picture(stars.Node, "Star", "ui/star", -54, 0, 70, 70);
            var number = Ui.Node(stars.Node, "NumberHolder", 30, 0, 110, 70);
            Ui.Label(number, "TextStarsCurrent", "0", 48, 0, 0, 110, 70, Ui.Gold);
            // The first world is open from the start and gets no "Locked" child, so code that
            // looks for one must skip World1.
            if (w == 0) continue;
            // Has the same position and size as the card's picture, so the dark, partly
            // transparent sheet dims the picture and leaves the world's name below it readable.
            var locked = Ui.Image(card.Node, "Locked", "ui/white", 0, 40, 520, 340);
            locked.Color = new Color(0.1f, 0.06f, 0.03f, 0.72f);
            locked.Node.Add(new Animator()).AddState(Clips.Shake("LockedWorldClick"));
            Ui.Picture(locked.Node, "Padlock", "ui/lock", 0, 40, 150, 150);
            var need = Ui.Node(locked.Node, "Need", 0, -90, 260, 80);
            Ui.Picture(need, "Star", "ui/star", -60, 0, 64, 64);
            // These star counts are display text; nothing here compares them with the player's
            // stars, so a changed unlock threshold has to be changed here too.
            Ui.Label(need, "Stars", w == 1 ? "150" : "310", 50, 40, 0, 140, 70, Ui.Gold);
        }
    }

    /// <summary>
    /// "LevelChooserMenu": the world's title, the coin and star headers, and "Content" holding
    /// "LevelsHolder" with the 60 level buttons (child 1 "Unlocked" with its "StarsHolder", child 2 the lock).
    /// </summary>
    private static void BuildLevelChooser(Node menus)
    {
        var menu = FullScreenMenu(menus, "LevelChooserMenu");
        var holder = Ui.Fill(menu, "LevelsChooseHolder");
        holder.Add(new Animator { DefaultState = "Arrive" }).AddState(Clips.Arrive("Arrive", 0, -700, 0.5f));
        var content = Ui.Fill(holder, "AnimationHolder");
        var header = Ui.Node(content, "HeaderHolder", 0, 470, 1920, 120);
        CoinHeader(header, "CoinlLevelsChooserText", -700, 0);
        StarHeader(header, "TextStarsCurrentLevelChooser", 700, 0);
        Ui.Picture(content, "TitleHolder", "ui/ribbon", 0, 460, 700, 170);
        Ui.Label(content, "LevelChooseText", "WORLD 1", 60, 0, 478, 520, 90, Ui.Cream);

        var board = Ui.Picture(content, "Board", "ui/panel", 0, -60, 1700, 860);
        var list = Ui.Node(board.Node, "Content", 0, 0, 1600, 800);
        var levels = Ui.Node(list, "LevelsHolder", 0, 0, 1600, 800);
        // Lays out ten buttons a row in six rows, using integer division for the row. Index 0 is
        // at (-720, 330), index 9 at (720, 330) and index 59 at (720, -330), so the grid is
        // centred on the board. Another LevelsPerWorld would need new spacing.
        for (int i = 0; i < LevelsPerWorld; i++)
            LevelButton(levels, i, -720 + (i % 10) * 160, 330 - (i / 10) * 132);
    }

    /// <summary>A menu over the whole canvas whose "IsOpen" fades it in and out; starts switched off.</summary>
    private static Node FullScreenMenu(Node menus, string name)
    {
        var menu = Ui.Fill(menus, name);
        // The bool added next refers to these two clips by name, so the names must match. The
        // level chooser uses them as they are; the world chooser adds its own "Close".
        menu.Add(new Animator()).AddStates(Clips.FadeIn("Open", 0.25f), Clips.FadeOut("Close", 0.3f));
        menu.Require<Animator>().AddBool("IsOpen", false, "Open", "Close");
        menu.Add(new Menus.Menu());
        // Switched off at once, yet callers go on adding children to the returned node.
        menu.SetActive(false);
        return menu;
    }

    /// <summary>
    /// The index counts from 0 while the name and the number shown count from 1, so index 59
    /// becomes "Level60". Number, Unlocked and Locked must be created in this order, since the
    /// latter two are known as children 1 and 2; a new child belongs after them.
    /// </summary>
    private static void LevelButton(Node levels, int index, float x, float y)
    {
        var button = Ui.Button(levels, $"Level{index + 1}", "ui/button-orange", null, x, y, 140, 118);
        // Disabled until the level is known to be open; the lock's look below matches this state.
        button.Interactable = false;
        Ui.Label(button.Node, "Number", (index + 1).ToString(), 52, 0, 10, 120, 70, Ui.Cream);
        var unlocked = Ui.Node(button.Node, "Unlocked", 0, 0, 140, 118);
        unlocked.Add(new Animator()).AddStates(Clips.Still("New State"), Clips.Pulse("LevelSelectSparkleIdle", 0.08f, 1.2f, loop: true));
        var stars = Ui.Node(unlocked, "StarsHolder", 0, -48, 120, 40);
        for (int s = 0; s < 3; s++)
        {
            var star = Ui.Picture(stars, $"Star{s + 1}", "ui/star", (s - 1) * 38, 0, 40, 40);
            star.Node.SetActive(false);
        }
        var locked = Ui.Node(button.Node, "Locked", 0, 0, 140, 118);
        // The shade covers the whole button, so it is kept from taking the pointer in the button's
        // place.
        Ui.Backdrop(locked, "Shade", "ui/button-disabled").RaycastTarget = false;
        Ui.Picture(locked, "Padlock", "ui/lock", 0, 0, 64, 64);
        // Leaves the lock showing. Opening a level therefore takes three changes: this node on,
        // "Locked" off and the button made interactable.
        unlocked.SetActive(false);
    }
}
