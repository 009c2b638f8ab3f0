using PattyRush.Desktop.Platform;

namespace PattyRush.Desktop.Tests.Writers;

/// <summary>
/// A disk that fails the game's writers the way the system calls fail on a bad day: a read (open or read)
/// with EIO, a write with ENOSPC, EIO or EFBIG, an fsync with EIO, each for the paths given. It throws what
/// .NET throws for that errno (EFBIG becomes an ArgumentOutOfRangeException), and it notes what was fsynced.
/// </summary>
public sealed class FailingDisk : SettingsDisk
{
    public const int EIO = 5, EFBIG = 27, ENOSPC = 28;

    /// <summary>Reads of a path ending so fail with EIO this many more times.</summary>
    public Dictionary<string, int> FailingReads { get; } = [];

    /// <summary>Writes to a path ending so fail with this errno.</summary>
    public Dictionary<string, int> FailingWrites { get; } = [];

    public bool FailFsync { get; set; }
    public List<string> SyncedFiles { get; } = [];
    public List<string> SyncedFolders { get; } = [];

    public override FileStream OpenRead(string path)
    {
        foreach (var (end, left) in FailingReads)
        {
            if (!path.EndsWith(end, StringComparison.Ordinal) || left == 0) continue;
            FailingReads[end] = left - 1;
            throw Errno(EIO, $"read '{path}'");
        }
        return base.OpenRead(path);
    }

    // A stream opened from a descriptor does not know its name: each is noted as it is opened.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<FileStream, string> _paths = [];

    public override FileStream OpenAppend(string path, bool createNew = false) => Named(base.OpenAppend(path, createNew), path);

    public override FileStream CreateNew(string path) => Named(base.CreateNew(path), path);

    private FileStream Named(FileStream stream, string path)
    {
        _paths.AddOrUpdate(stream, path);
        return stream;
    }

    public override void Write(FileStream stream, ReadOnlySpan<byte> bytes)
    {
        string path = _paths.TryGetValue(stream, out var p) ? p : stream.Name;
        foreach (var (end, errno) in FailingWrites)
            if (path.EndsWith(end, StringComparison.Ordinal)) throw Errno(errno, $"write '{path}'");
        base.Write(stream, bytes);
    }

    protected override void Sync(FileStream stream, string path)
    {
        if (FailFsync) throw Errno(EIO, $"fsync '{path}'");
        base.Sync(stream, path);
        SyncedFiles.Add(path);
    }

    public override void SyncFolder(string folder)
    {
        if (FailFsync) throw Errno(EIO, $"fsync the folder '{folder}'");
        base.SyncFolder(folder);
        SyncedFolders.Add(folder);
    }

    /// <summary>The exception .NET's file layer throws for <paramref name="errno"/>.</summary>
    public static Exception Errno(int errno, string what) => errno switch
    {
        EFBIG => new ArgumentOutOfRangeException("value", "Specified file length was too large for the file system."),
        ENOSPC => new IOException($"{what}: No space left on device", ENOSPC),
        _ => new IOException($"{what}: Input/output error", errno),
    };

    /// <summary>Makes a named pipe at <paramref name="path"/> (opening it to read would wait for a writer for ever).</summary>
    public static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
