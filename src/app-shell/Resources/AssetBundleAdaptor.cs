/*
 * Resolves one resource reference to an asset inside a bundle. The constructor picks the route:
 * the asynchronous one requests the bundle through AssetBundleLoader, the synchronous one looks
 * for a reference that already exists. Both end in Load, which sets either asset or error.
 */
using PimoCore.AssetBundles;

namespace PimoCore.Resources;

/// <summary>Loads a referenced asset out of its bundle. Only an asynchronous load can fetch the bundle too.</summary>
public sealed class AssetBundleAdaptor : ResourceReferenceAdaptor
{
    public AssetBundleAdaptor(IResourceReference resourceReference, Type resourceType, bool async)
    {
        ArgumentNullException.ThrowIfNull(resourceReference);
        var bundleName = resourceReference.AssetBundleName
            ?? throw new ArgumentException("resourceReference.AssetBundleName cannot be null.");
        var path = resourceReference.AssetPath ?? "";
        if (async)
        {
            Start(LoadAsync(bundleName, path, resourceType));
        }
        else
        {
            // With no reference to the bundle, or one whose bundle is not loaded, Load receives
            // null and records an error instead of throwing.
            Load(AssetBundleReference.FindReference(bundleName)?.assetBundle, bundleName, path, resourceType);
        }
    }

    /// <summary>Lets resource references reach into bundles.</summary>
    public static void Install() =>
        ResourceReferenceLoader.CreateAssetBundleAdaptor = (reference, type, async) =>
            new AssetBundleAdaptor(reference, type, async);

    private IEnumerator LoadAsync(string bundleName, string path, Type type)
    {
        // The request is disposed when this routine ends, so Load below runs before that.
        using var request = AssetBundleLoader.LoadAsync(bundleName);
        yield return request;
        if (request.error is { Length: > 0 })
        {
            error = request.error;
            Log.Error($"Failed to load AssetBundle {bundleName}: {error}");
            yield break;
        }

        yield return null;
        Load(request.assetBundle, bundleName, path, type);
    }

    private void Load(AssetBundle? bundle, string bundleName, string path, Type type)
    {
        if (!bundle.IsAlive())
        {
            error = $"Could not load asset from asset bundle: asset bundle not loaded: {bundleName}";
            return;
        }

        // A component is not looked up directly: the SceneObject at the path is loaded, and the
        // component is then taken from it. Other types are loaded as they are.
        var isComponent = type.IsAssignableTo(typeof(Component));
        if (bundle.Load(path, isComponent ? typeof(SceneObject) : type) is { } stored)
        {
            asset = isComponent ? ((SceneObject)stored).Get(type) : stored;
            return;
        }

        error = "Could not load asset from asset bundle: "
            + $"asset bundle name = {bundleName}, asset path = {path}, asset type = {type.FullName}";
        Log.Error(error);
    }
}
