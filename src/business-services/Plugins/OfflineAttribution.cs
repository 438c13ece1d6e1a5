namespace PimoBiz.Plugins;

/// <summary>The client of the service that knows how the app came to be installed. It answers to a listener.</summary>
public interface IAttributionSdk
{
    string Version { get; }

    bool AnonymizesUser { get; set; }

    string? InviteTemplateId { get; set; }

    void Initialize(string? developerKey, string? appId, AppsFlyerListener listener);

    void Start();

    void SendEvent(string name, Dictionary<string, string> parameters);

    void GenerateInviteLink(Dictionary<string, string> parameters, AppsFlyerListener listener);

    void Log(string callback, string? message);
}

/// <summary>Talks to nobody: every install is organic, and there are no personal links.</summary>
public class OfflineAttribution : IAttributionSdk
{
    public string Version => "offline";

    public bool AnonymizesUser { get; set; }

    public string? InviteTemplateId { get; set; }

    public void Initialize(string? developerKey, string? appId, AppsFlyerListener listener) { }

    public virtual void Start() => AppsFlyerMockPlatform.AnswerSoon();

    public void SendEvent(string name, Dictionary<string, string> parameters) => Log(nameof(SendEvent), name);

    public virtual void GenerateInviteLink(Dictionary<string, string> parameters, AppsFlyerListener listener) =>
        listener.ReceiveInviteLinkFailure("There is no attribution service.");

    public void Log(string callback, string? message) => DebugUtil.Log($"{callback}: {message}");
}
