using Microsoft.Win32.SafeHandles;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The file-system calls of the game's writers (the settings, config.json, the log, the cache, the exports) in one
/// place, so a test can make them fail the way a failing disk does. Only regular files are opened, and never in a way that can block (a pipe left at
/// a settings path must not hang start-up); a write is fsynced and a failed fsync is an error.
/// </summary>
public class SettingsDisk
{
    /// <summary>What is at <paramref name="path"/>: nothing, a regular file, or something else.</summary>
    internal virtual PathKind KindOf(string path) => Posix.KindOf(path);

    /// <summary>The whole content of the regular file at <paramref name="path"/>; an IOException when it can't be read.</summary>
    public virtual byte[] ReadAll(string path)
    {
        using var stream = OpenRead(path);
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>
    /// Opens the regular file at <paramref name="path"/> for reading, unbuffered: a pipe, device or folder there is a
    /// <see cref="NotARegularFileException"/>, found without waiting for a writer.
    /// </summary>
    public virtual FileStream OpenRead(string path)
    {
        if (OperatingSystem.IsWindows()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        return Regular(Posix.open(path, Posix.O_RDONLY | Posix.O_NONBLOCK | Posix.O_CLOEXEC, 0), path, FileAccess.Read);
    }

    /// <summary>
    /// Opens <paramref name="path"/> to append to it, unbuffered, making it owner-only when missing (and only then when
    /// <paramref name="createNew"/>: something already there is an error). Never through a symbolic link, never
    /// blocking, regular files only.
    /// </summary>
    public virtual FileStream OpenAppend(string path, bool createNew = false)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, PrivateFiles.Create(createNew ? FileMode.CreateNew : FileMode.Append, FileAccess.Write));
        int flags = Posix.O_WRONLY | Posix.O_APPEND | Posix.O_CREAT | Posix.O_NOFOLLOW | Posix.O_NONBLOCK | Posix.O_CLOEXEC | (createNew ? Posix.O_EXCL : 0);
        var stream = Regular(Posix.open(path, flags, (int)PrivateFiles.FileMode), path, FileAccess.Write);
        try { File.SetUnixFileMode(stream.SafeFileHandle, PrivateFiles.FileMode); }
        catch { stream.Dispose(); throw; }
        return stream;
    }

    private static FileStream Regular(int fd, string path, FileAccess access)
    {
        if (fd < 0) throw Posix.LastError($"open '{path}'");
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            if (!Posix.IsRegular(fd)) throw new NotARegularFileException(path);
            return new FileStream(handle, access, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Creates <paramref name="path"/> (owner-only; it must not exist), writes <paramref name="bytes"/> and fsyncs it.</summary>
    public virtual void WriteNew(string path, byte[] bytes)
    {
        using var stream = CreateNew(path);
        Write(stream, bytes);
        Sync(stream, path);
    }

    /// <summary>Creates <paramref name="path"/> to write, unbuffered and owner-only (whatever the umask); it must not exist.</summary>
    public virtual FileStream CreateNew(string path)
    {
        var options = PrivateFiles.Create(FileMode.CreateNew, FileAccess.Write, FileShare.None);
        options.BufferSize = 0;
        var stream = new FileStream(path, options);
        try { if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, PrivateFiles.FileMode); }
        catch { stream.Dispose(); throw; }
        return stream;
    }

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="stream"/>; a failing disk throws here.</summary>
    public virtual void Write(FileStream stream, ReadOnlySpan<byte> bytes) => stream.Write(bytes);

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
