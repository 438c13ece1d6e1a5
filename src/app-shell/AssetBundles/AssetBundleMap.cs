/*
 * Loads the bundle catalogue from the built-in resources on first use, looks up bundles by name in
 * it and turns an entry's adaptor type into an adaptor. Load reads the JSON, the constructors turn
 * its records into metadata keyed by name, and CreateAdaptor picks the class from the type found
 * there. A missing or unreadable file gives an empty map, in which every lookup misses. Nothing
 * here changes the table after construction.
 */
using System.Text.Json;

namespace PimoCore.AssetBundles;

/// <summary>The catalogue of all bundles, and the one place that chooses the adaptor for each.</summary>
public sealed class AssetBundleMap
{
    public const string FileName = "AssetBundleMap.json";

    private static AssetBundleMap? s_Instance;

    private readonly Dictionary<string, AssetBundleMetadata> m_AssetBundleNamesToMetadata;

    public AssetBundleMap() => m_AssetBundleNamesToMetadata = [];

    /// <exception cref="ArgumentException">A name is missing or occurs twice.</exception>
    public AssetBundleMap(AssetBundleMetadata[] bundles) =>
        m_AssetBundleNamesToMetadata = bundles.ToDictionary(bundle => bundle.Name);

    /// <summary>
    /// A hash that is no hexadecimal number becomes 0 and a missing path becomes empty, but a null
    /// name throws as the dictionary is built.
    /// </summary>
    public AssetBundleMap(AssetBundleMetadata.Json[] records)
        : this(Array.ConvertAll(records, record => new AssetBundleMetadata(record)))
    {
    }

    /// <summary>Where the map lies among the built-in resources.</summary>
    public static string ResourcePath => Path.GetFileNameWithoutExtension(FileName);

    /// <summary>
    /// The first result is kept, the empty default map included, so a failed load is not tried
    /// again.
    /// </summary>
    public static AssetBundleMap Instance => s_Instance ??= Load();

    public IReadOnlyDictionary<string, AssetBundleMetadata> AssetBundleNamesToMetadata => m_AssetBundleNamesToMetadata;

    public AssetBundleMetadata? GetAssetBundleMetadata(string assetBundleName) =>
        m_AssetBundleNamesToMetadata.GetValueOrDefault(assetBundleName);

    /// <summary>
    /// 0 stands for a bundle that is not in the map as well as for one without a valid hash; the
    /// cache check treats both as not cached.
    /// </summary>
    public UInt128 GetAssetBundleHash(string assetBundleName) => GetAssetBundleMetadata(assetBundleName)?.Hash ?? 0;

    public AssetBundleAdaptorType GetAdaptorType(string assetBundleName)
    {
        if (GetAssetBundleMetadata(assetBundleName) is { } metadata)
        {
            // The number comes from the file by a plain cast, so it may be one that the enum does
            // not define, such as 9; CreateAdaptor then ends in its default case.
            return metadata.AdaptorType;
        }

        Log.Warning($"[AssetBundleMap] No information found for asset bundle {assetBundleName}.");
        return AssetBundleAdaptorType.Unknown;
    }

    /// <summary>An adaptor that is already at work, or null if the bundle has no usable source.</summary>
    /// <param name="downloadOnly">Fetch the bundle into the cache without loading it.</param>
    /// <param name="due">When a download must be whole, together with the others of its visit.</param>
    public IAssetBundleAdaptor? CreateAdaptor(
        string assetBundleName,
        bool downloadOnly = false,
        Func<string, string>? getAssetTagFunc = null,
        DownloadDeadline? due = null)
    {
        // A name that is not in the map gives Unknown here and null metadata below. The cases that
        // use metadata are reached only with a type read from that same entry, which is why the
        // null-forgiving operator holds there.
        var type = GetAdaptorType(assetBundleName);
        var metadata = GetAssetBundleMetadata(assetBundleName);
        Log.Info($"[PimoCore.AssetBundles] Creating an adaptor type [{type}] for asset bundle: {assetBundleName}");
        switch (type)
        {
            case AssetBundleAdaptorType.StreamingAssets:
                // Shipped bundles are the only ones returned without the low disk space wrapper.
                return new StreamingAssetsAdaptor(assetBundleName, new(AssetBundle.ShippedFolder), downloadOnly);
            case AssetBundleAdaptorType.OnDemandResources:
                return Guarded(new OnDemandResourcesAdaptor(assetBundleName, downloadOnly, getAssetTagFunc));
            case AssetBundleAdaptorType.HostedAssetBundle:
                // The deadline goes only to the two download adaptors; the other sources ignore
                // it.
                return Guarded(new HostedAssetBundleAdaptor(metadata!, downloadOnly, due));
            case AssetBundleAdaptorType.CloudContentDelivery:
                return Guarded(new CloudContentDeliveryAdaptor(metadata!, downloadOnly, due));
            case AssetBundleAdaptorType.PlayAssetDelivery:
                Log.Error("[AssetBundleMap] Could not create PlayAssetDelivery adaptor, platform not supported or "
                    + "PIMO_ANDROID_USE_PLAY_ASSET_DELIVERY needs to be set");
                return null;
            default:
                // Callers must expect null: CountedBundleReference.Load, for one, turns it into an
                // error text.
                return null;
        }

        static LowDiskSpaceAssetBundleAdaptor Guarded(IAssetBundleAdaptor remote) => new(remote);
    }

    public Json ToJson() =>
        new() { assetBundles = [.. m_AssetBundleNamesToMetadata.Values.Select(bundle => bundle.ToJson())] };

    public string ToJsonString(bool prettyPrint = false) => FieldJson.Write(ToJson(), prettyPrint);

    private static AssetBundleMap Load()
    {
        try
        {
            if (Glenmo.Engine.Resources.Load<TextAsset>(ResourcePath) is { } file)
            {
                // A file without the list gives an empty map, with no warning.
                return new AssetBundleMap(FieldJson.Read<Json>(file.Text).assetBundles ?? []);
            }
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            // Duplicate or null names land here too, since ToDictionary throws an
            // ArgumentException for them: one bad record costs the whole map. Control then falls
            // through to the empty map.
            Log.Error($"[AssetBundleMap] Could not parse file {ResourcePath} from resources.");
        }

        Log.Warning("[AssetBundleMap] Could not load map. Using default empty map.");
        return new AssetBundleMap();
    }

    /// <summary>The map's file.</summary>
    public struct Json
    {
        public AssetBundleMetadata.Json[]? assetBundles;
    }
}
