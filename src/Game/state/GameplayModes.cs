using PattyRush.Rules;

namespace PattyRush.Game.State;

/// <summary>
/// The values of <see cref="GlobalVariables.GameplayMode"/>, the numbers of <see cref="GameMode"/>. They stay
/// integers because the driver and the saves see them as numbers; compare against these names instead of the
/// bare values.
/// </summary>
public static class GameplayModes
{
    /// <summary>The Chef Championship: no customers, the chef's own counter against the clock.</summary>
    public const int Championship = (int)GameMode.Championship;
    /// <summary>The level career: 3 worlds of 60 levels with coin goals and stars.</summary>
    public const int Career = (int)GameMode.Career;
    /// <summary>Time Attack: every ingredient open, each right burger adds time.</summary>
    public const int TimeAttack = (int)GameMode.TimeAttack;
}
