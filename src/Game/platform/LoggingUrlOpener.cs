namespace PattyRush.Game.Platform;

/// <summary>Opens nothing: writes each address it is asked to open to the log (automation runs check them there).</summary>
public sealed class LoggingUrlOpener : IUrlOpener
{
    public void Open(string url) => Services.Info("Would open the address " + url);
}
