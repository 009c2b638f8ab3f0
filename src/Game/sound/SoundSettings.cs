using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Sound;

/// <summary>
/// The settings screen's sound and music switches. The off-pictures "SoundOnOff" and "MusicOnOff"
/// show while the matching switch is off; they start hidden in the scene.
/// </summary>
public sealed class SoundSettings : Component
{
    public override void Start() => InitialiseSoundSettings();

    /// <summary>Loads the switches when they were stored and shows the off-picture of each switch that is 0.</summary>
    public void InitialiseSoundSettings()
    {
        SoundManager.LoadSwitches();
        if (SoundManager.soundOn == 0) Picture(SoundPaths.SoundOff).Enabled = true;
        if (SoundManager.musicOn == 0) Picture(SoundPaths.MusicOff).Enabled = true;
    }

    /// <summary>The sound switch button: turns effects off (showing the off-picture) or on (with a click), and stores both switches.</summary>
    public void SoundOnOff()
    {
        if (SoundManager.soundOn == 1)
        {
            SoundManager.soundOn = 0;
            Picture(SoundPaths.SoundOff).Enabled = true;
        }
        else
        {
            SoundManager.soundOn = 1;
            SoundManager.Instance?.Play_ButtonClick();
            Picture(SoundPaths.SoundOff).Enabled = false;
        }
        SoundManager.StoreSwitches();
    }

    /// <summary>The music switch button: stops the menu music and shows the off-picture, or restarts the menu music; stores both switches.</summary>
    public void MusicOnOff()
    {
        if (SoundManager.musicOn == 1)
        {
            SoundManager.Instance?.Stop_MenuMusic();
            SoundManager.musicOn = 0;
            Picture(SoundPaths.MusicOff).Enabled = true;
        }
        else
        {
            SoundManager.musicOn = 1;
            SoundManager.Instance?.Play_MenuMusic();
            Picture(SoundPaths.MusicOff).Enabled = false;
        }
        SoundManager.StoreSwitches();
    }

    /// <summary>The picture of the named node: looked for under this pop-up first, then in the scene.</summary>
    private Image Picture(string name) =>
        (Node.FindDeep(name) ?? Engine.Scenes.Find(name)).Require<Image>();
}
