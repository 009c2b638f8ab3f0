namespace PattyRush.Rules;

/// <summary>
/// How the judges rank the chef: the place comes from one draw r from 0 to 1 (the burger itself is not
/// judged), with better odds after a watched video, and each place pays its coins. An entry then locks the
/// championship for two hours of real time.
/// </summary>
public static class ChampionshipRules
{
    /// <summary>Seconds the championship stays locked after an entry.</summary>
    public const float LockSeconds = 7200f;

    /// <summary>
    /// Seconds of lock left from <paramref name="stored"/> after <paramref name="elapsed"/> of real time: 0 to
    /// <see cref="LockSeconds"/>. Time never counts backwards, so a clock set back adds nothing.
    /// </summary>
    public static float LockLeft(float stored, TimeSpan elapsed) =>
        Math.Clamp(stored - (float)Math.Max(0, elapsed.TotalSeconds), 0f, LockSeconds);

    /// <summary>Place 1 to 3 for the draw <paramref name="r"/>: 60/25/15 % without a video, 85/13/2 % with one.</summary>
    public static int PlaceFor(float r, bool videoWatched)
    {
        float first = videoWatched ? 0.85f : 0.6f, second = videoWatched ? 0.98f : 0.85f;
        return r <= first ? 1 : r <= second ? 2 : 3;
    }

    /// <summary>Coins a place pays: 500, 100 or 50.</summary>
    public static int CoinsFor(int place) => place switch { 1 => 500, 2 => 100, _ => 50 };

    /// <summary>The two places the rivals take beside the chef's, the better one first.</summary>
    public static (int Better, int Worse) RivalPlaces(int chefPlace) => chefPlace switch
    {
        1 => (2, 3),
        2 => (1, 3),
        _ => (1, 2),
    };
}
