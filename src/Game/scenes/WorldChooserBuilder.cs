using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.Sound;
using static PattyRush.Game.Scenes.PanelParts;

namespace PattyRush.Game.Scenes;

/// <summary>The world chooser: the game modes, the carousel of the three worlds and the way on to a level.</summary>
public static class WorldChooserBuilder
{
    /// <summary>Canvas units between two worlds on the carousel's strip.</summary>
    public const float WorldSpacing = 1920f;

    private static readonly string[] ModeNames = ["CHAMPIONSHIP", "CAREER", "TIME ATTACK"];
    private static readonly string[] ModeIcons = ["ui/trophy-1", "ui/star", "ui/icon-stopwatch"];
    private static readonly string[] ModeKeys = ["1", "2", "3"];
    // The mode buttons' names; the championship's countdown hangs under "ChefDeselected/ChefBlue".
    private static readonly string[] SelectedNames = ["ChefSelected", "CareerSelected", "TimeAttackSelected"];
    private static readonly string[] DeselectedNames = ["ChefDeselected", "CareerDeselected", "TimeAttackDeselected"];
    private static readonly string[] ModePictureNames = ["ChefBlue", "CareerStar", "TimeAttackClock"];

    /// <summary>
    /// "WorldChooserMenu": the header with coins and stars, the three mode buttons, the carousel of the
    /// three worlds (each with its stars and, for worlds 2 and 3, a "Locked" overlay), the arrows, the
    /// play button and the back button.
    /// </summary>
    public static void Build(MainSceneContext scene)
    {
        var (menus, manager) = (scene.Menus, scene.Manager);
        var menu = FullScreenMenu(menus, "WorldChooserMenu");
        // Closing the world chooser brings the main menu back in.
        menu.Add(new AnimEvents());
        menu.Require<Animator>().AddState(Clips.FadeOut("Close", 0.3f).On(0.3f, nameof(AnimEvents.ShowMainMenuAgain)));
        // The diner's lamps, window and shelves sink under a veil, so the chooser's cards and tabs read first
        // (the level chooser opens over this chooser and shares the veil).
        Ui.Backdrop(menu, "Dim", "ui/white").Color = new Color(0.18f, 0.1f, 0.05f, 0.55f);
        var holder = Ui.Fill(menu, "WorldChooseHolder");
        holder.Add(new Animator()).AddStates(
            Clips.FadeOut("Empty", 0.2f),
            Clips.Arrive("LevelChooseArriving", 0, -700, 0.55f));
        var content = Ui.Fill(holder, "AnimationHolder");

        var header = Ui.Node(content, "HeaderHolder", 0, 470, 1920, 120);
        CoinHeader(header, "CoinlWorldChooserText", -560, 0);
        StarHeader(header, "TextStarsCurrentWorldChooser", 730, 0);
        var title = Ui.Picture(header, "TitleHolder", "ui/ribbon", 60, -10, 700, 160);
        Ui.Title(title.Node, "Title", "CHOOSE A WORLD", 54, 0, 18, 560, 84, Ui.Cream);

        BuildModeSelector(content, manager);
        BuildCarousel(content);

        var left = ArrowButton(content, "ButtonLeft", -760, -62, Key.Left, flip: true);
        left.OnClick(() => { manager.PlayWorldChooseSound(); manager.MoveRightWorld(); });
        var right = ArrowButton(content, "ButtonRight", 760, -62, Key.Right, flip: false);
        right.OnClick(() => { manager.PlayWorldChooseSound(); manager.MoveLeftWorld(); });

        var play = Ui.Button(content, "ButtonPlay", "ui/button-green", "PLAY", 0, -448, 440, 150, captionSize: 76);
        play.Shortcut = Key.Enter;
        Ui.CornerKeyCap(play.Node, "ENTER");
        Ui.RaiseCaption(play, 12);
        var pulse = play.Node.Add(new Animator { DefaultState = "Pulse" });
        pulse.AddState(Clips.Pulse("Pulse", 0.04f, 1.4f, loop: true));
        var padlock = Ui.Picture(play.Node, "Padlock", "ui/lock", -172, 6, 64, 64).Node;
        play.Node.Add(new WorldPlayLook { Face = play.Node.Require<Image>(), Padlock = padlock, Pulse = pulse });
        play.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.StartModeOrLevelSelector();
        });
        // Space plays too, while the world chooser is the panel on top.
        menu.Add(new PopUpKeys()).Main.Add(play);

        var back = BackButton(content, -860, 470);
        back.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.ClosePopUpMenu(menu);
        });
    }

    /// <summary>
    /// "ModeHolder": children 0, 1, 2 of "SelectedHolder" (the chosen look) and of "DeselectedHolder"
    /// (the buttons) are the championship, the career and Time Attack. The career is chosen at start.
    /// </summary>
    private static void BuildModeSelector(Node content, MenuManager manager)
    {
        var modes = Ui.Node(content, "ModeHolder", 0, 300, 1320, 120);
        var selected = Ui.Node(modes, "SelectedHolder", 0, 0, 1320, 120);
        var deselected = Ui.Node(modes, "DeselectedHolder", 0, 0, 1320, 120);
        for (int mode = 0; mode < 3; mode++)
        {
            int m = mode;
            float x = (mode - 1) * 440;
            var on = Ui.Picture(selected, SelectedNames[mode], "ui/button-orange", x, 0, 420, 118);
            ModeFace(on.Node, mode, Ui.Cream);
            on.Node.Add(new Animator { DefaultState = "Chosen" }).AddState(Clips.Pulse("Chosen", 0.03f, 1.6f, loop: true));
            var off = Ui.Button(deselected, DeselectedNames[mode], "ui/button-blue", null, x, 0, 400, 104);
            ModeFace(off.Node, mode, Ui.Cream);
            Ui.CornerKeyCap(off.Node, ModeKeys[mode]);
            off.Shortcut = Key.D1 + mode;
            off.OnClick(() => { manager.PlayButtonSound(); manager.SelectGameMode(m); });
            on.Node.SetActive(mode == 1);
            off.Node.SetActive(mode != 1);
        }
    }

    private static void ModeFace(Node tab, int mode, Color colour)
    {
        var picture = Ui.Picture(tab, ModePictureNames[mode], ModeIcons[mode], -142, 4, 74, 74);
        picture.PreserveAspect = true;
        Ui.Title(tab, "Text", ModeNames[mode], 38, 30, 12, 270, 64, colour);
    }

    /// <summary>
    /// "WorldsHolder": the strip of the three world cards, one screen apart; its animator slides the strip
    /// one world on ("WorldsMove1" to "WorldsMove3", and their reverses) or rests it on a world.
    /// </summary>
    private static void BuildCarousel(Node content)
    {
        var worlds = Ui.Node(content, "WorldsHolder", 0, -62, 1920, 520);
        var strip = worlds.Add(new Animator { DefaultState = MenuManager.RestState(1) });
        for (int slot = 0; slot < 3; slot++) strip.AddState(WorldRest(MenuManager.RestState(slot == 2 ? 0 : slot + 1), slot));
        strip.AddStates(
            WorldSlide("WorldsMove1", 0, 1),
            WorldSlide("WorldsMove2", 1, 2),
            WorldWrap("WorldsMove3", 2, 0, leftwards: true),
            WorldSlide("WorldsMove1Reverse", 1, 0),
            WorldWrap("WorldsMove3Reverse", 0, 2, leftwards: false),
            WorldSlide("WorldsMove2Reverse", 2, 1));
        for (int w = 0; w < 3; w++) WorldCard(worlds, w);

        var dots = Ui.Node(content, "WorldDots", 0, -352, 200, 40);
        for (int w = 0; w < 3; w++) Ui.Picture(dots, $"Dot{w + 1}", "ui/circle", (w - 1) * 50, 0, 26, 26);
        dots.Add(new WorldDots());
    }

    private static void WorldCard(Node worlds, int w)
    {
        var card = Ui.Picture(worlds, $"World{w + 1}", "ui/panel", w * WorldSpacing, 0, 900, 520);
        var picture = Ui.Picture(card.Node, "Picture", SpriteKeys.Ui.WorldCard(w + 1), 0, 36, SpriteKeys.Ui.WorldCardWidth, SpriteKeys.Ui.WorldCardHeight);
        picture.PreserveAspect = false;
        var plate = Ui.Picture(card.Node, "NamePlate", "ui/panel-header", -120, -196, 520, 100);
        Ui.Title(plate.Node, "WorldName", WorldCarousel.Names[w], 48, 0, 6, 480, 76, Ui.Cream);
        var stars = Ui.Picture(card.Node, "StarsHolder", "ui/panel-inset", 270, -196, 250, 90);
        Ui.Picture(stars.Node, "Star", "ui/star", -78, 0, 74, 74);
        var number = Ui.Node(stars.Node, "NumberHolder", 34, 0, 160, 70);
        Ui.Label(number, "TextStarsCurrent", "0", 48, 0, 0, 160, 70, Ui.Gold);
        if (w == 0) return;
        var locked = Ui.Image(card.Node, "Locked", "ui/white", 0, 36, 820, 360);
        locked.Color = new Color(0.1f, 0.06f, 0.03f, 0.72f);
        locked.RaycastTarget = false;
        locked.Node.Add(new Animator()).AddState(Clips.Shake("LockedWorldClick", 26f, 0.5f));
        Ui.Picture(locked.Node, "Padlock", "ui/lock", 0, 50, 170, 170);
        var need = Ui.Node(locked.Node, "Need", 0, -100, 520, 80);
        Ui.Title(need, "Text", "COLLECT", 46, -110, 0, 240, 70, Ui.Cream);
        Ui.Picture(need, "Star", "ui/star", 40, 0, 66, 66);
        Ui.Label(need, "Stars", w == 1 ? "150" : "310", 52, 146, 0, 140, 70, Ui.Gold);
    }

    private static AnimationClip WorldRest(string name, int slot) =>
        new(name, 0f, false, null, new Track(TrackTarget.OffsetX, new Keyframe(0, -slot * WorldSpacing)));

    private const float TurnSeconds = 0.5f;

    /// <summary>The strip slides from one world to its neighbour.</summary>
    private static AnimationClip WorldSlide(string name, int fromSlot, int toSlot) =>
        new(name, TurnSeconds, false, null,
            new Track(TrackTarget.OffsetX, new Keyframe(0, -fromSlot * WorldSpacing), new Keyframe(TurnSeconds, -toSlot * WorldSpacing, Ease.OutBack)));

    /// <summary>
    /// The turn past the end of the strip: the world leaves the way the strip moves while fading, and the
    /// world at the other end comes in from the other side.
    /// </summary>
    private static AnimationClip WorldWrap(string name, int fromSlot, int toSlot, bool leftwards)
    {
        float half = TurnSeconds / 2, sign = leftwards ? -1 : 1, from = -fromSlot * WorldSpacing, to = -toSlot * WorldSpacing;
        return new AnimationClip(name, TurnSeconds, false, null,
            new Track(TrackTarget.OffsetX,
                new Keyframe(0, from), new Keyframe(half, from + sign * WorldSpacing / 2, Ease.InQuad),
                new Keyframe(half + 0.001f, to - sign * WorldSpacing / 2, Ease.Step), new Keyframe(TurnSeconds, to, Ease.OutQuad)),
            new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(half, 0), new Keyframe(TurnSeconds, 1)));
    }
}
