using PimoStore;

namespace PimoMoments;

/// <summary>All that moments need to know of the app around them.</summary>
public interface IMomentsAdaptor
{
    string MomentsFolder { get; }

    bool IsUserSignedIn { get; }

    bool CanUseMomentsCache { get; }

    bool ReadyToProcessMomentsCache { get; }

    bool IsConnectionOkForUpload { get; }

    string GetCurrentActivityType();

    string GetCurrentActivityId();

    string GetProductLine();

    string GetCurrentTopicId();

    /// <summary>Empty while nobody is signed in.</summary>
    string GetCurrentAccountId();

    string GetCurrentAccountEmail();

    string GetCurrentUserId();

    string GetUploadUrl();

    string GetUploadConfirmUrl(string momentId);

    /// <summary>Holds the tokens that authorise the uploads.</summary>
    IAccountWebServerConfig? GetCurrentWebServerConfig();

    /// <summary>Applied once over the built-in configuration.</summary>
    MomentsCacheConfiguration? GetCacheConfiguration();

    void OnEnableMomentsCache();

    void OnDisableMomentsCache();
}
