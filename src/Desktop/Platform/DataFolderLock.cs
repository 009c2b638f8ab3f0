namespace PattyRush.Desktop.Platform;

/// <summary>
/// One copy of the game per data folder: an exclusive flock on "patty-rush.lock" in the folder, held for
/// the life of the process. The kernel lets go of it when the process ends in any way, kill -9 included,
/// so a lock file left behind means nothing; only a live holder keeps a second copy out.
/// </summary>
public sealed class DataFolderLock
{
    public const string FileName = "patty-rush.lock";
    private readonly FileStream? _windowsHandle;
    private readonly int _fd;

    private DataFolderLock(int fd, FileStream? windowsHandle) { _fd = fd; _windowsHandle = windowsHandle; }

    /// <summary>The lock of <paramref name="folder"/>, or null with <paramref name="why"/> when another copy holds it or it can't be made.</summary>
    public static DataFolderLock? TryTake(string folder, out string? why, out bool heldByAnother)
    {
        var path = Path.Combine(folder, FileName);
        why = null;
        heldByAnother = false;
        if (OperatingSystem.IsWindows())
        {
            try { return new DataFolderLock(-1, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)); }
            catch (IOException e) { why = e.Message; heldByAnother = true; return null; }
        }
        int fd = Posix.open(path, Posix.O_RDWR | Posix.O_CREAT | Posix.O_NOFOLLOW | Posix.O_CLOEXEC | Posix.O_NONBLOCK, 0b110_000_000);
        if (fd < 0) { why = Posix.LastError($"open '{path}'").Message; return null; }
        if (Posix.flock(fd, Posix.LOCK_EX | Posix.LOCK_NB) != 0)
        {
            var error = Posix.LastError($"lock '{path}'");
            Posix.close(fd);
            heldByAnother = error.HResult == 11; // EWOULDBLOCK
            why = heldByAnother ? $"another copy of Patty Rush is running on the data folder '{folder}'" : error.Message;
            return null;
        }
        return new DataFolderLock(fd, null);
    }

    /// <summary>Lets go of the lock (tests; the game holds it until the process ends).</summary>
    public void Release()
    {
        if (_windowsHandle is not null) _windowsHandle.Dispose();
        else Posix.close(_fd);
    }
}
