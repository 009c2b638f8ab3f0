namespace PattyRush.Game.Platform.Ads;

/// <summary>Where the in-process networks show their adverts: the game's own ad screen.</summary>
public interface IAdDisplay
{
    /// <summary>An advert starts: put it on the screen.</summary>
    void Open(HouseShow show);

    /// <summary>The advert ended: take it off the screen (before the network reports the end).</summary>
    void Close(HouseShow show);
}
