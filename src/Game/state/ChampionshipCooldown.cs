using System.Globalization;
using PattyRush.Game.Platform;
using PattyRush.Rules;

namespace PattyRush.Game.State;

/// <summary>
/// The championship's two-hour lock as one value that can be worked out at any moment, whether or not the
/// world chooser's countdown has started. In this process it runs from the last moment it was known (the
/// entry, or the last time it was worked out) by the real time since; in a fresh process it is the stored
/// "ChefTimer" minus the real time since the stored "VremeQuit". Time never counts backwards (a clock set
/// back adds nothing) and the lock never exceeds two hours. Every write of "VremeQuit" while a lock is
/// recorded goes through <see cref="Record"/>, so the stored pair always describes the same moment.
/// </summary>
public static class ChampionshipCooldown
{
    /// <summary>Seconds the championship stays locked after an entry.</summary>
    public const float Duration = ChampionshipRules.LockSeconds;

    // The last known remaining time and the real moment it was known; absent until known in this process.
    private static float _knownSeconds;
    private static DateTime _knownAt;
    private static bool _known;

    [ResetStatics]
    internal static void ResetStatics() => _known = false;

    /// <summary>Seconds of lock left at <paramref name="now"/>, or null when no lock is recorded.</summary>
    public static float? Remaining(ISettingsStore store, DateTime now)
    {
        float left;
        if (_known) left = ChampionshipRules.LockLeft(_knownSeconds, now - _knownAt);
        else
        {
            if (!store.HasKey(SettingsKeys.ChefTimer)) return null;
            float stored = store.GetFloat(SettingsKeys.ChefTimer);
            var since = LocalTimeText.Read(store.GetString(SettingsKeys.VremeQuit), SettingsKeys.VremeQuit);
            if (since is null)
                Services.Error($"Championship lock: no readable \"{SettingsKeys.VremeQuit}\" beside \"{SettingsKeys.ChefTimer}\"; "
                    + $"the stored {stored.ToString(CultureInfo.InvariantCulture)} s stand");
            left = ChampionshipRules.LockLeft(stored, since is { } t ? now - t : TimeSpan.Zero);
        }
        // Worked out now: later moments count from here, so a clock set back loses nothing already counted.
        Know(left, now);
        return left;
    }

    /// <summary>True while the championship is locked at <paramref name="now"/>.</summary>
    public static bool IsRunning(ISettingsStore store, DateTime now) => Remaining(store, now) > 0;

    /// <summary>
    /// An entry: the lock starts at two hours and is stored with its moment ("ChefTimer" 7200, "ChefPlayed" 1,
    /// "VremeQuit"). The caller flushes.
    /// </summary>
    public static void Start(ISettingsStore store, DateTime now)
    {
        Set(store, Duration, now);
        store.SetInt(SettingsKeys.ChefPlayed, 1);
    }

    /// <summary>Sets the lock to <paramref name="seconds"/> at <paramref name="now"/> and stores it with that moment. The caller flushes.</summary>
    public static void Set(ISettingsStore store, float seconds, DateTime now)
    {
        Know(Math.Clamp(seconds, 0f, Duration), now);
        store.SetFloat(SettingsKeys.ChefTimer, _knownSeconds);
        store.SetString(SettingsKeys.VremeQuit, LocalTimeText.Write(now));
    }

    /// <summary>
    /// Stores "VremeQuit" = <paramref name="now"/> (a pause or quit) and, when a lock is recorded or running,
    /// "ChefTimer" = the lock left at that moment; with no lock "ChefTimer" stays absent. The caller flushes.
    /// </summary>
    public static void Record(ISettingsStore store, DateTime now)
    {
        if (Remaining(store, now) is { } left) store.SetFloat(SettingsKeys.ChefTimer, left);
        store.SetString(SettingsKeys.VremeQuit, LocalTimeText.Write(now));
    }

    /// <summary>Moves the lock by <paramref name="seconds"/> in this process only (nothing is stored).</summary>
    public static void Shift(float seconds)
    {
        if (_known) _knownSeconds = Math.Clamp(_knownSeconds + seconds, 0f, Duration);
    }

    private static void Know(float seconds, DateTime at)
    {
        _knownSeconds = seconds;
        _knownAt = at;
        _known = true;
    }
}
