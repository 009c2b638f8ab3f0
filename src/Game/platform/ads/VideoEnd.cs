namespace PattyRush.Game.Platform.Ads;

/// <summary>How the player (or the driver) ends a rewarded video: watched to the end, skipped, or broken off by a fault.</summary>
public enum VideoEnd { Finish, Skip, Fail }
