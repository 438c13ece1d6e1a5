/*
 * Holds two settings assets, each loaded on first use from a fixed resource path and then kept.
 * StorePrefs groups the settings by area and picks the web service settings through its
 * Environment, which is fixed to production. StorePrefs_Generated stores an environment of its
 * own, which StorePrefs does not consult.
 */
namespace PimoStore;

/// <summary>
/// Production is the zero value, so a field of this type that was never set, such as m_Environment,
/// reads as production.
/// </summary>
public enum StoreEnvironment
{
    Production,
    Staging,
    Development,
}

/// <summary>The settings of the parent screens.</summary>
public sealed class StorePrefs : DataAsset
{
    public const string ResourcePath = "PimoStore/StorePrefs_Persistant";
    public const string MockPresetKey = "PimoStoreEditor.MockPreset";

    [Stored] internal StoreWebServicePrefs m_WebServiceProductionPrefs = new();
    [Stored] internal StoreWebServicePrefs m_WebServiceStagingPrefs = new();
    [Stored] internal StoreWebServicePrefs m_WebServiceDevelopmentPrefs = new();

    /// <exception cref="InvalidOperationException">The asset is missing.</exception>
    public static StorePrefs Instance => field ??= Resources.Load<StorePrefs>(ResourcePath)
        ?? throw new InvalidOperationException("Could not load StorePrefs_Persistant.asset");

    [Stored] public StoreViewsPrefs Views { get; init; } = new();

    [Stored] public StoreAccountPrefs Account { get; init; } = new();

    [Stored] public StoreParentalLockPrefs StoreParentalLockPrefs { get; init; } = new();

    [Stored] public SocialSharePrefs SocialSharePrefs { get; init; } = new();

    /// <summary>A release always talks to the production services.</summary>
    public StoreEnvironment Environment { get => StoreEnvironment.Production; set { } }

    /// <summary>
    /// Gives the production settings, as Environment is fixed; those of the other environments are
    /// had by passing one to GetWebServicePrefs.
    /// </summary>
    public StoreWebServicePrefs WebService => GetWebServicePrefs(Environment);

    /// <summary>
    /// Lives in the player preferences and not in the asset, so setting it leaves the loaded
    /// settings as they are.
    /// </summary>
    public string? MockPreset
    {
        get => PlayerPrefsUtil.GetText(MockPresetKey);
        set => PlayerPrefsUtil.SetText(MockPresetKey, value);
    }

    /// <summary>
    /// The last arm also takes values outside the enum: (StoreEnvironment)7 gives the development
    /// settings and no exception.
    /// </summary>
    public StoreWebServicePrefs GetWebServicePrefs(StoreEnvironment environment) => environment switch
    {
        StoreEnvironment.Production => m_WebServiceProductionPrefs,
        StoreEnvironment.Staging => m_WebServiceStagingPrefs,
        _ => m_WebServiceDevelopmentPrefs,
    };
}

/// <summary>The environment that a build was made for.</summary>
public sealed class StorePrefs_Generated : DataAsset
{
    public const string ResourcePath = "PimoStore/StorePrefs_Generated";

    [Stored] internal StoreEnvironment m_Environment;

    /// <exception cref="InvalidOperationException">The asset is missing.</exception>
    public static StorePrefs_Generated Instance => field ??= Resources.Load<StorePrefs_Generated>(ResourcePath)
        ?? throw new InvalidOperationException("Could not load StorePrefs_Generated.asset");

    /// <summary>
    /// Assignments are accepted and ignored; the value comes from the stored field.
    /// </summary>
    public StoreEnvironment Environment { get => m_Environment; set { } }
}
