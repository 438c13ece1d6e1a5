namespace PimoPlix.Content;

/// <summary>Knows the assets behind some identifiers.</summary>
public interface IPlixAssetCatalog
{
    /// <summary>Higher is asked first.</summary>
    int SearchPriority { get; }
}

/// <summary>A catalog of assets that have to be loaded.</summary>
public interface IPlixResourceCatalog : IPlixAssetCatalog
{
    bool TryGetAssetGuid(string assetId, out string? guid);
}

/// <summary>A catalog of objects that are already there.</summary>
public interface IPlixObjectCatalog : IPlixAssetCatalog
{
    /// <summary>True for a known identifier, even if its object is of another type; the asset is then null.</summary>
    bool TryGetAsset<T>(string assetId, out T? asset)
        where T : class;
}
