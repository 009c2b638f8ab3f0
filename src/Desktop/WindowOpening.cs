using PattyRush.Desktop.Platform;
using Raylib_cs;

namespace PattyRush.Desktop;

/// <summary>
/// Opening raylib's window, checked: with no display or no usable OpenGL raylib's window opening crashes
/// the process (it logs the failure and goes on). The display is asked first (<see cref="DisplayProbe"/>),
/// and the window checked after; the game says why in one line on stderr and exits with
/// <see cref="ExitCode"/> instead.
/// </summary>
internal static class WindowOpening
{
    /// <summary>The exit code of a run that needed a window and could not open one.</summary>
    public const int ExitCode = 4;

    /// <summary>
    /// Asks the display in the background (it takes tens of milliseconds, most of it loading the OpenGL
    /// driver), while the game sets itself up; <see cref="TryOpen"/> waits for the answer.
    /// </summary>
    public static Task<string?> AskInBackground() => Task.Run(() => DisplayProbe.WhyNoWindow(Environment.GetEnvironmentVariable));

    /// <summary>
    /// Opens the window; false, with <paramref name="why"/>, when none could be opened. <paramref name="asked"/>
    /// is the display's answer from <see cref="AskInBackground"/>; without one it is asked now.
    /// </summary>
    public static bool TryOpen(int width, int height, string title, Task<string?>? asked, out string why)
    {
        var probe = asked is null ? DisplayProbe.WhyNoWindow(Environment.GetEnvironmentVariable) : asked.GetAwaiter().GetResult();
        if (probe is { } none)
        {
            why = none;
            return false;
        }
        RaylibMessages.ForgetTrouble();
        // raylib's own lines go to the log file: the player gets the one line below, not raylib's three.
        RaylibMessages.Quietly(() => Raylib.InitWindow(width, height, title));
        if (Raylib.IsWindowReady())
        {
            why = "";
            return true;
        }
        why = RaylibMessages.FirstTrouble ?? "raylib gave no reason";
        return false;
    }

    /// <summary>The line on stderr when no window could be opened.</summary>
    public static string Message(string why) =>
        $"PattyRush: no window could be opened: {why}. The game needs a display with OpenGL (or run it with --headless).";
}
