namespace PattyRush.Game.Platform.Ads;

/// <summary>
/// How one in-process network behaves: whether it has adverts to give (<paramref name="Fills"/>), how many
/// seconds of game time a load takes, and the share of loads (0 to 1) that fail with a network error.
/// </summary>
public sealed record HouseNetworkSettings(bool Fills = true, double LoadDelay = 1.5, double FailShare = 0)
{
    /// <summary>An advert ready at once, every time.</summary>
    public static readonly HouseNetworkSettings Ready = new(true, 0, 0);
    /// <summary>No advert to give.</summary>
    public static readonly HouseNetworkSettings Empty = new(false, 0, 0);
    /// <summary>Every load fails with a network error.</summary>
    public static readonly HouseNetworkSettings Failing = new(true, 0, 1);

    /// <summary>The same values brought into range (a negative delay is none, the share is held to 0..1).</summary>
    public HouseNetworkSettings Checked() => this with
    {
        LoadDelay = double.IsFinite(LoadDelay) ? Math.Max(0, LoadDelay) : 0,
        FailShare = double.IsFinite(FailShare) ? Math.Clamp(FailShare, 0, 1) : 0,
    };
}
