using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace PattyRush.Desktop;

/// <summary>
/// Keeps what the game makes at start-up (baked sprites, synthesised sounds) on disk, so a later launch
/// reads it instead of making it again. Entries live in a folder named after a hash of the code that made
/// them: new code finds an empty folder, bakes afresh, and the old folders are removed. Each entry carries
/// its key, its length and a checksum; one that does not match is made again and rewritten, never used.
/// An entry is written to a temp file and renamed into place, so two launches writing at once cannot tear it.
/// Only regular files are read, without waiting (a pipe left in the folder must not hang start-up), and none larger
/// than its kind allows; anything else under an entry's name is removed and made again, like a damaged entry.
/// </summary>
public sealed class BakeCache
{
    private static readonly byte[] Magic = "PRBK"u8.ToArray();
    private const int HeaderSize = 4 + 4 + 8 + 8;
    private readonly string _root, _folder;
    private readonly Action<string> _warn;
    private readonly long _maxBytes;
    private readonly Platform.SettingsDisk _disk;
    private int _writeFailed;

    /// <param name="root">The cache folder of the game.</param>
    /// <param name="kind">What is kept ("art", "sound"): each kind has its folders.</param>
    /// <param name="code">Identifies the code that makes the entries (see <see cref="CodeHash"/>).</param>
    /// <param name="maxBytes">The largest file an entry of this kind can be; a larger one is damaged.</param>
    public BakeCache(string root, string kind, string code, Action<string> warn, long maxBytes = int.MaxValue, Platform.SettingsDisk? disk = null)
    {
        _folder = Path.Combine(root, $"{kind}-{code}");
        _warn = warn;
        _root = root;
        _maxBytes = maxBytes;
        _disk = disk ?? new Platform.SettingsDisk();
        Kind = kind;
    }

    /// <summary>What is kept, as the log names it.</summary>
    public string Kind { get; }

    /// <summary>A short hash of <paramref name="parts"/>: the identities of the code and data an entry depends on.</summary>
    public static string CodeHash(params string[] parts) =>
        Convert.ToHexStringLower(XxHash64.Hash(Encoding.UTF8.GetBytes(string.Join('\n', parts))));

    /// <summary>Removes this kind's folders made by other code (in the background; a failure only leaves them).</summary>
    public void RemoveStale()
    {
        try
        {
            if (!Directory.Exists(_root)) return;
            foreach (var dir in Directory.EnumerateDirectories(_root, Kind + "-*"))
                if (!string.Equals(Path.GetFullPath(dir), Path.GetFullPath(_folder), StringComparison.Ordinal))
                    Directory.Delete(dir, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private string PathOf(string key) => Path.Combine(_folder, Convert.ToHexStringLower(XxHash64.Hash(Encoding.UTF8.GetBytes(key))) + ".bin");

    /// <summary>
    /// Where an entry's body goes, given its head and the body's length: the memory of what it becomes
    /// (a sprite's pixels, a clip's samples), or an empty span to refuse a head that makes no sense
    /// (so no entry has an empty body).
    /// </summary>
    public delegate Span<byte> BodyTarget(ReadOnlySpan<byte> head, int bodyLength);

    /// <summary>
    /// Reads the entry kept under <paramref name="key"/>: its first <paramref name="headSize"/> bytes are
    /// the head, the rest goes straight into what <paramref name="target"/> gives. False when there is none,
    /// or it is damaged (then it is removed and the caller makes the thing again).
    /// </summary>
    public bool TryRead(string key, int headSize, BodyTarget target)
    {
        string path = PathOf(key);
        bool whole;
        try
        {
            using var stream = _disk.OpenRead(path);
            whole = stream.Length <= _maxBytes && ReadEntry(stream, key, headSize, target);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException || e.HResult == Platform.Posix.ENOENT) { return false; }
        catch (Platform.NotARegularFileException) { whole = false; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        if (!whole)
        {
            _warn($"The cached {Kind} '{key}' was damaged; it is made again");
            Remove(path);
        }
        return whole;
    }

    /// <summary>Removes what is at an entry's name: a file, a link (not what it points at), a pipe, a folder.</summary>
    private static void Remove(string path)
    {
        try
        {
            var entry = new FileInfo(path);
            if (entry.LinkTarget is null && Directory.Exists(path)) Directory.Delete(path, recursive: true);
            else File.Delete(path);
        }
        catch (Exception e) when (Platform.DiskFaults.IsWriteFailure(e)) { }
    }

    /// <summary>Whether <paramref name="stream"/> holds a whole, undamaged entry for <paramref name="key"/> (its body read into the target).</summary>
    internal static bool ReadEntry(Stream stream, string key, int headSize, BodyTarget target)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        long length = stream.Length - HeaderSize - keyBytes.Length;
        if (length < headSize || length > int.MaxValue) return false;
        Span<byte> header = stackalloc byte[HeaderSize];
        var storedKey = new byte[keyBytes.Length];
        var head = new byte[headSize];
        stream.ReadExactly(header);
        stream.ReadExactly(storedKey);
        stream.ReadExactly(head);
        if (!header[..4].SequenceEqual(Magic) || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != keyBytes.Length
            || BinaryPrimitives.ReadInt64LittleEndian(header[8..]) != length || !storedKey.AsSpan().SequenceEqual(keyBytes))
            return false;
        var body = target(head, (int)length - headSize);
        // Every entry has a body (a sprite's pixels, a clip's samples): an empty one is the target's refusal.
        if (body.Length == 0 || body.Length != length - headSize) return false;
        stream.ReadExactly(body);
        var sum = new XxHash64();
        sum.Append(head);
        sum.Append(body);
        return sum.GetCurrentHashAsUInt64() == BinaryPrimitives.ReadUInt64LittleEndian(header[16..]);
    }

    /// <summary>Keeps <paramref name="head"/> then <paramref name="body"/> under <paramref name="key"/> (written whole or not at all).</summary>
    public void Write(string key, ReadOnlySpan<byte> head, ReadOnlySpan<byte> body)
    {
        if (Volatile.Read(ref _writeFailed) != 0) return;
        string path = PathOf(key), temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Platform.PrivateFiles.CreateFolder(_folder);
            var keyBytes = Encoding.UTF8.GetBytes(key);
            var sum = new XxHash64();
            sum.Append(head);
            sum.Append(body);
            Span<byte> header = stackalloc byte[HeaderSize];
            Magic.CopyTo(header);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], keyBytes.Length);
            BinaryPrimitives.WriteInt64LittleEndian(header[8..], head.Length + body.Length);
            BinaryPrimitives.WriteUInt64LittleEndian(header[16..], sum.GetCurrentHashAsUInt64());
            using (var stream = _disk.CreateNew(temp))
            {
                _disk.Write(stream, header);
                _disk.Write(stream, keyBytes);
                _disk.Write(stream, head);
                _disk.Write(stream, body);
            }
            // Something that is not an entry (a folder, say) in the way is cleared first.
            if (_disk.KindOf(path) == Platform.PathKind.Other) Remove(path);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (Platform.DiskFaults.IsWriteFailure(e))
        {
            try { File.Delete(temp); } catch (Exception again) when (Platform.DiskFaults.IsWriteFailure(again)) { }
            if (Interlocked.Exchange(ref _writeFailed, 1) == 0)
                _warn($"The cache folder '{_folder}' can't be written ({e.Message}); the {Kind} is made again at every launch");
        }
    }
}
