using PattyRush.Engine;
using PattyRush.Engine.Audio;
using PattyRush.Engine.Scene;
using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Game.Sound;

/// <summary>
/// Every sound of the game goes through here: one audio source per channel, gated by the process-wide
/// music and sound switches. Sits on the persistent node "SoundManager"; callers go through <see cref="Instance"/>.
/// </summary>
public sealed partial class SoundManager : Component
{
    private static SoundManager? instance;

    /// <summary>1 music on, 0 off; gates the two music channels. Any other value counts as off.</summary>
    public static int musicOn = 1;
    /// <summary>1 sound effects on, 0 off; gates every other channel. Any other value counts as off.</summary>
    public static int soundOn = 1;
    /// <summary>Playback position (seconds) of the countdown when it was paused; 0 means nothing to resume.</summary>
    public static float resumeCountdownTime = 0f;

    /// <summary>
    /// Where the channels get their clips: the host installs the synthesised clip library here (by
    /// channel name). A clip not made yet is null; the channel stays silent until it comes.
    /// </summary>
    public static Func<string, AudioClip?>? ClipProvider;

    /// <summary>The 24 channel names, in field order.</summary>
    public static readonly IReadOnlyList<string> Channels =
    [
        "buttonClick", "menuMusic", "gameplayMusic", "Ingredient", "WrongIngredient", "SideFood",
        "CustomerArrival", "CustomerMadDeparting", "CustomerMad", "CustomerHappyDeparting", "UnlockNewItem",
        "Coins", "NoMoney", "PowerUp", "Boost", "Win", "Lose", "TimeCountDown", "TipsCollect",
        "SpecialOffer", "WorldChosse", "LoadingArrival", "LoadingDeparting", "LockedItem",
    ];

    /// <summary>
    /// The registered instance; when none is registered (or it was destroyed) the loaded scenes are
    /// searched and the first live one found is registered.
    /// </summary>
    public static SoundManager? Instance
    {
        get
        {
            if (instance is { IsDestroyed: false }) return instance;
            instance = GameEngine.HasCurrent ? GameEngine.Current.Scenes.FindComponent<SoundManager>() : null;
            return instance;
        }
    }

    [ResetStatics]
    internal static void ResetStatics()
    {
        instance = null;
        musicOn = 1;
        soundOn = 1;
        resumeCountdownTime = 0f;
    }

    /// <summary>
    /// Adds the node "SoundManager" with one child node and audio source per channel (clips from
    /// <see cref="ClipProvider"/>; the music channels on the music bus, looping).
    /// </summary>
    public static SoundManager CreateNode(SceneRoot root)
    {
        var node = root.AddRoot("SoundManager");
        var manager = node.AddComponent<SoundManager>();
        manager._provider = ClipProvider;
        foreach (var channel in Channels)
        {
            var source = node.AddChild(channel).AddComponent<AudioSource>();
            bool music = IsMusic(channel);
            source.Bus = music ? AudioBus.Music : AudioBus.Effects;
            source.Clip = ClipProvider?.Invoke(channel);
            manager._clipsMissing |= source.Clip is null;
            if (music) source.Loop = true;
            manager.SetChannel(channel, source);
        }
        return manager;
    }

    // Channels still waiting for their clip (made in the background while the game starts), where they
    // come from, and the music channel asked to play meanwhile.
    private bool _clipsMissing;
    private Func<string, AudioClip?>? _provider;
    private AudioSource? _pendingMusic;

    /// <summary>Takes the clips that were made since the node was.</summary>
    public override void Update(float dt)
    {
        if (!_clipsMissing || _provider is not { } provider) return;
        _clipsMissing = false;
        foreach (var channel in Channels)
        {
            var source = Channel(channel);
            if (source is null || source.Clip is not null) continue;
            source.Clip = provider(channel);
            _clipsMissing |= source.Clip is null;
        }
        if (_pendingMusic is { Clip: not null } music) Play(music, music: true);
    }

    /// <summary>Keeps the node across scene loads, loads the switches when they were stored, and keeps the screen awake.</summary>
    public override void Start()
    {
        Engine.Scenes.DontDestroyOnLoad(Node);
        LoadSwitches();
        Engine.Screen.NeverSleep = true;
    }

    /// <summary>Sets both switches from the store when "SoundOn" exists; otherwise leaves them as they are.</summary>
    public static void LoadSwitches()
    {
        var store = Services.Settings;
        if (!store.HasKey(SettingsKeys.SoundOn)) return;
        musicOn = store.GetInt(SettingsKeys.MusicOn);
        soundOn = store.GetInt(SettingsKeys.SoundOn);
    }

    /// <summary>Stores both switches and flushes.</summary>
    public static void StoreSwitches()
    {
        var store = Services.Settings;
        store.SetInt(SettingsKeys.SoundOn, soundOn);
        store.SetInt(SettingsKeys.MusicOn, musicOn);
        store.Flush();
    }

    private static bool IsMusic(string channel) => channel is "menuMusic" or "gameplayMusic";

    private void Play(AudioSource? source, bool music)
    {
        // Music asked for before its clip is made starts as soon as the clip comes.
        if (music) _pendingMusic = source is { Clip: null } && musicOn == 1 ? source : null;
        if (Allowed(source, music)) source!.Play();
    }

    private void Stop(AudioSource? source, bool music)
    {
        if (music && _pendingMusic == source) _pendingMusic = null;
        if (Allowed(source, music)) source!.Stop();
    }

    /// <summary>The gate: a channel with a clip, and its switch exactly 1 (stop requests included).</summary>
    private static bool Allowed(AudioSource? source, bool music) =>
        source?.Clip is not null && (music ? musicOn : soundOn) == 1;
}
