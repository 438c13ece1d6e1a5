/*
 * Checks resource loading, the settings and maps kept in BuiltIn, and a few helpers that read
 * them. Assets are put into BuiltIn directly, or baked into a zip archive and loaded back so that
 * the assertions see deserialised copies. Lookups such as PlatformUtil and ResourceReferenceLoader
 * then find them by name, which is why content is registered before the calls that need it.
 */
using Glenmo.Engine.UI;
using PimoCore.EventSystems;
using PimoCore.Resources;
using PimoCore.Submodules;
using PimoLocalization;
using PimoPlatform;
using PimoUtils;

namespace Glenmo.Foundation.Tests;

public sealed class ResourceTests : WorldTest
{
    /// <summary>
    /// The rows fail at successive stages: no guid, a guid missing from the map, a mapped resource
    /// path with nothing behind it, and a bundle that is not loaded.
    /// </summary>
    [Theory]
    [InlineData("", "Invalid resource reference: guid = ")]
    [InlineData("unknown", "The referenced asset is not in an asset bundle or resources folder.")]
    [InlineData("lost", "Could not load asset from resources: resource path = Lost, resource type = ")]
    [InlineData("bundled", "Could not load asset from asset bundle: asset bundle not loaded: food")]
    public void ALoadThatCannotSucceedEndsWithItsReason(string guid, string error)
    {
        BuiltIn.Add("ResourceMap", new ResourceMap
        {
            Values = [new("a", "lost", "", "Lost"), new("b", "bundled", "food", "")],
        });

        var request = ResourceReferenceLoader.Load<Mesh>(new ResourceReference { Guid = guid });

        // The failed request is already done on return; no Step is needed.
        Assert.True(request is { isDone: true, asset: null });
        Assert.StartsWith(error, request.error);
    }

    [Fact]
    public void TheMapFindsAnEntryByEitherKeyNothingForAnUnknownOneAndRefusesNone()
    {
        // Path and guid are passed to the opposite lookups below, because both methods accept
        // either key. An unknown or empty key gives the default entry, and only null throws.
        var map = new ResourceMap { Values = [new("Assets/Pan.png", "pan", "kitchen", "")] };

        Assert.Equal("kitchen", map.ValueForGuid("Assets/Pan.png").AssetBundleName);
        Assert.Equal("pan", map.ValueForAssetPath("pan").Guid);
        Assert.Equal(default, map.ValueForGuid("pot"));
        Assert.Equal(default, map.ValueForAssetPath(""));
        Assert.Throws<ArgumentNullException>(() => map.ValueForGuid(null));
        Assert.Throws<ArgumentNullException>(() => map.ValueForAssetPath(null));
    }

    /// <summary>
    /// No ResourceMap is registered here, so the loader has to put the failure into the request's
    /// error.
    /// </summary>
    [Fact]
    public void AMissingMapIsAnErrorOfTheRequestNotAnException() => Assert.Contains(
        "Could not load resource map.", ResourceReferenceLoader.Load<Mesh>(new ResourceReference { Guid = "a" }).error);

    [Fact]
    public void MapsTablesAndSettingsWorkAfterBaking()
    {
        // Without settings the name comes back unchanged; the same call after baking appends the
        // build number.
        Assert.Equal("menu", PlatformUtil.AppendVersion("menu"));
        var variant = new PlatformVariant { Name = "GooglePlay-Default" };
        var settings = SceneObject.Template("Settings").Add<PlatformSettingsPrefab>();
        settings.SceneObject.Add(new GooglePlayProductInfo { Build = 42 });
        // The table leads from en to guid, and the map leads from guid to the resource path
        // Title/en, where the mesh is. Loading Title at the end needs all three to survive baking.
        var (content, title) = (new AssetTable(), new LocalizedMeshReference());
        title.Add("en", "guid");
        content.Add("Title", title);
        content.Add("Title/en", Mesh.Quad());
        content.Add("ResourceMap", new ResourceMap { Values = [new("Assets/Title", "guid", "", "Title/en")] });
        content.Add("SubmoduleMap", new SubmoduleMap
        {
            Elements = [new("Utils", "Assets/Utils", "PimoUtils.SubmoduleInfo")],
        });
        // Add returns the stored object, which lets the active variant be set on the copy that
        // gets baked.
        content.Add("PlatformVariantManager", SceneObject.Template("Variants").Add<PlatformVariantManager>())
            .ActivePlatformVariant = variant;
        content.Add("PlatformSettingsMultiplexer", SceneObject.Template("All").Add<PlatformSettingsMultiplexer>())
            .SetPrefab(PimoPlatform.Environment.Production, variant, settings);

        var file = Path.Combine(DataFolder, "builtin.zip");
        File.WriteAllBytes(file, ArchiveWriter.Write(content));
        // The archive stays open until the method ends, while its assets are in use.
        using var baked = Archive.Open(file, verify: true);
        baked.AssetPaths.ToList().ForEach(path => BuiltIn.Add(path, baked.LoadAsset(path)!));

        Assert.Equal("menu-42", PlatformUtil.AppendVersion("menu"));
        // The platform comes from the variant's name: GooglePlay-Default gives GooglePlay.
        Assert.Equal(Platform.GooglePlay, PlatformUtil.ActivePlatformVariant!.Platform);
        // Settings exist for Production alone, so Staging must give null and not borrow them.
        Assert.Null(PlatformUtil.GetSettings<ProductInfo>(PimoPlatform.Environment.Staging, variant));
        Assert.NotNull(Resources.Load<LocalizedMeshReference>("Title")!.Load().asset);
        Assert.Equal("Utils", new PimoUtils.SubmoduleInfo().SubmoduleName);
        // A path below the mapped folder Assets/Utils resolves to that folder's submodule type.
        Assert.Equal(typeof(PimoUtils.SubmoduleInfo), SubmoduleMap.GetSubmoduleType("Assets/Utils/Pool.asset"));
    }

    [Fact]
    public void AnotherStoresProductInfoIsTheProductInfoOfItsSettings()
    {
        // Each store has its own subclass of ProductInfo, held here by the base type as the lookup
        // later asks for it.
        var stores = new (string Variant, ProductInfo Info)[]
        {
            ("Kindle-Default", new AmazonProductInfo { Build = 7, UrlScheme = "MyScheme" }),
            ("iOS-Default", new iOSProductInfo { Build = 8, UrlScheme = "Tavi", AppStoreId = 123456789 }),
            ("tvOS-Default", new tvOSProductInfo { Build = 9, AppStoreProvisioningProfile = "TV" }),
        };
        var content = new AssetTable();
        var all = content.Add(
            "PlatformSettingsMultiplexer", SceneObject.Template("All").Add<PlatformSettingsMultiplexer>());
        foreach (var (name, info) in stores)
        {
            var settings = SceneObject.Template(name).Add<PlatformSettingsPrefab>();
            settings.SceneObject.Add(info);
            // Variants are baked under their own names too, so that For can load them back.
            var variant = content.Add(name, new PlatformVariant { Name = name });
            all.SetPrefab(PimoPlatform.Environment.Production, variant, settings);
        }

        var file = Path.Combine(DataFolder, "builtin.zip");
        File.WriteAllBytes(file, ArchiveWriter.Write(content));
        using var baked = Archive.Open(file, verify: true);
        baked.AssetPaths.ToList().ForEach(path => BuiltIn.Add(path, baked.LoadAsset(path)!));

        // Asks for the base type with a variant loaded from the baked content. The lookup must
        // therefore match a reloaded variant and return the store's subclass.
        ProductInfo? For(string variant) => PlatformUtil.GetSettings<ProductInfo>(
            PimoPlatform.Environment.Production, Resources.Load<PlatformVariant>(variant));
        Assert.Equal(
            [Platform.Kindle, Platform.iOS, Platform.tvOS],
            stores.Select(store => Resources.Load<PlatformVariant>(store.Variant)!.Platform));
        Assert.Equal([7, 8, 9], stores.Select(store => For(store.Variant)!.Build));
        // The Amazon scheme comes out in lower case, whereas the iOS one below keeps its capital.
        Assert.Equal("myscheme", Assert.IsType<AmazonProductInfo>(For("Kindle-Default")).UrlScheme);
        var ios = Assert.IsType<iOSProductInfo>(For("iOS-Default"));
        Assert.Equal(("Tavi", 123456789), (ios.UrlScheme, ios.AppStoreId));
        Assert.Equal("TV", Assert.IsType<tvOSProductInfo>(For("tvOS-Default")).AppStoreProvisioningProfile);
    }

    [Fact]
    public void VersionsAndDefineSymbolsAreNormalised()
    {
        // A version is cut or padded to two parts, so 3 becomes 3.0 and 2.5.1 becomes 2.5; text
        // that is no version becomes 1.0.
        Assert.Equal(["3.0", "2.5", "1.0"], new[] { "3", "2.5.1", "abc" }.Select(ProductInfo.CheckVersion));
        // Words are split by underscores, but FireTV stays one word, and WindowsPhone has no
        // symbol.
        Assert.Equal(
            ["PIMO_KINDLE_FREE_TIME", "PIMO_KINDLE_FIRETV", ""],
            new[] { Platform.KindleFreeTime, Platform.KindleFireTV, Platform.WindowsPhone }
                .Select(PlatformExtensions.ToDefineSymbol));
    }

    [Fact]
    public void CloudProjectOptionsSayWhatIsMissing()
    {
        // The first call finds no options at all, and the second finds options with just a project
        // name. Both return false, so the log is what tells the two failures apart.
        Assert.False(CloudProjectOptions.Validate());
        var variant = new PlatformVariant { Name = "GooglePlay-Default" };
        BuiltIn.Add("PlatformVariantManager", SceneObject.Template("Variants").Add<PlatformVariantManager>())
            .ActivePlatformVariant = variant;
        var settings = SceneObject.Template("Settings").Add<PlatformSettingsPrefab>();
        settings.SceneObject.Add(new ProductInfo { CloudProjectOptions = new() { ProjectName = "Tavi" } });
        BuiltIn.Add("PlatformSettingsMultiplexer", SceneObject.Template("All").Add<PlatformSettingsMultiplexer>())
            .SetPrefab(PimoPlatform.Environment.Production, variant, settings);

        Assert.False(CloudProjectOptions.Validate());
        Assert.Equal(
            ["[CloudProjectOptions] Validate failed: No cloud project options are set",
                "[CloudProjectOptions] Validate failed: cannot be null or empty."],
            Logged.Where(line => line.StartsWith("[Cloud", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheEventSystemIsOneCopyOfTheBuiltInTemplate()
    {
        // The unusual threshold of 33 shows that the live event system was copied from this
        // template.
        BuiltIn.Add("EventSystem", SceneObject.Template("EventSystem").Add(new EventSystem { DragThreshold = 33 }));

        EventSystemProvider.Init();

        Assert.Equal(33, EventSystemProvider.EventSystem.DragThreshold);
        // Neither the property read after Init nor the template itself may add a second one to the
        // world.
        Assert.Single(World.FindAll<EventSystem>());
    }

    [Fact]
    public void ABreadthFirstSearchPrefersTheNearestLevel()
    {
        var root = new SceneObject("root").Add<DepthGroup>();
        // This element comes first in a depth-first walk but lies two levels down. The inactive
        // one is excluded by the false argument, which leaves near on the first level.
        new SceneObject("deep", new SceneObject("first", root.SceneObject)).Add<DepthGroupElement>();
        new SceneObject("hidden", root.SceneObject, active: false).Add<DepthGroupElement>();
        new SceneObject("near", root.SceneObject).Add<DepthGroupElement>();

        Assert.Equal("near", root.GetComponentInChildren<DepthGroupElement>(false, breadthFirst: true)!.Name);
    }
}
