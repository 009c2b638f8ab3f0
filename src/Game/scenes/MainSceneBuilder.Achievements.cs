/*
 * Lays out the achievements panel as a fixed grid of blank tiles, with a summary line and a close
 * button. BuildAchievements makes each tile through AchievementTile, then hands the tile array and
 * the summary label to an AchievementsPanel component. Texts start empty and medals without a
 * picture, so nothing here depends on a player's progress.
 */
using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Rules;

namespace PattyRush.Game.Scenes;

public static partial class MainSceneBuilder
{
    private const int AchievementColumns = 5, AchievementRows = 4;

    /// <summary>"AchievementsMenu": a tile per achievement with its medal, title, condition and progress; see <see cref="AchievementsPanel"/>.</summary>
    private static Node BuildAchievements(Node menus, MenuManager manager)
    {
        const float w = 1800, h = 1030, tileW = 338, tileH = 190;
        var panel = Ui.PopUp(menus, "AchievementsMenu", w, h);
        var holder = panel.Find("AnimationHolder");
        var body = holder.Find("Body");
        PanelTitle(body, "ACHIEVEMENTS", h / 2 - 20, 760);
        var summary = Ui.Label(body, "Summary", "", 34, 0, h / 2 - 125, 800, 50, Ui.Ink, outline: 0);

        var tiles = new Node[AchievementColumns * AchievementRows];
        for (int i = 0; i < tiles.Length; i++)
        {
            // Columns are centred on zero: with five, i = 7 falls in column 2, so x is 0, and
            // integer division puts it in row 1, so y is 215 - 200 = 15.
            float x = (i % AchievementColumns - (AchievementColumns - 1) / 2f) * (tileW + 10);
            float y = 215 - i / AchievementColumns * (tileH + 10);
            tiles[i] = AchievementTile(body, "Achievement" + (i + 1), x, y, tileW, tileH);
        }

        var close = Ui.IconButton(holder, "ButtonClose", "ui/icon-close", w / 2 - 40, h / 2 - 40, 120);
        Ui.KeyCap(close.Node, "ESC", 44, -44, 36);
        close.OnClick(() => Close(manager, panel));
        // This sits on the returned node itself, because AddMenus calls Require for
        // AchievementsPanel on that node.
        panel.Add(new AchievementsPanel { Tiles = tiles, Summary = summary });
        return panel;
    }

    private static Node AchievementTile(Node body, string name, float x, float y, float w, float h)
    {
        var tile = Ui.Picture(body, name, "ui/panel-inset", x, y, w, h).Node;
        var medal = Ui.Picture(tile, "Medal", null, -w / 2 + 56, 14, 100, 100);
        medal.PreserveAspect = true;
        Ui.Picture(medal.Node, "Lock", "ui/lock", 30, -30, 48, 48);
        // At width 338 the text spans -61 to 161, just clear of the medal, whose right edge is at
        // -63.
        Ui.Label(tile, "Title", "", 25, 50, 60, w - 116, 38, Ui.Cream, TextAlign.Left, outline: 3);
        Ui.Label(tile, "Condition", "", 21, 50, 6, w - 116, 62, Ui.Ink, TextAlign.Left, outline: 0);
        var bar = Ui.Picture(tile, "Bar", "ui/progress-frame", 0, -62, w - 40, 30);
        var fill = Ui.Picture(bar.Node, "Fill", "ui/progress-fill", 0, 0, w - 48, 20);
        fill.FillMethod = FillMethod.Horizontal;
        Ui.Label(tile, "Count", "", 22, 0, -62, w - 80, 30, Color.White, outline: 3);
        // Shares its centre with Count, so it starts inactive to keep the two texts from
        // overprinting.
        Ui.Label(tile, "Earned", "", 24, 0, -62, w - 40, 34, Ui.Gold, outline: 3).Node.SetActive(false);
        return tile;
    }
}
