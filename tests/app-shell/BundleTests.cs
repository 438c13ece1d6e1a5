/*
 * Checks how long a bundle reference lives, what a resource reference can load, and how the map of
 * bundles is read. Tests that launch the shell step it and look at AssetBundle.Loaded. The
 * counting test instead plays scripts of words against a Fetch that ends only when told, so that
 * each hold can be counted by itself. References sit in a static table for each reference type,
 * where a name leads to the same object until its count runs out.
 */
using Glenmo.Content.Kit;
using PimoApp.ContentDownloader;
using PimoCore.AssetBundles;
using PimoCore.Resources;

namespace Glenmo.AppShell.Tests;

public sealed class BundleTests : ShellTest
{
    private static ResourceReference Greeting => new() { Guid = StableId.Of(GreetingPath) };

    [Fact]
    public void ABundleStaysLoadedExactlyAsLongAsItIsRetained()
    {
        Launch();
        var kept = AssetBundleReference.FindOrCreateReference(ResourceBundle);
        Assert.Same(kept, AssetBundleReference.FindOrCreateReference(ResourceBundle));
        kept.Retain();
        // Nothing retains this one, so after the five steps only the first bundle may still be
        // loaded.
        AssetBundleReference.FindOrCreateReference(SceneBundle);
        Step(5);
        Assert.Equal([kept.assetBundle!], AssetBundle.Loaded);

        kept.Release();
        Assert.Empty(AssetBundle.Loaded);
        var again = AssetBundleReference.FindOrCreateReference(ResourceBundle);
        // One release too many on the spent reference must not push the new one of the same name
        // out of the table.
        kept.Release();
        Assert.Same(again, AssetBundleReference.FindReference(ResourceBundle));
    }

    /// <summary>
    /// A fresh reference is held by its creation, its load and its finder, the first and the last for one step. Words
    /// after the first find: find again, retain, release, step, and the load ends in the next step.
    /// </summary>
    public static TheoryData<string, string, int> Counts()
    {
        (string, int)[] scripts =
        [
            ("", 3), ("find", 4), ("retain", 4), ("release release", 1), ("release release step", -1),
            ("step", 1), ("find step", 1), ("retain step", 2), ("step load", -1), ("retain step load", 1),
            ("retain step load release", -1),
        ];
        var data = new TheoryData<string, string, int>();
        foreach (var kind in new[] { "bundle", "download" })
        {
            foreach (var (script, count) in scripts)
            {
                // As an example, "retain step load release" counts 3 at first, then 4, 2 and 1,
                // and ends at -1 rather than 0: that is the count of a reference that has been
                // given up. The 11 scripts run for both kinds, which makes 22 cases.
                data.Add(kind, script, count);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void AReferenceIsHeldAsLongAsItsHoldersCountIt(string kind, string script, int count)
    {
        var (held, inTable) = kind == "bundle"
            ? Play<AssetBundleReference>(script)
            : Play<DownloadAssetBundleReference>(script);
        // A reference must be in the table exactly while its count is not negative.
        Assert.Equal((count, count >= 0), (held, inTable));
    }

    [Fact]
    public void AReferenceMadeWhileTheAppQuitsStaysEmpty()
    {
        var late = new SceneObject("Late").Add<LateComer>();
        // Disposing of the world is what calls OnAppQuit on the late comer, so its reference
        // exists only from here on.
        World.Dispose();
        var reference = late.Reference!;
        // It has no name and nothing to wait for, so code that waits on it as the app quits is not
        // held up.
        Assert.Equal((null, false, 1), (reference.assetBundleName, reference.keepWaiting, reference.ReferenceCount));
    }

    [Fact]
    public void AReferencedAssetLoadsAtOnceOnlyFromABundleThatIsLoaded()
    {
        Launch();
        var request = ResourceReferenceLoader.LoadAsync<TextAsset>(Greeting);
        // The request above has only been started, so its bundle is not there yet and the direct
        // load has to fail.
        Assert.Contains("not loaded", ResourceReferenceLoader.Load<TextAsset>(Greeting).error);
        StepUntil(() => request.isDone);
        Assert.Equal("Hello", ((TextAsset)request.asset!).Text);
        // The finished request has let go of its bundle, though the asset it brought is still
        // readable.
        Assert.Empty(AssetBundle.Loaded);

        // Being in the content keeps the bundle loaded, and now the direct load succeeds.
        Enter();
        Assert.IsType<TextAsset>(ResourceReferenceLoader.Load<TextAsset>(Greeting).asset);
        ExpectError($"asset path = {GreetingPath}");
        // The path is right but the asset there is a text, so asking for a mesh gives an error.
        Assert.NotNull(ResourceReferenceLoader.Load<Mesh>(Greeting).error);
    }

    [Fact]
    public void TheMapIsWrittenAsItIsRead()
    {
        // The crc is above 2147483647, so it would not survive a signed 32-bit field. The second
        // literal opens with a space because a raw string cannot start with a quote; the
        // comparison strips it again.
        const string File = """{"assetBundles":[{"name":"a","hash":"0f00000000000000000000000000beef","""
            + """ "crc":4000000000,"path":"p","adaptorType":3,"size":16000000}]}""";
        BuiltIn.Add(AssetBundleMap.ResourcePath, new TextAsset { Text = File });
        Assert.Equal(File.Replace(" ", ""), AssetBundleMap.Instance.ToJsonString());
    }

    [Theory]
    [InlineData("""{"assetBundles":[{"name":"a","adaptorType":1},{"name":"a"}]}""")]
    [InlineData("""{"assetBundles":[{"name":"a","adaptorType":1},{"crc":1}]}""")]
    [InlineData("{")]
    public void AFaultyMapIsEmptyAndGivesNoAdaptor(string file)
    {
        // In the first two rows the entry for "a" is sound and comes first, yet a repeated name or
        // a nameless entry after it voids the whole map.
        BuiltIn.Add(AssetBundleMap.ResourcePath, new TextAsset { Text = file });
        ExpectError("Could not parse file AssetBundleMap");
        var reference = AssetBundleReference.FindOrCreateReference("a");
        Assert.Equal(("Could not create adaptor for asset bundle: a", -1), (reference.error, reference.progress));
    }

    private (int Count, bool InTable) Play<T>(string script)
        where T : CountedBundleReference<T>, new()
    {
        var fetch = new Fetch();
        // CreateAdaptor is static, but each T has its own, so the two kinds do not get each
        // other's fetch.
        CountedBundleReference<T>.CreateAdaptor = _ => fetch;
        var reference = CountedBundleReference<T>.FindOrCreateReference("a");
        // Dropping empty entries makes the script "" play no words at all, which leaves the count
        // of a fresh reference.
        foreach (var word in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (word)
            {
                case "find": CountedBundleReference<T>.FindReference("a"); break;
                case "retain": reference.Retain(); break;
                case "release": reference.Release(); break;
                case "step": Step(); break;
                // Ending the fetch changes no count by itself; the reference notices it in the
                // step that follows.
                case "load": fetch.isDone = true; Step(); break;
            }
        }

        return (reference.ReferenceCount, CountedBundleReference<T>.References.ContainsKey("a"));
    }

    /// <summary>Asks for a bundle as the app quits.</summary>
    private sealed class LateComer : Component
    {
        public AssetBundleReference? Reference { get; private set; }

        protected override void OnAppQuit() => Reference = AssetBundleReference.FindOrCreateReference(ResourceBundle);
    }

    /// <summary>A fetch that ends when the test says so.</summary>
    private sealed class Fetch : IAssetBundleAdaptor
    {
        /// <summary>
        /// The fetch ends without a bundle or an error, as the scripts look only at counts and the
        /// table.
        /// </summary>
        public AssetBundle? assetBundle => null;

        public string? assetBundleName => "a";

        public string? error => null;

        public bool isDone { get; set; }

        public bool keepWaiting => !isDone;

        public float progress => 0;

        public bool canSkipLowDiskSpaceCheck => true;

        public void Dispose()
        {
        }
    }
}
