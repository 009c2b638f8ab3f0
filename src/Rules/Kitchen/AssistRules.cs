namespace PattyRush.Rules;

/// <summary>
/// The assist mode of the career, an easier kitchen a player may choose: the level clock starts at one and a half
/// times its time, and a customer waits 18 s (20 s with Happy Time) instead of 12 (13), nervous and mad at the same
/// shares of that wait as 8 and 4 of 12. Nothing else of the play changes.
/// </summary>
public static class AssistRules
{
    /// <summary>Seconds of a customer's patience, and with Happy Time; without assist, and with it.</summary>
    public const float Patience = 12f, HappyPatience = 13f, AssistPatience = 18f, AssistHappyPatience = 20f;
    /// <summary>Seconds left below which a customer of the usual patience is nervous, then mad.</summary>
    public const float NervousBelow = 8f, MadBelow = 4f;
    /// <summary>How much longer the level clock runs with assist.</summary>
    public const float ClockFactor = 1.5f;

    /// <summary>The seconds a level clock of <paramref name="seconds"/> starts at: with assist 1.5 times, rounded to whole seconds (half up).</summary>
    public static float LevelClock(float seconds, bool assist) =>
        assist ? MathF.Round(seconds * ClockFactor, MidpointRounding.AwayFromZero) : seconds;

    /// <summary>
    /// The patience of a customer arriving now. Without assist: 12 s (13 with Happy Time), nervous below 8 and mad
    /// below 4, the bar drained by 100 / <paramref name="barSeconds"/> (the bar's nominal length) a tick. With
    /// assist: 18 s (20), nervous and mad at two thirds and one third of it, the bar drained by 100 / the patience.
    /// </summary>
    public static PatienceRule PatienceFor(bool happyTime, bool assist, float barSeconds)
    {
        if (!assist) return new PatienceRule(happyTime ? HappyPatience : Patience, NervousBelow, MadBelow, 100f / barSeconds);
        float seconds = happyTime ? AssistHappyPatience : AssistPatience;
        return new PatienceRule(seconds, seconds * (NervousBelow / Patience), seconds * (MadBelow / Patience), 100f / seconds);
    }
}
