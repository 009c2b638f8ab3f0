using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Game.Kitchen;

/// <summary>
/// The championship's "better odds" video, kept in the save ("ChefVideoWatched", 1 kept, 0 not) from the
/// moment its reward is paid until the next entry's draw uses it, so quitting in between keeps it. The
/// callers flush (the reward's save, the entry's save).
/// </summary>
public static class ChampionshipVideo
{
    /// <summary>The video was watched to the end: the next entry is favoured.</summary>
    public static void Keep(ISettingsStore store) => store.SetInt(SettingsKeys.ChefVideoWatched, 1);

    /// <summary>Whether a kept video favours the entry being judged now; a stored value other than 0 or 1 is logged and counts as none.</summary>
    public static bool IsKept(ISettingsStore store)
    {
        int value = store.GetInt(SettingsKeys.ChefVideoWatched);
        if (value is 0 or 1) return value == 1;
        Services.Warning($"\"{SettingsKeys.ChefVideoWatched}\" holds {value}, not 0 or 1; the entry is judged without a video");
        return false;
    }

    /// <summary>The entry has been judged: the kept video is used up.</summary>
    public static void UseUp(ISettingsStore store) => store.SetInt(SettingsKeys.ChefVideoWatched, 0);
}
