namespace PattyRush.Game.Sound;

/// <summary>The nodes the sound code finds: the settings' off-pictures, each found below the settings pop-up first, then anywhere in the scene.</summary>
public static class SoundPaths
{
    public const string SoundOff = "SoundOnOff", MusicOff = "MusicOnOff";
}
