using System.Diagnostics;
using System.Reflection;
using Glenmo.Content.Kit;
using Glenmo.Content.Sound;

namespace Glenmo.Bake;

/// <summary>Runs the content's builders, with no world and so no hooks, and writes what they made.</summary>
internal static class Baker
{
    public static void BakeIfStale(string folder)
    {
        var stampFile = Path.Combine(folder, "sources.stamp");
        var stamp = Stamp();
        if (File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp)
        {
            return;
        }

        var watch = Stopwatch.StartNew();
        Bake(folder);
        File.WriteAllText(stampFile, stamp);
        Console.WriteLine($"Baked the content in {watch.Elapsed.TotalSeconds:0.0} s.");
    }

    private static void Bake(string folder)
    {
        foreach (var assembly in OwnAssemblies())
        {
            TypeRegistry.Add(Assembly.Load(Path.GetFileNameWithoutExtension(assembly)));
        }

        Prepare();
        var catalog = new Catalog();
        AppContent.AddTo(catalog);
        var files = catalog.Bundles.Keys
            .Select(bundle => (Path: Path.Combine("shipped", bundle), Bytes: catalog.Pack(bundle)))
            .Append((Path: "builtin.zip", Bytes: ArchiveWriter.Write(catalog.BuiltIn)))
            .ToList();

        if (Directory.Exists(Path.Combine(folder, "shipped")))
        {
            Directory.Delete(Path.Combine(folder, "shipped"), recursive: true);
        }

        Directory.CreateDirectory(Path.Combine(folder, "shipped"));
        files.ForEach(file => File.WriteAllBytes(Path.Combine(folder, file.Path), file.Bytes));
    }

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

    /// <summary>Changes whenever a drawing, a string table or any of our code does.</summary>
    private static string Stamp() => StableId.Of(string.Join('\n',
        Directory.GetFiles(ContentFolder.Root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Concat(OwnAssemblies())
            .Select(file => $"{file} {File.GetLastWriteTimeUtc(file).Ticks}")));
}
