namespace PimoPlatform;

/// <summary>The built-in template that says which variant this build is.</summary>
public sealed class PlatformVariantManager : Component
{
    [Stored] public PlatformVariant? ActivePlatformVariant { get; set; }

    [Stored] public List<PlatformVariant> AllPlatformVariants { get; set; } = [];
}

/// <summary>Finds the <see cref="PlatformVariantManager"/>.</summary>
public static class PlatformVariantUtil
{
    private const string PrefabName = "PlatformVariantManager";

    public static PlatformVariantManager? PrefabInstance =>
        field = field.OrNull() ?? Resources.Load<PlatformVariantManager>(PrefabName);

    public static PlatformVariant? ActivePlatformVariant => PrefabInstance?.ActivePlatformVariant;
}
