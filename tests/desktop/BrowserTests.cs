using System.Runtime.Versioning;
using System.Text.RegularExpressions;

namespace Glenmo.Desktop.Tests;

/// <summary>
/// The system's opener of addresses, as another user of the machine sees it: its command line, which names only a
/// page that leads on to the address with its code. Its status says whether a browser took the page.
/// </summary>
public sealed class BrowserTests()
    : WorldTest(ports => ports with { Device = new DesktopDevice(ports.Device.DataFolder, window: null!) })
{
    private const string Link = "http://127.0.0.1:9/account/changeemail/5ecret-c0de";

    /// <summary>As the free desktops' opener ends: 0 where a browser took the page, 3 where it found none.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    [SupportedOSPlatform("linux")]
    public void TheOpenerIsHandedOnlyThePageAndItsStatusSaysWhetherABrowserTookIt(int status, bool isTaken)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The opener stood in for here is Linux's.");
        var opener = Directory.CreateTempSubdirectory("glenmo-opener-").FullName;
        var seen = Path.Combine(opener, "seen");
        var script = Path.Combine(opener, "xdg-open");

        // It keeps its command line as the system shows it to everyone, and what a browser would read at the address.
        File.WriteAllText(script, $"""
            #!/bin/sh
            tr '\0' ' ' < /proc/$$/cmdline > "{seen}"
            echo >> "{seen}"
            cat "$(printf %s "$1" | sed 's|^file://||')" >> "{seen}"
            exit {status}
            """);
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var path = Environment.GetEnvironmentVariable("PATH");
        try
        {
            Environment.SetEnvironmentVariable("PATH", $"{opener}:{path}");
            var answer = Device.Current.OpenPrivateUrl(Link);

            // No step passes, so the opener's word is heard however long the machine takes to start it.
            Assert.True(SpinWait.SpinUntil(() => answer.IsTaken is not null, TimeSpan.FromMinutes(1)), "no word");
            Assert.Equal(isTaken, answer.IsTaken);

            var page = $@"{Regex.Escape(new Uri(Device.Current.PagesFolder).AbsoluteUri)}/[0-9a-f]{{32}}\.html";
            Assert.Matches($"^/bin/sh {Regex.Escape(script)} ({page}) $", File.ReadLines(seen).First());
            Assert.Contains($"href=\"{Link}\"", File.ReadAllText(seen));
            var handed = new Uri(Regex.Match(File.ReadLines(seen).First(), page).Value).LocalPath;
            Assert.Equal(isTaken, File.Exists(handed));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
            Directory.Delete(opener, recursive: true);
        }
    }
}
