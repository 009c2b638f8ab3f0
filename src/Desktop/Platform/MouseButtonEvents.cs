using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The left mouse button's presses and releases as events. raylib keeps only the button's state, read once
/// a frame, so a press and release that both arrive within one frame (a quick click in a slow frame, or while
/// the driver waits between commands) leave no trace in it. GLFW, inside the raylib library, reports each
/// event to a handler kept in its window; raylib offers no way to add one, so this finds raylib's handler in
/// the window's table of handlers and puts its own in front of it: it notes the event and hands it on.
/// <para>
/// The table is recognised by its shape (GLFW 3.4's seventeen window handlers, raylib's own ones set and
/// the others empty) and only changed when every handler set points into the raylib library; anything else
/// leaves it alone, and the game reads raylib's state as before.
/// </para>
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int Handlers = 17, MouseButtonHandler = 9, SearchBytes = 4096;
    private const int LeftButton = 0, Press = 1, Release = 0;

    // The window's handlers in GLFW 3.4's order (position, size, close, refresh, focus, iconify, maximize,
    // framebuffer size, content scale, mouse button, cursor position, cursor enter, scroll, key, character,
    // character with modifiers, drop): raylib sets these and never the others; the content scale's only
    // for a high-DPI window.
    private static readonly bool?[] SetByRaylib =
        [true, true, false, false, true, true, true, false, null, true, true, true, true, true, true, false, true];

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibHandler;
    private static readonly Queue<bool> Events = new();

    /// <summary>Whether the events are being heard (else the game reads raylib's state).</summary>
    public static bool Listening => _raylibHandler != null;

    /// <summary>Starts hearing the window's button events; false (and why) when its handlers can't be found.</summary>
    public static bool TryListen(IntPtr glfwWindow, out string why)
    {
        why = "";
        if (Listening) return true;
        if (!OperatingSystem.IsLinux() || glfwWindow == IntPtr.Zero) { why = "no window handle"; return false; }
        if (RaylibCode() is not { } code) { why = "the raylib library's code was not found in memory"; return false; }
        var slots = (IntPtr*)glfwWindow;
        for (int at = 0; at + Handlers <= SearchBytes / sizeof(IntPtr); at++)
        {
            if (!IsHandlerTable(slots + at, code)) continue;
            _raylibHandler = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)slots[at + MouseButtonHandler];
            slots[at + MouseButtonHandler] = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton;
            return true;
        }
        why = "the window's table of handlers was not found";
        return false;
    }

    /// <summary>The window closed: its handlers went with it.</summary>
    public static void Stop()
    {
        _raylibHandler = null;
        Events.Clear();
    }

    /// <summary>The events since the last call, oldest first: true for a press, false for a release.</summary>
    public static void DrainInto(PointerButtonFeed feed)
    {
        while (Events.TryDequeue(out var pressed)) feed.Add(pressed);
    }

    private static bool IsHandlerTable(IntPtr* table, (ulong From, ulong To) code)
    {
        for (int k = 0; k < Handlers; k++)
        {
            ulong handler = (ulong)table[k];
            bool inRaylib = handler >= code.From && handler < code.To;
            switch (SetByRaylib[k])
            {
                case true when !inRaylib: return false;
                case false when handler != 0: return false;
                case null when handler != 0 && !inRaylib: return false;
            }
        }
        return true;
    }

    /// <summary>Where the raylib library's code lies in this process (from /proc/self/maps); null when it is not loaded.</summary>
    private static (ulong From, ulong To)? RaylibCode()
    {
        ulong from = ulong.MaxValue, to = 0;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "7f1c2a000000-7f1c2a1a0000 r-xp 00000000 08:01 123 /path/libraylib.so"
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || !fields[1].Contains('x') || !Path.GetFileName(fields[5].Trim()).StartsWith("libraylib.so", StringComparison.Ordinal)) continue;
            var range = fields[0].Split('-');
            from = Math.Min(from, ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
            to = Math.Max(to, ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        }
        return to > from ? (from, to) : null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release) Events.Enqueue(action == Press);
        if (_raylibHandler != null) _raylibHandler(window, button, action, mods);
    }
}
