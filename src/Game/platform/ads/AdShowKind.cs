namespace PattyRush.Game.Platform.Ads;

/// <summary>What an in-process network has on the screen.</summary>
public enum AdShowKind { Interstitial, Video }
