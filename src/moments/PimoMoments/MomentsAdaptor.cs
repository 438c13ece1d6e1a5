/*
 * Forwards questions about folders, accounts, activity and uploads to an adaptor that the host
 * supplies through CreateMomentsAdaptorImpl. The adaptor is made on first use and then kept, so
 * the host has to set the factory before that. Without one, flags answer false, texts are empty,
 * and addresses and configurations are null. It also holds the parent's switch, stored in the
 * preferences, and the table of content types.
 */
using PimoStore;

namespace PimoMoments;

/// <summary>The way to the host's adaptor, with a harmless answer to everything while there is none.</summary>
public static class MomentsAdaptor
{
    /// <summary>
    /// The key under which the parent's choice is stored; changing it would forget choices already
    /// made and switch saving on again.
    /// </summary>
    public const string PrefKeyCanSaveMoments = "MomentsCache.HasUserRequestedMoments";

    /// <summary>
    /// Replacing the factory has no effect once an adaptor has been created.
    /// </summary>
    public static Func<IMomentsAdaptor?>? CreateMomentsAdaptorImpl { get; set; }

    /// <summary>By lower-case extension.</summary>
    public static IReadOnlyDictionary<string, string> ContentTypes { get; } = new Dictionary<string, string>
    {
        [".jpg"] = "image/jpeg",
        [".jpeg"] = "image/jpeg",
        [".png"] = "image/png",
        [".tif"] = "image/tiff",
        [".tiff"] = "image/tiff",
        [".svg"] = "image/svg+xml",
        [".gif"] = "image/gif",
        [".avi"] = "video/x-msvideo",
        [".flv"] = "video/x-flv",
        [".mp4"] = "video/mp4",
        [".mpeg"] = "video/mpeg",
        [".mov"] = "video/quicktime",
        [".ogv"] = "video/ogv",
        [".ts"] = "video/MP2T",
        [".3gp"] = "video/3gpp",
        [".webm"] = "video/webm",
        [".wmv"] = "video/x-ms-wmv",
    };

    /// <summary>The parent's switch; on unless turned off.</summary>
    public static bool HasUserRequestedMoments
    {
        get => Preferences.GetInt(PrefKeyCanSaveMoments, 1) != 0;
        set => Preferences.SetInt(PrefKeyCanSaveMoments, value ? 1 : 0);
    }

    public static string DefaultMomentsFolder => Path.Combine(Device.Current.DataFolder, "Moments");

    public static string MomentsFolder => MomentsAdaptorImpl?.MomentsFolder ?? DefaultMomentsFolder;

    /// <summary>
    /// Asking this may itself create the adaptor.
    /// </summary>
    public static bool IsMomentsEnabled => MomentsAdaptorImpl is not null;

    public static bool IsUserSignedIn => MomentsAdaptorImpl?.IsUserSignedIn ?? false;

    /// <summary>
    /// While this is false, MomentsCache.Instance does not create a cache.
    /// </summary>
    public static bool CanUseMomentsCache => MomentsAdaptorImpl?.CanUseMomentsCache ?? false;

    public static bool ReadyToProcessMomentsCache => MomentsAdaptorImpl?.ReadyToProcessMomentsCache ?? false;

    public static bool IsConnectionOkForUpload => MomentsAdaptorImpl?.IsConnectionOkForUpload ?? false;

    private static IMomentsAdaptor? MomentsAdaptorImpl
    {
        get
        {
            // The warning comes at each access as long as there is neither an adaptor nor a
            // factory.
            if (field is null && CreateMomentsAdaptorImpl is null)
            {
                Log.Warning("[Moment] Could not create moment util implementation. Moments will not be set properly");
            }

            // A factory that answers null is not remembered as failed: it is asked again at the
            // next access, so the host may become ready later.
            return field ??= CreateMomentsAdaptorImpl?.Invoke();
        }
    }

    /// <summary>
    /// "clip.MP4" gives ".mp4" and so "video/mp4"; an unlisted or missing extension gives the
    /// fallback, such as plain "image". Lower-casing is invariant, so the system language cannot
    /// spoil the lookup.
    /// </summary>
    public static string ContentTypeOf(string path, string fallback) =>
        ContentTypes.GetValueOrDefault(Path.GetExtension(path).ToLowerInvariant(), fallback);

    /// <summary>
    /// An empty answer counts as signed out, and the cache then refuses the moment.
    /// </summary>
    public static string GetCurrentAccountId() => MomentsAdaptorImpl?.GetCurrentAccountId() ?? "";

    public static string GetCurrentAccountEmail() => MomentsAdaptorImpl?.GetCurrentAccountEmail() ?? "";

    public static string GetCurrentUserId() => MomentsAdaptorImpl?.GetCurrentUserId() ?? "";

    public static string GetProductLine() => MomentsAdaptorImpl?.GetProductLine() ?? "";

    public static string GetCurrentTopicId() => MomentsAdaptorImpl?.GetCurrentTopicId() ?? "";

    public static string GetCurrentActivityType() => MomentsAdaptorImpl?.GetCurrentActivityType() ?? "";

    public static string GetCurrentActivityId() => MomentsAdaptorImpl?.GetCurrentActivityId() ?? "";

    /// <summary>
    /// Null without an adaptor, unlike the texts above; MomentOperation.Exchange replaces it with
    /// an empty address.
    /// </summary>
    public static string? GetUploadUrl() => MomentsAdaptorImpl?.GetUploadUrl();

    public static string? GetUploadConfirmUrl(string momentId) => MomentsAdaptorImpl?.GetUploadConfirmUrl(momentId);

    public static IAccountWebServerConfig? GetCurrentWebServerConfig() =>
        MomentsAdaptorImpl?.GetCurrentWebServerConfig();

    /// <summary>
    /// Null tells BuildConfiguration that there is nothing to apply over the built-in settings.
    /// </summary>
    public static MomentsCacheConfiguration? GetCacheConfiguration() => MomentsAdaptorImpl?.GetCacheConfiguration();

    public static void OnEnableMomentsCache() => MomentsAdaptorImpl?.OnEnableMomentsCache();

    public static void OnDisableMomentsCache() => MomentsAdaptorImpl?.OnDisableMomentsCache();
}
