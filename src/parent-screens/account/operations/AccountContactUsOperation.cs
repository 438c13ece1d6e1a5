using System.Text;
using PimoDebug;

namespace PimoStore;

/// <summary>Posts a parent's message to support, with a fresh bug report as the device log.</summary>
public sealed class AccountContactUsOperation : AccountOperation
{
    private const string DeviceLog = "devicelog.json";

    public AccountContactUsOperation(
        string? senderEmail, string? issueType, string? name, string? notes, IAccountWebServerConfig webServerConfig)
        : base(webServerConfig) =>
        RunOperation(PostForm(senderEmail?.Trim(), issueType?.Trim(), name?.Trim(), notes?.Trim()));

    private IEnumerator PostForm(string? senderEmail, string? issueType, string? name, string? notes)
    {
        RequestUrl = $"{WebServerConfig.AccountApiServerUrl}/account/support/contactus";
        if (issueType is not [_, ..] || senderEmail is not [_, ..] || notes is not [_, ..]
            || StorePrefs.Instance.WebService.ConfigProductLine is not [_, ..] productLine)
        {
            Finish(AccountOperationError.RequestError);
            LogState();
            yield break;
        }

        var form = new MultipartForm();
        form.AddText("issueType", issueType);
        if (name is [_, ..])
        {
            form.AddText("name", name);
        }

        form.AddText("senderEmail", senderEmail);
        form.AddText("notes", notes);
        var report = BugReporter.Instance?.CreateBugReport() ?? new BugReport();
        form.AddFile(DeviceLog, DeviceLog, "application/octet-stream", Encoding.UTF8.GetBytes(report.ToJsonString()));
        form.AddText("productLine", productLine);

        var request = form.PostTo(RequestUrl);
        request.Headers["Accept"] = AccountWebServerConfig.AcceptHeader;
        request.Headers["Accept-Language"] = AccountWebServerConfig.AcceptLanguageHeader;
        LogState();
        yield return Exchange(request);
    }
}
