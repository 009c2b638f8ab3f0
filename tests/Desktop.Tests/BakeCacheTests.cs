/*
 * Exercises BakeCache on a real folder under the temp path, through the sprite and sound formats
 * that SpriteBytes and ClipBank lay over it. Keep writes a sprite's entry, and a fresh Cache() on
 * the same root plays the next launch, so what it reads has to come from disk. A damaged sprite
 * entry reads as null and adds a warning, and keeping the sprite again must then work.
 */
using PattyRush.Art;
using PattyRush.Desktop.Rendering;

namespace PattyRush.Desktop.Tests;

/// <summary>The cache of baked sprites and sounds: what is kept is read back, and nothing damaged or stale is ever used.</summary>
public sealed class BakeCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new object for each test case, so each gets its own folder and warning list,
    /// and Dispose clears the folder afterwards.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "patty-cache-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _warnings = [];
    /// <summary>
    /// 3 x 2 pixels of 4 bytes are 24 bytes. Their values run from 0 to 161 in steps of 7, all
    /// different, so a shifted or swapped byte shows.
    /// </summary>
    private static readonly SpriteImage Sprite = new("ui/test", 3, 2, Enumerable.Range(0, 24).Select(i => (byte)(i * 7)).ToArray(), new SliceBorder(1, 0, 1, 0));

    public void Dispose() { if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true); }

    /// <summary>
    /// The code text is hashed into the cache: the same text finds earlier entries, another text
    /// finds none.
    /// </summary>
    private BakeCache Cache(string code = "code-1") => new(_root, "art", BakeCache.CodeHash(code), _warnings.Add);

    private static void Keep(BakeCache cache, SpriteImage sprite) => cache.Write(sprite.Key, SpriteBytes.Head(sprite), sprite.Rgba);

    [Fact]
    public void A_kept_sprite_is_read_back_whole_by_the_next_launch()
    {
        Keep(Cache(), Sprite);
        var read = SpriteBytes.Read(Cache(), Sprite.Key);
        Assert.NotNull(read);
        Assert.Equal((Sprite.Width, Sprite.Height, Sprite.Slice), (read.Width, read.Height, read.Slice));
        Assert.Equal(Sprite.Rgba, read.Rgba);
        Assert.Null(SpriteBytes.Read(Cache(), "ui/never-kept"));
        Assert.Empty(_warnings);
        // Unix file modes can't be read on Windows, where GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
        {
            string folder = Directory.GetDirectories(_root).Single();
            Assert.Equal(Platform.PrivateFiles.FolderMode, File.GetUnixFileMode(folder));
            Assert.Equal(Platform.PrivateFiles.FileMode, File.GetUnixFileMode(Directory.GetFiles(folder).Single()));
        }
    }

    [Fact]
    public void Changed_code_finds_nothing_and_the_old_entries_are_removed()
    {
        Keep(Cache("code-1"), Sprite);
        var changed = Cache("code-2");
        Assert.Null(SpriteBytes.Read(changed, Sprite.Key));
        Keep(changed, Sprite);
        changed.RemoveStale();
        // One folder is left, and the two reads after this prove which: code-2's entry is still
        // there and code-1's is gone.
        Assert.Single(Directory.GetDirectories(_root));
        Assert.NotNull(SpriteBytes.Read(Cache("code-2"), Sprite.Key));
        Assert.Null(SpriteBytes.Read(Cache("code-1"), Sprite.Key));
    }

    /// <summary>Every way an entry can be spoiled: a flipped pixel, a cut-off file (a write torn by a crash), another key's file, garbage.</summary>
    [Theory]
    [InlineData("flipped byte")]
    [InlineData("cut short")]
    [InlineData("another key")]
    [InlineData("garbage")]
    [InlineData("empty")]
    public void A_damaged_entry_is_never_used_and_is_made_again(string damage)
    {
        var cache = Cache();
        Keep(cache, Sprite);
        string file = Assert.Single(Directory.GetFiles(Directory.GetDirectories(_root)[0]));
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            // One bit changes and the length stays the same, so a size check alone would miss it.
            case "flipped byte": bytes[^3] ^= 0x40; break;
            case "cut short": bytes = bytes[..^5]; break;
            // An undamaged entry with the same pixels, put under the wrong name: only the key it
            // was kept for gives it away.
            case "another key":
                Keep(cache, Sprite with { Key = "ui/other" });
                bytes = File.ReadAllBytes(Directory.GetFiles(Path.GetDirectoryName(file)!).Single(f => f != file));
                break;
            case "garbage": bytes = Enumerable.Repeat((byte)0x5A, bytes.Length).ToArray(); break;
            case "empty": bytes = []; break;
        }
        File.WriteAllBytes(file, bytes);

        // The failed read also removes the file, as the File.Exists check shows, which clears the
        // name for the next write.
        Assert.Null(SpriteBytes.Read(Cache(), Sprite.Key));
        Assert.Contains(_warnings, w => w.Contains("'ui/test' was damaged", StringComparison.Ordinal));
        Assert.False(File.Exists(file));
        Keep(Cache(), Sprite);
        Assert.Equal(Sprite.Rgba, SpriteBytes.Read(Cache(), Sprite.Key)!.Rgba);
    }

    /// <summary>Something other than an entry under an entry's name: it is never waited on nor read whole, and is made again.</summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("larger than a sprite can be")]
    public async Task What_is_not_an_entry_is_never_waited_on_and_is_made_again(string fixture)
    {
        Keep(Cache(), Sprite);
        string file = Assert.Single(Directory.GetFiles(Directory.GetDirectories(_root)[0]));
        File.Delete(file);
        switch (fixture)
        {
            // Opening a pipe to read blocks until something opens it for writing, hence the time
            // limit on the read below.
            case "pipe": Writers.FailingDisk.MakeFifo(file); break;
            // The inner folder means that a plain, non-recursive delete would fail.
            case "folder": Directory.CreateDirectory(Path.Combine(file, "inside")); break;
            default: using (var big = File.Create(file)) big.SetLength(SpriteBytes.MaxEntryBytes + 1); break;
        }

        // A guard against a hang, not a measure of speed.
        var read = await Task.Run(() => SpriteBytes.Read(Cache(), Sprite.Key), TestContext.Current.CancellationToken)
            .WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);

        Assert.Null(read);
        Assert.Contains(_warnings, w => w.Contains("'ui/test' was damaged", StringComparison.Ordinal));
        Keep(Cache(), Sprite);
        Assert.Equal(Sprite.Rgba, SpriteBytes.Read(Cache(), Sprite.Key)!.Rgba);
    }

    /// <summary>
    /// The pixel array fits the stated size, so only the sides themselves are wrong: -4 x -2 x 4
    /// gives 32 bytes, just as 4 x 2 would.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(SpriteBytes.MaxSide + 1, 1)]
    [InlineData(-4, -2)]
    public void A_sprite_entry_of_impossible_size_is_refused_even_with_a_good_checksum(int width, int height)
    {
        var odd = Sprite with { Width = width, Height = height, Rgba = new byte[Math.Abs(width * height * 4)] };
        Keep(Cache(), odd);
        Assert.Null(SpriteBytes.Read(Cache(), odd.Key));
        Assert.Contains(_warnings, w => w.Contains("damaged", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-44100)]
    [InlineData(50_000_000)]
    [InlineData(44100)]
    public void A_sound_entry_is_read_back_only_at_a_sample_rate_a_clip_can_have(int rate)
    {
        var cache = new BakeCache(_root, "sound", BakeCache.CodeHash("code-1"), _warnings.Add, Audio.ClipBank.MaxEntryBytes);
        var clip = new Engine.Audio.AudioClip("tap", new short[] { 1, -2, 3, -4 }, rate, loop: false);
        // The four 16-bit samples are viewed as 8 bytes in place, without a copy.
        cache.Write("tap", Audio.ClipBank.Head(clip), System.Runtime.InteropServices.MemoryMarshal.AsBytes(clip.Pcm.AsSpan()));
        var read = Audio.ClipBank.Read(cache, "tap");
        Assert.Equal(rate == 44100, read is not null);
        if (read is not null) Assert.Equal(clip.Pcm, read.Pcm);
    }

    [Theory]
    [InlineData(Writers.FailingDisk.ENOSPC)]
    [InlineData(Writers.FailingDisk.EFBIG)]
    public void A_cache_that_cannot_be_written_says_so_once_and_leaves_no_temp_file(int errno)
    {
        var disk = new Writers.FailingDisk();
        disk.FailingWrites[".tmp"] = errno;
        var cache = new BakeCache(_root, "art", BakeCache.CodeHash("code-1"), _warnings.Add, SpriteBytes.MaxEntryBytes, disk);
        Keep(cache, Sprite);
        // A second key fails as well, so a warning per failure would give two and break the
        // Assert.Single below.
        Keep(cache, Sprite with { Key = "ui/other" });
        Assert.Single(_warnings, w => w.Contains("can't be written", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(Directory.GetDirectories(_root).Single()));
    }

    [Fact]
    public void Writers_at_once_leave_one_whole_entry_and_no_temp_files()
    {
        var big = Sprite with { Width = 512, Height = 512, Rgba = new byte[512 * 512 * 4], Slice = null };
        // Each writer fills the picture with its own number, 0 to 7, through its own cache object,
        // so a mix of two writers would show as unequal bytes.
        Parallel.For(0, 8, i => Keep(Cache(), big with { Rgba = Enumerable.Repeat((byte)i, big.Rgba.Length).ToArray() }));
        var folder = Directory.GetDirectories(_root).Single();
        Assert.Single(Directory.GetFiles(folder));
        var read = SpriteBytes.Read(Cache(), big.Key);
        Assert.NotNull(read);
        // Which writer comes last isn't fixed, so the bytes are compared with the first one and
        // not with a set number.
        Assert.All(read.Rgba, b => Assert.Equal(read.Rgba[0], b));
    }
}
