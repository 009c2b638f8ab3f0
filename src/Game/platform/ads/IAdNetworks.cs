namespace PattyRush.Game.Platform.Ads;

/// <summary>The two advertising networks the game reaches, and the account settings it uses with them.</summary>
public interface IAdNetworks
{
    IPrimaryAdNetwork Primary { get; }
    IVideoNetwork Second { get; }
    AdAccount Account { get; }
}
