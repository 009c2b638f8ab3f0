namespace PattyRush.Desktop.Platform;

/// <summary>
/// Folders and files only their owner can read (0700 and 0600), whatever the umask: the log holds
/// home-folder paths and the saves hold the player's progress.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Creates <paramref name="folder"/> and each of its missing parents owner-only (0700, whatever the umask
    /// would leave); a folder that exists already is left as it is.
    /// </summary>
    public static void CreateFolder(string folder)
    {
        if (Directory.Exists(folder)) return;
        if (OperatingSystem.IsWindows()) { Directory.CreateDirectory(folder); return; }
        var missing = new Stack<string>();
        for (var f = Path.GetFullPath(folder); !Directory.Exists(f); f = Path.GetDirectoryName(f)!)
        {
            missing.Push(f);
            if (Path.GetDirectoryName(f) is null) break;
        }
        foreach (var f in missing)
        {
            Directory.CreateDirectory(f, FolderMode);
            // mkdir takes the umask's bits away (and a umask can't add any): set the mode as meant.
            File.SetUnixFileMode(f, FolderMode);
        }
    }

    /// <summary>
    /// Makes <paramref name="file"/> ready for a library that writes it by name (raylib's image export keeps the
    /// mode of a file it overwrites): a regular file, owner-only, created when missing. Null when ready, else why not.
    /// </summary>
    public static string? Prepare(string file, SettingsDisk? disk = null)
    {
        try
        {
            (disk ?? new SettingsDisk()).OpenAppend(file).Dispose();
            return null;
        }
        catch (Exception e) when (DiskFaults.IsWriteFailure(e)) { return e.Message; }
    }

    /// <summary>Options that create a file owner-only.</summary>
    public static FileStreamOptions Create(System.IO.FileMode mode, FileAccess access, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileMode;
        return options;
    }
}
