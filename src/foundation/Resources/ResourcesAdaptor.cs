namespace PimoCore.Resources;

/// <summary>Loads an asset that is built into the app.</summary>
public sealed class ResourcesAdaptor : ResourceReferenceAdaptor
{
    public ResourcesAdaptor(IResourceReference resourceReference, Type resourceType, bool async)
    {
        ArgumentNullException.ThrowIfNull(resourceReference);
        var path = resourceReference.ResourcePath
            ?? throw new ArgumentException("resourceReference.ResourcePath cannot be null.");
        Start(Load(path, resourceType, async));
    }

    private IEnumerator Load(string path, Type type, bool async)
    {
        var request = Glenmo.Engine.Resources.LoadAsync(path, type);
        if (async)
        {
            yield return request;
        }

        // Set first, so that it stands if the asset turns out to be damaged.
        error = $"Could not load asset from resources: resource path = {path}, resource type = {type}";
        asset = request.Asset;
        error = asset is null ? error : null;
    }
}
