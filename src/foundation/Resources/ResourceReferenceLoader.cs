namespace PimoCore.Resources;

/// <summary>
/// Loads referenced assets, at once or over some steps. Its object only hosts the adaptors' routines.
/// </summary>
public sealed class ResourceReferenceLoader : Component
{
    private static ResourceReferenceLoader? s_Instance;

    public delegate IResourceReferenceAdaptor AdaptorFactory(IResourceReference reference, Type type, bool async);

    /// <summary>Installed by the shell, which owns the bundles. Without it no bundle counts as loaded.</summary>
    public static AdaptorFactory? CreateAssetBundleAdaptor { get; set; }

    public static ResourceReferenceLoader? Instance =>
        Singleton.FindOrCreate(ref s_Instance, nameof(ResourceReferenceLoader));

    /// <summary>The request is done when this returns.</summary>
    public static ResourceReferenceLoaderRequest Load(IResourceReference? resourceReference, Type resourceType) =>
        new(resourceReference, resourceType, async: false);

    public static ResourceReferenceLoaderRequest Load<T>(IResourceReference? resourceReference) =>
        Load(resourceReference, typeof(T));

    public static ResourceReferenceLoaderRequest LoadAsync(IResourceReference? resourceReference, Type resourceType) =>
        new(resourceReference, resourceType, async: true);

    public static ResourceReferenceLoaderRequest LoadAsync<T>(IResourceReference? resourceReference) =>
        LoadAsync(resourceReference, typeof(T));
}
