using PattyRush.Desktop.Platform;

namespace PattyRush.Desktop.Tests.Settings;

/// <summary>A disk that fails the way a failing one does: reads of one file with EIO, fsyncs with an error.</summary>
public sealed class FaultyDisk : SettingsDisk
{
    /// <summary>Reads of a path ending so fail this many more times.</summary>
    public Dictionary<string, int> FailingReads { get; } = [];
    public bool FailFsync { get; set; }
    public int ReadAttempts { get; private set; }

    public override byte[] ReadAll(string path)
    {
        ReadAttempts++;
        foreach (var (end, left) in FailingReads)
        {
            if (!path.EndsWith(end, StringComparison.Ordinal) || left == 0) continue;
            FailingReads[end] = left - 1;
            throw new IOException($"read '{path}': Input/output error", 5);
        }
        return base.ReadAll(path);
    }

    protected override void Sync(FileStream stream, string path)
    {
        if (FailFsync) throw new IOException($"fsync '{path}': Input/output error", 5);
        base.Sync(stream, path);
    }
}
