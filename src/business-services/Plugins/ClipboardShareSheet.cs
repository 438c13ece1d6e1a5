namespace PimoBiz.Plugins;

/// <summary>The system's way of passing a link to a friend.</summary>
public interface IShareSheet
{
    void Share(string? url, string? text, SocialShareListenerProxy listener);
}

/// <summary>Puts the text and the link on the clipboard.</summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    public void Share(string? url, string? text, SocialShareListenerProxy listener)
    {
        Device.Current.Clipboard = $"{text} {url}".Trim();
        CoroutineRunner.Delay(() => listener.OnComplete(true));
    }
}
