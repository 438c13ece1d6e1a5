using System.Buffers.Binary;
using System.Security.Cryptography;
using PimoCore.AssetBundles;
using PimoCore.Resources;
using PimoCore.Scenes;
using PimoCore.Submodules;

namespace Glenmo.Content.Shell;

/// <summary>The four maps by which the app finds its scenes, assets, modules and bundles.</summary>
public static class Maps
{
    /// <summary>The folder of the bundles on a content host.</summary>
    public const string HostFolder = "android";

    /// <summary>Comes last, as it lists all that is in the catalog.</summary>
    /// <param name="source">Where the app is to get the bundles from.</param>
    public static void AddTo(Catalog catalog, AssetBundleAdaptorType source = AssetBundleAdaptorType.StreamingAssets) =>
        AddTo(catalog, _ => source);

    /// <param name="sourceOf">Where the app is to get each bundle from, by its name.</param>
    public static void AddTo(Catalog catalog, Func<string, AssetBundleAdaptorType> sourceOf)
    {
        var builtIn = catalog.BuiltIn;
        builtIn.Add(nameof(SceneMap), new SceneMap
        {
            Values = [.. catalog.Scenes.Select(scene => new SceneMapValue(scene.AssetPath, scene.Guid, scene.Bundle))],
        });
        builtIn.Add(nameof(ResourceMap), catalog.ToResourceMap());
        builtIn.Add(nameof(SubmoduleMap), new SubmoduleMap
        {
            Elements = [.. TypeRegistry.SubtypesOf(typeof(SubmoduleInfo)).Select(Module)],
        });
        var bundles = new AssetBundleMap(
            [.. catalog.Bundles.Keys.Select(name => Bundle(name, catalog.Pack(name), sourceOf(name)))]);
        builtIn.Add(AssetBundleMap.ResourcePath, new TextAsset { Text = bundles.ToJsonString(prettyPrint: true) });
    }

    /// <summary>A module is named after its marker's namespace, and owns the folder of that name.</summary>
    private static SubmoduleMapElement Module(Type marker) =>
        new(marker.Namespace!, $"Assets/{marker.Namespace}/", marker.FullName!);

    private static AssetBundleMetadata Bundle(string name, byte[] file, AssetBundleAdaptorType source) => new(
        name, BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(file)), Archive.Checksum(file), HostFolder, source,
        file.Length);
}
