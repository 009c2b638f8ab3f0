using PattyRush.Engine.Audio;
using PattyRush.Game.Sound.Clips;

namespace PattyRush.Game.Tests.Sound;

/// <summary>Every channel's clip, rendered once and shared by the sound tests.</summary>
public static class ClipsRendered
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> _all = new(ClipLibrary.CreateAll);

    public static IReadOnlyDictionary<string, AudioClip> All => _all.Value;

    public static AudioClip Get(string channel) => All[channel];

    public static TheoryData<string> Channels()
    {
        var data = new TheoryData<string>();
        foreach (string channel in ClipLibrary.Channels) data.Add(channel);
        return data;
    }

    /// <summary>The channels that loop: the two music tracks.</summary>
    public static readonly string[] Loops = ["menuMusic", "gameplayMusic"];

    /// <summary>Every channel that plays once.</summary>
    public static TheoryData<string> OneShots()
    {
        var data = new TheoryData<string>();
        foreach (string channel in ClipLibrary.Channels.Except(Loops)) data.Add(channel);
        return data;
    }
}
