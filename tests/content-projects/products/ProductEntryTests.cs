/*
 * Takes every product controller in one assembly through a full visit: built into bundles, opened
 * from the shell, checked and left by its home button. AddProduct makes a scene, two bundle names
 * and a content record for each controller, and the test then writes the bundles to the shipped
 * folder before the first scene loads. The remaining tests cover narrower parts of entry: an
 * intro's next scene, late binding of a home button, layer names and empty types looked up by
 * name.
 */
using System.Reflection;
using Glenmo.Content.Kit;
using Glenmo.Content.Shell;
using PimoApp;
using PimoApp.Content;
using PimoApp.Project;
using PimoCore.Depth;

namespace PimoProducts.Tests;

public sealed class ProductEntryTests : WorldTest
{
    private static readonly Vector2 s_HomeCorner = new(62, 738);

    private static ProjectNavigator Navigator => ProjectNavigator.Instance!;

    /// <summary>
    /// A boxed tuple compares by value, so two readings are equal when each part is. The rotations
    /// are sorted and joined into one string because a collection would compare by reference or by
    /// order. The target frame rate is not among the parts.
    /// </summary>
    private static object Settings => (
        Layer.IsLayerRegistrationDisabled,
        Device.Current.Orientation,
        string.Join(',', Device.Current.AutoRotation.Order()),
        Clock.TimeScale);

    [Fact]
    public void EveryProductOpensAndComesHomeByItsButtonWithTheSettingsAsTheyWere()
    {
        var catalog = new Catalog(BuiltIn);
        // The assembly filter keeps out controllers defined elsewhere, such as in tests. Each
        // remaining controller adds its scene to the catalog as it is turned into a record.
        var records = TypeRegistry.SubtypesOf(typeof(ProductSceneController))
            .Where(controller => controller.Assembly == typeof(Quorp.ContentInfo).Assembly)
            .Select(controller => AddProduct(catalog, controller))
            .ToList();
        // Entered from the title of the one product that brings its own title controller.
        ShellContent.AddTo<BootstrapSceneController, Drelkin.TitleSceneController>(catalog, records[0]);

        // Only in a project of several products may one of them turn the screen.
        ProjectInfo.Instance!.ContentInfo = [.. records];
        Maps.AddTo(catalog);
        // Packing waits until all scenes and maps are in the catalog, and ends before the first
        // load, since each bundle is written to disk as it stands at that moment.
        foreach (var bundle in catalog.Bundles.Keys)
        {
            SafeFile.Write(Path.Combine(AssetBundle.ShippedFolder, bundle), catalog.Pack(bundle));
        }

        Scenes.LoadFirst(ShellContent.TitlePath);
        ProjectNavigator.Init();
        Step();
        // Read once, on the shell's title, so that all products are held to the same values and a
        // setting left behind by one shows on its return.
        var before = Settings;

        // Assert.All passes on an empty list, so the count also catches a filter that finds
        // nothing.
        Assert.Equal(37, records.Count);
        Assert.All(records, record =>
        {
            // Settings does not cover the frame rate, so it is put back to 30 here. A 60 seen
            // below then comes from the product just opened, not from an earlier one.
            Clock.TargetFrameRate = 30;
            Navigator.NavigateToContent(record);
            StepUntil(() => Navigator is { IsReady: true, State: ProjectNavigatorState.Content });
            Assert.Equal(record.GetType().Namespace, World.Find<ProductSceneController>()!.GetType().Namespace);
            // Comparing two truths checks both directions: Drelkin must turn the screen to
            // portrait, and no other product may.
            Assert.Equal(record is Drelkin.ContentInfo, Device.Current.Orientation == ScreenOrientation.Portrait);
            Assert.Equal(record is Quorp.ContentInfo, Layer.IsLayerRegistrationDisabled);
            Assert.Equal(record is Drelkin.ContentInfo, Clock.TargetFrameRate == 60);

            StepSeconds(1);
            Tap(s_HomeCorner);
            StepUntil(() => Navigator is { IsReady: true, State: ProjectNavigatorState.Project });
            Assert.Equal(before, Settings);
        });
    }

    [Theory]
    [InlineData(typeof(Mopsel.IntroSceneController))]
    [InlineData(typeof(Vimbal.IntroSceneController))]
    [InlineData(typeof(Drelkin.IntroSceneController))]
    public void AProductsIntroLeadsToItsOwnTitle(Type controller)
    {
        const string Intro = "Assets/Product/Intro.scene";
        var catalog = new Catalog(BuiltIn);
        ShellContent.AddTo(catalog, ContentRecords.Of<Mopsel.ContentInfo>("", "", ""));
        catalog.AddScene(Intro, () =>
        {
            var scene = SceneObject.Template("Intro").With(new Camera());
            var intro = (IntroSceneController)scene.Add(controller);
            // For this kind NextScene points at the error scene, so an intro that followed the
            // base's target would never reach a title and the wait below would run out. Other
            // kinds have only NextScene, which points at the title.
            if (intro is TitleIntroSceneController leadsToTitle)
            {
                // The product's own title wins over whatever the base would go to.
                (intro.NextScene, leadsToTitle.m_TitleScene) =
                    (ContentRecords.SceneAt(ShellContent.ErrorPath), ContentRecords.SceneAt(ShellContent.TitlePath));
                scene.Child("Brand").Animate(Flipbook.Layered("Brand", 30, [Mesh.Quad()]));
            }
            else
            {
                intro.NextScene = ContentRecords.SceneAt(ShellContent.TitlePath);
            }

            return scene;
        });
        Maps.AddTo(catalog);

        Scenes.LoadFirst(Intro);
        StepUntil(() => World.Find<TitleSceneController>() is not null, seconds: 10);
    }

    [Fact]
    public void AHiddenHomeButtonIsBoundTheNextTimeTheSceneComesInWithItShown()
    {
        var scene = SceneObject.Template("Product");
        var controller = scene.Add<Gelva.SkinnyAppSceneController>();
        // The button sits under an inactive corner, so the first transition leaves its action
        // null. Once the corner is active, a second call to the same method must bind it.
        var corner = scene.Child("Corner", active: false);
        var home = corner.AddHomeButton();

        controller.OnSceneDidTransitionIn(null, null);
        Assert.Null(home.Action);
        corner.SetActive(true);
        controller.OnSceneDidTransitionIn(null, null);
        Assert.Equal(controller.OnHomeButtonClick, home.Action);
    }

    [Fact]
    public void LayerNamesComeFromTheProductsOwnRecord()
    {
        var record = BuiltIn.Add("Template/ContentInfo", ContentRecords.Of<Skorvel.ContentInfo>("", "", ""));
        record.TagManager.Layers[4] = "Pond";

        Assert.Equal((4, "Pond"), (Skorvel.LayerMask.NameToLayer("Pond"), Skorvel.LayerMask.LayerToName(4)));
        // A name without a layer adds nothing: "Sky" is unknown, so the mask is 1 << 4 = 16 from
        // "Pond" alone.
        Assert.Equal(1 << 4, Skorvel.LayerMask.GetMask("Pond", "Sky"));
        Assert.Equal((-1, 0), (Gumo.LayerMask.NameToLayer("Pond"), Gumo.LayerMask.GetMask("Pond")));
    }

    /// <summary>Content names them, as it names every type of a product's entry, though they hold nothing.</summary>
    [Theory]
    [InlineData("Frambel")]
    [InlineData("Prumbel")]
    [InlineData("Skorvel")]
    public void AProductsEmptyKeeperOfTypesIsFoundByItsName(string product)
    {
        var keeper = TypeRegistry.Find($"{product}.AntiStrip");

        Assert.True(keeper is { IsAbstract: true, IsSealed: true }, $"{product} has no static AntiStrip.");
        // DeclaredOnly leaves out what comes from object, and a static class gets no default
        // constructor, so an empty class really yields an empty list.
        Assert.Empty(keeper.GetMembers(BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.Static | BindingFlags.Instance));
    }

    /// <summary>
    /// All names derive from the controller's namespace: Quorp gives Quorp-resources, Quorp-scenes
    /// and Assets/Quorp/Main.scene. The namespace must also hold a ContentInfo type, which is known
    /// only at run time, hence the call to the generic Of through reflection.
    /// </summary>
    private static ContentInfo AddProduct(Catalog catalog, Type controller)
    {
        var product = controller.Namespace!;
        var (resources, scenes, scene) = ($"{product}-resources", $"{product}-scenes", $"Assets/{product}/Main.scene");
        catalog.Bundle(resources);
        catalog.AddScene(scene, Build, scenes);
        return (ContentInfo)typeof(ContentRecords).GetMethod(nameof(ContentRecords.Of))!
            .MakeGenericMethod(TypeRegistry.Find($"{product}.ContentInfo")!)
            .Invoke(null, [resources, scenes, scene])!;

        SceneObject Build()
        {
            var root = SceneObject.Template(product);
            root.Add(controller);
            var home = root.AddHomeButton();
            (home.AutoShow, home.SkipArmedPhase) = (true, true);
            return root;
        }
    }
}
