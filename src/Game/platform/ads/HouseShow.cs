namespace PattyRush.Game.Platform.Ads;

/// <summary>An advert on the screen: its kind and the network showing it ("primary" or "second").</summary>
public sealed record HouseShow(AdShowKind Kind, string Network)
{
    /// <summary>Runs once when the advert ends, after the screen has closed it.</summary>
    internal Action<VideoEnd> End { get; init; } = _ => { };
}
