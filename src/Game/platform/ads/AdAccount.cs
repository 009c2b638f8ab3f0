namespace PattyRush.Game.Platform.Ads;

/// <summary>
/// The game's ids with the two networks. They are settings (config.json on the desktop), never constants in
/// the code; the defaults are the ids of the in-process networks.
/// </summary>
public sealed record AdAccount(
    string AdMobAppID = "patty-rush-app",
    string InterstitalAdMobId = "patty-rush-interstitial",
    string VideoAdMobId = "patty-rush-rewarded",
    string VideoNetworkGameId = "patty-rush-game",
    string VideoNetworkPlacementId = "rewardedVideo");
