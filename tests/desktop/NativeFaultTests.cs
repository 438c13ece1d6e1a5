namespace Glenmo.Desktop.Tests;

public sealed class NativeFaultTests() : WorldTest(Offscreen.Equip)
{
    /// <summary>The crash page asks this port, and the tester sees an error rather than the app ending.</summary>
    [Fact]
    public void TheNativeCallOfTheDesktopsPortsFindsNoSuchMethodAndFailsAsAnError() => Assert.Contains(
        "invalidMethod", Assert.Throws<EntryPointNotFoundException>(World.Ports.NativeFault!).Message);
}
