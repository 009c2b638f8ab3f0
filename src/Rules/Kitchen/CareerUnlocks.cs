namespace PattyRush.Rules;

/// <summary>What a career level opens beyond its buttons: the goal pop-up's boosts and the clock's power-ups.</summary>
[Flags]
public enum CareerUnlocks
{
    None = 0,
    HintsBoost = 1,
    MagnetBoost = 2,
    HappinessBoost = 4,
    FreezeTime = 8,
    AddTime = 16,
}
