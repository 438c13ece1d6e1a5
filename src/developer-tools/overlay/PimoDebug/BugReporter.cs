/*
 * Builds a report by letting the event's subscribers write into one document, then posts it as
 * JSON from a routine that waits across frames. The pending request doubles as the busy flag,
 * which keeps a second upload from starting. How it went is told only in the log, since the caller
 * gets no result.
 */
using System.Text.Json;
using PimoDebug.Json;

namespace PimoDebug;

/// <summary>Gathers bug reports from their subscribers and uploads them, one at a time, if a host is set.</summary>
public sealed class BugReporter : Component
{
    public const string HostSetting = "apiHost";

    private const string UploadPath = "/api/1.0/support/uploadConsoleLog";
    private const float TimeoutSeconds = 60;

    private static BugReporter? s_Instance;

    private WebRequest? m_Upload;

    public event Action<BugReport>? OnCreateBugReport;

    public static BugReporter? Instance => Singleton.FindOrCreate(ref s_Instance, "BugReporter");

    public bool IsSendingBugReport => m_Upload is not null;

    public BugReport CreateBugReport()
    {
        var report = new BugReport();
        OnCreateBugReport?.Invoke(report);
        return report;
    }

    public void SendBugReport()
    {
        if (!IsSendingBugReport)
        {
            // The report is gathered before the routine is started, so it holds the state at the
            // moment of the call and not that of a later frame.
            StartRoutine(Upload(CreateBugReport().ToJsonString(), UserSettings.Get(HostSetting) + UploadPath));
        }
    }

    private static ExportUploadResponse? Parse(string reply)
    {
        try
        {
            return FieldJson.Read<ExportUploadResponse>(reply);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private IEnumerator Upload(string document, string address)
    {
        var request = m_Upload = WebRequest.Post(address, document, "application/json");
        request.Timeout = TimeoutSeconds;
        Log.Info($"[Export] Starting upload to {address}...", this);
        yield return request.Send();

        // Cleared ahead of both ways out, so that a new report can be sent after a failure too.
        m_Upload = null;
        if (request.IsNetworkError)
        {
            Log.Warning($"[Export] Upload failed: status = {request.Error}", this);
            yield break;
        }

        // Success takes both status 1 in the reply and HTTP 200. A reply that is not JSON is null
        // here and matches only the last arm, which logs its raw text.
        var outcome = Parse(request.Text) switch
        {
            { status: 1 } when request.Status == 200 => "[Export] Upload complete",
            { errorTitle.Length: > 0 } reply =>
                $"[Export] Request failed: error = {reply.errorTitle}: {reply.errorDescription}",
            _ => $"[Export] Request failed: data = {request.Text}",
        };
        Log.Info(outcome, this);
    }
}
