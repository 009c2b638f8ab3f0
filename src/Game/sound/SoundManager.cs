using PattyRush.Engine.Audio;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine;
using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Game.Sound;

/// <summary>
/// Every sound of the game goes through here: one audio source per channel, gated by the process-wide
/// music and sound switches. Sits on the persistent node "SoundManager"; callers go through <see cref="Instance"/>.
/// </summary>
public sealed class SoundManager : Component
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

    /// <summary>The "buttonClick" channel.</summary>
    public AudioSource? buttonClick;
    /// <summary>The "menuMusic" channel.</summary>
    public AudioSource? menuMusic;
    /// <summary>The "gameplayMusic" channel.</summary>
    public AudioSource? gameplayMusic;
    /// <summary>The "Ingredient" channel.</summary>
    public AudioSource? Ingredient;
    /// <summary>The "WrongIngredient" channel.</summary>
    public AudioSource? WrongIngredient;
    /// <summary>The "SideFood" channel.</summary>
    public AudioSource? SideFood;
    /// <summary>The "CustomerArrival" channel.</summary>
    public AudioSource? CustomerArrival;
    /// <summary>The "CustomerMadDeparting" channel.</summary>
    public AudioSource? CustomerMadDeparting;
    /// <summary>The "CustomerMad" channel.</summary>
    public AudioSource? CustomerMad;
    /// <summary>The "CustomerHappyDeparting" channel.</summary>
    public AudioSource? CustomerHappyDeparting;
    /// <summary>The "UnlockNewItem" channel.</summary>
    public AudioSource? UnlockNewItem;
    /// <summary>The "Coins" channel.</summary>
    public AudioSource? Coins;
    /// <summary>The "NoMoney" channel.</summary>
    public AudioSource? NoMoney;
    /// <summary>The "PowerUp" channel.</summary>
    public AudioSource? PowerUp;
    /// <summary>The "Boost" channel.</summary>
    public AudioSource? Boost;
    /// <summary>The "Win" channel.</summary>
    public AudioSource? Win;
    /// <summary>The "Lose" channel.</summary>
    public AudioSource? Lose;
    /// <summary>The "TimeCountDown" channel.</summary>
    public AudioSource? TimeCountDown;
    /// <summary>The "TipsCollect" channel.</summary>
    public AudioSource? TipsCollect;
    /// <summary>The "SpecialOffer" channel.</summary>
    public AudioSource? SpecialOffer;
    /// <summary>The "WorldChosse" channel.</summary>
    public AudioSource? WorldChosse;
    /// <summary>The "LoadingArrival" channel.</summary>
    public AudioSource? LoadingArrival;
    /// <summary>The "LoadingDeparting" channel.</summary>
    public AudioSource? LoadingDeparting;
    /// <summary>The "LockedItem" channel.</summary>
    public AudioSource? LockedItem;

    /// <summary>The source of a channel by its name; null for an unknown name or a channel without a source.</summary>
    public AudioSource? Channel(string channel) => channel switch
    {
        "buttonClick" => buttonClick,
        "menuMusic" => menuMusic,
        "gameplayMusic" => gameplayMusic,
        "Ingredient" => Ingredient,
        "WrongIngredient" => WrongIngredient,
        "SideFood" => SideFood,
        "CustomerArrival" => CustomerArrival,
        "CustomerMadDeparting" => CustomerMadDeparting,
        "CustomerMad" => CustomerMad,
        "CustomerHappyDeparting" => CustomerHappyDeparting,
        "UnlockNewItem" => UnlockNewItem,
        "Coins" => Coins,
        "NoMoney" => NoMoney,
        "PowerUp" => PowerUp,
        "Boost" => Boost,
        "Win" => Win,
        "Lose" => Lose,
        "TimeCountDown" => TimeCountDown,
        "TipsCollect" => TipsCollect,
        "SpecialOffer" => SpecialOffer,
        "WorldChosse" => WorldChosse,
        "LoadingArrival" => LoadingArrival,
        "LoadingDeparting" => LoadingDeparting,
        "LockedItem" => LockedItem,
        _ => null,
    };

    private void SetChannel(string channel, AudioSource source)
    {
        switch (channel)
        {
            case "buttonClick": buttonClick = source; break;
            case "menuMusic": menuMusic = source; break;
            case "gameplayMusic": gameplayMusic = source; break;
            case "Ingredient": Ingredient = source; break;
            case "WrongIngredient": WrongIngredient = source; break;
            case "SideFood": SideFood = source; break;
            case "CustomerArrival": CustomerArrival = source; break;
            case "CustomerMadDeparting": CustomerMadDeparting = source; break;
            case "CustomerMad": CustomerMad = source; break;
            case "CustomerHappyDeparting": CustomerHappyDeparting = source; break;
            case "UnlockNewItem": UnlockNewItem = source; break;
            case "Coins": Coins = source; break;
            case "NoMoney": NoMoney = source; break;
            case "PowerUp": PowerUp = source; break;
            case "Boost": Boost = source; break;
            case "Win": Win = source; break;
            case "Lose": Lose = source; break;
            case "TimeCountDown": TimeCountDown = source; break;
            case "TipsCollect": TipsCollect = source; break;
            case "SpecialOffer": SpecialOffer = source; break;
            case "WorldChosse": WorldChosse = source; break;
            case "LoadingArrival": LoadingArrival = source; break;
            case "LoadingDeparting": LoadingDeparting = source; break;
            case "LockedItem": LockedItem = source; break;
        }
    }

    /// <summary>Plays the "buttonClick" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_ButtonClick() => Play(buttonClick, music: false);

    /// <summary>Plays the "menuMusic" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_MenuMusic() => Play(menuMusic, music: true);

    /// <summary>Plays the "gameplayMusic" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_GameplayMusic() => Play(gameplayMusic, music: true);

    /// <summary>Plays the "Ingredient" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_Ingredient() => Play(Ingredient, music: false);

    /// <summary>Plays the "WrongIngredient" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_WrongIngredient() => Play(WrongIngredient, music: false);

    /// <summary>Plays the "SideFood" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_SideFood() => Play(SideFood, music: false);

    /// <summary>Plays the "CustomerArrival" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_CustomerArrival() => Play(CustomerArrival, music: false);

    /// <summary>Plays the "CustomerMadDeparting" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_CustomerMadDeparting() => Play(CustomerMadDeparting, music: false);

    /// <summary>Plays the "CustomerHappyDeparting" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_CustomerHappyDeparting() => Play(CustomerHappyDeparting, music: false);

    /// <summary>Plays the "UnlockNewItem" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_UnlockNewItem() => Play(UnlockNewItem, music: false);

    /// <summary>Plays the "Coins" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_Coins() => Play(Coins, music: false);

    /// <summary>Plays the "NoMoney" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_NoMoney() => Play(NoMoney, music: false);

    /// <summary>Plays the "PowerUp" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_PowerUp() => Play(PowerUp, music: false);

    /// <summary>Plays the "Boost" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_Boost() => Play(Boost, music: false);

    /// <summary>Plays the "Win" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_Win() => Play(Win, music: false);

    /// <summary>Plays the "Lose" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_Lose() => Play(Lose, music: false);

    /// <summary>Plays the "TipsCollect" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_TipsCollect() => Play(TipsCollect, music: false);

    /// <summary>Plays the "SpecialOffer" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_SpecialOffer() => Play(SpecialOffer, music: false);

    /// <summary>Plays the "WorldChosse" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_WorldChosse() => Play(WorldChosse, music: false);

    /// <summary>Plays the "LoadingArrival" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_LoadingArrival() => Play(LoadingArrival, music: false);

    /// <summary>Plays the "LoadingDeparting" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_LoadingDeparting() => Play(LoadingDeparting, music: false);

    /// <summary>Plays the "LockedItem" channel from the start, when it has a clip and its switch is on.</summary>
    public void Play_LockedItem() => Play(LockedItem, music: false);

    /// <summary>Plays the "CustomerMad" channel, unless it is already playing (it is never restarted).</summary>
    public void Play_CustomerMad()
    {
        if (CustomerMad is { IsPlaying: true }) return;
        Play(CustomerMad, music: false);
    }

    /// <summary>Plays the count-down ticking from the start of its clip.</summary>
    public void Play_TimeCountDown()
    {
        if (!Allowed(TimeCountDown, music: false)) return;
        TimeCountDown!.Time = 0;
        TimeCountDown.Play();
    }

    /// <summary>Stops the "menuMusic" channel, when it has a clip and its switch is on (with the switch off it keeps playing).</summary>
    public void Stop_MenuMusic() => Stop(menuMusic, music: true);

    /// <summary>Stops the "gameplayMusic" channel, when it has a clip and its switch is on (with the switch off it keeps playing).</summary>
    public void Stop_GameplayMusic() => Stop(gameplayMusic, music: true);

    /// <summary>Stops the "CustomerMad" channel, when it has a clip and its switch is on (with the switch off it keeps playing).</summary>
    public void Stop_CustomerMad() => Stop(CustomerMad, music: false);

    /// <summary>Stops the "CustomerMadDeparting" channel, when it has a clip and its switch is on (with the switch off it keeps playing).</summary>
    public void Stop_CustomerMadDeparting() => Stop(CustomerMadDeparting, music: false);

    /// <summary>Stops the "CustomerHappyDeparting" channel, when it has a clip and its switch is on (with the switch off it keeps playing).</summary>
    public void Stop_CustomerHappyDeparting() => Stop(CustomerHappyDeparting, music: false);

    /// <summary>Stops the "TimeCountDown" channel, when it has a clip and its switch is on (with the switch off it keeps playing).</summary>
    public void Stop_TimeCountDown() => Stop(TimeCountDown, music: false);

    /// <summary>Pauses a playing count-down and remembers where (seconds); the switches are not consulted.</summary>
    public void Pause_TimeCountDown()
    {
        if (TimeCountDown?.Clip is null || !TimeCountDown.IsPlaying) return;
        TimeCountDown.Pause();
        resumeCountdownTime = (float)TimeCountDown.Time;
    }

    /// <summary>Stops the count-down, paused or playing, and forgets where it was paused: a level clock starts or the kitchen is left.</summary>
    public void ForgetTimeCountDown()
    {
        resumeCountdownTime = 0;
        TimeCountDown?.Stop();
    }

    /// <summary>Resumes the count-down where it was paused, once; the switches are not consulted.</summary>
    public void Resume_TimeCountDown()
    {
        if (TimeCountDown?.Clip is null || !(resumeCountdownTime > 0)) return;
        TimeCountDown.Time = resumeCountdownTime;
        TimeCountDown.Play();
        resumeCountdownTime = 0;
    }

    /// <summary>
    /// A fade-out routine for the caller to run: lowers <paramref name="sound"/>'s volume by
    /// <paramref name="time"/> (a volume step per frame, not a duration) every frame until silent, then
    /// stops the source and puts its volume back.
    /// </summary>
    public IEnumerator<Wait> FadeOut(AudioSource sound, float time)
    {
        float startVolume = sound.Volume;
        while (true)
        {
            if (sound.Volume <= 0f)
            {
                sound.Stop();
                sound.Volume = startVolume;
                yield break;
            }
            sound.Volume = Math.Max(0f, sound.Volume - time);
            yield return Wait.NextFrame;
        }
    }
}
