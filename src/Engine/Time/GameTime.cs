namespace PattyRush.Engine.Time;

/// <summary>The engine's clock. It only moves when the host calls <see cref="GameEngine.Tick"/>.</summary>
public sealed class GameTime
{
    /// <summary>Longest frame the engine accepts, in seconds: a stalled window never dumps seconds into a clock.</summary>
    public const double MaxFrame = 0.1;

    /// <summary>Seconds since the engine started.</summary>
    public double Now { get; internal set; }
    /// <summary>Duration of the current frame in seconds (already capped).</summary>
    public float DeltaTime { get; internal set; }
    /// <summary>Frames run so far; the first frame is 1.</summary>
    public long Frame { get; internal set; }
    /// <summary>Reported to components; the engine never slows its clock.</summary>
    public float TimeScale { get; set; } = 1f;
}
