using System.ComponentModel;
using System.Diagnostics;

namespace Glenmo.Desktop;

/// <summary>
/// The opener of addresses that the free desktops share, started as a program of its own with the address as its one
/// argument. Its status says whether a browser took the page: it is not zero where none could. The answer is asked
/// for as the steps go on, never waited for.
/// </summary>
internal static class SystemOpener
{
    /// <summary>Found on the path, as the desktop's standards name it.</summary>
    public const string Name = "xdg-open";

    public static BrowserAnswer Open(Uri address)
    {
        var start = new ProcessStartInfo(Name) { UseShellExecute = false, ArgumentList = { address.AbsoluteUri } };
        Process opener;
        try
        {
#pragma warning disable RS0030 // The system's opener of addresses, which hands the browser the page.
            opener = Process.Start(start)!;
#pragma warning restore RS0030
        }
        catch (Win32Exception missing)
        {
            Log.Warning($"There is no {Name} to hand the page to: {missing.Message}");
            return BrowserAnswer.Refused;
        }

        return new BrowserAnswer(() =>
        {
            if (!opener.HasExited)
            {
                return null;
            }

            var isTaken = opener.ExitCode == 0;
            opener.Dispose();
            return isTaken;
        });
    }
}
