namespace PimoCore.AssetBundles;

/// <summary>The bundles that ship with the app, held to what the bake recorded of them.</summary>
public static class ShippedBundles
{
    /// <summary>
    /// What is wrong with the first shipped bundle that is missing, or differs in size or checksum from the bake; null
    /// if each is as baked. Every file is read once, as loading it would.
    /// </summary>
    public static string? FindDamage()
    {
        var shipped = AssetBundleMap.Instance.AssetBundleNamesToMetadata.Values
            .Where(bundle => bundle.AdaptorType == AssetBundleAdaptorType.StreamingAssets)
            .OrderBy(bundle => bundle.Name, StringComparer.Ordinal);
        foreach (var bundle in shipped)
        {
            if (Flaw(bundle, new StreamingAssetsAdaptorOptions(AssetBundle.ShippedFolder)) is { } flaw)
            {
                return $"{bundle.Name} {flaw}";
            }
        }

        return null;
    }

    /// <summary>A size or a checksum of 0 was not recorded, and is not held to.</summary>
    private static string? Flaw(AssetBundleMetadata bundle, StreamingAssetsAdaptorOptions options)
    {
        try
        {
            using var file = SafeFile.OpenRead(options.GetAssetBundlePath(bundle.Name));
            if (bundle.Size > 0 && file.Length != bundle.Size)
            {
                return $"has {file.Length} bytes, where {bundle.Size} were installed";
            }

            return bundle.Crc == 0 || Archive.Checksum(file) == bundle.Crc ? null : "does not match its checksum";
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return "is missing";
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            return $"cannot be read: {exception.Message}";
        }
    }
}
