using System.Globalization;
using System.Reflection;
using Glenmo.Desktop;
using PimoApp;
using PimoApp.ContentDownloader;
using PimoApp.Project;
using PimoApp.Utils;
using PimoAudio;
using PimoCore.AssetBundles;
using PimoCore.EventSystems;
using PimoCore.Resources;
using PimoDebug;
using PimoLocalization;
using PimoStore;
using Standalone.Analytics;
using Standalone.Project;
using StandaloneStore;
using MomentsAdaptor = PimoMoments.MomentsAdaptor;

namespace Glenmo.App;

/// <summary>Starts the app on any ports: those of the window, or those of a journey.</summary>
public static class Launch
{
    private const string FirstScene = "Assets/Shell/Bootstrap.scene";

    private static Action[] BeforeFirstScene =>
    [
        AssetBundleAdaptor.Install,
        LocaleProvider.Init,
        TellFontsTheLanguage,
        EventSystemProvider.Init,
        StandaloneStoreAdaptorImpl.InitializeStandaloneStoreAdaptor,
        FamilyMomentsAdaptor.Install,
        DiskRoom.Install,
        MockableStoreModel.Install,
        ConnectMomentsSwitch,
    ];

    /// <summary>These run after the first scene's created and enabled hooks, and before any start hook.</summary>
    private static Action[] AfterFirstScene =>
    [
        DevUI.CreateDevUI,
        CrashLogger.Initialize,
        DebugContext.Init,
        PimoBiz.DebugContext.Init,
        StoreContext.Init,
        PimoMoments.DebugContext.Init,
        ProjectNavigator.Init,
        CreatorVisits.Install,
        StandaloneAnalytics.RegisterProjectNavigatorEventListeners,
        AudioManager.InitializeOnLoad,
        FrameRateCrashFix.TryGettingInstance,
        AndroidPlayerHelper.Initialize,
        RefreshAllContent.OnRefreshAllContent,
        LowDiskSpaceAssetBundleAdaptor.OnRuntimeSetCallback,
        PimoMoments.MomentsCache.OnApplicationStart,
        DeveloperPages.Create,
    ];

    /// <summary>Makes the types of every room known to the loader.</summary>
    public static void RegisterTypes()
    {
        var app = typeof(Launch).Assembly;
        TypeRegistry.Add(app);
        var rooms = app.GetCustomAttributes<AssemblyMetadataAttribute>().First(entry => entry.Key == "Rooms");
        foreach (var room in rooms.Value!.Split(' '))
        {
            TypeRegistry.Add(Assembly.Load(room));
        }
    }

    /// <summary>A world with the first scene in it, ready for its first step.</summary>
    /// <param name="settings">Service hosts and tokens that go before those of the data folder.</param>
    /// <param name="content">What a bake wrote, if not the installation's own content.</param>
    /// <param name="servicesKey">What the services that the app started on this machine take its requests by.</param>
    /// <param name="claimed">The data folder's lock, if the start has claimed it already.</param>
    /// <exception cref="StartupException">The baked content is missing, damaged, or not as baked.</exception>
    public static World Start(
        Ports ports,
        IEnumerable<KeyValuePair<string, string>>? settings = null,
        string? content = null,
        ServicesKey? servicesKey = null,
        FolderLock? claimed = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        RegisterTypes();
        content ??= Installation.Content;
        World? world = null;
        try
        {
            world = new World(ports with
            {
                BuiltIn = OpenBuiltIn(ports.StoredFiles, Path.Combine(content, "builtin.zip")),
                ShippedFolder = ports.ShippedFolder is ""
                    ? Path.Combine(content, Installation.ShippedBundles)
                    : ports.ShippedFolder,
                Network = Carrier(ports, servicesKey),
            }, claimed);
            foreach (var (key, value) in settings ?? [])
            {
                UserSettings.Set(key, value);
            }

            // A shipped bundle that is not as baked would fail at Play, and at every retry, until it is installed anew.
            if (ShippedBundles.FindDamage() is { } damage)
            {
                throw new InvalidDataException(damage);
            }

            Run(BeforeFirstScene);
            Scenes.LoadFirst(FirstScene);
            Run(AfterFirstScene);
            return world;
        }
        catch (Exception exception) when (exception is InvalidDataException || SafeFile.IsDiskTrouble(exception))
        {
            world?.Dispose();
            throw new StartupException(
                $"The app's own files in {content} are damaged: {exception.Message.TrimEnd('.')}. "
                + "Installing the app again mends them.");
        }
    }

    /// <summary>The carrier of the app's requests, which asks the ports whose a socket of this machine is.</summary>
    internal static HttpMessageHandler Carrier(Ports ports, ServicesKey? servicesKey)
    {
        var carrier = HostRule.CreateCarrier(owners: ports.SocketOwners);
        return servicesKey?.Carry(carrier) ?? carrier;
    }

    private static Archive OpenBuiltIn(StoredFiles files, string file)
    {
        try
        {
            return Archive.Open(files.OpenRead(file));
        }
        catch (InvalidDataException damage)
        {
            throw new InvalidDataException($"{Path.GetFileName(file)} cannot be read: {damage.Message}", damage);
        }
    }

    private static void TellFontsTheLanguage()
    {
        if (World.Current.Ports.Fonts is SystemFonts fonts)
        {
            fonts.Language = () => Locale.Current.PreferredLanguages is [var first, ..] ? first.Identifier : null;
        }
    }

    private static void ConnectMomentsSwitch() => AccountMenu.MomentsSwitch =
        (() => MomentsAdaptor.HasUserRequestedMoments, isOn => MomentsAdaptor.HasUserRequestedMoments = isOn);

    private static void Run(Action[] initialisers) => Array.ForEach(initialisers, each => Log.Guard(each));
}
