using PimoBiz.Plugins;

namespace PimoBiz;

/// <summary>Offers a link and a text to the system's share sheet.</summary>
public static class SocialShareUtil
{
    internal static ISocialSharePlatform Platform { get => field ??= new SocialShareAndroidPlatform(); set; }

    /// <param name="completion">Told whether the share was completed.</param>
    public static void SocialShare(string? url, string? text, Action<bool>? completion) =>
        Platform.SocialShare(url, text, completion);
}

/// <summary>One platform's way of sharing.</summary>
public interface ISocialSharePlatform
{
    void SocialShare(string? url, string? text, Action<bool>? completion);
}

/// <summary>What the share sheet calls when it closes.</summary>
public sealed class SocialShareListenerProxy
{
    public Action<bool>? CompleteAction { get; set; }

    public void OnComplete(bool completed)
    {
        var action = CompleteAction;
        CompleteAction = null;
        action?.Invoke(completed);
    }
}

/// <summary>Works through the device's plug-in. Only the newest share is answered.</summary>
public sealed class SocialShareAndroidPlatform : ISocialSharePlatform
{
    private SocialShareListenerProxy? m_Listener;

    public void SocialShare(string? url, string? text, Action<bool>? completion)
    {
        m_Listener?.CompleteAction = null;
        var listener = m_Listener = new SocialShareListenerProxy();
        listener.CompleteAction = completed =>
        {
            completion?.Invoke(completed);
            if (m_Listener == listener)
            {
                m_Listener = null;
            }
        };
        Plugin.ShareSheet.Share(url, text, listener);
    }
}

/// <summary>Reports success without sharing.</summary>
public sealed class SocialShareMockPlatform : ISocialSharePlatform
{
    public void SocialShare(string? url, string? text, Action<bool>? completion)
    {
        Log.Info($"Social share Mock Platform\nUrl: {url}\nText: {text}");
        completion?.Invoke(true);
    }
}
