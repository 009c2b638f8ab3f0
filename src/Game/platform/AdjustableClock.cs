namespace PattyRush.Game.Platform;

/// <summary>
/// The local clock as the game sees it: the system's, moved by an offset or pinned to a moment
/// (the automation driver and tests use this to jump days or hours).
/// </summary>
public sealed class AdjustableClock(Func<DateTime> system) : ILocalClock
{
    private DateTime? _pinned;
    private TimeSpan _offset;

    public AdjustableClock() : this(() => DateTime.Now) { }

    public DateTime Now => _pinned ?? system() + _offset;

    /// <summary>Pins the clock to <paramref name="moment"/>; it then only moves by <see cref="Advance"/>.</summary>
    public void Set(DateTime moment) => _pinned = moment;

    public void Advance(TimeSpan by)
    {
        if (_pinned is { } p) _pinned = p + by;
        else _offset += by;
    }
}
