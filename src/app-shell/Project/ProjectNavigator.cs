/*
 * Runs each journey as a coroutine, with State as the one thing that steers it. A Try method
 * checks that the navigator is at rest, sets State through Enter and starts the matching Impl
 * routine. Entering a content goes through stages that run only while State is still
 * NavigateToContent, so giving up or failing works by changing State, which the running routine
 * then notices. ContentInfo and the two bundle references belong to the content under way, and
 * stay set until the leaving half of the class clears them. Init has to run first, because the
 * initial Unknown state counts as busy.
 */
using PimoApp.Content;
using PimoCore.AssetBundles;
using PimoCore.Scenes;
using PimoLayout;
using PimoNavigation;
using PimoTouch;
using PimoUtils;

namespace PimoApp.Project;

/// <summary>Takes the app from its own scenes into a content and back, and to the error scene if that fails.</summary>
public sealed partial class ProjectNavigator : Component
{
    public const string DownloadViaWiFiOnlyKey = "PimoApp.Project.ProjectNavigator.DownloadViaWiFiOnly";

    private static ProjectNavigator? s_Instance;

    /// <summary>
    /// Set when a content is activated and cleared when it is left; the error scene restores from
    /// it in between.
    /// </summary>
    private SavedOrientation? m_SavedOrientation;

    /// <summary>
    /// The errorType is the name of a ProjectNavigatorError value. The adaptorType is empty when
    /// the failure came from the internet test and not from a bundle.
    /// </summary>
    public delegate void ErrorHandler(ContentInfo? content, string errorType, string adaptorType, string errorMessage);

    public event Action<ContentInfo>? DidNavigateToContent;

    public event Action<ContentInfo>? WillNavigateToContent;

    public event Action<ContentInfo>? WillExitFromContent;

    public event Action<ContentInfo>? DidExitFromContent;

    public event Action<ContentInfo?>? DidNavigateToProject;

    public event Action<ContentInfo?>? WillNavigateToProject;

    public event ErrorHandler? DidNavigateToError;

    public event ErrorHandler? WillNavigateToError;

    public event Action<ContentInfo>? NavigateToContentWillLoadAssetBundles;

    /// <summary>
    /// The flag is true once both bundles are in and false as soon as one fails. A visit given up
    /// while waiting for a bundle raises neither.
    /// </summary>
    public event Action<ContentInfo, bool>? NavigateToContentDidLoadAssetBundles;

    public event Action<ContentInfo>? NavigateToContentWillLoadMainScene;

    public event Action<ContentInfo, bool>? NavigateToContentDidLoadMainScene;

    /// <summary>Null only once it is gone at quitting.</summary>
    public static ProjectNavigator? Instance => Singleton.FindOrCreate(ref s_Instance, nameof(ProjectNavigator));

    /// <summary>The content being played, or, in the error scene, the one that failed.</summary>
    public ContentInfo? ContentInfo { get; private set; }

    public ProjectNavigatorState State { get; private set; }

    /// <summary>The last error, however long ago.</summary>
    public ProjectNavigatorError Error { get; private set; }

    public ProgressReport ProgressReport { get; } = new();

    public AssetBundleReference? ResourceAssetBundle { get; private set; }

    public AssetBundleReference? SceneAssetBundle { get; private set; }

    /// <summary>
    /// Every state but the three resting ones counts as busy, Unknown and CancelNavigateToContent
    /// included. Even in a resting state, a scene change still running in SceneNavigator keeps this
    /// true.
    /// </summary>
    public bool IsBusy =>
        State is not (ProjectNavigatorState.Project or ProjectNavigatorState.Content or ProjectNavigatorState.Error)
        || SceneNavigator.Instance is { IsBusy: true };

    public bool IsReady => !IsBusy;

    public bool DownloadViaWiFiOnly
    {
        get => Connection.IsWiFiOnly;
        set => Preferences.SetInt(DownloadViaWiFiOnlyKey, value ? 1 : 0);
    }

    private static ProjectInfo Project => ProjectInfo.Instance!;

    /// <summary>A content is on its way in, and has neither failed nor been given up.</summary>
    private bool IsEntering => State == ProjectNavigatorState.NavigateToContent;

    private CoroutineHelper Routines => field ??= new CoroutineHelper(this);

    public static void Init()
    {
        // The defaults must exist before a content is left, since ApplyDefaultSettings skips any
        // that are missing.
        CreateDefaultSettings();
        if (Instance is { } navigator)
        {
            navigator.ContentInfo = null;
            // Moves State out of Unknown, which is what first lets IsReady become true.
            navigator.Enter(ProjectNavigatorState.Project);
        }
    }

    public static void CreateDefaultSettings()
    {
        DynamicsManager.CreateDefaultDynamicsManager();
        Physics2DSettings.CreateDefaultPhysics2DSettings();
        TimeManager.CreateDefaultTimeManager();
    }

    /// <summary>
    /// Nothing here remembers the settings replaced; DeactivateContent goes back by pushing the
    /// defaults.
    /// </summary>
    public static void ApplyContentSettings(ContentInfo contentInfo)
    {
        contentInfo.DynamicsManager.Push();
        contentInfo.Physics2DSettings.Push();
        contentInfo.TimeManager.Push();
    }

    public static void ApplyDefaultSettings()
    {
        DynamicsManager.DefaultDynamicsManager?.Push();
        Physics2DSettings.DefaultPhysics2DSettings?.Push();
        TimeManager.DefaultTimeManager?.Push();
    }

    /// <summary>
    /// From the project or the error scene, being ready is enough. From inside a content, the
    /// caller must also authorize it and name a different one: while A is played, B with
    /// authorization is accepted, but B without it, or A again, is refused.
    /// </summary>
    public bool CanNavigateToContent(ContentInfo? contentInfo, bool isNavigationFromContentAuthorized = false) =>
        IsReady && (State != ProjectNavigatorState.Content
            || (isNavigationFromContentAuthorized && contentInfo is not null && contentInfo != ContentInfo));

    /// <exception cref="InvalidOperationException">Unless <see cref="CanNavigateToContent"/>.</exception>
    public void NavigateToContent(ContentInfo contentInfo, bool isNavigationFromContentAuthorized = false)
    {
        ArgumentNullException.ThrowIfNull(contentInfo);
        if (!TryNavigateToContent(contentInfo, isNavigationFromContentAuthorized))
        {
            throw Refusal("content", contentInfo);
        }
    }

    public bool TryNavigateToContent(ContentInfo contentInfo, bool isNavigationFromContentAuthorized = false)
    {
        var can = CanNavigateToContent(contentInfo, isNavigationFromContentAuthorized);
        if (can)
        {
            // The state changes before the coroutine starts, so a second request made straight
            // afterwards already finds the navigator busy and is refused.
            Enter(ProjectNavigatorState.NavigateToContent);
            Routines.StartCoroutine(nameof(NavigateToContent), NavigateToContentImpl(contentInfo));
        }

        return can;
    }

    /// <summary>Whether a content is being entered, at any stage, and has not been given up yet.</summary>
    public bool CanCancelNavigateToContent() => IsEntering;

    /// <summary>
    /// Gives up the content being entered, if <see cref="CanCancelNavigateToContent"/>: the stage under way ends, what
    /// it was fetching is dropped with nothing half made, and the project's main scene comes back. A content whose own
    /// scene has begun to come in is left as soon as it is in.
    /// </summary>
    public bool TryCancelNavigateToContent()
    {
        var can = CanCancelNavigateToContent();
        if (can)
        {
            Report("Giving up the content being entered.");
            // Only the state changes here; NavigateToContentImpl sees it at its next check and
            // turns back. State is set directly because Enter would also reset the progress that
            // the spinner is still showing.
            State = ProjectNavigatorState.CancelNavigateToContent;
        }

        return can;
    }

    /// <summary>
    /// Ready and not in Project leaves just two starting points: Content and Error.
    /// </summary>
    public bool CanNavigateToProject() => IsReady && State != ProjectNavigatorState.Project;

    /// <exception cref="InvalidOperationException">Unless <see cref="CanNavigateToProject"/>.</exception>
    public void NavigateToProject()
    {
        if (!TryNavigateToProject())
        {
            throw Refusal("project", ContentInfo);
        }
    }

    public bool TryNavigateToProject()
    {
        var can = CanNavigateToProject();
        if (can)
        {
            Enter(ProjectNavigatorState.NavigateToProject);
            Routines.StartCoroutine(nameof(NavigateToProject), NavigateToProjectImpl());
        }

        return can;
    }

    public void NavigateToError(ProjectNavigatorError errorType, string adaptorType, string errorMessage)
    {
        // Leaving NavigateToContent at once is what stops the remaining stages of a visit under
        // way. This method does not touch Error, so the callers in this class set it beforehand.
        State = ProjectNavigatorState.NavigateToError;
        Routines.StartCoroutine(nameof(NavigateToError), NavigateToErrorImpl(errorType, adaptorType, errorMessage));
    }

    public void SaveScreenAutoRotationAndOrientation() => m_SavedOrientation = new SavedOrientation();

    public void ApplyScreenAutoRotationAndOrientation() => m_SavedOrientation?.Restore();

    public void ClearScreenAutoRotationAndOrientation() => m_SavedOrientation = null;

    /// <summary>A spinner that shows from when the screen is next covered until the scene after the next one.</summary>
    public LoadingSpinner? CreateLoadingSpinner(SceneObject? template, Func<int>? progress = null)
    {
        // Without a template, or with one that holds no spinner, the default spinner is used. A
        // template's spinner is cloned, so the stored one stays unchanged.
        var spinner = template?.FindBelow<LoadingSpinner>()?.Clone() ?? LoadingSpinner.Create();
        if (spinner is null || SceneNavigator.Instance is not { } scenes)
        {
            return null;
        }

        spinner.SceneObject.SetActive(false);
        spinner.SceneObject.SetParent(SceneObject);
        spinner.FindAllBelow<LayoutComponent>().ForEach(layout => layout.ApplyOnUpdate = true);
        // A number is shown only when there is a progress to ask for; the way back to the project
        // passes none.
        spinner.IsProgressTextEnabled = progress is not null;
        spinner.UpdateProgressImpl += progress;
        spinner.ShowAcrossNextScene(scenes);
        return spinner;
    }

    protected override void OnAppQuit()
    {
        // Routines stop before the bundles are released, so that none goes on to use or retain one
        // afterwards.
        Routines.StopAllCoroutines();
        ReleaseAssetBundles();
    }

    private static void Report(string line) => Log.Info($"ProjectNavigator-> {line}", DebugContext.PimoApp);

    private static void EnableTouch(bool enabled) => TouchDispatcher.Instance?.Enabled = enabled;

    private static Waitable Navigate(SceneReference scene, SceneTransition transition)
    {
        var scenes = SceneNavigator.Instance!;
        // Each of the two transition arguments gets its own clone, so the one stored in
        // ProjectInfo is not itself played.
        scenes.NavigateToScene(scene, transition.Clone(), transition.Clone(), null, true, true);
        return Wait.While(() => scenes.IsBusy);
    }

    /// <summary>Until the scene is loaded, or its load has ended without it: a bundle may lack it.</summary>
    private static Waitable Load(SceneReference scene)
    {
        var scenes = SceneNavigator.Instance!;
        scenes.LoadScene(scene);
        return Wait.Until(() =>
            scenes.SceneIsLoaded(scene) || !(scenes.SceneIsLoading(scene) || scenes.SceneIsQueuedForLoading(scene)));
    }

    private InvalidOperationException Refusal(string destination, ContentInfo? content) => new(
        $"Cannot navigate to {destination}. Is Ready? {IsReady} | Current State: {State} | Content Info: {content}");

    /// <summary>
    /// Begins a new phase with its progress back at the start. Code that must keep the progress on
    /// show assigns State directly instead.
    /// </summary>
    private void Enter(ProjectNavigatorState state)
    {
        ProgressReport.Reset();
        State = state;
    }

    /// <summary>Waits for that, or until the content being entered is given up.</summary>
    private Waitable UnlessCancelled(Waitable work) => Wait.Until(() => !work.keepWaiting || !IsEntering);

    /// <summary>Goes through the stages of a visit while it is neither given up nor failed.</summary>
    private IEnumerator NavigateToContentImpl(ContentInfo next)
    {
        if (SceneNavigator.Instance is null)
        {
            yield break;
        }

        EnableTouch(false);
        WillNavigateToContent?.Invoke(next);
        // Created before the first stage, because it has to be waiting when the loading scene
        // covers the screen. The cast cuts off fractions, so a total of 0.426 shows as 42.
        var spinner = CreateLoadingSpinner(
            Project.NavigateToContentLoadingSpinner, () => (int)(ProgressReport.TotalProgress * 100));
        // These calls only create the iterators; no body runs until its turn comes, so
        // LeaveLastContent reads ContentInfo at that moment. The order matters: the screen is
        // covered before the last content goes, and that content must be gone before
        // ActivateContent overwrites ContentInfo and LoadAssetBundles the bundle references.
        IEnumerator[] stages =
        [
            CoverForContent(), LeaveLastContent(), ActivateContent(next), CheckOnDemandResources(next),
            LoadAssetBundles(next), LoadMainScene(next),
        ];
        // TakeWhile is lazy, so the state is checked again before each stage. If LoadAssetBundles
        // fails, for instance, State is NavigateToError by then and LoadMainScene never starts.
        foreach (var stage in stages.TakeWhile(_ => IsEntering))
        {
            yield return stage;
        }

        // A stage that failed has sent the app to the error scene already.
        if (IsEntering)
        {
            yield return ShowContent(next);
        }
        else if (State == ProjectNavigatorState.CancelNavigateToContent)
        {
            // What is left depends on how far the visit got. Given up while the screen was being
            // covered, ContentInfo is still the previous content; after LeaveLastContent it is
            // null; after ActivateContent it is the new one.
            yield return TurnBack(spinner);
        }
    }

    private IEnumerator CoverForContent()
    {
        yield return Navigate(Project.NavigateToContentScene, Project.NavigateToContentTransition);
    }

    private IEnumerator LeaveLastContent()
    {
        // Unused resources are unloaded on both branches, since ExitFromContentImpl does it as
        // part of deactivating the content.
        yield return ContentInfo is { } previous
            ? ExitFromContentImpl(previous)
            : Resources.UnloadUnused(handBack: true);
    }

    private IEnumerator ActivateContent(ContentInfo content)
    {
        // Set before anything can fail, so that the error scene and the way back know which
        // content to report and to leave.
        ContentInfo = content;
        // Taken before the content's own hook runs, so that whatever the hook does to the screen
        // is not part of what gets restored.
        SaveScreenAutoRotationAndOrientation();
        content.OnProjectNavigatorWillActivateContent();
        ApplyContentSettings(content);
        yield break;
    }

    private IEnumerator CheckOnDemandResources(ContentInfo content)
    {
        string[] bundles = [content.ResourceAssetBundleName, content.SceneAssetBundleName];
        // The check matters only if at least one of the two bundles comes from on-demand
        // resources; otherwise the stage ends here.
        if (!bundles.Select(AssetBundleMap.Instance.GetAdaptorType).Contains(AssetBundleAdaptorType.OnDemandResources))
        {
            yield break;
        }

        using var query = new ResourceQueryYieldInstruction(this, bundles);
        Report("Querying For Content Resource Availability.");
        yield return query;
        // The query answers at once that nothing is available, so for these bundles the internet
        // test decides whether the visit goes on.
        if (!query.IsResourceAvailable)
        {
            using var test = new InternetReachabilityYieldInstruction(this);
            yield return test;
            if (!test.IsInternetReachable)
            {
                Error = test.Error;
                NavigateToError(Error, "", Connection.UnreachableMessage);
            }
        }
    }

    private IEnumerator LoadAssetBundles(ContentInfo content)
    {
        NavigateToContentWillLoadAssetBundles?.Invoke(content);
        // Both bundles share this one deadline, so time spent on the first is not given back to
        // the second.
        var due = DownloadDeadline.FromNow();
        ResourceAssetBundle = RetainBundle(content.ResourceAssetBundleName, stage: 0, due);
        // Giving up ends the wait, not the reference. The bundle stays in its property until
        // TurnBack leaves the content and ReleaseAssetBundles abandons it.
        yield return UnlessCancelled(ResourceAssetBundle);
        // The state is tested first, because after giving up the bundle may be unfinished, and
        // judging it could send the app to the error scene.
        if (!IsEntering || HasFailed(content, ResourceAssetBundle))
        {
            yield break;
        }

        SceneAssetBundle = RetainBundle(content.SceneAssetBundleName, stage: 1, due);
        yield return UnlessCancelled(SceneAssetBundle);
        if (IsEntering && !HasFailed(content, SceneAssetBundle))
        {
            NavigateToContentDidLoadAssetBundles?.Invoke(content, true);
            // Runs when both bundles are in but before the main scene starts to load.
            content.OnProjectNavigatorDidActivateContent();
        }
    }

    private AssetBundleReference RetainBundle(string name, int stage, DownloadDeadline due)
    {
        Report($"Finding or creating reference to asset bundle: {name}");
        var bundle = AssetBundleReference.FindOrCreateReference(name, due);
        bundle.Retain();
        ReportStage(stage, new LoadAssetBundleProgressReportItem(bundle));
        return bundle;
    }

    /// <summary>
    /// A visit counts three steps: 0 for the resource bundle, 1 for the scene bundle and 2 for the
    /// main scene.
    /// </summary>
    private void ReportStage(int index, ProgressReportItem item) =>
        (ProgressReport.Count, ProgressReport.Index, ProgressReport.Item) = (3, index, item);

    /// <summary>Leaves for the error scene if so. Both bundles are judged by the resource bundle's source.</summary>
    private bool HasFailed(ContentInfo content, AssetBundleReference bundle)
    {
        Report($"Completed finding or creating reference to asset bundle: {bundle.assetBundleName}");
        // A null or empty error means success.
        if (bundle.error is not { Length: > 0 } message)
        {
            return false;
        }

        Log.Error(message, DebugContext.PimoApp);
        var source = AssetBundleMap.Instance.GetAdaptorType(content.ResourceAssetBundleName);
        // A hosted source needs the internet for both bundles, but cloud content delivery is taken
        // to need it for the resource bundle alone.
        var needsInternet = source == AssetBundleAdaptorType.HostedAssetBundle
            || (source == AssetBundleAdaptorType.CloudContentDelivery && bundle == ResourceAssetBundle);
        // The first match wins, so a missing setup outranks everything and a connection obstacle
        // outranks what the bundle itself reported. With a hosted source, a low disk message and
        // an obstacle of OdrErrorNoWiFi, the result is OdrErrorNoWiFi; with no obstacle it is
        // LowDiskSpace.
        Error = message switch
        {
            AssetBundleAdaptorError.NotSetUp => ProjectNavigatorError.NotSetUp,
            _ when needsInternet && Connection.Obstacle != ProjectNavigatorError.None => Connection.Obstacle,
            LowDiskSpaceAssetBundleAdaptor.LowDiskSpaceError => ProjectNavigatorError.LowDiskSpace,
            AssetBundleAdaptorError.NoInternet => ProjectNavigatorError.OdrErrorNoInternet,
            _ => ProjectNavigatorError.OdrErrorUnknown,
        };
        // Raised before NavigateToError changes State, so handlers still see the content as being
        // entered.
        NavigateToContentDidLoadAssetBundles?.Invoke(content, false);
        NavigateToError(Error, source.ToString(), message);
        return true;
    }

    /// <summary>A scene that its bundle lacks, as a wrong copy of the bundle would, fails the visit.</summary>
    private IEnumerator LoadMainScene(ContentInfo content)
    {
        NavigateToContentWillLoadMainScene?.Invoke(content);
        ReportStage(2, new LoadSceneProgressReportItem(content.MainScene));
        // This wait is not cut short by giving up: the load ends first, and only then does
        // NavigateToContentImpl turn back.
        yield return Load(content.MainScene);
        var isLoaded = SceneNavigator.Instance!.SceneIsLoaded(content.MainScene);
        EnableTouch(isLoaded);
        NavigateToContentDidLoadMainScene?.Invoke(content, isLoaded);
        // A visit already given up goes back to the project, so a missing scene is not reported as
        // an error then.
        if (!isLoaded && IsEntering)
        {
            Error = ProjectNavigatorError.OdrErrorUnknown;
            var source = AssetBundleMap.Instance.GetAdaptorType(content.SceneAssetBundleName).ToString();
            NavigateToError(Error, source, $"The scene {content.MainScene.ScenePath} is not in its bundle.");
        }
    }

    /// <summary>Brings the content's own scene in; if it was given up on the way, leaves as soon as it is in.</summary>
    private IEnumerator ShowContent(ContentInfo content)
    {
        yield return Navigate(content.MainScene, Project.NavigateToContentTransition);
        // Read before Enter, which overwrites the state that records it.
        var isGivenUp = State == ProjectNavigatorState.CancelNavigateToContent;
        Enter(ProjectNavigatorState.Content);
        DidNavigateToContent?.Invoke(content);
        if (isGivenUp)
        {
            // Possible only because Enter has just made Content the state, which counts as ready.
            // If a DidNavigateToContent handler has already started another journey, this is
            // refused without an exception.
            TryNavigateToProject();
        }
    }

    private IEnumerator NavigateToErrorImpl(ProjectNavigatorError errorType, string adaptorType, string errorMessage)
    {
        // Entering a content switched touch off, and the error scene needs it back.
        EnableTouch(true);
        WillNavigateToError?.Invoke(ContentInfo, errorType.ToString(), adaptorType, errorMessage);
        yield return Navigate(Project.NavigateToErrorScene, Project.NavigateToErrorTransition);
        // Comes after the navigation, so the screen is turned back once the error scene has
        // replaced what was shown.
        ApplyScreenAutoRotationAndOrientation();
        // ContentInfo and its bundles are kept here. They are released by the next journey, to the
        // project or into a content, which leaves the failed content first.
        State = ProjectNavigatorState.Error;
        DidNavigateToError?.Invoke(ContentInfo, errorType.ToString(), adaptorType, errorMessage);
    }
}
