/*
 * Checks an address, picks the platform's opener command and starts it without waiting; a refusal
 * or failed start becomes a warning.
 */
using System.Diagnostics;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>Opens https addresses with the desktop's opener, passing the address as one argument (no shell).</summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    public void Open(string url)
    {
        // Uri lower-cases the scheme, so "HTTPS" passes, while http, file and unparsable text stop
        // here.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Services.Warning($"Refused to open '{url}': only https addresses are opened");
            return;
        }
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            // Dispose releases only our handle: the opener runs on, and its exit code is not seen.
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Services.Warning($"Couldn't open '{uri.AbsoluteUri}' ({e.Message})");
        }
    }
}
