namespace PattyRush.Game.Platform;

/// <summary>
/// Reports game events to the host application's analytics. A report never stops the game: when the host
/// cannot be reached, one log line names the event's argument and play goes on.
/// </summary>
public static class HostAnalytics
{
    /// <summary>Calls <paramref name="method"/> on the host with <paramref name="argument"/>; a failure is logged, not thrown.</summary>
    public static void Report(string method, string argument)
    {
        try
        {
            Services.Host.Call(method, argument);
        }
        catch (Exception)
        {
            Services.Warning("Error Contacting Android - " + argument + "! ");
        }
    }
}
