using Microsoft.Win32.SafeHandles;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The file-system calls of the settings store in one place, so a test can make them fail the way a
/// failing disk does. Only regular files are opened, and never in a way that can block (a pipe left at
/// a settings path must not hang start-up); a write is fsynced and a failed fsync is an error.
/// </summary>
public class SettingsDisk
{
    /// <summary>What is at <paramref name="path"/>: nothing, a regular file, or something else.</summary>
    internal virtual PathKind KindOf(string path) => Posix.KindOf(path);

    /// <summary>The whole content of the regular file at <paramref name="path"/>; an IOException when it can't be read.</summary>
    public virtual byte[] ReadAll(string path)
    {
        if (OperatingSystem.IsWindows()) return File.ReadAllBytes(path);
        int fd = Posix.open(path, Posix.O_RDONLY | Posix.O_NONBLOCK | Posix.O_CLOEXEC, 0);
        if (fd < 0) throw Posix.LastError($"open '{path}'");
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (!Posix.IsRegular(fd)) throw new NotARegularFileException(path);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>Creates <paramref name="path"/> (owner-only; it must not exist), writes <paramref name="bytes"/> and fsyncs it.</summary>
    public virtual void WriteNew(string path, byte[] bytes)
    {
        var options = PrivateFiles.Create(FileMode.CreateNew, FileAccess.Write, FileShare.None);
        options.BufferSize = 0;
        using var stream = new FileStream(path, options);
        stream.Write(bytes);
        Sync(stream, path);
    }

    /// <summary>Makes what was written to <paramref name="stream"/> durable; throws when the disk says it could not.</summary>
    protected virtual void Sync(FileStream stream, string path)
    {
        if (OperatingSystem.IsWindows()) { stream.Flush(flushToDisk: true); return; }
        if (Posix.fsync((int)stream.SafeFileHandle.DangerousGetHandle()) != 0) throw Posix.LastError($"fsync '{path}'");
    }

    /// <summary>Makes the renames in <paramref name="folder"/> durable.</summary>
    public virtual void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = Posix.open(folder, Posix.O_RDONLY | Posix.O_CLOEXEC, 0);
        if (fd < 0) throw Posix.LastError($"open the folder '{folder}'");
        try { if (Posix.fsync(fd) != 0) throw Posix.LastError($"fsync the folder '{folder}'"); }
        finally { Posix.close(fd); }
    }
}

/// <summary>A settings path that names a folder, a pipe or a device instead of a file.</summary>
public sealed class NotARegularFileException(string path) : IOException($"'{path}' is not a regular file");
