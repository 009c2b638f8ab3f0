namespace PattyRush.Game.Platform.Ads;

/// <summary>What a load asks the primary network for. Built once with the defaults and reused for every load.</summary>
public sealed class AdRequest
{
    /// <summary>Free words the network may use to choose an advert; none by default.</summary>
    public IReadOnlyList<string> Keywords { get; init; } = [];
}
