/*
 * Checks that an address is an absolute http or https URI, then hands it to the system's opener,
 * logging refusals and launch failures.
 */
using System.Diagnostics;

namespace Quorrin.Tallybrook.Engine.Platform;

/// <summary>Opens web addresses in the player's browser. Only http and https addresses are opened.</summary>
public static class Browser
{
    public static bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            DevLog.Warning($"\"{address}\" is not a web address and was not opened.");
            return false;
        }
        try
        {
            var opener = OperatingSystem.IsWindows() ? null : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            // ArgumentList passes the address as one argument, so characters such as & need no
            // quoting.
            var start = opener is null
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(opener) { UseShellExecute = false, ArgumentList = { uri.AbsoluteUri } };
            // Disposing releases only the process handle, not the browser; true means the launch
            // did not throw, not that a page appeared.
            using var _ = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            DevLog.Warning($"The browser could not be opened for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
