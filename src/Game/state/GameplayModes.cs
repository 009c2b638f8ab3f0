namespace PattyRush.Game.State;

/// <summary>
/// The values of <see cref="GlobalVariables.GameplayMode"/>. They stay integers because the driver and
/// the saves see them as numbers; compare against these names instead of the bare values.
/// </summary>
public static class GameplayModes
{
    /// <summary>The Chef Championship: no customers, the chef's own counter against the clock.</summary>
    public const int Championship = 0;
    /// <summary>The level career: 3 worlds of 60 levels with coin goals and stars.</summary>
    public const int Career = 1;
    /// <summary>Time Attack: every ingredient open, each right burger adds time.</summary>
    public const int TimeAttack = 2;
}
