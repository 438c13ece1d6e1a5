/*
 * Holds the edition's settings, loaded on demand from the built-in resources. Instance gives the
 * asset, PlatformConfig picks the Google Play entry from its list, and that entry can parse a
 * bundled document into a define flow. Each of these steps may give null, so callers chain them
 * with null checks.
 */
using PimoCore.Scenes;
using PimoPlatform;
using PimoStore;

namespace StandaloneStore;

/// <summary>The settings of the standalone edition.</summary>
public sealed class StandaloneStorePrefs : DataAsset
{
    public const string ResourcePath = "StandaloneStore/StandaloneStorePrefs";

    /// <summary>
    /// A failed load is not remembered: the next access tries again and logs the warning again.
    /// </summary>
    public static StandaloneStorePrefs? Instance => field ??= Load();

    [Stored] public SceneReference IntroSceneReference { get; init; }

    [Stored] public bool EnableCrossPromo { get; set; }

    [Stored] public string? PromotedAppProductLine { get; init; }

    [Stored] public List<StandaloneStorePlatformConfig> StandalonePlatformConfigurations { get; init; } = [];

    /// <summary>The configuration in use.</summary>
    public StandaloneStorePlatformConfig? PlatformConfig => GetPlatformConfig(Platform.GooglePlay);

    /// <summary>
    /// Gives the first entry for the platform, so a duplicate further down the list is ignored, and
    /// null if there is none.
    /// </summary>
    public StandaloneStorePlatformConfig? GetPlatformConfig(Platform platform) =>
        StandalonePlatformConfigurations.Find(config => config.Platform == platform);

    private static StandaloneStorePrefs? Load()
    {
        var prefs = Resources.Load<StandaloneStorePrefs>(ResourcePath);
        if (prefs is null)
        {
            Log.Warning("Could not load StandaloneStorePrefs.asset, not using Standalone Store.", StoreContext.Store);
        }

        return prefs;
    }
}

/// <summary>The settings of the standalone edition in one app store.</summary>
public sealed class StandaloneStorePlatformConfig
{
    [Stored] public Platform Platform { get; init; }

    /// <summary>The configuration document to use when none can be fetched.</summary>
    [Stored] public TextAsset? OfflineDefineFlow { get; init; }

    [Stored] public bool StoreIsEnabled { get; init; }

    [Stored] public string PromotedAppIdentifier { get; init; } = "";

    [Stored] public string PromotedAppStoreUrlId { get; init; } = "";

    /// <summary>
    /// Null means either that no document is set or that it could not be parsed; only the second
    /// case logs an error. Exceptions other than FormatException reach the caller. The document is
    /// parsed anew on each call.
    /// </summary>
    public StoreDefineFlow? GetOfflineStoreDefineFlow()
    {
        try
        {
            return OfflineDefineFlow is null ? null : StoreDefineFlow.Parse(OfflineDefineFlow.Text);
        }
        catch (FormatException exception)
        {
            Log.Error(
                $"[StandaloneStore] Could not parse offline define flow! {exception.Message}", StoreContext.Store);
            return null;
        }
    }
}
