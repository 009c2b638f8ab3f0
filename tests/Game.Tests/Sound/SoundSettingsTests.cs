/*
 * Checks the settings pop-up together with the real SoundManager: what its switches, sliders and
 * window controls change, store and show. Screen builds the pop-up in a loaded scene over
 * in-memory settings, and the tests then press its buttons or call SoundSettings directly. A press
 * is followed through to the static switches, the store, the channels and the "off" pictures.
 * Display changes are read after a frame has run, because the fullscreen picture follows the
 * window frame by frame.
 */
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Scenes;
using PattyRush.Game.Sound;

namespace PattyRush.Game.Tests.Sound;

/// <summary>
/// Shares the collection of the other tests that touch the game's static state, since the switches
/// read here are static fields of SoundManager.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class SoundSettingsTests
{
    private sealed class Screen
    {
        /// <summary>
        /// The order matters: the fixture starts the manager from the given store, the load builds
        /// the panel, and only an activated panel that has had one frame is handed to the tests.
        /// Volumes and Display are property initialisers, so they exist before this body runs.
        /// </summary>
        public Screen(MemorySettingsStore? store = null)
        {
            Sound = new SoundFixture(store);
            Sound.World.Load("MainScene", root =>
            {
                var popUps = root.AddRoot("Canvas").AddChild("PopUps");
                Panel = SettingsPopUp.Build(popUps, Volumes, display: Display);
            });
            Panel.SetActive(true);
            Sound.World.Engine.Tick(1 / 60.0);
            Settings = Panel.Require<SoundSettings>();
        }

        public SoundFixture Sound { get; }
        public MemoryVolumeSettings Volumes { get; } = new();
        public MemoryDisplaySettings Display { get; } = new();
        /// <summary>
        /// Filled in by the scene callback during the load, so it is null only until then.
        /// </summary>
        public Node Panel { get; private set; } = null!;
        public SoundSettings Settings { get; }
        public MemorySettingsStore Store => Sound.World.Store;

        /// <summary>
        /// These images are the "off" pictures: an enabled image means the switch is off.
        /// </summary>
        public bool SoundOffShown => Panel.FindDeep("SoundOnOff")!.Require<Image>().Enabled;
        public bool MusicOffShown => Panel.FindDeep("MusicOnOff")!.Require<Image>().Enabled;
    }

    /// <summary>
    /// Writes both keys, because a stored music value is ignored when the sound value is missing.
    /// </summary>
    private static MemorySettingsStore Stored(int soundOn, int musicOn)
    {
        var store = new MemorySettingsStore();
        store.SetInt("SoundOn", soundOn);
        store.SetInt("MusicOn", musicOn);
        return store;
    }

    [Fact]
    public void The_pop_up_sits_under_the_pop_ups_with_both_off_pictures_hidden_on_a_first_run()
    {
        var screen = new Screen();
        Assert.Equal("Canvas/PopUps/PopUpSettings", screen.Panel.Path);
        Assert.False(screen.SoundOffShown);
        Assert.False(screen.MusicOffShown);
        Assert.Equal((1, 1), (SoundManager.soundOn, SoundManager.musicOn));
    }

    [Fact]
    public void Stored_sound_off_silences_effects_keeps_music_and_shows_the_sound_off_picture()
    {
        var screen = new Screen(Stored(0, 1));
        screen.Sound.Manager.Play_Coins();
        screen.Sound.Manager.Play_MenuMusic();

        Assert.True(screen.SoundOffShown);
        Assert.False(screen.MusicOffShown);
        Assert.False(screen.Sound.Channel("Coins").IsPlaying);
        Assert.True(screen.Sound.Channel("menuMusic").IsPlaying);
    }

    [Fact]
    public void A_stored_sound_value_of_two_is_silent_shows_no_picture_and_one_press_turns_sound_on()
    {
        // The value 2 falls between the two checks: sound plays only at 1 and the picture shows
        // only at 0. A press takes 2 to 1, just as it does 0, so a single press is enough to hear
        // sound again.
        var screen = new Screen(Stored(2, 1));
        screen.Sound.Manager.Play_Coins();
        Assert.False(screen.Sound.Channel("Coins").IsPlaying);
        Assert.False(screen.SoundOffShown);

        screen.Settings.SoundOnOff();

        Assert.Equal(1, SoundManager.soundOn);
        Assert.True(screen.Sound.Channel("buttonClick").IsPlaying);
    }

    [Fact]
    public void The_sound_switch_silences_later_effects_lets_a_playing_one_finish_and_clicks_when_back_on()
    {
        var screen = new Screen();
        // Taken as a baseline so that flushes made during setup do not count; the press itself
        // must add exactly one.
        int flushes = screen.Store.FlushCount;
        // Started before the switch goes off: the switch holds back new effects but does not cut
        // one that is already playing.
        screen.Sound.Manager.Play_Win();

        screen.Settings.SoundOnOff();
        screen.Sound.Manager.Play_Coins();

        Assert.True(screen.Sound.Channel("Win").IsPlaying);
        Assert.False(screen.Sound.Channel("Coins").IsPlaying);
        Assert.True(screen.SoundOffShown);
        // The default of -1 tells a missing key from a stored 0. Both keys must be in the store
        // after the press, although only the sound changed.
        Assert.Equal((0, 1), (screen.Store.GetInt("SoundOn", -1), screen.Store.GetInt("MusicOn", -1)));
        Assert.Equal(flushes + 1, screen.Store.FlushCount);

        screen.Settings.SoundOnOff();
        Assert.True(screen.Sound.Channel("buttonClick").IsPlaying);
        Assert.False(screen.SoundOffShown);
        Assert.Equal(1, screen.Store.GetInt("SoundOn"));
    }

    [Fact]
    public void The_music_switch_stops_the_menu_music_and_restarts_it_from_the_beginning()
    {
        var screen = new Screen();
        var menuMusic = screen.Sound.Channel("menuMusic");
        screen.Sound.Manager.Play_MenuMusic();
        screen.Sound.Manager.Play_GameplayMusic();
        // Moves the music away from its start, so that a time of 0 after the second press proves a
        // restart and not a resume.
        screen.Sound.World.Advance(2);

        screen.Settings.MusicOnOff();
        Assert.False(menuMusic.IsPlaying);
        // The switch stops only the menu music; gameplay music that is already running goes on.
        Assert.True(screen.Sound.Channel("gameplayMusic").IsPlaying);
        Assert.True(screen.MusicOffShown);
        Assert.Equal(0, screen.Store.GetInt("MusicOn", -1));

        screen.Settings.MusicOnOff();
        Assert.True(menuMusic.IsPlaying);
        Assert.Equal(0, menuMusic.Time);
        Assert.False(screen.MusicOffShown);
    }

    [Fact]
    public void The_switch_buttons_and_the_volume_sliders_are_bound()
    {
        var screen = new Screen();
        var body = screen.Panel.Find("AnimationHolder/Body");

        body.Find("ButtonSound").Require<Button>().Click();
        Assert.Equal(0, SoundManager.soundOn);
        body.Find("ButtonMusic").Require<Button>().Click();
        Assert.Equal(0, SoundManager.musicOn);

        var music = body.Find("VolumeHolder/SliderMusic");
        music.Find("ButtonUp").Require<Button>().Click();
        Assert.Equal(0.8f, screen.Volumes.Music, 3);
        // More clicks than the range should need. The exact comparison with 1 shows that the value
        // is held at its limit and does not run past it.
        for (int i = 0; i < 5; i++) music.Find("ButtonUp").Require<Button>().Click();
        Assert.Equal(1f, screen.Volumes.Music);
        Assert.Equal("100%", music.Find("Percent").Require<Text>().Value);

        var effects = body.Find("VolumeHolder/SliderEffects");
        // Twelve clicks drive the effects volume down to exactly 0, and the fill of the track must
        // follow it.
        for (int i = 0; i < 12; i++) effects.Find("ButtonDown").Require<Button>().Click();
        Assert.Equal(0f, screen.Volumes.Effects);
        Assert.Equal(0f, effects.Find("Track/Fill").Require<Image>().FillAmount);
        Assert.Equal(1f, screen.Volumes.Master);
        // One save per slider click: 1 + 5 up and 12 down make 18. Clicks that find a slider at
        // its end count too, while the two switch presses add nothing.
        Assert.Equal(18, screen.Volumes.SaveCount);
    }

    [Fact]
    public void The_fullscreen_switch_and_the_window_size_follow_the_window()
    {
        var screen = new Screen();
        var body = screen.Panel.Find("AnimationHolder/Body");
        var off = body.FindDeep("FullscreenOff")!.Require<Image>();
        var size = body.Find("WindowSizeHolder/ValueBG/Text").Require<Text>();
        Assert.True(off.Enabled);
        Assert.Equal("1280 x 720", size.Value);

        body.Find("ButtonFullscreen").Require<Button>().Click();
        // The picture is brought up to date by a frame, not by the click, so a tick comes before
        // the check.
        screen.Sound.World.Engine.Tick(1 / 60.0);
        Assert.True(screen.Display.Fullscreen);
        Assert.False(off.Enabled);

        // Alt+Enter outside the pop-up: the switch follows on the next frame.
        screen.Display.ToggleFullscreen();
        screen.Sound.World.Engine.Tick(1 / 60.0);
        Assert.True(off.Enabled);

        var bigger = body.Find("WindowSizeHolder/ButtonBigger").Require<Button>();
        // Five clicks end at 1920 x 1080, and one click back gives 1600 x 900 at once, so no
        // surplus click has to be undone first. The label changes with the click, without a tick.
        for (int i = 0; i < 5; i++) bigger.Click();
        Assert.Equal(new WindowSize(1920, 1080), screen.Display.Size);
        body.Find("WindowSizeHolder/ButtonSmaller").Require<Button>().Click();
        Assert.Equal("1600 x 900", size.Value);
    }
}
