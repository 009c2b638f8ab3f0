namespace PattyRush.Game.Platform.Ads;

/// <summary>The reward a network reports for a watched video (the game logs it and decides its own reward).</summary>
public readonly record struct AdReward(double Amount, string Type);
