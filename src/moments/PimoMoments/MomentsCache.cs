/*
 * Saves moments to a queue of folders on disk and starts the passes that upload them. Save checks
 * a moment against the configuration, makes room in the account's folder, writes pictures and
 * videos, and writes the JSON record last. That record marks a folder as a complete moment: a
 * folder without one is deleted at the next clean-up. Saving is static and works without an
 * instance; the component exists to run the upload routine and to tell the adaptor when it is
 * enabled or disabled. Refusals and disk errors are logged or passed over, not thrown to the
 * caller of Save.
 */
using PimoPlatform;
using PimoUtils;
using static PimoMoments.DebugContext;

namespace PimoMoments;

/// <summary>The queue of moments on disk: one folder for each, below the folder of its account.</summary>
public sealed class MomentsCache : Component
{
    public const string MomentFilename = "moment.json";

    /// <summary>A record names a few files and a message; one far larger is damaged.</summary>
    public const long MaxRecordBytes = 1 << 20;
    public const string ConfigurationResource = "MomentsCacheConfiguration";
    /// <summary>
    /// The routine's key, by which IsProcessing finds out whether a pass is running.
    /// </summary>
    public const string CoKeyProcessing = "up";
    public const string PrefKeyDeleteWithoutUploading = "MomentsCache.DeleteWithoutUploading";

    /// <summary>
    /// 100 MiB, that is 100 * 1024 * 1024 bytes; used when the configured size is below 1.
    /// </summary>
    private const long StandardCacheSize = 104_857_600;

    private static MomentsCache? s_Instance;

    /// <summary>
    /// Raised from Save once the record is on disk.
    /// </summary>
    public static event Action<Moment>? OnMomentWasCached;

    public event Action? OnProcessingWillStart;

    public event Action? OnProcessingDidComplete;

    /// <summary>Null unless the adaptor allows a cache.</summary>
    public static MomentsCache? Instance => s_Instance.OrNull()
        ?? (MomentsAdaptor.CanUseMomentsCache ? Singleton.FindOrCreate(ref s_Instance, "MomentsCache") : null);

    public static MomentsCacheConfiguration Configuration
    {
        // Built on first use, so the adaptor's factory should be set by then; a configuration
        // assigned before that prevents the building.
        get => field ??= BuildConfiguration();
        set;
    }

    /// <summary>Answers true if that many bytes must not be written.</summary>
    public static Func<long, bool>? IsDiskSpaceLow { get; set; }

    public static string UploadFolder => Path.Combine(MomentsAdaptor.MomentsFolder, "Upload");

    /// <summary>For testers: a pass empties the queue without a word to the service.</summary>
    public bool DeleteMomentsWithoutUploading
    {
        // Until a tester chooses, this is on in development builds and off in others.
        get => Preferences.GetInt(PrefKeyDeleteWithoutUploading, IsDevelopmentBuild ? 1 : 0) != 0;
        set => Preferences.SetInt(PrefKeyDeleteWithoutUploading, value ? 1 : 0);
    }

    public bool IsConnectionOkForUpload => MomentsAdaptor.IsConnectionOkForUpload;

    public bool IsProjectStateOkForProcessing => MomentsAdaptor.ReadyToProcessMomentsCache;

    public bool IsUserSignedIn => MomentsAdaptor.IsUserSignedIn;

    /// <summary>
    /// Asked afresh at each call, as connection, app state and sign-in can change at any time.
    /// </summary>
    public bool CanDoProcessingNow => IsConnectionOkForUpload && IsProjectStateOkForProcessing && IsUserSignedIn;

    public bool IsProcessing => Routines.IsRunningCoroutine(CoKeyProcessing);

    private static bool IsDevelopmentBuild =>
        PlatformEnvironmentUtil.TargetPlatformEnvironment == PimoPlatform.Environment.Development;

    private CoroutineHelper Routines => field ??= new CoroutineHelper(this);

    /// <summary>
    /// Reading Instance creates the component, provided that the adaptor allows a cache.
    /// </summary>
    public static void OnApplicationStart() => _ = Instance;

    /// <summary>
    /// The id comes from a token that nobody verified, and what lies below its folder gets deleted: so it must be
    /// one plain name.
    /// </summary>
    public static string GetAccountUploadFolder(string accountId) => SafeFile.IsPlainName(accountId)
        ? Path.Combine(UploadFolder, accountId)
        : throw new ArgumentException("An account id must be a plain name.", nameof(accountId));

    /// <summary>Refusals are silent; these hooks are where a debugger can watch them.</summary>
    public static void LogWarning(string format, params object[] args) { }

    /// <summary>
    /// The moment arrives as a copy, and the steps below fill in its Assets before the record is
    /// written.
    /// </summary>
    public static void Save(Moment moment)
    {
        var rules = Configuration.SaveModifiers.FindAll(rule => rule.Affects(moment));
        // This has to precede the building of the folder path, since GetAccountUploadFolder throws
        // on an id that is not a plain name.
        if (RefusalOf(moment, rules) is { } refusal)
        {
            LogWarning(refusal + moment.ToJson(pretty: true));
            return;
        }

        var accountFolder = GetAccountUploadFolder(moment.AccountId);
        var folder = Path.Combine(accountFolder, moment.CacheId);
        // The record, not the folder, shows that a moment was saved, so a folder left by an
        // interrupted save does not block a new attempt.
        if (File.Exists(Path.Combine(folder, MomentFilename)))
        {
            LogWarning("Moment has already been saved ({0})", moment.CacheId);
            return;
        }

        // Must run before anything is written: the new folder has no record yet, and Evict would
        // delete it as incomplete. With the parent's switch off, the clean-up is forced and
        // empties this account's queue.
        CleanUp(accountFolder, isForced: !MomentsAdaptor.HasUserRequestedMoments);
        if (MomentsAdaptor.HasUserRequestedMoments)
        {
            // Media come first because the record lists just the files that were really written.
            SaveImages(ref moment, folder, rules);
            SaveVideos(ref moment, folder, rules);
            SaveRecord(moment, folder);
        }
    }

    /// <summary>Starts an upload pass, unless one runs or none may.</summary>
    public void StartProcessingUpdate()
    {
        // One pass at a time; a call during a pass is dropped, not queued.
        if (!IsProcessing && CanDoProcessingNow)
        {
            Routines.StartCoroutine(CoKeyProcessing, ProcessingUpdateAsync());
        }
    }

    protected override void OnEnabled() => MomentsAdaptor.OnEnableMomentsCache();

    protected override void OnDisabled() => MomentsAdaptor.OnDisableMomentsCache();

    /// <summary>
    /// Starts from the default, replaces it with the resource if that can be read and is enabled,
    /// then lays the adaptor's update over the result if that is enabled too.
    /// </summary>
    private static MomentsCacheConfiguration BuildConfiguration()
    {
        var configuration = MomentsCacheConfiguration.Default;
        // A missing resource gives a null text; when no JSON comes back, the error is logged and
        // the default stays in use.
        if (FieldJson.Read<MomentsCacheConfiguration.Json>(Resources.Load<TextAsset>(ConfigurationResource)?.Text)
            is not { } json)
        {
            Log.Error($"Failed to load default MomentsCacheConfiguration from 'Resources/{ConfigurationResource}'");
        }
        else if (json.enabled)
        {
            configuration = MomentsCacheConfiguration.Create(json);
        }
        else
        {
            LogWarning("MomentsCacheConfiguration is disabled; using default");
        }

        switch (MomentsAdaptor.GetCacheConfiguration())
        {
            case null:
                LogWarning("No updated MomentsCacheConfig available");
                break;
            case { IsEnabled: true } update:
                Log.Info("Applying updated MomentsCacheConfiguration", DebugContext.Moments);
                configuration.Apply(update);
                break;
            default:
                Log.Info("Updated MomentsCacheConfig is disabled; not applying", DebugContext.Moments);
                break;
        }

        return configuration;
    }

    /// <summary>
    /// Answers the first reason that applies, or null if the moment may be saved. The ids are
    /// checked because both become folder names.
    /// </summary>
    private static string? RefusalOf(Moment moment, List<MomentSaveModifier> rules) =>
        string.IsNullOrEmpty(moment.AccountId) ? "Moment will not be saved because user is not logged in\n"
        : !SafeFile.IsPlainName(moment.AccountId) || !SafeFile.IsPlainName(moment.CacheId)
            ? "Moment will not be saved because its ids cannot name a folder\n"
        : Configuration.AreAllMomentsDisabled
            ? "Moment will not be saved because saving is disabled in the configuration\n"
        : rules.Exists(rule => rule.IsMomentDiscarded)
            ? "Moment will not be saved because saving is disabled for this moment by a save modifier\n"
        : null;

    /// <summary>
    /// By reference, because marking the first image may create the Assets list, which a copy would
    /// keep to itself.
    /// </summary>
    private static void SaveImages(ref Moment moment, string folder, List<MomentSaveModifier> rules)
    {
        if (rules.Exists(rule => rule.AreImagesDiscarded))
        {
            LogWarning("Moment's images will not be saved because images are discarded by a save modifier");
            return;
        }

        foreach (var image in moment.Images)
        {
            // An image that could not be written is left out, and the moment is saved without it.
            if (WriteToUploadCache(image, folder) is { } name)
            {
                moment.MarkImageAsSaved(image, Path.Combine(folder, name));
            }
        }
    }

    private static void SaveVideos(ref Moment moment, string folder, List<MomentSaveModifier> rules)
    {
        if (rules.Exists(rule => rule.AreVideosDiscarded))
        {
            LogWarning("Moment's videos will not be saved because videos are discarded by a save modifier");
            return;
        }

        // Videos whose source file is gone are skipped, which also keeps the size check in
        // CopyVideoToUploadCache from throwing on a missing file.
        foreach (var video in moment.VideoAssets.Where(video => File.Exists(video.m_SourceVideoPath)))
        {
            if (CopyVideoToUploadCache(video.m_SourceVideoPath, folder) is { } name)
            {
                // Written after the video, so a failed copy leaves no poster behind. A missing or
                // unwritable poster gives null, and the video is recorded without one.
                var poster = WriteToUploadCache(video.m_PosterFrame, folder);
                // The video goes in as a bare name, but the poster as a full path, since its size
                // is read from there.
                moment.MarkVideoAsCopied(video, name, poster is null ? null : Path.Combine(folder, poster));
            }
        }
    }

    private static void SaveRecord(Moment moment, string folder)
    {
        var (path, json) = (Path.Combine(folder, MomentFilename), moment.ToJson());
        if (IsDiskSpaceLow?.Invoke(json.Length) == true)
        {
            LogWarning("Moment cannot be saved because there is not enough disk space");
            return;
        }

        Attempt($"Failed to write Moment JSON '{path}'", () =>
        {
            SafeFile.Write(path, json);
            // After the write, so that listeners find the record in place; if the write throws,
            // they are not called.
            OnMomentWasCached?.Invoke(moment);
        });
        // Reached even if the write failed, as older moments may be waiting. Instance is null when
        // no cache is allowed.
        Instance?.StartProcessingUpdate();
    }

    /// <summary>
    /// Answers the new file's name without its folder, or null if nothing was written.
    /// </summary>
    private static string? WriteToUploadCache(Texture? image, string folder)
    {
        if (!image.IsAlive())
        {
            return null;
        }

        // Attempt answers true whenever nothing was thrown, also after the early return for low
        // disk space. The flag is therefore what tells whether the file exists.
        var (name, isWritten) = ($"image-{Guid.NewGuid()}.png", false);
        Attempt($"Exception while writing image to upload cache: {name}", () =>
        {
            var png = Png.Encode(image);
            if (IsDiskSpaceLow?.Invoke(png.Length) == true)
            {
                LogWarning("Image cannot be saved because there is not enough disk space");
                return;
            }

            SafeFile.Write(Path.Combine(folder, name), png);
            isWritten = true;
        });
        return isWritten ? name : null;
    }

    /// <summary>
    /// Answers the name of the copy, or null if space is low or the copying failed.
    /// </summary>
    private static string? CopyVideoToUploadCache(string sourceVideoPath, string folder)
    {
        if (IsDiskSpaceLow?.Invoke(new FileInfo(sourceVideoPath).Length) == true)
        {
            LogWarning("Video cannot be copied because there is not enough disk space");
            return null;
        }

        // A fresh GUID keeps videos of the same name apart, and the source's extension is kept.
        var name = $"video-{Guid.NewGuid()}{Path.GetExtension(sourceVideoPath)}";
        var isCopied = Attempt(
            $"Exception while copying video to upload cache: {sourceVideoPath} => {name}",
            () => SafeFile.Copy(sourceVideoPath, Path.Combine(folder, name)));
        return isCopied ? name : null;
    }

    /// <summary>
    /// A failure is logged and the save goes on, because the answer of Attempt is not used.
    /// </summary>
    private static void CleanUp(string accountFolder, bool isForced) =>
        Attempt($"Exception while trying to clean up Moments in '{accountFolder}'", () =>
        {
            // The folder does not exist before an account's first save, which is no error.
            if (SafeFile.KindOf(accountFolder) != FileKind.Missing)
            {
                Evict(accountFolder, isForced);
            }
        });

    /// <summary>
    /// Deletes incomplete folders in any case, then the oldest moments until the size fits, or all
    /// of them if forced.
    /// </summary>
    private static void Evict(string accountFolder, bool isForced)
    {
        List<CleanupInfo> queue = [];
        foreach (var folder in SafeFile.Folders(accountFolder).Select(path => new DirectoryInfo(path)))
        {
            var files = folder.GetFiles();
            if (files.Any(file => file.Name == MomentFilename))
            {
                // The newest write among the files dates the moment. Max needs at least one file,
                // which the check for the record guarantees.
                var written = files.Max(file => File.GetLastWriteTimeUtc(file.FullName));
                queue.Add(new(folder.FullName, written, files.Sum(file => file.Length)));
            }
            else
            {
                SafeFile.DeleteFolder(folder.FullName);
            }
        }

        // Counts what is already queued, not the moment about to be saved.
        var total = queue.Sum(info => info.Size);
        var limit = Configuration.DefaultCacheSize >= 1 ? Configuration.DefaultCacheSize : StandardCacheSize;
        if (total <= limit && !isForced)
        {
            return;
        }

        // TakeWhile tests before each deletion and sees the total shrink. With a limit of 100 and
        // sizes of 60, 30 and 40 from oldest to newest, the total of 130 falls to 70 after the
        // first deletion, and the other two stay.
        foreach (var info in queue.OrderBy(info => info.LastModified).TakeWhile(_ => isForced || total >= limit))
        {
            Log.Info(
                $"Deleting old cached Moment data from the Upload queue because it is too full: {info.MomentFolder}",
                DebugContext.Moments);
            SafeFile.DeleteFolder(info.MomentFolder);
            total -= info.Size;
        }
    }

    private IEnumerator ProcessingUpdateAsync()
    {
        OnProcessingWillStart?.Invoke();
        // The routine waits here until the pass has ended, so the two events enclose it.
        yield return new UploadPass(this).ProcessingUpdateAsyncImpl();
        OnProcessingDidComplete?.Invoke();
    }

    /// <summary>
    /// What Evict needs to rank a queued moment: its folder, its age in UTC and its size in bytes.
    /// </summary>
    private readonly record struct CleanupInfo(string MomentFolder, DateTime LastModified, long Size);
}
