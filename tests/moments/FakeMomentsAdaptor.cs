/*
 * Plays the app around the moments code, with fixed answers about who is playing what. Tests steer
 * the rest through properties: sign-in follows AccountId, which may change in the middle of a
 * test, and permission to upload follows Host, which is fixed at creation.
 */
using Glenmo.LocalServices.Services;
using PimoStore;

namespace PimoMoments.Tests;

internal sealed class FakeMomentsAdaptor : IMomentsAdaptor
{
    public string AccountId { get; set; } = "family";

    public string Host { get; init; } = "";

    public IAccountWebServerConfig? Config { get; init; }

    public MomentsCacheConfiguration? CacheConfiguration { get; set; }

    public string MomentsFolder => MomentsAdaptor.DefaultMomentsFolder;

    public bool IsUserSignedIn => AccountId != "";

    public bool CanUseMomentsCache => true;

    public bool ReadyToProcessMomentsCache => true;

    public bool IsConnectionOkForUpload => Host != "";

    public string GetCurrentActivityType() => "play";

    public string GetCurrentActivityId() => "kitchen";

    public string GetProductLine() => "line";

    public string GetCurrentTopicId() => "topic";

    public string GetCurrentAccountId() => AccountId;

    public string GetCurrentAccountEmail() => "";

    public string GetCurrentUserId() => "child";

    /// <summary>
    /// Uses the path constants of the local MomentsService, so that requests to a Host running it
    /// arrive at the matching routes.
    /// </summary>
    public string GetUploadUrl() => Host + MomentsService.PostPath;

    public string GetUploadConfirmUrl(string momentId) => $"{Host}{MomentsService.ConfirmPath}/{momentId}";

    public IAccountWebServerConfig? GetCurrentWebServerConfig() => Config;

    public MomentsCacheConfiguration? GetCacheConfiguration() => CacheConfiguration;

    public void OnEnableMomentsCache() { }

    public void OnDisableMomentsCache() { }
}
