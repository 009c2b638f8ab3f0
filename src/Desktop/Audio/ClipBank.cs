using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using PattyRush.Engine.Audio;
using PattyRush.Game.Sound.Clips;

namespace PattyRush.Desktop.Audio;

/// <summary>
/// The game's sound clips, synthesised one at a time on a background thread in the order a launch first
/// plays them. Asking for a clip never waits: one not made yet is null, and the sound manager takes it
/// when it is ready.
/// </summary>
public sealed class ClipBank
{
    private readonly ConcurrentDictionary<string, AudioClip> _ready = new(StringComparer.Ordinal);
    private readonly Action<string> _warn;
    private Task? _work;
    private long _synthesisTicks, _bytes;

    private readonly BakeCache? _cache;

    /// <param name="cache">Where made clips are kept between launches (none: always synthesise).</param>
    public ClipBank(Action<string> warn, BakeCache? cache = null)
    {
        _warn = warn;
        _cache = cache;
    }

    /// <summary>Milliseconds spent making the clips (on the background thread).</summary>
    public double SynthesisMs => TimeSpan.FromTicks(Interlocked.Read(ref _synthesisTicks)).TotalMilliseconds;

    /// <summary>Bytes of sample data the made clips hold.</summary>
    public long Bytes => Interlocked.Read(ref _bytes);

    /// <summary>Starts making the clips in the background (once).</summary>
    public void Start() => _work ??= Task.Run(MakeAll);

    /// <summary>The clip of <paramref name="channel"/> if it is made; never waits.</summary>
    public AudioClip? TryGet(string channel)
    {
        Start();
        return _ready.GetValueOrDefault(channel);
    }

    /// <summary>Whether every one of <paramref name="channels"/> has its clip.</summary>
    public bool Has(IEnumerable<string> channels) => channels.All(_ready.ContainsKey);

    private void MakeAll()
    {
        foreach (var channel in ClipLibrary.ByFirstUse)
        {
            long started = Stopwatch.GetTimestamp();
            try
            {
                var clip = _cache is null ? null : Read(_cache, channel);
                if (clip is null)
                {
                    clip = ClipLibrary.Create(channel);
                    _cache?.Write(channel, Head(clip), MemoryMarshal.AsBytes(clip.Pcm.AsSpan()));
                    // The music's working buffers are let go after each track, so they do not pile up.
                    if (clip.Length > 20) GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
                }
                _ready[channel] = clip;
                Interlocked.Add(ref _bytes, (long)clip.Pcm.Length * sizeof(short));
            }
            catch (Exception e) { _warn($"Sound '{channel}' could not be made: {e.Message}"); }
            finally { Interlocked.Add(ref _synthesisTicks, Stopwatch.GetElapsedTime(started).Ticks); }
        }
    }

    /// <summary>The sample rates a clip can have; any other in a cache entry means the entry is damaged.</summary>
    private const int MinRate = 8000, MaxRate = 192_000;

    /// <summary>The largest cache file a clip makes (the longest music track is a few MB).</summary>
    public const long MaxEntryBytes = 64L * 1024 * 1024;

    // A clip as cache bytes: its rate and whether it loops, then its 16-bit samples.
    internal static byte[] Head(AudioClip clip)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(head, clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(4), clip.Loop ? 1 : 0);
        return head;
    }

    /// <summary>The clip kept under <paramref name="channel"/>, read straight into its samples; null when there is none.</summary>
    internal static AudioClip? Read(BakeCache cache, string channel)
    {
        short[]? samples = null;
        int rate = 0;
        bool loop = false;
        bool read = cache.TryRead(channel, 8, (head, length) =>
        {
            rate = BinaryPrimitives.ReadInt32LittleEndian(head);
            loop = BinaryPrimitives.ReadInt32LittleEndian(head[4..]) == 1;
            if (rate is < MinRate or > MaxRate || length % sizeof(short) != 0) return default;
            samples = new short[length / sizeof(short)];
            return MemoryMarshal.AsBytes(samples.AsSpan());
        });
        return read ? new AudioClip(channel, samples!, rate, loop) : null;
    }
}
