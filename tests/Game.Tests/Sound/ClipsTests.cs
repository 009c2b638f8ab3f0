/*
 * Holds the clip library to its contract: which channels exist, how long and loud their clips are,
 * and that no two sound alike. Most tests read the clips that ClipsRendered renders once and
 * shares, because rendering them for every case would repeat the work. Only the repeatability test
 * and the refused names call ClipLibrary.Create directly. Sound quality is judged by numbers from
 * ClipsSignal, so the limits here are tolerances around those measures. A new channel needs a
 * place in the expected list and its own row in the length table.
 */
using PattyRush.Game.Sound.Clips;

namespace PattyRush.Game.Tests.Sound;

public class ClipsTests
{
    [Fact]
    public void Channels_are_the_sound_managers_24_channels_in_order()
    {
        string[] expected =
        [
            "buttonClick", "menuMusic", "gameplayMusic", "Ingredient", "WrongIngredient", "SideFood",
            "CustomerArrival", "CustomerMadDeparting", "CustomerMad", "CustomerHappyDeparting", "UnlockNewItem",
            "Coins", "NoMoney", "PowerUp", "Boost", "Win", "Lose", "TimeCountDown", "TipsCollect", "SpecialOffer",
            "WorldChosse", "LoadingArrival", "LoadingDeparting", "LockedItem",
        ];
        Assert.Equal(expected, ClipLibrary.Channels);
    }

    [Fact]
    public void Clips_are_made_in_order_of_first_use_and_none_is_left_out()
    {
        // Sorting both lists compares their contents whatever the order, so a missing or doubled
        // channel fails here.
        Assert.Equal(ClipLibrary.Channels.Order(StringComparer.Ordinal), ClipLibrary.ByFirstUse.Order(StringComparer.Ordinal));
        Assert.Equal(["buttonClick", "menuMusic"], ClipLibrary.ByFirstUse.Take(2));
    }

    [Fact]
    public void CreateAll_holds_one_clip_per_channel_named_after_it()
    {
        var all = ClipsRendered.All;
        // The keys are compared in sequence, so the dictionary must also list its clips in channel
        // order.
        Assert.Equal(ClipLibrary.Channels, all.Keys);
        foreach ((string channel, var clip) in all)
        {
            Assert.Equal(channel, clip.Name);
            Assert.Equal(44100, clip.SampleRate);
        }
    }

    /// <summary>
    /// Names must match exactly, including case: "ButtonClick" fails beside "buttonClick", and
    /// "WorldChoose" fails because the channel is spelled "WorldChosse".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Chips")]
    [InlineData("ButtonClick")]
    [InlineData("WorldChoose")]
    public void Unknown_channel_is_refused_with_its_name(string channel)
    {
        var error = Assert.Throws<ArgumentException>(() => ClipLibrary.Create(channel));
        Assert.Contains($"\"{channel}\"", error.Message);
    }

    [Theory]
    [MemberData(nameof(ClipsRendered.Channels), MemberType = typeof(ClipsRendered))]
    public void Clip_is_audible_within_full_scale_and_centred(string channel)
    {
        float[] s = ClipsRendered.Get(channel).ToFloats();
        // Checked first, since one NaN or infinite sample would make the peak, RMS and mean below
        // meaningless.
        Assert.All(s, v => Assert.True(float.IsFinite(v)));
        double peak = ClipsSignal.Peak(s);
        // The upper limit leaves headroom below full scale, and the lower one keeps a clip from
        // being too faint beside the others.
        Assert.InRange(peak, 0.3, 0.9);
        Assert.True(ClipsSignal.Rms(s) > 0.01, $"{channel} is nearly silent: RMS {ClipsSignal.Rms(s):F4}");
        Assert.True(Math.Abs(ClipsSignal.Mean(s)) < 0.005, $"{channel} has a DC offset of {ClipsSignal.Mean(s):F4}");
    }

    /// <summary>
    /// The bounds are seconds, both inclusive. The countdown has equal bounds because it must last
    /// exactly 10 s.
    /// </summary>
    [Theory]
    [InlineData("buttonClick", 0.03, 0.15, false)]
    [InlineData("menuMusic", 30, 60, true)]
    [InlineData("gameplayMusic", 30, 60, true)]
    [InlineData("Ingredient", 0.1, 0.4, false)]
    [InlineData("WrongIngredient", 0.2, 0.6, false)]
    [InlineData("SideFood", 0.15, 0.5, false)]
    [InlineData("CustomerArrival", 0.8, 2.5, false)]
    [InlineData("CustomerMadDeparting", 0.3, 1.2, false)]
    [InlineData("CustomerMad", 1, 2, false)]
    [InlineData("CustomerHappyDeparting", 0.5, 1.5, false)]
    [InlineData("UnlockNewItem", 1, 2.5, false)]
    [InlineData("Coins", 0.3, 1, false)]
    [InlineData("NoMoney", 0.2, 0.8, false)]
    [InlineData("PowerUp", 0.5, 1.5, false)]
    [InlineData("Boost", 0.5, 1.5, false)]
    [InlineData("Win", 1.6, 3, false)]
    [InlineData("Lose", 1.5, 3, false)]
    [InlineData("TimeCountDown", 10, 10, false)]
    [InlineData("TipsCollect", 0.3, 1, false)]
    [InlineData("SpecialOffer", 0.8, 2, false)]
    [InlineData("WorldChosse", 0.4, 1, false)]
    [InlineData("LoadingArrival", 0.5, 1.2, false)]
    [InlineData("LoadingDeparting", 0.4, 1.2, false)]
    [InlineData("LockedItem", 0.2, 0.6, false)]
    public void Clip_has_its_intended_length_and_looping(string channel, double minSeconds, double maxSeconds, bool loop)
    {
        var clip = ClipsRendered.Get(channel);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.Equal(loop, clip.Loop);
    }

    [Theory]
    [MemberData(nameof(ClipsRendered.OneShots), MemberType = typeof(ClipsRendered))]
    public void One_shot_starts_and_ends_in_silence(string channel)
    {
        var clip = ClipsRendered.Get(channel);
        Assert.False(clip.Loop, $"{channel} loops");
        float[] s = clip.ToFloats();
        // A playback that starts or stops far from zero makes a step in the waveform, which is
        // heard as a click.
        Assert.True(Math.Abs(s[0]) < 1e-3 && Math.Abs(s[^1]) < 1e-3, $"{channel} edges: {s[0]} .. {s[^1]}");
        // The last millisecond is a fade, not the middle of a sound.
        Assert.True(ClipsSignal.Peak(s.AsSpan(s.Length - 44)) < 0.02, $"{channel} is cut off at its end");
    }

    [Fact]
    public void Every_clip_sounds_different_from_every_other()
    {
        var names = ClipLibrary.Channels;
        // Starting j after i takes each pair once and never compares a clip with itself; 24
        // channels make 276 pairs.
        for (int i = 0; i < names.Count; i++)
            for (int j = i + 1; j < names.Count; j++)
            {
                double d = Difference(ClipsRendered.Get(names[i]).ToFloats(), ClipsRendered.Get(names[j]).ToFloats());
                Assert.True(d > 0.1, $"{names[i]} and {names[j]} sound alike (difference {d:F3})");
            }
    }

    [Fact]
    public void Rendering_is_repeatable()
    {
        // Compares the shared clip with a fresh render sample for sample, so any unseeded
        // randomness in a clip fails here.
        foreach (string channel in ClipLibrary.Channels)
            Assert.True(ClipsRendered.Get(channel).Pcm.AsSpan().SequenceEqual(ClipLibrary.Create(channel).Pcm),
                $"{channel} renders differently each time");
    }

    [Fact]
    public void Countdown_ticks_once_a_second_for_ten_seconds_growing_more_urgent()
    {
        float[] s = ClipsRendered.Get("TimeCountDown").ToFloats();
        double previous = 0;
        for (int second = 0; second < 10; second++)
        {
            // The tick must fall in the first 0.1 s of its second, and 0.3 to 0.95 s must be
            // quiet. The gap between them leaves the tick time to ring out.
            double tick = ClipsSignal.Peak(ClipsSignal.Window(s, second, second + 0.1));
            double between = ClipsSignal.Peak(ClipsSignal.Window(s, second + 0.3, second + 0.95));
            // The added 0.1 demands an audible tick even where the pause is fully silent and ten
            // times its peak is still 0.
            Assert.True(tick > 10 * between + 0.1, $"no clear tick at {second} s (tick {tick:F3}, between {between:F3})");
            double loudness = ClipsSignal.Rms(ClipsSignal.Window(s, second, second + 0.15));
            // Strictly louder each time: two equal ticks in a row fail. The first only has to beat
            // 0.
            Assert.True(loudness > previous, $"tick at {second} s is not louder than the one before");
            previous = loudness;
        }
    }

    [Fact]
    public void Mad_murmur_grumbles_in_a_low_voice()
    {
        // A murmur's energy sits low: far fewer zero crossings than the bright happy chime.
        double mad = ClipsSignal.ZeroCrossingsPerSecond(ClipsRendered.Get("CustomerMad").ToFloats());
        double happy = ClipsSignal.ZeroCrossingsPerSecond(ClipsRendered.Get("CustomerHappyDeparting").ToFloats());
        // Both conditions are needed: the murmur must be low in itself and also at least three
        // times lower than the chime.
        Assert.True(mad < 600 && mad * 3 < happy, $"mad {mad:F0}/s, happy {happy:F0}/s");
    }

    // How far apart two clips are in length, brightness or loudness shape; 0 means alike on all three.
    private static double Difference(float[] a, float[] b)
    {
        // The absolute logarithm of a ratio is the same whichever clip comes first. Twice the
        // length gives 0.69, and the 0.1 asked for above is a difference of about 10.5 percent.
        double length = Math.Abs(Math.Log((double)a.Length / b.Length));
        double brightness = Math.Abs(Math.Log(ClipsSignal.ZeroCrossingsPerSecond(a) / ClipsSignal.ZeroCrossingsPerSecond(b)));
        // Both clips are cut into 16 slices whatever their length, and the loudest slice is scaled
        // to 1, so neither length nor volume affects this measure.
        double[] shapeA = ClipsSignal.LoudnessShape(a, 16);
        double[] shapeB = ClipsSignal.LoudnessShape(b, 16);
        double shape = 0;
        for (int i = 0; i < 16; i++) shape += Math.Abs(shapeA[i] - shapeB[i]) / 16;
        // The largest of the three counts, so clips pass as different when they differ clearly in
        // one respect alone.
        return Math.Max(length, Math.Max(brightness, shape));
    }
}
