namespace PattyRush.Game.Platform.Ads;

/// <summary>What a load asks the primary network for: built once with the defaults and reused for every load.</summary>
public sealed class AdRequest;
