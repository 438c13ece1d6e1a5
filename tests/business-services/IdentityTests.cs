using PimoBiz;

namespace Glenmo.BusinessServices.Tests;

public sealed class IdentityTests : BusinessTest
{
    private static string ThisSystem =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    [Fact]
    public void TheBarTheDeviceLogAndTheBridgeAgreeOnTheVersionAndNameTheRealSystem()
    {
        var bar = new SceneObject("Title").Add<VersionDisplayUtil>();
        Step();
        var (log, bridge) = (PimoDebug.Json.ProductInfo.Default, new Native());

        Assert.StartsWith("1.0.1 (GooglePlay) built with ", bar.VersionText);
        Assert.Equal((ThisSystem, "1.0.1"), (log.platform, log.applicationVersion));
        Assert.Equal(
            (ThisSystem, $"{Environment.OSVersion.Version.Major}", ""),
            (bridge.OperatingSystem, bridge.OperatingSystemVersion, bridge.AppStoreName));
    }
}
