using Glenmo.Content.Kit;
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
        AssetBundleReference.FindOrCreateReference(SceneBundle);
        Step(5);
        Assert.Equal([kept.assetBundle!], AssetBundle.Loaded);

        kept.Release();
        Assert.Empty(AssetBundle.Loaded);
        var again = AssetBundleReference.FindOrCreateReference(ResourceBundle);
        kept.Release();
        Assert.Same(again, AssetBundleReference.FindReference(ResourceBundle));
    }

    [Fact]
    public void AReferencedAssetLoadsAtOnceOnlyFromABundleThatIsLoaded()
    {
        Launch();
        var request = ResourceReferenceLoader.LoadAsync<TextAsset>(Greeting);
        Assert.Contains("not loaded", ResourceReferenceLoader.Load<TextAsset>(Greeting).error);
        StepUntil(() => request.isDone);
        Assert.Equal("Hello", ((TextAsset)request.asset!).Text);
        Assert.Empty(AssetBundle.Loaded);

        Enter();
        Assert.IsType<TextAsset>(ResourceReferenceLoader.Load<TextAsset>(Greeting).asset);
        ExpectError($"asset path = {GreetingPath}");
        Assert.NotNull(ResourceReferenceLoader.Load<Mesh>(Greeting).error);
    }

    [Fact]
    public void TheMapIsWrittenAsItIsRead()
    {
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
        BuiltIn.Add(AssetBundleMap.ResourcePath, new TextAsset { Text = file });
        ExpectError("Could not parse file AssetBundleMap");
        var reference = AssetBundleReference.FindOrCreateReference("a");
        Assert.Equal(("Could not create adaptor for asset bundle: a", -1), (reference.error, reference.progress));
    }
}
