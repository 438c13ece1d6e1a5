using System.Globalization;

namespace Glenmo.Engine.Tests;

public sealed class LaunchTests : WorldTest
{
    /// <summary>The app starts in one culture on every machine, and so does each world of the tests.</summary>
    [Fact]
    public async Task ATestWorldWritesNumbersAsTheAppDoesOnAMachineInAnotherLanguage()
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = new CultureInfo("de-DE");
        Restart();
        Assert.Equal("2.5 2.5", $"{2.5f} {await Task.Run(() => $"{2.5f}", TestContext.Current.CancellationToken)}");
    }
}
