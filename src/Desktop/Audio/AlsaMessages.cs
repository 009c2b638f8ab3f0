using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PattyRush.Desktop.Audio;

/// <summary>
/// On a machine without a sound card the ALSA library prints some thirty lines of its own to stderr
/// while the sound device is looked for. The game says in one line that it runs silent, so ALSA's
/// error printer is replaced by one that prints nothing (the same library instance serves the sound
/// backend, which loads it by the same name).
/// </summary>
internal static unsafe class AlsaMessages
{
    private static IntPtr _library;

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || _library != IntPtr.Zero) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out _library)) return;
        if (!NativeLibrary.TryGetExport(_library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler also takes the format's arguments after these; they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
