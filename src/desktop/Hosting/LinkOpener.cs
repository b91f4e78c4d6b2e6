using System.ComponentModel;
using System.Diagnostics;

namespace Wyrmspin.Desktop.Hosting;

internal static class LinkOpener
{
    /// <summary>Hands an address that the engine has checked to the system, as one argument that no shell ever reads.</summary>
    /// <param name="failed">Called, on the opener's own thread when it is late, when nothing could open the address.</param>
    public static void Open(Uri link, Action failed)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [link.AbsoluteUri]);
        Process? opener;
        try
        {
            opener = Process.Start(start);
        }
        catch (Win32Exception error)
        {
            Log.Warning($"This system has nothing to open a {link.Scheme} link with (error {error.NativeErrorCode}).");
            failed();
            return;
        }

        if (opener is null || OperatingSystem.IsWindows())
        {
            opener?.Dispose();
            return;
        }

        // The opener finds the browser or mail program and says by its exit whether there was one. It is not waited for: it
        // may stay as long as the browser that it started.
        opener.Exited += (_, _) =>
        {
            int code = opener.ExitCode;
            opener.Dispose();
            if (code == 0)
                return;

            Log.Warning($"This system could not open a {link.Scheme} link (the opener ended with {code}).");
            failed();
        };
        opener.EnableRaisingEvents = true;
    }
}
