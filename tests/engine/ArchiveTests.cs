/*
 * Checks that content written to an archive comes back as it was built, and that damaged input
 * ends in a load error or InvalidDataException and in nothing else. Bake produces the bytes that
 * most tests start from; Load writes them to disk and steps the world until the request is done.
 * Other tests open the bytes directly, forge them through Resealed, or cover the release of unused
 * assets, the checksum and the bundle cache.
 */
using System.IO.Compression;
using System.Runtime.CompilerServices;

namespace Glenmo.Engine.Tests;

public sealed class ArchiveTests : WorldTest
{
    private const string ScenePath = "Assets/Kitchen/Stove.scene";

    [Fact]
    public void ScenesAndTemplatesComeBackAsTheyWereBuilt()
    {
        // Baking must be deterministic: the same content gives the same bytes.
        Assert.Equal(Bake(), Bake());
        var bundle = Load(Bake()).Bundle!;
        // Both spellings name the same scene. Only the second request is awaited, so this also
        // relies on the first being finished by then.
        SceneLoad[] loads = [Scenes.LoadAsync(ScenePath), Scenes.LoadAsync("Kitchen/Stove")];
        StepUntil(() => loads[1].IsDone);

        var template = bundle.Load<Sample>("template")!;
        var samples = World.FindAll<Sample>();
        Assert.Equal(2, samples.Count);
        Assert.All([.. samples, template.Clone()], sample => sample.AssertIsFaithfulCopy());
        // The scenes refer to the one loaded template and do not get copies of it, whereas each
        // has its own material, as the colour change below shows.
        Assert.All(samples, sample => Assert.Same(template.SceneObject, sample.m_Stranger));
        samples[0].m_Material!.Color = Rgba.Black;
        Assert.Equal(new Rgba(1, 0, 0), samples[1].m_Material!.Color);
    }

    [Fact]
    public void WhatCannotBeStoredFailsTheBakeAndNamesItsPlace()
    {
        BuiltIn.Add("Template", Sample.Build()).m_Kind = typeof(System.Diagnostics.Process);
        var problem = Assert.Throws<InvalidDataException>(() => ArchiveWriter.Write(BuiltIn));
        Assert.Contains("Sample on \"Root\": m_Kind", problem.Message);
    }

    [Fact]
    public void TruncatedForeignAndMissingBundlesAreLoadErrors()
    {
        var foreign = new MemoryStream();
        // The archive has to be disposed before the bytes are taken, because that writes the zip's
        // directory.
        using (var zip = new ZipArchive(foreign, ZipArchiveMode.Create))
        {
            zip.CreateEntry("manifest");
        }

        byte[]?[] files = [null, [], Bake()[..^30], foreign.ToArray(), "<html>"u8.ToArray()];
        Assert.All(files, file => Assert.NotNull(Load(file).Error));
        Assert.Empty(AssetBundle.Loaded);
    }

    [Fact]
    public void NoDamagedByteGetsThroughOrFailsInAnotherWay()
    {
        var sound = Bake();
        for (var i = 0; i < sound.Length; i++)
        {
            byte[] damaged = [.. sound];
            damaged[i] ^= 0x55;
            // A damaged bundle may load only if the result is still faithful. An exception other
            // than InvalidDataException fails the test.
            try
            {
                // Some bytes of a zip, such as its dates, do not matter.
                using var archive = Archive.Open(new MemoryStream(damaged), verify: true);
                archive.LoadScene(ScenePath).Launch().Get<Sample>()!.AssertIsFaithfulCopy();
            }
            catch (InvalidDataException)
            {
            }
        }
    }

    [Fact]
    public void DamageThatCarriesTheRightChecksumLoadsOrIsALoadError()
    {
        using var zip = new ZipArchive(new MemoryStream(Bake()));
        var sound = zip.Entries.ToDictionary(entry => entry.Name, entry =>
            new BinaryReader(entry.Open()).ReadBytes((int)entry.Length));
        var refused = 0;
        foreach (var (name, record) in sound.Where(entry => entry.Key != "manifest"))
        {
            // Each byte is forged twice, first with its lowest bit flipped and then with all its
            // bits. So 6 and 7 both change byte 3.
            for (var i = 0; i < record.Length * 2; i++)
            {
                byte[] forged = [.. record];
                forged[i / 2] ^= i % 2 == 0 ? (byte)1 : byte.MaxValue;
                // Opening stands outside the recorded call: with its checksums renewed the archive
                // has to open, and only reading the scene may refuse it.
                using var archive = Archive.Open(Resealed(sound, name, forged), verify: true);
                var problem = Record.Exception(() => archive.LoadScene(ScenePath));
                Assert.True(problem is null or InvalidDataException, $"{problem}");
                refused += problem is null ? 0 : 1;
            }
        }

        // Without a single refusal the forged bytes would not have reached the checks this test is
        // about.
        Assert.NotEqual(0, refused);
    }

    [Fact]
    public void AtASceneChangeWhatNothingUsesIsLetGoAndWhatIsUsedStaysTheSameInstance()
    {
        var bundle = Load(Bake()).Bundle!;
        var held = bundle.Load<Sample>("template")!;
        var dropped = LoadedAndDropped(bundle, "other");

        // The unload has to finish before the collection, since the weak reference dies only once
        // the engine has let go of the asset too.
        var unloading = Resources.UnloadUnused();
        StepUntil(() => unloading.IsDone);
        GC.Collect();
        Assert.False(dropped.TryGetTarget(out _));

        // The component is not the first of its record, and holding it keeps the whole record.
        Assert.Same(held, bundle.Load<Sample>("template"));
        Assert.Same(held.SceneObject, bundle.Load<SceneObject>("template"));
        bundle.Load<Sample>("other")!.Clone().AssertIsFaithfulCopy();
    }

    /// <summary>Whatever buffer it takes stays in the pool for as long as the app runs.</summary>
    [Fact]
    public void AStreamIsCheckedThroughABufferFarSmallerThanABundle()
    {
        var bytes = Enumerable.Range(0, 3 << 20).Select(at => (byte)(at * 7 % 251)).ToArray();
        var stream = new MemoryStream(bytes);
        // Read after the 3 MiB of test data are made, so that only the checksum's own allocations
        // count. The limit is 256 KiB, a twelfth of the data.
        var made = GC.GetAllocatedBytesForCurrentThread();

        var sum = Archive.Checksum(stream);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - made, 0, 256 << 10);
        Assert.Equal(Archive.Checksum(bytes), sum);
    }

    [Fact]
    public void TheCacheTakesOnlySoundBundlesAndKeepsThemInsideItself()
    {
        var bytes = Bake();
        // Store returns the problem, or null when the bundle was taken. A truncated bundle and a
        // wrong checksum are both refused and leave no version behind.
        Assert.NotNull(BundleCache.Store("../food", "1", bytes[..^30]));
        Assert.NotNull(BundleCache.Store("../food", "1", bytes, checksum: 1));
        Assert.Empty(BundleCache.Versions("../food"));

        // A checksum can be carried on from an earlier part: the sum of the first 13 bytes seeds
        // that of the rest.
        Assert.Equal(Archive.Checksum(bytes), Archive.Checksum(bytes.AsSpan(13), Archive.Checksum(bytes[..13])));
        Assert.Null(BundleCache.Store("../food", "1", bytes, Archive.Checksum(bytes)));
        Assert.Null(BundleCache.Store("../food", "../2", bytes));
        BundleCache.RemoveOtherVersions("../food", "../2");
        Assert.Equal(["../2"], BundleCache.Versions("../food"));
        // One file under the bundles folder shows that the dots in both names did not lead out of
        // it, and that version "1" was deleted.
        Assert.Single(Directory.GetFiles(Path.Combine(DataFolder, "bundles"), "*", SearchOption.AllDirectories));
    }

    private static byte[] Bake()
    {
        var content = new AssetTable();
        var template = content.Add("Template", Sample.Build());
        content.Add("Other", Sample.Build());
        content.AddScene(
            ScenePath, () => Sample.Build(template.SceneObject, new Material { Color = new(1, 0, 0) }).SceneObject);
        return ArchiveWriter.Write(content);
    }

    /// <summary>
    /// Kept out of line so that no strong reference lingers in the caller's frame, which could keep
    /// the sample alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Sample> LoadedAndDropped(AssetBundle bundle, string path) =>
        new(bundle.Load<Sample>(path)!);

    /// <summary>
    /// Replaces one record and renews the checksums, so that the damage gets past them to the code
    /// that reads the record.
    /// </summary>
    private static MemoryStream Resealed(Dictionary<string, byte[]> sound, string name, byte[] record)
    {
        byte[] manifest = [.. sound["manifest"]];
        var at = manifest.IndexOf(BitConverter.GetBytes(Archive.Checksum(sound[name])));
        BitConverter.TryWriteBytes(manifest.AsSpan(at), Archive.Checksum(record));
        // The manifest starts with a checksum of all that follows its first 4 bytes, so this comes
        // after the record's new sum is in place.
        BitConverter.TryWriteBytes(manifest, Archive.Checksum(manifest.AsSpan(4)));

        var file = new MemoryStream();
        // Disposal completes the zip as the method returns, and leaveOpen keeps the stream usable
        // for the caller.
        using var zip = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true);
        Dictionary<string, byte[]> entries = new(sound) { ["manifest"] = manifest, [name] = record };
        foreach (var (each, bytes) in entries)
        {
            // A zip being created allows one open entry at a time, so each is closed before the
            // next.
            using var entry = zip.CreateEntry(each).Open();
            entry.Write(bytes);
        }

        return file;
    }

    private BundleRequest Load(byte[]? bytes)
    {
        // Null stands for a file that does not exist. Other input overwrites the same file on each
        // call.
        var file = Path.Combine(DataFolder, bytes is null ? "missing" : "bundle");
        if (bytes is not null)
        {
            File.WriteAllBytes(file, bytes);
        }

        var request = AssetBundle.LoadAsync(file);
        StepUntil(() => request.IsDone);
        return request;
    }
}
