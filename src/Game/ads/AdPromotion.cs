namespace PattyRush.Game.Ads;

/// <summary>What an interstitial card promotes: a title, a picture, and a line about it.</summary>
public sealed record AdPromotion(string Title, string Picture, string Message);
