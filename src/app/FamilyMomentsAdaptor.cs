/*
 * Feeds moments with the account, the addresses and the current place, and decides when queued
 * moments are sent. Install registers a factory, and most of what the instance answers is read
 * anew at each call, so a sign-in or a changed host takes effect without a new adaptor.
 * OnEnableMomentsCache starts StartPasses, which looks once a second whether the account that can
 * upload has changed and then has the cache begin processing.
 */
using PimoApp.Project;
using PimoMoments;
using PimoStore;
using PimoUtils;

namespace Glenmo.App;

/// <summary>Gives moments the family account, the service's addresses and the place where the child is.</summary>
internal sealed class FamilyMomentsAdaptor : IMomentsAdaptor
{
    public string MomentsFolder => MomentsAdaptor.DefaultMomentsFolder;

    public bool IsUserSignedIn => GetCurrentAccountId() != "";

    public bool CanUseMomentsCache => true;

    /// <summary>The parent's switch also holds back what is queued already.</summary>
    public bool ReadyToProcessMomentsCache => MomentsAdaptor.HasUserRequestedMoments;

    /// <summary>
    /// Without a host the upload address would have no server in it, so an empty setting counts as
    /// no connection. Any reachability but None will do.
    /// </summary>
    public bool IsConnectionOkForUpload => Host != "" && Device.Current.Reachability != Reachability.None;

    private static string Host => UserSettings.Get("momentsHost");

    private static IAccountModel? Account => StandaloneStore.StandaloneStore.Facade?.StoreModel?.Account;

    public static void Install() => MomentsAdaptor.CreateMomentsAdaptorImpl = () => new FamilyMomentsAdaptor();

    public string GetCurrentActivityType() => "play";

    public string GetCurrentActivityId() => Scenes.Active.Name;

    public string GetProductLine() => StorePrefs.Instance.WebService.ConfigProductLine ?? "";

    public string GetCurrentTopicId() => ProjectNavigator.Instance?.ContentInfo?.SubmoduleName ?? "";

    /// <summary>
    /// The var pattern also matches null, so it is IsPlainName that decides. An id it refuses
    /// becomes "", which IsUserSignedIn reads as signed out.
    /// </summary>
    public string GetCurrentAccountId() => Account?.AccountId is var id && SafeFile.IsPlainName(id) ? id : "";

    public string GetCurrentAccountEmail() => Account?.UserEmailAddress ?? "";

    /// <summary>The app does not tell one child from another.</summary>
    public string GetCurrentUserId() => "child";

    public string GetUploadUrl() => $"{Host}/moments/new";

    /// <summary>
    /// Escaping keeps the id one path segment: "a/b" is sent as "a%2Fb".
    /// </summary>
    public string GetUploadConfirmUrl(string momentId) => $"{Host}/moments/confirm/{Uri.EscapeDataString(momentId)}";

    public IAccountWebServerConfig? GetCurrentWebServerConfig() => Account?.WebServerConfig;

    public MomentsCacheConfiguration? GetCacheConfiguration() => null;

    public void OnEnableMomentsCache() => CoroutineRunner.Instance?.StartRoutine(StartPasses());

    public void OnDisableMomentsCache() { }

    /// <summary>One pass each time uploads become possible: at launch, after a sign-in, when switched on.</summary>
    private IEnumerator StartPasses()
    {
        var (served, pause) = ("", Wait.RealSeconds(1));
        while (true)
        {
            yield return pause;
            // An account of "" means that processing is not possible now. Because served follows
            // that change too, going from "a" to "" and back to "a" counts as new, and the same
            // account gets another pass. While the cache is processing, served stays as it is and
            // the change is noticed at a later tick.
            if (MomentsCache.Instance is { IsProcessing: false } cache
                && (cache.CanDoProcessingNow ? GetCurrentAccountId() : "") is var account && account != served)
            {
                served = account;
                cache.StartProcessingUpdate();
            }
        }
    }
}
