namespace PimoDebug.Json;

/// <summary>The support service's reply to an upload; a status of 1 is success.</summary>
public sealed class ExportUploadResponse
{
    public int status;
    public string? errorTitle;
    public string? errorDescription;
}
