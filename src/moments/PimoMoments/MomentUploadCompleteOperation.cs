/*
 * Sends a PUT with "DONE" or "FAIL" to the confirm address of a posted moment; constructing the
 * operation already starts it.
 */
using System.Text;
using PimoStore;

namespace PimoMoments;

/// <summary>Tells the service whether all files of a posted moment were sent.</summary>
public sealed class MomentUploadCompleteOperation : MomentOperation
{
    public MomentUploadCompleteOperation(string momentId, bool success, IAccountWebServerConfig webServerConfig)
        : base(webServerConfig)
    {
        (MomentId, Success) = (momentId, success);
        // Must come after the assignment above, because the address and the body are built from
        // MomentId and Success.
        RunOperationWithAuth();
    }

    public string MomentId { get; }

    public bool Success { get; }

    public static string? GetUploadConfirmUrl(string momentId) => MomentsAdaptor.GetUploadConfirmUrl(momentId);

    public static string GetConfirmJson(bool success) =>
        FieldJson.Write(new JsonUploadComplete { result = success ? "DONE" : "FAIL" });

    /// <summary>
    /// A null address, given when there is no adaptor, is turned into an empty one by Exchange.
    /// </summary>
    protected override IEnumerator RunOperationImpl() =>
        Exchange("PUT", GetUploadConfirmUrl(MomentId), Encoding.UTF8.GetBytes(GetConfirmJson(Success)));

    private struct JsonUploadComplete
    {
        public string result;
    }
}
