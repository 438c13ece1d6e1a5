/*
 * Picks the way to load an asset when the request is built, then passes every question about
 * progress and result on to the chosen adaptor. With async false, a built-in asset is loaded
 * before the constructor returns.
 */
namespace PimoCore.Resources;

/// <summary>One load of a referenced asset. It never throws: once done it holds the asset or an error.</summary>
public sealed class ResourceReferenceLoaderRequest : Waitable
{
    private readonly IResourceReferenceAdaptor m_Adaptor;

    public ResourceReferenceLoaderRequest(IResourceReference? resourceReference, Type resourceType, bool async)
    {
        // Reading the reference can throw if the map is missing, and starting a load throws while
        // the app quits. Both end up as the request's error.
        try
        {
            m_Adaptor = ChooseAdaptor(resourceReference, resourceType, async);
        }
        catch (Exception exception)
        {
            m_Adaptor = new ErrorAdaptor($"Could not create adaptor: {exception}");
        }
    }

    public EngineObject? asset => m_Adaptor.asset;

    public string? error => m_Adaptor.error;

    public bool isDone => !keepWaiting;

    public override bool keepWaiting => m_Adaptor.keepWaiting;

    /// <summary>
    /// Order matters: an asset with a bundle name never falls back to its resource path, even if no
    /// factory is installed or the factory returns null. An empty bundle name moves on to the
    /// resource path.
    /// </summary>
    private static IResourceReferenceAdaptor ChooseAdaptor(IResourceReference? reference, Type type, bool async) =>
        reference.OrNull() switch
        {
            null => new ErrorAdaptor("Invalid resource reference: "),
            { Guid: null or "" } => new ErrorAdaptor("Invalid resource reference: guid = "),
            { AssetBundleName: { Length: > 0 } bundle } bundled =>
                ResourceReferenceLoader.CreateAssetBundleAdaptor?.Invoke(bundled, type, async)
                ?? new ErrorAdaptor($"Could not load asset from asset bundle: asset bundle not loaded: {bundle}"),
            { ResourcePath.Length: > 0 } builtIn => new ResourcesAdaptor(builtIn, type, async),
            _ => new ErrorAdaptor("The referenced asset is not in an asset bundle or resources folder."),
        };
}
