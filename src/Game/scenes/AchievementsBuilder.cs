/*
 * Lays out the main menu's achievements pop-up once, with blank texts and medals that are not yet
 * given a picture. Build creates the fixed set of tiles through AchievementTile, then the page
 * arrows and the close button, and hands the tiles, labels and arrows to one AchievementsPanel
 * component. The arrows' clicks go back to that component's TurnPage, so page state is not held
 * here.
 */
using PattyRush.Engine;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Rules;
using static PattyRush.Game.Scenes.PanelParts;

namespace PattyRush.Game.Scenes;

/// <summary>The achievements panel of the main menu: a tile per achievement, a page at a time.</summary>
public static class AchievementsBuilder
{
    /// <summary>
    /// Four columns by two rows give 8 places, so 24 tiles make three pages.
    /// </summary>
    private const int AchievementColumns = 4, AchievementRows = 2, AchievementTiles = 24;

    /// <summary>
    /// "AchievementsMenu": a tile per achievement with its medal, title, condition and progress, eight to a page
    /// (Left and Right turn the pages); see <see cref="AchievementsPanel"/>.
    /// </summary>
    public static Node Build(MainSceneContext scene)
    {
        var (menus, manager) = (scene.Menus, scene.Manager);
        const float w = 1800, h = 950, tileW = 410, tileH = 290;
        var panel = Ui.PopUp(menus, "AchievementsMenu", w, h);
        var holder = panel.Find("AnimationHolder");
        var body = holder.Find("Body");
        PanelTitle(body, "ACHIEVEMENTS", h / 2 - 20, 760);
        var summary = Ui.Label(body, "Summary", "", 34, 0, h / 2 - 118, 800, 50, Ui.Ink, outline: 0);

        const int perPage = AchievementColumns * AchievementRows;
        var tiles = new Node[AchievementTiles];
        for (int i = 0; i < tiles.Length; i++)
        {
            // Tiles of different pages share a place: indexes 0, 8 and 16 all get slot 0 and lie
            // on top of each other, so just one page's tiles can be shown at a time.
            int slot = i % perPage;
            // Centres the row on the body: columns 0 to 3 land at x = -636, -212, 212 and 636.
            float x = (slot % AchievementColumns - (AchievementColumns - 1) / 2f) * (tileW + 14);
            // The integer division comes first and yields the row, so slots 0-3 sit at y = 140 and
            // slots 4-7 at -162.
            float y = 140 - slot / AchievementColumns * (tileH + 12);
            tiles[i] = AchievementTile(body, "Achievement" + (i + 1), x, y, tileW, tileH);
        }

        var previous = ArrowButton(body, "ButtonPrevious", -260, -h / 2 + 92, Key.Left, flip: true, size: 96);
        var next = ArrowButton(body, "ButtonNext", 260, -h / 2 + 92, Key.Right, flip: false, size: 96);
        var page = Ui.Label(body, "PageText", "", 34, 0, -h / 2 + 92, 300, 50, Ui.Ink, outline: 0);

        var close = Ui.IconButton(holder, "ButtonClose", "ui/icon-close", w / 2 - 40, h / 2 - 40, 120);
        Ui.KeyCap(close.Node, "ESC", 44, -44, 36);
        close.OnClick(() => Close(manager, panel));
        var achievements = panel.Add(new AchievementsPanel { Tiles = tiles, Summary = summary, PerPage = perPage, PageText = page, Previous = previous, Next = next });
        // Attached only now because the handlers capture the component, which itself needs the
        // finished arrows.
        previous.OnClick(() =>
        {
            manager.PlayButtonSound();
            achievements.TurnPage(-1);
        });
        next.OnClick(() =>
        {
            manager.PlayButtonSound();
            achievements.TurnPage(1);
        });
        return panel;
    }

    private static Node AchievementTile(Node body, string name, float x, float y, float w, float h)
    {
        var tile = Ui.Picture(body, name, "ui/panel-inset", x, y, w, h).Node;
        var medal = Ui.Picture(tile, "Medal", null, -w / 2 + 72, 36, 112, 112);
        medal.PreserveAspect = true;
        Ui.Picture(medal.Node, "Lock", "ui/lock", 34, -34, 50, 50);
        Ui.Label(tile, "Title", "", 36, 0, h / 2 - 40, w - 60, 50, Ui.Cream, outline: 3);
        Ui.Label(tile, "Condition", "", 30, 66, 12, w - 154, 140, Ui.Ink, TextAlign.Left, outline: 0);
        var bar = Ui.Picture(tile, "Bar", "ui/progress-frame", 0, -h / 2 + 42, w - 40, 44);
        var fill = Ui.Picture(bar.Node, "Fill", "ui/progress-fill", 0, 0, w - 48, 32);
        fill.FillMethod = FillMethod.Horizontal;
        Ui.Label(tile, "Count", "", 30, 0, -h / 2 + 42, w - 80, 42, Color.White, outline: 3);
        // Shares the bar's place with "Count", so it starts switched off to keep the two texts
        // from overlapping.
        Ui.Label(tile, "Earned", "", 30, 0, -h / 2 + 42, w - 40, 42, Ui.Gold, outline: 3).Node.SetActive(false);
        return tile;
    }
}
