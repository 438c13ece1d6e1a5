using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;

namespace Glenmo.Desktop.Tests;

/// <summary>
/// The system's opener of addresses, as another user of the machine sees it: its command line, which names only a
/// page that leads on to the address with its code.
/// </summary>
public sealed class BrowserTests()
    : WorldTest(ports => ports with { Device = new DesktopDevice(ports.Device.DataFolder, window: null!) })
{
    private const string Link = "http://127.0.0.1:9/account/changeemail/5ecret-c0de";

    [Fact]
    [SupportedOSPlatform("linux")]
    public void TheOpenerOfAddressesIsStartedWithNoCodeOnItsCommandLine()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The opener stood in for here is Linux's.");
        var opener = Directory.CreateTempSubdirectory("glenmo-opener-").FullName;
        var seen = Path.Combine(opener, "seen");
        var script = Path.Combine(opener, "xdg-open");

        // It keeps its command line as the system shows it to everyone, and what a browser would read at the address.
        File.WriteAllText(script, $"""
            #!/bin/sh
            tr '\0' ' ' < /proc/$$/cmdline > "{seen}.draft"
            echo >> "{seen}.draft"
            cat "$(printf %s "$1" | sed 's|^file://||')" >> "{seen}.draft"
            mv "{seen}.draft" "{seen}"
            """);
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var path = Environment.GetEnvironmentVariable("PATH");
        try
        {
            // The opener is found on the system's own copy of the environment, which the runtime's does not change.
            Assert.Equal(0, SetEnvironment("PATH", $"{opener}:{path}", overwrite: 1));
            Assert.True(Device.Current.OpenPrivateUrl(Link));
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!File.Exists(seen))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "The opener was not started.");
                Thread.Sleep(20);
            }

            var page = $@"{Regex.Escape(new Uri(Device.Current.PagesFolder).AbsoluteUri)}/[0-9a-f]{{32}}\.html";
            Assert.Matches($"^/bin/sh {Regex.Escape(script)} {page} $", File.ReadLines(seen).First());
            Assert.Contains($"href=\"{Link}\"", File.ReadAllText(seen));
        }
        finally
        {
            SetEnvironment("PATH", path ?? "", overwrite: 1);
            Directory.Delete(opener, recursive: true);
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
