namespace PimoPlix.Identifiers;

/// <summary>Marks an identifier that an authoring tool fills in.</summary>
public sealed class AssetGuidAttribute : PimoUtils.InspectorAttribute;

/// <summary>Where an authoring tool gives a new asset its identifier.</summary>
public static class AssetGuidUtil
{
    /// <summary>Does nothing in the app, whose identifiers are baked.</summary>
    public static void UpdateGuid(DataAsset asset, string fieldName)
    {
    }
}
