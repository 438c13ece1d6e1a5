using System.Diagnostics;
using System.Reflection;
using Glenmo.App;
using Glenmo.Content.Kit;
using Glenmo.Content.Shell;
using Glenmo.Content.Sound;
using PimoCore.AssetBundles;

namespace Glenmo.Bake;

/// <summary>Runs the content's builders, with no world and so no hooks, and writes what they made.</summary>
internal static class Baker
{
    /// <param name="sources">The bundles that do not ship, and where the app is to download each from.</param>
    public static void BakeIfStale(string folder, IReadOnlyDictionary<string, AssetBundleAdaptorType> sources)
    {
        var stampFile = Path.Combine(folder, "sources.stamp");
        var stamp = Stamp(sources);
        if (File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp)
        {
            return;
        }

        var watch = Stopwatch.StartNew();
        Bake(folder, sources);
        File.WriteAllText(stampFile, stamp);
        Console.WriteLine($"Baked the content in {watch.Elapsed.TotalSeconds:0.0} s.");
    }

    private static void Bake(string folder, IReadOnlyDictionary<string, AssetBundleAdaptorType> sources)
    {
        foreach (var assembly in OwnAssemblies())
        {
            TypeRegistry.Add(Assembly.Load(Path.GetFileNameWithoutExtension(assembly)));
        }

        Prepare();
        var catalog = new Catalog();
        AppContent.AddTo(catalog, name => sources.GetValueOrDefault(name, AssetBundleAdaptorType.StreamingAssets));
        if (sources.Keys.FirstOrDefault(name => !catalog.Bundles.ContainsKey(name)) is { } unknown)
        {
            throw new InvalidDataException($"There is no bundle {unknown}.");
        }

        var files = catalog.Bundles.Keys
            .Select(bundle => (Path: PathOf(bundle, sources), Bytes: catalog.Pack(bundle)))
            .Append((Path: "builtin.zip", Bytes: ArchiveWriter.Write(catalog.BuiltIn)))
            .ToList();

        foreach (var bundles in new[] { Installation.ShippedBundles, Installation.RemoteBundles })
        {
            if (Directory.Exists(Path.Combine(folder, bundles)))
            {
                Directory.Delete(Path.Combine(folder, bundles), recursive: true);
            }
        }

        Directory.CreateDirectory(Path.Combine(folder, Installation.ShippedBundles));
        foreach (var (path, bytes) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, path))!);
            File.WriteAllBytes(Path.Combine(folder, path), bytes);
        }
    }

    /// <summary>A bundle to download lies where the content hosts serve it from.</summary>
    private static string PathOf(string bundle, IReadOnlyDictionary<string, AssetBundleAdaptorType> sources) =>
        sources.ContainsKey(bundle)
            ? Path.Combine(Installation.RemoteBundles, Maps.HostFolder, bundle)
            : Path.Combine(Installation.ShippedBundles, bundle);

    /// <summary>Does the slow part on all cores, and finds faults in drawings that nothing uses yet.</summary>
    private static void Prepare()
    {
        try
        {
            Parallel.ForEach(Art.All, path => Art.Load(path));
            Parallel.ForEach(Sounds.All, sound => Clips.Of(sound));
        }
        catch (AggregateException problems) when (problems.InnerException is InvalidDataException first)
        {
            throw first;
        }
    }

    private static IEnumerable<string> OwnAssemblies() =>
        Directory.GetFiles(AppContext.BaseDirectory, $"{TypeRegistry.ModuleName}.*.dll").Order(StringComparer.Ordinal);

    /// <summary>Changes whenever a drawing, a string table, any of our code or a bundle's source does.</summary>
    private static string Stamp(IReadOnlyDictionary<string, AssetBundleAdaptorType> sources) => StableId.Of(
        string.Join('\n', Directory.GetFiles(ContentFolder.Root, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Concat(OwnAssemblies())
            .Select(file => $"{file} {File.GetLastWriteTimeUtc(file).Ticks}")
            .Concat(sources.Select(source => $"{source.Key} {source.Value}").Order(StringComparer.Ordinal))));
}
