using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// Whether a window with the game's OpenGL can be opened here, asked before raylib tries: raylib's window
/// opening does not stop when it fails (no display, no GLX, no OpenGL 3.3 context) and crashes the process
/// on its next step. This asks what raylib's X11 backend needs, in the order it needs it: the display, its
/// GLX, a double-buffered window configuration and an OpenGL 3.3 core context made from it.
/// </summary>
internal static unsafe partial class DisplayProbe
{
    private const string X11 = "libX11.so.6", GL = "libGL.so.1";
    private const int GLX_DOUBLEBUFFER = 5, GLX_DRAWABLE_TYPE = 0x8010, GLX_RENDER_TYPE = 0x8011, GLX_X_RENDERABLE = 0x8012;
    private const int GLX_WINDOW_BIT = 1, GLX_RGBA_BIT = 1;
    private const int GLX_CONTEXT_MAJOR_VERSION_ARB = 0x2091, GLX_CONTEXT_MINOR_VERSION_ARB = 0x2092;
    private const int GLX_CONTEXT_PROFILE_MASK_ARB = 0x9126, GLX_CONTEXT_CORE_PROFILE_BIT_ARB = 1;

    [LibraryImport(X11)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial int XDefaultScreen(IntPtr display);
    [LibraryImport(X11)] private static partial int XSync(IntPtr display, int discard);
    [LibraryImport(X11)] private static partial int XFree(IntPtr data);
    [LibraryImport(X11)] private static partial IntPtr XSetErrorHandler(IntPtr handler);
    [LibraryImport(GL)] private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
    [LibraryImport(GL)] private static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int* attributes, out int count);
    [LibraryImport(GL, StringMarshalling = StringMarshalling.Utf8)] private static partial IntPtr glXGetProcAddressARB(string name);
    [LibraryImport(GL)] private static partial void glXDestroyContext(IntPtr display, IntPtr context);

    private static volatile bool _xError;

    /// <summary>Notes an X error (a context the server refused) instead of Xlib's default, which ends the process.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnXError(IntPtr display, IntPtr error)
    {
        _xError = true;
        return 0;
    }

    /// <summary>Null when a window can be tried; else why none can be opened, in a player's words.</summary>
    public static string? WhyNoWindow(Func<string, string?> environment)
    {
        // Only the Linux build's window system is asked; elsewhere raylib's own checks are trusted.
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrEmpty(environment("DISPLAY"))) return "DISPLAY is not set";
        try { return Ask(environment("DISPLAY")!); }
        catch (DllNotFoundException e) { return $"a library of the window system is missing ({e.Message})"; }
        catch (EntryPointNotFoundException e) { return $"the OpenGL library lacks a function ({e.Message})"; }
    }

    private static string? Ask(string name)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return $"the display '{name}' cannot be reached";
        try
        {
            if (glXQueryExtension(display, out _, out _) == 0) return "the display offers no usable OpenGL (GLX)";
            int* wanted = stackalloc int[] { GLX_X_RENDERABLE, 1, GLX_DRAWABLE_TYPE, GLX_WINDOW_BIT, GLX_RENDER_TYPE, GLX_RGBA_BIT, GLX_DOUBLEBUFFER, 1, 0 };
            var configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, out int count);
            if (configs == IntPtr.Zero || count == 0) return "the display's OpenGL offers no double-buffered window";
            try
            {
                var create = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)glXGetProcAddressARB("glXCreateContextAttribsARB");
                if (create == null) return "the display's OpenGL cannot make an OpenGL 3.3 context";
                int* version = stackalloc int[] { GLX_CONTEXT_MAJOR_VERSION_ARB, 3, GLX_CONTEXT_MINOR_VERSION_ARB, 3, GLX_CONTEXT_PROFILE_MASK_ARB, GLX_CONTEXT_CORE_PROFILE_BIT_ARB, 0 };
                _xError = false;
                var previous = XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnXError);
                IntPtr context;
                try
                {
                    context = create(display, *(IntPtr*)configs, IntPtr.Zero, 1, version);
                    XSync(display, 0);
                }
                finally { XSetErrorHandler(previous); }
                if (context == IntPtr.Zero || _xError)
                {
                    if (context != IntPtr.Zero) glXDestroyContext(display, context);
                    return "the display's OpenGL cannot make an OpenGL 3.3 context";
                }
                glXDestroyContext(display, context);
                return null;
            }
            finally { XFree(configs); }
        }
        finally { XCloseDisplay(display); }
    }
}
