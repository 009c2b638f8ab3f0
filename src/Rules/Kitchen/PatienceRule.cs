namespace PattyRush.Rules;

/// <summary>
/// A customer's patience: <see cref="Seconds"/> of whole-second ticks, the customer nervous below
/// <see cref="NervousBelow"/> and mad below <see cref="MadBelow"/> seconds left, and the bar drained by
/// <see cref="DrainPercent"/> per cent a tick.
/// </summary>
public readonly record struct PatienceRule(float Seconds, float NervousBelow, float MadBelow, float DrainPercent);
