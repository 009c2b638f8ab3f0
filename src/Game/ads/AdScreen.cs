using PattyRush.Engine.Audio;
using PattyRush.Engine.Scene;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.Sound;
using PattyRush.Rules;

namespace PattyRush.Game.Ads;

/// <summary>
/// The screen of the in-process ad networks, kept over every scene with the AdsManager: each frame it lets
/// their loads progress, and it puts what they show in front of the player, the rewarded clip over everything
/// and the interstitial as the scene's card. While an advert shows, the game's sound pauses, play in the kitchen
/// pauses and the back key belongs to the advert; sound and the back key come back as they were when it ends.
/// </summary>
public sealed class AdScreen : Component, IAdDisplay
{
    /// <summary>The back-key state while an advert is on the screen: no back-key row acts on it.</summary>
    public const int AdvertOnScreen = (int)MainPopUp.AdvertOnScreen;

    private readonly List<AudioSource> _paused = [];
    private HouseAds? _house;
    private RewardedClip? _clip;
    private InterstitialCard? _card;
    private bool _closeCardlessInterstitial;

    /// <summary>The advert on the screen, or null.</summary>
    public HouseShow? Showing { get; private set; }

    public override void Awake()
    {
        _clip = Node.GetComponentInChildren<RewardedClip>();
        // One screen per process: a second AdsManager's screen stays idle like its manager.
        if (Services.Ads is HouseAds house && house.Display is not AdScreen { IsDestroyed: false })
        {
            _house = house;
            house.Display = this;
        }
    }

    public override void Update(float dt)
    {
        if (_house is null) return;
        // No card to show the interstitial on, or its scene has gone: the advert is over.
        if (_closeCardlessInterstitial || _card is { IsDestroyed: true })
        {
            _closeCardlessInterstitial = false;
            _house.CloseInterstitial();
        }
        _house.Advance(dt);
    }

    public void Open(HouseShow show)
    {
        Showing = show;
        PauseKitchen();
        PauseSound();
        // The advert is on top of whatever is open; its own keys are the only ones until it closes.
        OpenPanels.Open(Node, AdvertOnScreen, Engine.Time.Now);
        if (show.Kind == AdShowKind.Video)
        {
            _clip?.Play(_house!);
            return;
        }
        _card = Engine.Scenes.FindComponent<InterstitialCard>();
        if (_card is null)
        {
            Services.Warning($"Ads: scene '{Engine.Scenes.ActiveSceneName}' has no interstitial card; the advert closes unseen");
            _closeCardlessInterstitial = true;
            return;
        }
        _card.Open(_house!);
    }

    public void Close(HouseShow show)
    {
        if (show.Kind == AdShowKind.Video) _clip?.Stop();
        else if (_card is { IsDestroyed: false }) _card.Hide();
        _card = null;
        // The state below the advert comes back (a scene loaded meanwhile has settled its own).
        OpenPanels.Close(Node, Engine.Time.Now);
        ResumeSound();
        Showing = null;
    }


    /// <summary>
    /// Nothing of the kitchen runs under an advert: play in progress pauses as the back key pauses it, so the
    /// player comes back to the pause pop-up. (Play that has yet to start waits for the advert to go.)
    /// </summary>
    private void PauseKitchen()
    {
        if (Engine.Scenes.ActiveSceneName != "GamePlay" || !Kitchen.LevelGenerator.gameActive) return;
        Engine.Scenes.FindOrNull(AdPaths.Canvas)?.GetComponent<MenuManager>()?.PauseGameplay();
    }

    private void PauseSound()
    {
        _paused.Clear();
        var sound = SoundManager.Instance;
        if (sound is null) return;
        var sources = new List<AudioSource>();
        sound.Node.GetComponentsInChildren(sources);
        foreach (var source in sources)
        {
            if (!source.IsPlaying) continue;
            source.Pause();
            _paused.Add(source);
        }
    }

    private void ResumeSound()
    {
        foreach (var source in _paused) if (!source.IsDestroyed) source.UnPause();
        _paused.Clear();
    }
}
