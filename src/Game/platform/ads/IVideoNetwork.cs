namespace PattyRush.Game.Platform.Ads;

/// <summary>
/// The second video network: it loads by itself once started; the game asks whether a placement is ready
/// and shows it with a callback for the result.
/// </summary>
public interface IVideoNetwork
{
    /// <summary>Starts the network for the game <paramref name="gameId"/>.</summary>
    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    /// <summary>Shows a video of <paramref name="placementId"/>; <paramref name="result"/> is called once when it ends.</summary>
    void Show(string placementId, Action<ShowResult> result);
}
