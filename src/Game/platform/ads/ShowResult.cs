namespace PattyRush.Game.Platform.Ads;

/// <summary>How a video of the second network ended.</summary>
public enum ShowResult { Failed, Skipped, Finished }
