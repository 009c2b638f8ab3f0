/*
 * Checks how SoundManager drives its channels: which source a channel gets, when a play or stop
 * request takes effect, and what happens while a clip is missing. A test builds a SoundFixture,
 * calls the manager's operations and reads the result from the channel's source, moving time on
 * through the fixture's world where frames matter. The on/off switches, the clip provider and the
 * saved countdown position are static, so values set by one test are visible to code that runs
 * after it. Starting the manager sets the switches, which is why tests change them only after
 * building the fixture.
 */
using PattyRush.Game.Tests.State;
using PattyRush.Engine.Audio;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;

namespace PattyRush.Game.Tests.Sound;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which keeps these tests
/// from changing SoundManager's static fields under one another.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class SoundManagerTests
{
    [Fact]
    public void Every_channel_has_its_own_source_and_music_loops_on_the_music_bus()
    {
        var sound = new SoundFixture();

        Assert.Equal(24, SoundManager.Channels.Count);
        // Compares sequences, so the child nodes must also stand in the same order as the channel
        // list.
        Assert.Equal(SoundManager.Channels, sound.Manager.Node.Children.Select(c => c.Name));
        foreach (var name in SoundManager.Channels)
        {
            var source = sound.Channel(name);
            bool music = name is "menuMusic" or "gameplayMusic";
            Assert.Equal(name, source.Clip!.Name);
            Assert.Equal(music, source.Loop);
            Assert.Equal(music ? AudioBus.Music : AudioBus.Effects, source.Bus);
        }
        // Reflection ties the operations to the channel list: "Play_ButtonClick" loses its first
        // five characters and must match "buttonClick" with its first letter raised. Both sides
        // are sorted because GetMethods promises no order. A channel without a Play_ method, or a
        // Play_ method without a channel, fails here.
        var playOperations = typeof(SoundManager).GetMethods().Where(m => m.Name.StartsWith("Play_")).Select(m => m.Name[5..]);
        Assert.Equal(SoundManager.Channels.Select(c => char.ToUpperInvariant(c[0]) + c[1..]).Order(), playOperations.Order());
    }

    /// <summary>
    /// Only the value 1 counts as on, so 2 is as silent as 0. Rows with one switch on and the other
    /// off show that effects ignore musicOn and music ignores soundOn.
    /// </summary>
    [Theory]
    [InlineData("Play_Coins", "Coins", 1, 1, true)]
    [InlineData("Play_Coins", "Coins", 0, 1, false)]
    [InlineData("Play_Coins", "Coins", 2, 1, false)]
    [InlineData("Play_Coins", "Coins", 1, 0, true)]
    [InlineData("Play_ButtonClick", "buttonClick", 0, 1, false)]
    [InlineData("Play_MenuMusic", "menuMusic", 0, 1, true)]
    [InlineData("Play_MenuMusic", "menuMusic", 1, 0, false)]
    [InlineData("Play_GameplayMusic", "gameplayMusic", 1, 2, false)]
    [InlineData("Play_LockedItem", "LockedItem", 1, 0, true)]
    [InlineData("Play_TimeCountDown", "TimeCountDown", 0, 1, false)]
    public void Each_channel_plays_only_while_its_own_switch_is_exactly_on(string operation, string channel, int soundOn, int musicOn, bool plays)
    {
        var sound = new SoundFixture();
        // Set after the fixture is built, because starting the manager with no stored sound value
        // puts both switches to 1.
        SoundManager.soundOn = soundOn;
        SoundManager.musicOn = musicOn;

        sound.Call(operation);

        Assert.Equal(plays, sound.Channel(channel).IsPlaying);
    }

    [Theory]
    [InlineData("Stop_GameplayMusic", "gameplayMusic", "musicOn")]
    [InlineData("Stop_MenuMusic", "menuMusic", "musicOn")]
    [InlineData("Stop_CustomerMad", "CustomerMad", "soundOn")]
    [InlineData("Stop_CustomerHappyDeparting", "CustomerHappyDeparting", "soundOn")]
    [InlineData("Stop_TimeCountDown", "TimeCountDown", "soundOn")]
    public void A_stop_with_the_switch_off_leaves_the_channel_playing(string operation, string channel, string switchName)
    {
        var sound = new SoundFixture();
        // Starts the source directly, so the manager's own switch check plays no part in the
        // setup.
        sound.Channel(channel).Play();

        typeof(SoundManager).GetField(switchName)!.SetValue(null, 0);
        sound.Call(operation);
        Assert.True(sound.Channel(channel).IsPlaying);

        // The same stop call now works with only the switch changed, so the switch alone made the
        // first call do nothing.
        typeof(SoundManager).GetField(switchName)!.SetValue(null, 1);
        sound.Call(operation);
        Assert.False(sound.Channel(channel).IsPlaying);
    }

    [Fact]
    public void A_channel_without_a_clip_does_nothing()
    {
        // The provider outlives the test: later harnesses keep the clips installed, so put them back.
        var previous = SoundManager.ClipProvider;
        var sound = new SoundFixture(clips: _ => null);
        // An underscore and no parameters pick out the Play_, Stop_, Pause_ and Resume_
        // operations. Invoke passes on an exception as a failure, so the loop also proves that
        // none of them throws without a clip.
        foreach (var op in typeof(SoundManager).GetMethods().Where(m => m.Name.Contains('_') && m.GetParameters().Length == 0))
            op.Invoke(sound.Manager, null);
        Assert.All(SoundManager.Channels, c => Assert.False(sound.Channel(c).IsPlaying));
        SoundManager.ClipProvider = previous;
    }

    /// <summary>Clips are made in the background while the game starts: the channels take them as they come.</summary>
    [Fact]
    public void Clips_made_later_are_taken_and_music_asked_for_meanwhile_starts_when_it_comes()
    {
        // Only the channels under test wait for their clip; the provider outlives the test and is put back.
        var made = new HashSet<string>();
        var previous = SoundManager.ClipProvider;
        // The "or" patterns bind before the &&, so each of the three names gets null until it is
        // in the set. The lambda reads the set at every call, which lets the test deliver a clip
        // later just by adding its name.
        var sound = new SoundFixture(clips: c => c is "menuMusic" or "buttonClick" or "gameplayMusic" && !made.Contains(c) ? null : SoundFixture.Clip(c));
        sound.Manager.Play_MenuMusic();
        sound.Manager.Play_ButtonClick();
        Assert.False(sound.Channel("menuMusic").IsPlaying);

        made.UnionWith(["menuMusic", "buttonClick"]);
        sound.World.Advance(StateWorld.Frame * 2);
        Assert.NotNull(sound.Channel("buttonClick").Clip);
        Assert.True(sound.Channel("menuMusic").IsPlaying);
        // An effect asked for before its clip came is not played late; a music stopped meanwhile stays stopped.
        Assert.False(sound.Channel("buttonClick").IsPlaying);
        // Asked for and stopped while the clip is still missing: the stop has to cancel the
        // waiting request, or the music would start once the clip arrives.
        sound.Manager.Play_GameplayMusic();
        sound.Manager.Stop_GameplayMusic();
        made.Add("gameplayMusic");
        sound.World.Advance(StateWorld.Frame * 2);
        Assert.False(sound.Channel("gameplayMusic").IsPlaying);
        SoundManager.ClipProvider = previous;
    }

    [Fact]
    public void The_mad_grumble_is_not_restarted_while_it_plays_but_other_effects_are()
    {
        var sound = new SoundFixture();
        sound.Manager.Play_CustomerMad();
        sound.Manager.Play_Coins();
        // One second separates the two outcomes: a source left alone stands near 1, a restarted
        // one at 0.
        sound.World.Advance(1);

        sound.Manager.Play_CustomerMad();
        sound.Manager.Play_Coins();

        Assert.InRange(sound.Channel("CustomerMad").Time, 0.99, 1.01);
        Assert.Equal(0, sound.Channel("Coins").Time);
    }

    [Fact]
    public void The_countdown_resumes_where_it_was_paused_and_only_once()
    {
        var sound = new SoundFixture();
        // With nothing paused there is no position to resume from, so the countdown must stay
        // silent.
        sound.Manager.Resume_TimeCountDown();
        Assert.False(sound.Channel("TimeCountDown").IsPlaying);

        sound.Manager.Play_TimeCountDown();
        sound.World.Advance(3.2);
        sound.Manager.Pause_TimeCountDown();
        Assert.InRange(SoundManager.resumeCountdownTime, 3.19f, 3.21f);
        // The position must not move during the pause; if it did, the resumed time would be near
        // 5.2 instead of 3.2.
        sound.World.Advance(2);

        SoundManager.soundOn = 0; // pause and resume do not look at the switches
        sound.Manager.Resume_TimeCountDown();
        var countdown = sound.Channel("TimeCountDown");
        Assert.True(countdown.IsPlaying);
        Assert.InRange(countdown.Time, 3.19, 3.21);
        // Resuming uses up the saved position, which is what limits a pause to one resume.
        Assert.Equal(0f, SoundManager.resumeCountdownTime);

        SoundManager.soundOn = 1;
        sound.World.Advance(0.5);
        // By now the countdown stands near 3.7, and a plain play starts it over from 0. The switch
        // had to go back on first, since playing does obey it.
        sound.Manager.Play_TimeCountDown();
        Assert.Equal(0, countdown.Time);
    }

    [Fact]
    public void A_fade_out_steps_the_volume_down_each_frame_then_stops_and_restores_it()
    {
        var sound = new SoundFixture();
        var music = sound.Channel("menuMusic");
        music.Volume = 0.8f;
        music.Play();

        sound.Manager.StartRoutine("fade", sound.Manager.FadeOut(music, 0.25f));
        // The routine takes its first step as it is started, before any tick: 0.8 - 0.25 = 0.55.
        // Two ticks then give 0.30 and 0.05, and the next step would pass zero, so the music ends
        // and gets its 0.8 back for the next play.
        Assert.Equal(0.55f, music.Volume, 3);
        sound.World.Engine.Tick(1 / 60.0);
        sound.World.Engine.Tick(1 / 60.0);
        Assert.Equal(0.05f, music.Volume, 3);
        Assert.True(music.IsPlaying);
        sound.World.Engine.Tick(1 / 60.0);
        sound.World.Engine.Tick(1 / 60.0);

        Assert.False(music.IsPlaying);
        Assert.Equal(0.8f, music.Volume, 3);
    }

    /// <summary>
    /// The presence of "SoundOn" decides for both values. In the first row "MusicOn" is stored as 0
    /// but "SoundOn" is absent, so both switches still come out as 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 1, 1)]
    [InlineData(true, 0, 1, 0, 1)]
    [InlineData(true, 1, 0, 1, 0)]
    public void Starting_loads_both_switches_only_when_sound_was_stored(bool stored, int soundOn, int musicOn, int expectSound, int expectMusic)
    {
        var store = new MemorySettingsStore();
        if (stored) store.SetInt("SoundOn", soundOn);
        store.SetInt("MusicOn", musicOn);

        var sound = new SoundFixture(store);

        Assert.Equal((expectSound, expectMusic), (SoundManager.soundOn, SoundManager.musicOn));
        Assert.True(sound.World.Engine.Screen.NeverSleep);
        // Loading another scene must leave the same manager in place as the instance.
        sound.World.Load("Menus", root => root.AddRoot("Canvas"));
        Assert.Same(sound.Manager, SoundManager.Instance);
    }
}
