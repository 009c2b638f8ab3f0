using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using static PattyRush.Game.Scenes.PanelParts;

namespace PattyRush.Game.Scenes;

/// <summary>The level chooser: the sixty levels of the chosen world in a list that scrolls.</summary>
public static class LevelChooserBuilder
{
    /// <summary>Level buttons of the level chooser: the 60 levels of one world.</summary>
    public const int LevelsPerWorld = 60;

    // The list's window, and where its first row sits in it with the first row in view.
    private const float ViewWidth = 1560, ViewHeight = 600, FirstRowY = ViewHeight / 2 - 130, BoardY = 2;
    private const float ColumnStep = 300, LevelButtonSize = 236;

    /// <summary>
    /// "LevelChooserMenu": the world's own wall as its "Backdrop", the world's title, the coin and star headers, the back button, and the list
    /// window whose scroll content "Content" holds "LevelsHolder" with the 60 level buttons in rows of
    /// five (child 1 "Unlocked" with its "StarsHolder", child 2 the lock). While it is open the world
    /// chooser beneath rests out of sight.
    /// </summary>
    public static void Build(MainSceneContext scene)
    {
        var (menus, manager) = (scene.Menus, scene.Manager);
        var menu = FullScreenMenu(menus, "LevelChooserMenu");
        menu.Add(new AnimEvents());
        // The world's own wall, put up as the chooser opens (LevelChooserLook).
        var backdrop = Ui.Backdrop(menu, "Backdrop", null);
        var fade = menu.Require<Animator>();
        fade.AddState(Clips.FadeIn("Open", 0.25f).On(0f, nameof(AnimEvents.HideWorldChooser)));
        fade.AddState(Clips.FadeOut("Close", 0.3f).On(0.3f, nameof(AnimEvents.ShowWorldChooserAgain)));
        var holder = Ui.Fill(menu, "LevelsChooseHolder");
        holder.Add(new Animator { DefaultState = "Arrive" }).AddState(Clips.Arrive("Arrive", 0, -700, 0.5f));
        var content = Ui.Fill(holder, "AnimationHolder");
        var header = Ui.Node(content, "HeaderHolder", 0, 470, 1920, 120);
        CoinHeader(header, "CoinlLevelsChooserText", -560, 0);
        StarHeader(header, "TextStarsCurrentLevelChooser", 730, 0);
        Ui.Picture(content, "TitleHolder", "ui/ribbon", 60, 460, 640, 160);
        Ui.Title(content, "LevelChooseText", "WORLD 1", 60, 60, 478, 480, 90, Ui.Cream);

        var back = BackButton(content, -860, 470);
        back.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.ClosePopUpMenu(menu);
        });

        var board = Ui.Picture(content, "Board", "ui/panel", 0, BoardY, ViewWidth + 100, ViewHeight + 84);
        var well = Ui.Picture(board.Node, "Well", "ui/panel-inset", -14, 0, ViewWidth + 8, ViewHeight + 10);
        well.Color = new Engine.Color(1, 1, 1, 0.55f);
        var view = Ui.Node(board.Node, "Viewport", -14, 0, ViewWidth, ViewHeight);
        var list = Ui.Node(view, "Content", 0, LevelList.Top, 1500, LevelList.RowStep * LevelList.Rows);
        var levels = Ui.Node(list, "LevelsHolder", 0, 0, 1500, LevelList.RowStep * LevelList.Rows);
        for (int i = 0; i < LevelsPerWorld; i++)
        {
            int level = i + 1;
            var button = LevelButton(levels, i, ((i % LevelList.Columns) - 2) * ColumnStep, FirstRowY - LevelList.Top - (i / LevelList.Columns) * LevelList.RowStep);
            button.OnClick(() =>
            {
                manager.PlayButtonSound();
                manager.LoadLevel(level);
            });
        }
        var ring = Ui.Picture(list, "FocusRing", "ui/focus-ring", 0, 0, LevelButtonSize + 40, LevelButtonSize + 40);
        ring.Node.Add(new Animator { DefaultState = "Glow" }).AddState(Clips.Pulse("Glow", 0.04f, 1.0f, loop: true));
        ListFooter(list, FirstRowY - LevelList.Top - LevelList.Rows * LevelList.RowStep + 60);

        var track = Ui.Picture(board.Node, "ScrollTrack", "ui/panel-inset", ViewWidth / 2 + 14, 0, 26, ViewHeight - 40);
        var knob = Ui.Picture(track.Node, "ScrollKnob", "ui/keycap", 0, 0, 30, 120);
        var scroll = view.Add(new ScrollList
        {
            Content = list, Items = levels, Min = LevelList.Top, Max = LevelList.Bottom,
            WheelStep = LevelList.RowStep, Knob = knob.Node, KnobTravel = ViewHeight - 160,
        });
        menu.Add(new LevelChooserKeys { Levels = levels, List = scroll, Ring = ring.Node });
        menu.Add(new LevelChooserLook { Backdrop = backdrop, Levels = levels });
        WorldStars(content, menu);
        // On a dark band: the checkered floor behind would swallow the small lettering.
        Ui.Picture(content, "HintBG", "ui/white", 0, -514, 1920, 52).Color = new Engine.Color(0.18f, 0.1f, 0.05f, 0.8f);
        Ui.Label(content, "Hint", "WHEEL OR DRAG TO SCROLL  \u2022  ARROWS CHOOSE  \u2022  ENTER PLAYS", 32, 0, -514, 1400, 44, Ui.Cream, outline: 3);
    }

    /// <summary>Under the list: the world's stars won, as a bar and a count out of 180.</summary>
    private static void WorldStars(Node content, Node menu)
    {
        var holder = Ui.Node(content, "WorldStarsHolder", 0, -420, 1000, 90);
        Ui.Picture(holder, "Star", "ui/star", -450, 0, 90, 90);
        var frame = Ui.Picture(holder, "Frame", "ui/progress-frame", -60, 0, 660, 56);
        var fill = Ui.Picture(frame.Node, "Fill", "ui/progress-fill", 0, 0, 652, 40);
        fill.FillMethod = FillMethod.Horizontal;
        // Starting clear of the bar's end, so a larger text grows away from it.
        var count = Ui.Label(holder, "Count", "0 / 180", 46, 440, 0, 260, 70, Ui.Gold, TextAlign.Left);
        menu.Add(new WorldStarsBar { Fill = fill, Count = count });
    }

    /// <summary>The end of the list: a trophy and the stars a whole world holds.</summary>
    private static void ListFooter(Node list, float y)
    {
        var footer = Ui.Node(list, "Footer", 0, y, 1200, 200);
        var trophy = Ui.Picture(footer, "Trophy", "ui/trophy-1", -330, 0, 170, 170);
        trophy.PreserveAspect = true;
        Ui.Label(footer, "Text", "WIN ALL 60 LEVELS FOR 180 STARS!", 50, 110, 0, 820, 80, Ui.Cream);
    }

    private static Button LevelButton(Node levels, int index, float x, float y)
    {
        const float s = LevelButtonSize;
        var button = Ui.Button(levels, $"Level{index + 1}", Shared.SpriteKeys.Ui.LevelTile(1), null, x, y, s, s);
        button.Interactable = false;
        // Child 0: a soft highlight on the face; the number and stars belong to the open look (child 1).
        var shine = Ui.Picture(button.Node, "Shine", "ui/white", 0, 72, s - 70, 12);
        shine.Color = new Engine.Color(1, 1, 1, 0.22f);
        var unlocked = Ui.Node(button.Node, "Unlocked", 0, 0, s, s);
        Ui.Label(unlocked, "Number", (index + 1).ToString(), 92, 0, 26, s - 30, 110, Ui.Cream, outline: 7);
        unlocked.Add(new Animator()).AddStates(Clips.Still("New State"), Clips.Pulse("LevelSelectSparkleIdle", 0.1f, 1.1f, loop: true));
        var slots = Ui.Node(unlocked, "StarSlots", 0, -62, 190, 60);
        var stars = Ui.Node(unlocked, "StarsHolder", 0, -62, 190, 60);
        for (int k = 0; k < 3; k++)
        {
            float sx = (k - 1) * 60, sy = k == 1 ? 8 : 0;
            Ui.Picture(slots, $"Slot{k + 1}", "ui/star-empty", sx, sy, 58, 58);
            var star = Ui.Picture(stars, $"Star{k + 1}", "ui/star", sx, sy, 58, 58);
            star.Node.SetActive(false);
        }
        var locked = Ui.Node(button.Node, "Locked", 0, 0, s, s);
        Ui.Backdrop(locked, "Shade", "ui/button-disabled").RaycastTarget = false;
        Ui.Picture(locked, "Padlock", "ui/lock", 0, -4, 110, 110);
        unlocked.SetActive(false);
        return button;
    }
}
