/*
 * Builds a catalog with one text resource and one scene in two bundles, adds the shell's scenes,
 * and starts the navigator on it for the tests that derive from here. The constructor only fills
 * the catalog; Launch writes the bundle map and the packed bundles, and has to run before Enter or
 * Retry. Those two trigger a navigation and hand over to Arrive, which steps the world until the
 * navigator is ready and returns the state it ended in.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Shell;
using Glenmo.Engine.UI;
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoApp;
using PimoApp.Content;
using PimoApp.Project;
using PimoCore.AssetBundles;
using PimoCore.Resources;

namespace Glenmo.AppShell.Tests;

/// <summary>The shell's real scenes around a tiny content, whose bundles are shipped or on a local host.</summary>
public abstract class ShellTest : WorldTest
{
    protected const string ResourceBundle = "toy-resources";
    protected const string SceneBundle = "toy-scenes";
    protected const string GreetingPath = "Assets/Toy/Greeting.asset";

    private const string ScenePath = "Assets/Glenmo.AppShell.Tests/Toy.scene";

    /// <summary>
    /// Lazy, so that a test which never needs a host creates none, and Dispose can tell whether
    /// there is one to stop.
    /// </summary>
    private readonly Lazy<LocalServer> m_Server = new(() => new LocalServer());

    protected ShellTest()
    {
        Catalog = new Catalog(BuiltIn);
        Catalog.AddBundled(ResourceBundle, GreetingPath, new TextAsset { Text = "Hello" });
        Catalog.AddScene(ScenePath, () => SceneObject.Template("Toy").With(new BaseSceneController()), SceneBundle);
        // Content is set by its property initializer, which runs before this body, so it can be
        // handed over here.
        ShellContent.AddTo(Catalog, Content);
    }

    protected static ProjectNavigator Navigator => ProjectNavigator.Instance!;

    /// <summary>
    /// Works only while the error scene is up, since both lookups are taken to succeed.
    /// </summary>
    protected static string ErrorText => World.Find<NavigateToErrorSceneController>()!.FindBelow<Label>()!.Text;

    protected Catalog Catalog { get; }

    protected ToyContent Content { get; } = ContentRecords.Of<ToyContent>(ResourceBundle, SceneBundle, ScenePath);

    protected LocalServer Server => m_Server.Value;

    public override void Dispose()
    {
        // Reading Server unasked would create a host only to dispose of it.
        if (m_Server.IsValueCreated)
        {
            Server.Dispose();
        }

        base.Dispose();
    }

    /// <summary>Opens on the title, or another first scene, with the bundles to be had from this source.</summary>
    /// <param name="isSized">Whether the bundle map says how large each bundle is, as the bake's does.</param>
    protected void Launch(
        AssetBundleAdaptorType source = AssetBundleAdaptorType.StreamingAssets,
        string first = ShellContent.TitlePath,
        bool isSized = true)
    {
        Maps.AddTo(Catalog, source);
        // The map's text asset is changed in place, with each size set to 0 and the other fields
        // kept. This has to happen before the first scene loads, while nothing has read the map
        // yet.
        if (!isSized && BuiltIn.LoadAsset(AssetBundleMap.ResourcePath) is TextAsset map)
        {
            var bundles = FieldJson.Read<AssetBundleMap.Json>(map.Text).assetBundles!;
            map.Text = new AssetBundleMap([.. bundles.Select(bundle => bundle with { size = 0 })]).ToJsonString();
        }

        // On-demand resources are left out even where they count as remote, so for them nothing is
        // published and no host is started here.
        var isServed = source.IsRemote() && source != AssetBundleAdaptorType.OnDemandResources;
        foreach (var bundle in Catalog.Bundles.Keys)
        {
            // The shipped folder gets each bundle whatever the source is; a served bundle is
            // published to the host as well.
            SafeFile.Write(Path.Combine(AssetBundle.ShippedFolder, bundle), Catalog.Pack(bundle));
            if (isServed)
            {
                Server.Service<ContentService>().Publish($"{Maps.HostFolder}/{bundle}", Catalog.Pack(bundle));
                Server.Service<ContentService>().Settings(Server.Address).ToList()
                    .ForEach(setting => UserSettings.Set(setting.Key, setting.Value));
            }
        }

        AssetBundleAdaptor.Install();
        Scenes.LoadFirst(first);
        ProjectNavigator.Init();
        Step();
    }

    /// <summary>Asks for the content, and says where that ended.</summary>
    protected ProjectNavigatorState Enter()
    {
        Navigator.NavigateToContent(Content);
        return Arrive();
    }

    protected ProjectNavigatorState Retry()
    {
        World.Find("Retry")!.Get<Button>()!.Clicked.Invoke();
        return Arrive();
    }

    protected ProjectNavigatorState Arrive()
    {
        StepUntil(() => Navigator.IsReady);
        return Navigator.State;
    }
}

/// <summary>A content that notes which of its hooks ran.</summary>
public sealed class ToyContent : ContentInfo
{
    /// <summary>
    /// Kept in the order of the calls, so a test can compare the whole sequence.
    /// </summary>
    public List<string> Heard { get; } = [];

    public override void OnProjectNavigatorWillActivateContent() => Heard.Add("will activate");

    public override void OnProjectNavigatorDidActivateContent() => Heard.Add("did activate");

    public override void OnProjectNavigatorWillDeactivateContent() => Heard.Add("will deactivate");

    public override void OnProjectNavigatorDidDeactivateContent() => Heard.Add("did deactivate");
}
