/*
 * Checks what the app says about its version and system, and that the settings object survives
 * baking into an archive with other stores' options added.
 */
using PimoBiz;
using PimoPlatform;
using Environment = System.Environment;

namespace Glenmo.BusinessServices.Tests;

public sealed class IdentityTests : BusinessTest
{
    /// <summary>
    /// Whatever is neither Windows nor macOS counts as Linux here.
    /// </summary>
    private static string ThisSystem =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    [Fact]
    public void TheBarTheDeviceLogAndTheBridgeAgreeOnTheVersionAndNameTheRealSystem()
    {
        var bar = new SceneObject("Title").Add<VersionDisplayUtil>();
        // Gives the new component a step to run before its text is read.
        Step();
        var (log, bridge) = (PimoDebug.Json.ProductInfo.Default, new Native());

        Assert.StartsWith("1.0.1 (GooglePlay) built with ", bar.VersionText);
        Assert.Equal((ThisSystem, "1.0.1"), (log.platform, log.applicationVersion));
        Assert.Equal(
            (ThisSystem, $"{Environment.OSVersion.Version.Major}", ""),
            (bridge.OperatingSystem, bridge.OperatingSystemVersion, bridge.AppStoreName));
    }

    [Fact]
    public void OtherStoresOptionsAreBakedWithTheSettingsAndChangeNothingOfThisStores()
    {
        var settings = PlatformUtil.GetSettings<PlatformSettingsPrefab>()!;
        // These options join the object that already holds this store's settings, so one bake
        // covers both. The assertions on analytics, service and product would fail if the
        // additions displaced or altered what was there.
        settings.SceneObject.Add(new iOSOptions { AppStoreId = "1234567890" });
        settings.SceneObject.Add<KindleOptions>();
        settings.SceneObject.Add<ParentsOptions>();
        var table = new AssetTable();
        table.Add("Settings", settings);
        var file = Path.Combine(DataFolder, "settings.zip");
        File.WriteAllBytes(file, ArchiveWriter.Write(table));
        // Reading back from the written file with verification on makes the test cover the
        // archive's format, and not just the objects still in memory.
        using var archive = Archive.Open(file, verify: true);

        var baked = Assert.IsType<SceneObject>(archive.LoadAsset("Settings"));

        Assert.Equal("1234567890", baked.Get<iOSOptions>()!.AppStoreId);
        Assert.NotNull(baked.Get<KindleOptions>());
        Assert.NotNull(baked.Get<ParentsOptions>());
        Assert.Equal(AnalyticsMode.Production, baked.Get<AnalyticsOptions>()!.m_Mode);
        Assert.Equal(ServiceMode.Production, baked.Get<ServiceOptions>()!.Mode);
        Assert.Equal("ptnomsy", baked.Get<ProductInfo>()!.AppCode);
    }
}
