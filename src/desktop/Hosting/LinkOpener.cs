using System.ComponentModel;
using System.Diagnostics;

namespace Wyrmspin.Desktop.Hosting;

internal static class LinkOpener
{
    /// <summary>Hands an address that the engine has checked to the system, as one argument that no shell ever reads.</summary>
    public static void Open(Uri link)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [link.AbsoluteUri]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"This system has nothing to open a {link.Scheme} link with (error {error.NativeErrorCode}).");
        }
    }
}
