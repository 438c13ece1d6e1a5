/*
 * Turns a bundle's name into a path under the shipped folder and loads it from there step by step.
 * The constructor checks its arguments and hands the Load iterator to Begin; Load then ends in
 * either Succeed or Fail.
 */
namespace PimoCore.AssetBundles;

/// <summary>The folder of the bundles that ship with the app.</summary>
public readonly record struct StreamingAssetsAdaptorOptions(string StreamingAssetsPath)
{
    public string GetAssetBundlePath(string assetBundleName) => Path.Combine(StreamingAssetsPath, assetBundleName);
}

/// <summary>Loads a bundle that ships with the app.</summary>
public sealed class StreamingAssetsAdaptor : AbstractAssetBundleAdaptor
{
    public StreamingAssetsAdaptor(string assetBundleName, StreamingAssetsAdaptorOptions options, bool downloadOnly)
    {
        Require(assetBundleName, nameof(assetBundleName));
        Require(options.StreamingAssetsPath, "options.StreamingAssetsPath");
        // Calling an iterator runs none of its body, so loading starts only when the enumerator is
        // first advanced.
        Begin(assetBundleName, Load(options.GetAssetBundlePath(assetBundleName), downloadOnly));
    }

    private IEnumerator Load(string file, bool downloadOnly)
    {
        // A shipped bundle has nothing to download, so this succeeds with no bundle and without
        // looking for the file.
        if (downloadOnly)
        {
            Log.Info($"[StreamingAssetsAdaptor] Bundle loading skipped : {assetBundleName}");
            Succeed(null);
            yield break;
        }

        Log.Info($"[StreamingAssetsAdaptor] Load asset bundle : {assetBundleName}");
        var request = AssetBundle.LoadAsync(file);
        yield return request;
        if (request.Bundle is null)
        {
            Fail($"Could not load asset bundle from file: {file}");
        }
        else
        {
            Succeed(request.Bundle);
        }
    }
}
