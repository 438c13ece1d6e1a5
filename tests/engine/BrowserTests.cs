using System.Net;
using System.Text.RegularExpressions;

namespace Glenmo.Engine.Tests;

/// <summary>
/// What the browser is handed becomes a command line that every user of the machine can read, so an address with a code
/// in it goes as a page of the family's alone that leads on to the address.
/// </summary>
public sealed partial class BrowserTests()
    : WorldTest(ports => ports with { Device = new Browser(ports.Device), FileProbe = Refuse })
{
    // The disk as it refuses the folder of the pages, which a start as root can leave behind.
    private static bool s_IsRefused;

    private const string Link = "http://127.0.0.1:9/account/changepassword/c0de-4-robin?to=a&b=%3Cc%3E#top";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static Browser Opener => (Browser)Device.Current;

    private string Pages => World.Ports.Device.PagesFolder;

    [Fact]
    public void TheBrowserIsHandedAPageOfTheFamilysAloneThatLeadsToTheAddress()
    {
        Directory.CreateDirectory(Pages);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(Pages, (UnixFileMode)0b111_111_111);
        }

        Assert.True(Device.Current.OpenPrivateUrl(Link).IsTaken);

        var page = Assert.Single(Opener.Handed);
        Assert.Equal(Uri.UriSchemeFile, page.Scheme);
        Assert.DoesNotContain("c0de", page.AbsoluteUri);
        Assert.Equal(Path.GetFullPath(Pages), Path.GetDirectoryName(page.LocalPath));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(OwnerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(Pages));
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(page.LocalPath));
        }

        // The script, the refresh and the link each lead to the very address, code and all.
        var text = File.ReadAllText(page.LocalPath);
        var leads = Leads().Matches(text).Select(lead => WebUtility.HtmlDecode(lead.Groups[1].Value)).ToList();
        Assert.Equal([Link, Link], leads);
        Assert.Contains("location.replace(document.links[0].href)", text);
        Assert.Equal([new Uri(Link)], Device.Current.OpenedUrls);
    }

    /// <summary>An address with nothing private in it goes as it is, for a browser kept out of the data.</summary>
    [Fact]
    public void APublicAddressIsHandedToTheBrowserAsItIs()
    {
        const string privacy = "https://example.com/privacy?lang=es";
        Assert.True(Device.Current.OpenUrl(privacy).IsTaken);

        Assert.Equal([new Uri(privacy)], Opener.Handed);
        Assert.False(Directory.Exists(Pages) && Directory.EnumerateFileSystemEntries(Pages).Any());
    }

    [Fact]
    public void APageGoesAMinuteOfPlayLaterWhenTheAppClosesOrWhenTheNextRunStarts()
    {
        Device.Current.OpenPrivateUrl(Link);
        Step(BrowserPages.LifetimeSteps - 1);
        Device.Current.OpenPrivateUrl(Link);
        Assert.All(Opener.Handed, page => Assert.True(File.Exists(page.LocalPath)));
        Step();
        Assert.Equal([false, true], Opener.Handed.Select(page => File.Exists(page.LocalPath)));

        var kept = Opener.Handed[1].LocalPath;
        World.Dispose();
        Assert.False(File.Exists(kept));

        // As a run that was killed leaves them.
        Directory.CreateDirectory(Pages);
        File.WriteAllText(kept, Link);
        Restart();
        Assert.False(File.Exists(kept));
    }

    [Fact]
    public void WhereNoBrowserTakesThePageOrTheDiskRefusesItTheAddressIsNotOpenedAndNoPageIsLeft()
    {
        Opener.Takes = false;
        Assert.False(Device.Current.OpenPrivateUrl(Link).IsTaken);
        Assert.Single(Opener.Handed);
        Assert.Empty(Directory.GetFiles(Pages));

        s_IsRefused = true;
        ExpectError("refuses this user");
        Assert.False(Device.Current.OpenPrivateUrl(Link).IsTaken);
        Assert.Single(Opener.Handed);
        s_IsRefused = false;
        Assert.Empty(Directory.GetFiles(Pages));
    }

    /// <summary>
    /// An opener that says only as it ends is heard until the patience runs out, where nobody waits for it too: the
    /// page that no browser took goes at once. One that has not said by then is taken to be showing the page.
    /// </summary>
    [Theory]
    [InlineData(BrowserAnswer.PatienceSteps - 1, false, false)]
    [InlineData(BrowserAnswer.PatienceSteps - 1, true, true)]
    [InlineData(BrowserAnswer.PatienceSteps, false, true)]
    public void AnOpenerThatSaysLaterIsHeardForAWhile(int silentSteps, bool word, bool isTaken)
    {
        Opener.IsLater = true;
        var answer = Device.Current.OpenPrivateUrl(Link);
        var page = Assert.Single(Opener.Handed).LocalPath;
        Step(silentSteps);
        Assert.Equal(silentSteps < BrowserAnswer.PatienceSteps ? null : true, answer.IsTaken);

        Opener.Word = word;
        Step();
        Assert.Equal(isTaken, answer.IsTaken);
        Assert.Equal(isTaken, File.Exists(page));
    }

    public override void Dispose()
    {
        s_IsRefused = false;
        base.Dispose();
    }

    private static FileKind? Refuse(string path) => s_IsRefused && path.Contains("pages")
        ? throw new UnauthorizedAccessException($"{path} refuses this user.")
        : null;

    [GeneratedRegex("""(?:href="|url=)([^"]*)""")]
    private static partial Regex Leads();

    /// <summary>
    /// Plays in a folder whose name holds what an address reads as an escape, and a space and a '#', which it must
    /// escape, so that the page handed over is the page written.
    /// </summary>
    private sealed class Browser(Device device) : Device(Path.Combine(device.DataFolder, "Robin's 100%41 #1"))
    {
        public bool Takes { get; set; } = true;

        /// <summary>Says only what <see cref="Word"/> holds, once it holds something.</summary>
        public bool IsLater { get; set; }

        public bool? Word { get; set; }

        public List<Uri> Handed { get; } = [];

        protected override BrowserAnswer Browse(Uri page)
        {
            Handed.Add(page);
            return IsLater ? new BrowserAnswer(() => Word)
                : Takes ? BrowserAnswer.Taken
                : BrowserAnswer.Refused;
        }
    }
}
