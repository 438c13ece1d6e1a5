using System.Globalization;

namespace PimoCore.AssetBundles;

/// <summary>What the bundle map knows of one bundle. The hash is its version in the cache; zero means none.</summary>
/// <param name="Size">The bytes of the bundle as baked; 0 where the map does not say.</param>
public sealed record AssetBundleMetadata(
    string Name, UInt128 Hash, uint Crc, string Path, AssetBundleAdaptorType AdaptorType, long Size = 0)
{
    public AssetBundleMetadata(Json json)
        : this(json.name!, ParseHash(json.hash), json.crc, json.path ?? "", (AssetBundleAdaptorType)json.adaptorType,
            json.size)
    {
    }

    /// <summary>The hash as 32 hexadecimal digits.</summary>
    public string Version => FormatHash(Hash);

    public Json ToJson() =>
        new() { name = Name, hash = Version, crc = Crc, path = Path, adaptorType = (int)AdaptorType, size = Size };

    public string ToJsonString(bool prettyPrint = false) => FieldJson.Write(ToJson(), prettyPrint);

    internal static string FormatHash(UInt128 hash) => hash.ToString("x32", CultureInfo.InvariantCulture);

    private static UInt128 ParseHash(string? text) =>
        UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hash) ? hash : 0;

    /// <summary>One record of the map's file.</summary>
    public struct Json
    {
        public string? name;
        public string? hash;
        public uint crc;
        public string? path;
        public int adaptorType;
        public long size;
    }
}
