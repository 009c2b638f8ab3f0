using System.Numerics;
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;
using Raylib_cs;

namespace PattyRush.Desktop;

/// <summary>
/// A second copy of the game on the same data folder does not start: the two would overwrite each
/// other's saves. It says so on stderr and, with a window, in a small window of its own, and exits with 3.
/// </summary>
internal static class AlreadyRunning
{
    public const int ExitCode = 3;

    /// <summary>Takes the data folder's lock; null when this copy may run, else the exit code after telling the player.</summary>
    public static int? Check(Options options, DesktopPaths paths, out DataFolderLock? held)
    {
        held = DataFolderLock.TryTake(paths.Data, out var why, out bool another);
        if (held is not null) return null;
        if (!another)
        {
            // No lock can be made (a read-only folder, say): the game runs, and says when saves fail.
            Console.Error.WriteLine($"[warning] The data folder could not be locked ({why}); do not start a second copy on it");
            return null;
        }
        Console.Error.WriteLine($"PattyRush: {why}. Close that copy first (or give this one another --data-dir).");
        if (!options.Headless) ShowWindow(why!);
        return ExitCode;
    }

    /// <summary>The message in the game's colours until the window is closed or a key or button is pressed.</summary>
    private static void ShowWindow(string why)
    {
        // Without a display the line on stderr above is all the player gets.
        RaylibMessages.Capture();
        if (!WindowOpening.TryOpen(760, 300, "Patty Rush", asked: null, out _)) return;
        Raylib.SetTargetFPS(30);
        var fontPath = Path.Combine(FileTextResources.FindContentRoot(), Art.GameFonts.Display);
        var font = File.Exists(fontPath) ? Raylib.LoadFontEx(fontPath, 40, null, 0) : Raylib.GetFontDefault();
        var ink = new Color(74, 44, 23, 255);
        var cream = new Color(255, 245, 219, 255);
        var gold = new Color(255, 212, 64, 255);
        string detail = Wrap(char.ToUpperInvariant(why[0]) + why[1..] + ".", 50);
        for (int frame = 0; !Raylib.WindowShouldClose(); frame++)
        {
            if (frame > 10 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))) break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(ink);
            Raylib.DrawRectangleRounded(new Rectangle(20, 20, 720, 260), 0.12f, 8, new Color(120, 70, 40, 255));
            Raylib.DrawTextEx(font, "Patty Rush is already running", new Vector2(48, 46), 40, 0, gold);
            Raylib.DrawTextEx(font, detail, new Vector2(48, 110), 24, 0, cream);
            Raylib.DrawTextEx(font, "Close the other copy first. Press any key to close this one.", new Vector2(48, 236), 20, 0, cream);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }

    private static string Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width) { lines.Add(line); line = ""; }
            line = line.Length == 0 ? word : line + " " + word;
        }
        lines.Add(line);
        return string.Join("\n", lines);
    }
}
