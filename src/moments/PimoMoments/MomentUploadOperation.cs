using PimoStore;

namespace PimoMoments;

/// <summary>Posts a moment's record, and learns which of its files the service wants, and where.</summary>
public sealed class MomentUploadOperation : MomentOperation
{
    public MomentUploadOperation(byte[] momentBytes, IAccountWebServerConfig webServerConfig) : base(webServerConfig)
    {
        MomentBytes = momentBytes;
        RunOperationWithAuth();
    }

    public byte[] MomentBytes { get; }

    public string MomentId { get; private set; } = "";

    /// <summary>As the service gave them: neither the names nor the addresses have been checked.</summary>
    public AssetUploadInfo[] AssetUploadInfos { get; private set; } = [];

    public static string? GetUploadUrl() => MomentsAdaptor.GetUploadUrl();

    protected override IEnumerator RunOperationImpl() => Exchange("POST", GetUploadUrl(), MomentBytes);

    // An answer without an id has accepted nothing, and must not lead to the moment's deletion.
    protected override AccountOperationError ReadAnswer()
    {
        Log.Info(Secrets.Mask(RequestResult));
        if (AccountJson.Read<JsonResponsePostMoment>(RequestResult) is not { moment_id: [_, ..] id } answer)
        {
            return AccountOperationError.ResponseParsingFailed;
        }

        MomentId = id;
        AssetUploadInfos = Array.ConvertAll(
            answer.asset_upload_urls ?? [], asset => new AssetUploadInfo(asset.filename ?? "", asset.url ?? ""));
        return AccountOperationError.None;
    }

    public readonly record struct AssetUploadInfo(string Filename, string Url);

    private sealed class JsonResponsePostMoment
    {
        public string? moment_id;
        public JsonResponsePostMomentAsset[]? asset_upload_urls;
    }

    private struct JsonResponsePostMomentAsset
    {
        public string? filename;
        public string? url;
    }
}
