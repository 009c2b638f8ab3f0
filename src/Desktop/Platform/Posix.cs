using System.Runtime.InteropServices;

namespace PattyRush.Desktop.Platform;

/// <summary>The few libc calls .NET does not offer: non-blocking opens, checked fsync, file types and flock.</summary>
internal static partial class Posix
{
    // The same values on x86-64 and arm64 Linux.
    public const int O_RDONLY = 0, O_WRONLY = 1, O_RDWR = 2, O_CREAT = 0x40, O_EXCL = 0x80, O_APPEND = 0x400, O_NONBLOCK = 0x800, O_DIRECTORY = 0x10000, O_NOFOLLOW = 0x20000, O_CLOEXEC = 0x80000;
    public const int LOCK_EX = 2, LOCK_NB = 4;
    public const int ENOENT = 2, EIO = 5, EFBIG = 27, ENOSPC = 28, ELOOP = 40;
    private const int AT_FDCWD = -100, AT_EMPTY_PATH = 0x1000, STATX_TYPE = 1;
    private const int S_IFMT = 0xF000, S_IFREG = 0x8000;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int fsync(int fd);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int close(int fd);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int flock(int fd, int operation);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int statx(int dirfd, string path, int flags, int mask, byte* buffer);

    /// <summary>The last call's error as an exception whose message says what failed and why.</summary>
    public static IOException LastError(string what) =>
        new($"{what}: {Marshal.GetLastPInvokeErrorMessage()}", Marshal.GetLastPInvokeError());

    /// <summary>True when the open file <paramref name="fd"/> is a regular file (not a folder, pipe or device).</summary>
    public static unsafe bool IsRegular(int fd)
    {
        byte* buffer = stackalloc byte[256];
        if (statx(fd, "", AT_EMPTY_PATH, STATX_TYPE, buffer) != 0) throw LastError("stat");
        ushort mode = *(ushort*)(buffer + 28); // stx_mode
        return (mode & S_IFMT) == S_IFREG;
    }

    /// <summary>What is at <paramref name="path"/> (following links): nothing, a regular file, or something else.</summary>
    public static unsafe PathKind KindOf(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.Exists(path) ? PathKind.Other : File.Exists(path) ? PathKind.RegularFile : PathKind.Missing;
        byte* buffer = stackalloc byte[256];
        if (statx(AT_FDCWD, path, 0, STATX_TYPE, buffer) != 0)
            return Marshal.GetLastPInvokeError() == 2 /* ENOENT */ ? PathKind.Missing : PathKind.Other;
        ushort mode = *(ushort*)(buffer + 28);
        return (mode & S_IFMT) == S_IFREG ? PathKind.RegularFile : PathKind.Other;
    }
}

/// <summary>What a path names, as far as the settings files care.</summary>
internal enum PathKind { Missing, RegularFile, Other }
