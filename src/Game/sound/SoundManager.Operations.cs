using PattyRush.Engine.Audio;
using PattyRush.Engine.Time;

namespace PattyRush.Game.Sound;

public sealed partial class SoundManager
{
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
