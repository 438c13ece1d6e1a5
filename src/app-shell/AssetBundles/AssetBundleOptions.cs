namespace PimoCore.AssetBundles;

/// <summary>Switches of the authoring tools. In the app content always comes from bundles.</summary>
public static class AssetBundleOptions
{
    public static bool UseAssetBundlesInEditor
    {
        get => true;
        set { }
    }

    public static bool UseAssetDatabaseInEditor
    {
        get => false;
        set { }
    }
}
