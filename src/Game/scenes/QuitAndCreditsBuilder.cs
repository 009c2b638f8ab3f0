using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using static PattyRush.Game.Scenes.MainMenuBuilder;
using static PattyRush.Game.Scenes.PanelParts;

namespace PattyRush.Game.Scenes;

/// <summary>The main menu's way out and its credits: their buttons in the menu's row and the two pop-ups.</summary>
public static class QuitAndCreditsBuilder
{
    /// <summary>What ships in the game beside its own code and art, and under which licence each part comes.</summary>
    private static readonly (string Part, string What, string Licence)[] CreditLines =
    [
        ("Quicksand Bold", "the lettering, by The Quicksand Project Authors", "SIL Open Font License 1.1"),
        ("Raylib-cs and raylib", "the window, input and sound device", "zlib License"),
        ("SkiaSharp and Skia", "drawing every picture of the game", "MIT License, BSD 3-Clause"),
        ("SQLite", "keeping your progress and records, through Microsoft.Data.Sqlite", "Public domain, MIT, Apache 2.0"),
        (".NET", "the runtime and its libraries", "MIT License"),
    ];

    /// <summary>
    /// The main menu's "ButtonCredits" (key C) and "ButtonQuit", the credits panel "PopUpCredits" and the quit
    /// question "PopUpQuit" (Esc on the main menu opens it too; Esc again, or Stay, closes it; Quit or Enter ends the game).
    /// </summary>
    public static void Build(MainSceneContext scene)
    {
        var (holder, popUps, manager) = (scene.MainMenuHolder, scene.PopUps, scene.Manager);
        var credits = BuildCreditsPopUp(popUps, manager);
        var creditsButton = MenuRowButton(holder, "ButtonCredits", "orange", "Credits", 2, "C", () => Open(manager, credits, PopUpTypes.Main.Credits));
        creditsButton.Shortcut = Key.C;

        var question = BuildQuitQuestion(popUps, manager);
        MenuRowButton(holder, "ButtonQuit", "red", "Quit", 3, "ESC", () => Open(manager, question, PopUpTypes.Main.QuitQuestion));
    }

    private static Node BuildQuitQuestion(Node popUps, MenuManager manager)
    {
        const float w = 920, h = 560;
        var panel = Ui.PopUp(popUps, "PopUpQuit", w, h);
        var body = panel.Find("AnimationHolder/Body");
        PanelTitle(body, "Quit the game?", h / 2 - 20, 760);
        Ui.Label(body, "TextMessage", "Your progress is saved. The kitchen will be waiting for you!", 44, 0, 40, 760, 150, Ui.Ink, outline: 0);
        var stay = Ui.Button(body, "ButtonStay", "ui/button-green", "Stay", -190, -h / 2 + 110, 320, 130, () => Close(manager, panel), captionSize: 46);
        Ui.CornerKeyCap(stay.Node, "ESC", 36);
        var quit = Ui.Button(body, "ButtonQuitGame", "ui/button-red", "Quit", 190, -h / 2 + 110, 320, 130, () =>
        {
            manager.PlayButtonSound();
            Services.Exit.Quit();
        }, captionSize: 46);
        quit.Shortcut = Key.Enter;
        Ui.CornerKeyCap(quit.Node, "ENTER", 36);
        // The captions stand a little high, clear of the key caps at their lower right at any text size.
        foreach (var button in new[] { stay, quit }) Ui.RaiseCaption(button, 14);
        Breathe(quit);
        return panel;
    }

    private static Node BuildCreditsPopUp(Node popUps, MenuManager manager)
    {
        const float w = 1300, h = 900;
        var panel = Ui.PopUp(popUps, "PopUpCredits", w, h);
        var body = panel.Find("AnimationHolder/Body");
        PanelTitle(body, "Credits", h / 2 - 20);
        Ui.Label(body, "TextGame", $"Patty Rush {GameVersion.Text} draws its pictures and sounds in code. It is made with:", 40, 0, 270, w - 160, 60, Ui.Ink, outline: 0);
        var list = Ui.Picture(body, "CreditsHolder", "ui/panel-inset", 0, -40, w - 140, 540);
        // The rows share the inset evenly, top to bottom.
        const float RowStep = 500f / 5;
        float RowTop = (CreditLines.Length - 1) * RowStep / 2;
        for (int i = 0; i < CreditLines.Length; i++)
        {
            var (part, what, licence) = CreditLines[i];
            var row = Ui.Node(list.Node, "Credit" + (i + 1), 0, RowTop - i * RowStep, w - 220, RowStep);
            // The part and its licence share the row's first line; what the part does has the second to itself.
            Ui.Label(row, "Part", part, 40, -(w - 220) / 4 - 10, 20, (w - 220) / 2 - 20, 52, Ui.Ink, TextAlign.Left, outline: 0);
            Ui.Label(row, "Licence", licence, 34, (w - 220) / 4 + 10, 20, (w - 220) / 2 - 20, 52, new Engine.Color(0.75f, 0.2f, 0.12f, 1), TextAlign.Right, outline: 0);
            Ui.Label(row, "What", what, 30, 0, -26, w - 220, 40, new Engine.Color(0.45f, 0.32f, 0.22f, 1), TextAlign.Left, outline: 0);
        }
        Ui.Label(body, "TextLicences", "Patty Rush's own code and art come under the MIT License.", 30, 0, -h / 2 + 76, w - 160, 84, Ui.Ink, outline: 0);
        var close = Ui.IconButton(body, "ButtonClose", "ui/icon-close", w / 2 - 60, h / 2 - 40, 120, () => Close(manager, panel));
        Ui.CornerKeyCap(close.Node, "ESC", 36);
        return panel;
    }
}
