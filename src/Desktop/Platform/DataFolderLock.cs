namespace PattyRush.Desktop.Platform;

/// <summary>
/// One copy of the game per data folder: an exclusive flock on the data folder itself, held for the life of
/// the process, and one on "patty-rush.lock" inside it (the lock earlier versions take, so an older copy and
/// this one keep each other out too). The kernel lets go of both when the process ends in any way, kill -9
/// included, so a lock file left behind holds nothing and needs no care. The folder's lock is what counts:
/// a folder, link or pipe put at the lock file's path, or the lock file removed while a copy runs, leaves it
/// in force. The lock file is opened without following links and used only when it is a regular file.
/// </summary>
public sealed class DataFolderLock
{
    public const string FileName = "patty-rush.lock";
    private readonly FileStream? _windowsHandle;
    private readonly int _folderFd;
    private readonly int _fileFd;

    private DataFolderLock(int folderFd, int fileFd, FileStream? windowsHandle) { _folderFd = folderFd; _fileFd = fileFd; _windowsHandle = windowsHandle; }

    /// <summary>The lock of <paramref name="folder"/>, or null with <paramref name="why"/> when another copy holds it or it can't be made.</summary>
    public static DataFolderLock? TryTake(string folder, out string? why, out bool heldByAnother)
    {
        var path = Path.Combine(folder, FileName);
        why = null;
        heldByAnother = false;
        if (OperatingSystem.IsWindows())
        {
            try { return new DataFolderLock(-1, -1, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)); }
            catch (IOException e) { why = e.Message; heldByAnother = true; return null; }
        }
        string another = $"another copy of Patty Rush is running on the data folder '{folder}'";
        int folderFd = Posix.open(folder, Posix.O_RDONLY | Posix.O_DIRECTORY | Posix.O_CLOEXEC, 0);
        if (folderFd < 0) { why = Posix.LastError($"open the folder '{folder}'").Message; return null; }
        if (Posix.flock(folderFd, Posix.LOCK_EX | Posix.LOCK_NB) != 0)
        {
            var error = Posix.LastError($"lock '{folder}'");
            Posix.close(folderFd);
            heldByAnother = error.HResult == 11; // EWOULDBLOCK
            why = heldByAnother ? another : error.Message;
            return null;
        }
        int fileFd = Posix.open(path, Posix.O_RDWR | Posix.O_CREAT | Posix.O_NOFOLLOW | Posix.O_CLOEXEC | Posix.O_NONBLOCK, 0b110_000_000);
        if (fileFd >= 0 && !Posix.IsRegular(fileFd))
        {
            Posix.close(fileFd);
            fileFd = -1;
        }
        if (fileFd < 0)
        {
            // The folder's lock keeps a second copy of this version out all the same.
            Console.Error.WriteLine($"[warning] '{path}' is not a regular file the game can open; the data folder is locked without it");
        }
        else if (Posix.flock(fileFd, Posix.LOCK_EX | Posix.LOCK_NB) != 0)
        {
            var error = Posix.LastError($"lock '{path}'");
            Posix.close(fileFd);
            Posix.close(folderFd);
            heldByAnother = error.HResult == 11;
            why = heldByAnother ? another : error.Message;
            return null;
        }
        return new DataFolderLock(folderFd, fileFd, null);
    }

    /// <summary>Lets go of the lock (tests; the game holds it until the process ends).</summary>
    public void Release()
    {
        if (_windowsHandle is not null) { _windowsHandle.Dispose(); return; }
        if (_fileFd >= 0) Posix.close(_fileFd);
        Posix.close(_folderFd);
    }
}
