namespace PimoCore.Resources;

/// <summary>An asset named by its GUID, and where the <see cref="ResourceMap"/> says it lies.</summary>
public interface IResourceReference
{
    string? Guid { get; }

    string? AssetBundleName { get; }

    string? AssetPath { get; }

    string? ResourcePath { get; }
}

/// <summary>
/// Names an asset without loading it; the <see cref="ResourceReferenceLoader"/> does that when it is needed.
/// </summary>
public class ResourceReference : DataAsset, IResourceReference
{
    [Stored] public string? Guid { get; set; }

    public string? AssetBundleName => ResourceMap.GetAssetBundleName(Guid);

    public string? AssetPath => ResourceMap.GetAssetPath(Guid);

    public string? ResourcePath => ResourceMap.GetResourcePath(Guid);
}

/// <summary>Says which kind of asset a reference field must lead to.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ResourceReferenceTypeAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
