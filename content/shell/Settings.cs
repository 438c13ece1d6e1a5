/*
 * Builds the objects that tell a build which product it is and which services it uses, and
 * registers them as catalog resources. AddTo makes one variant and one settings template, then
 * gives the template's PlatformSettingsPrefab component to the multiplexer for each environment in
 * PlatformUtil.AllEnvironments, so they share the same settings. The variant manager gets that
 * same variant object as both the active one and the whole list.
 */
using PimoBiz;
using PimoCore.AssetBundles;
using PimoPlatform;

namespace Glenmo.Content.Shell;

/// <summary>What the build says about itself. It names no host: those come from the user's settings.</summary>
public static class Settings
{
    /// <summary>The settings object of the one platform; other content adds its options to it.</summary>
    public const string PlatformPath = "PlatformSettings/GooglePlay-Default";

    internal static void AddTo(Catalog catalog)
    {
        var variant = new PlatformVariant { Name = $"{Platform.GooglePlay}{PlatformVariant.DefaultSuffix}" };
        var settings = SceneObject.Template(variant.Name).With(
            new GooglePlayProductInfo
            {
                DisplayName = "Pimo Tavi Glenmo",
                AnalyticsName = "Pimo Tavi Glenmo",
                AppCode = "ptnomsy",
                Identifier = "com.pimopimo.glenmo",
                UrlScheme = "pimoglenmo",
                Version = "1.0",
                Build = 1,
                CloudProjectOptions = new CloudProjectOptions { ProjectId = "glenmo", ProjectName = "Glenmo" },
            },
            new AnalyticsOptions { m_Mode = AnalyticsMode.Production },
            new ServiceOptions { Mode = ServiceMode.Production },
            new CloudContentDeliveryOptions { m_ProjectId = "glenmo", m_BucketId = "bundles" });
        // Add returns the new component, which the multiplexer needs below; the template that
        // carries it is what goes into the catalog.
        var prefab = settings.Add(new PlatformSettingsPrefab { Platform = Platform.GooglePlay });
        var multiplexer = new PlatformSettingsMultiplexer();
        foreach (var environment in PlatformUtil.AllEnvironments)
        {
            multiplexer.SetPrefab(environment, variant, prefab);
        }

        catalog.AddResource(PlatformPath, settings);
        Add(catalog, multiplexer);
        Add(catalog, new PlatformVariantManager { ActivePlatformVariant = variant, AllPlatformVariants = [variant] });
        catalog.AddResource(HostedAssetBundlePrefs_Generated.ResourcePath, new HostedAssetBundlePrefs_Generated());
    }

    /// <summary>
    /// The component's runtime type name serves as both path and template name, so a second
    /// component of the same type would claim the same path.
    /// </summary>
    private static void Add(Catalog catalog, Component component) =>
        catalog.AddResource(component.GetType().Name, SceneObject.Template(component.GetType().Name).With(component));
}
