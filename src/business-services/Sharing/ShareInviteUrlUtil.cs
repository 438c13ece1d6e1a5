using PimoBiz.Plugins;

namespace PimoBiz;

/// <summary>Gets a personal link that a parent can pass to a friend.</summary>
public static class ShareInviteUrlUtil
{
    public static bool IsShareInviteUrlGenerationAvailable => true;

    internal static IShareInviteUrlPlatform Platform { get => field ??= new ShareInviteUrlAndroidPlatform(); set; }

    /// <param name="completion">Gets the link, or an empty text if there is none.</param>
    public static void GenerateShareInviteUrl(
        string? channel, string? campaign, string? oneLinkId, Action<string>? completion) =>
        Platform.GenerateShareInviteUrl(channel, campaign, oneLinkId, completion);
}

/// <summary>One platform's source of invite links.</summary>
public interface IShareInviteUrlPlatform
{
    void GenerateShareInviteUrl(string? channel, string? campaign, string? oneLinkId, Action<string>? completion);
}

/// <summary>Asks the attribution client, if that has been started. Only the newest request is answered.</summary>
public sealed class ShareInviteUrlAndroidPlatform : IShareInviteUrlPlatform
{
    private Action<string>? m_Completion;

    public void GenerateShareInviteUrl(string? channel, string? campaign, string? oneLinkId, Action<string>? completion)
    {
        m_Completion = completion;
        if (AppsFlyerWrapper.SDKListener is not { } listener)
        {
            OnLinkGenerated(false, null);
            return;
        }

        if (!string.IsNullOrEmpty(oneLinkId))
        {
            Plugin.Attribution.InviteTemplateId = oneLinkId;
        }

        listener.OnInviteLinkGenerated -= OnLinkGenerated;
        listener.OnInviteLinkGenerated += OnLinkGenerated;
        Plugin.Attribution.GenerateInviteLink(
            new() { ["channel"] = channel ?? "", ["campaign"] = campaign ?? "" }, listener);
    }

    private void OnLinkGenerated(bool success, string? link)
    {
        AppsFlyerWrapper.SDKListener?.OnInviteLinkGenerated -= OnLinkGenerated;
        Interlocked.Exchange(ref m_Completion, null)?.Invoke(success ? link ?? "" : "");
    }
}

/// <summary>Answers at once with the maker's web site.</summary>
public sealed class ShareInviteUrlMockPlatform : IShareInviteUrlPlatform
{
    public void GenerateShareInviteUrl(string? channel, string? campaign, string? oneLinkId, Action<string>? completion)
    {
        Log.Info($"GenerateShareInviteUrl Mock Platform\nChannel: {channel}\nCampaign: {campaign}");
        completion?.Invoke(UserSettings.Get("invitePlaceholderUrl"));
    }
}
