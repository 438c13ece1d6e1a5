using PimoBiz.Plugins;

namespace PimoBiz;

/// <summary>Receives the attribution client's callbacks and passes on those that the app cares about.</summary>
public sealed class AppsFlyerListener : Component
{
    public event Action<string>? OnConversionDataReceivedSuccess;

    public event Action<string>? OnConversionDataReceivedFailed;

    public event Action<bool, string?>? OnInviteLinkGenerated;

    public void ReceiveConversionData(string json)
    {
        Plugin.Attribution.Log(nameof(ReceiveConversionData), json);
        OnConversionDataReceivedSuccess?.Invoke(json);
    }

    public void ReceiveConversionFailure(string error)
    {
        Plugin.Attribution.Log(nameof(ReceiveConversionFailure), error);
        OnConversionDataReceivedFailed?.Invoke(error);
    }

    public void ReceiveAppOpenAttribution(string json) =>
        Plugin.Attribution.Log(nameof(ReceiveAppOpenAttribution), json);

    public void ReceiveAppOpenFailure(string error) => Plugin.Attribution.Log(nameof(ReceiveAppOpenFailure), error);

    public void ReceiveInviteLink(string link) => OnInviteLinkGenerated?.Invoke(true, link);

    public void ReceiveInviteLinkFailure(string error) => OnInviteLinkGenerated?.Invoke(false, null);

    /// <summary>The app has no use for store links.</summary>
    public void ReceiveStoreLink(string link) { }

    protected override void OnDestroyed() =>
        (OnConversionDataReceivedSuccess, OnConversionDataReceivedFailed) = (null, null);
}
