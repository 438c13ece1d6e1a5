/*
 * Leads from an environment and a platform variant to the object that holds their settings. The
 * multiplexer is loaded from resources and cached; its list is indexed by environment, and each
 * entry maps variants to settings objects. GetPrefab does the lookup, and the component getters
 * then search the object it finds. A missing step on the way gives null, so callers must expect
 * it.
 */
namespace PimoPlatform;

/// <summary>Marks a settings object: a template whose other components are the options of one platform.</summary>
public sealed class PlatformSettingsPrefab : Component
{
    [Stored] public Platform Platform { get; set; }
}

/// <summary>The built-in template that leads from an environment and a variant to their settings object.</summary>
public sealed class PlatformSettingsMultiplexer : Component
{
    private const string ResourcePath = "PlatformSettingsMultiplexer";

    private static PlatformSettingsMultiplexer? s_Instance;

    /// <summary>Indexed by <see cref="Environment"/>.</summary>
    [Stored] internal List<PlatformSettingsPrefabDictionary> m_Environments = [new(), new(), new()];

    /// <summary>
    /// A failed load leaves the field null, so the next call tries again. While the app quits
    /// nothing new is loaded, and only an instance already held is returned.
    /// </summary>
    public static PlatformSettingsMultiplexer? Instance => s_Instance = s_Instance.OrNull()
        ?? (World.Current.IsQuitting ? null : Resources.Load<PlatformSettingsMultiplexer>(ResourcePath));

    /// <summary>
    /// Names Production outright, whereas the component getters without arguments ask for the
    /// target environment.
    /// </summary>
    public PlatformSettingsPrefab? GetPrefab() => GetPrefab(Environment.Production, PlatformUtil.ActivePlatformVariant);

    /// <summary>
    /// The enum's number is the list index: Production reads entry 0 and Development entry 2. An
    /// index outside the list gives null.
    /// </summary>
    public PlatformSettingsPrefab? GetPrefab(Environment environment, PlatformVariant? variant) =>
        variant.IsAlive() ? m_Environments.ElementAtOrDefault((int)environment)?.Get(variant) : null;

    /// <summary>
    /// Does nothing, and reports nothing, if the variant is not alive or the environment has no
    /// entry.
    /// </summary>
    public void SetPrefab(Environment environment, PlatformVariant? variant, PlatformSettingsPrefab prefab)
    {
        if (variant.IsAlive())
        {
            m_Environments.ElementAtOrDefault((int)environment)?.Set(variant, prefab);
        }
    }

    public T? GetPrefabComponent<T>() where T : class =>
        GetPrefabComponent<T>(PlatformEnvironmentUtil.TargetPlatformEnvironment, PlatformUtil.ActivePlatformVariant);

    public T? GetPrefabComponent<T>(Environment environment, PlatformVariant? variant) where T : class =>
        GetPrefab(environment, variant)?.Get<T>();

    public List<T>? GetAllPrefabComponents<T>() where T : class => GetAllPrefabComponents<T>(
        PlatformEnvironmentUtil.TargetPlatformEnvironment, PlatformUtil.ActivePlatformVariant);

    public List<T>? GetAllPrefabComponents<T>(Environment environment, PlatformVariant? variant) where T : class =>
        GetPrefab(environment, variant)?.GetAll<T>();

    /// <summary>The settings objects of one environment, by variant.</summary>
    public sealed class PlatformSettingsPrefabDictionary
    {
        /// <summary>
        /// Key and value share an index across the two lists, so both must grow and change order
        /// together.
        /// </summary>
        [Stored] internal List<PlatformVariant> m_Keys = [];
        [Stored] internal List<PlatformSettingsPrefab> m_Values = [];

        /// <summary>
        /// For an unknown variant IndexOf gives -1, which ElementAtOrDefault turns into null
        /// instead of throwing.
        /// </summary>
        public PlatformSettingsPrefab? Get(PlatformVariant variant) =>
            m_Values.ElementAtOrDefault(m_Keys.IndexOf(variant)).OrNull();

        public void Set(PlatformVariant variant, PlatformSettingsPrefab prefab)
        {
            if (m_Keys.IndexOf(variant) is >= 0 and var index)
            {
                m_Values[index] = prefab;
            }
            else
            {
                m_Keys.Add(variant);
                m_Values.Add(prefab);
            }
        }
    }
}
