using System.Text.Json;

namespace Glenmo.LocalServices.Services;

/// <summary>
/// Takes bug reports and keeps each as a file under "bug-reports": the newest <see cref="MostKept"/>, of up to
/// <see cref="MostBytes"/> each, so that reports never fill the disk.
/// </summary>
public sealed class SupportService : IService
{
    public const string UploadPath = "/api/1.0/support/uploadConsoleLog";

    /// <summary>A report holds the last few hundred lines of the console, well under a megabyte.</summary>
    public const long MostBytes = 2 << 20;

    public const int MostKept = 20;

    public IEnumerable<(string Key, string Value)> Settings(string address) => [("apiHost", address)];

    public void Map(IEndpointRouteBuilder routes, string dataFolder)
    {
        var reports = new NewestKept(Path.Combine(dataFolder, "bug-reports"), MostKept, () => DateTimeOffset.UtcNow);
        routes.MapPost(UploadPath, async (HttpRequest request) =>
        {
            try
            {
                using var report = await JsonDocument.ParseAsync(request.Body);
                await File.WriteAllTextAsync($"{reports.Next()}.json", report.RootElement.GetRawText());
                return Results.Json(new { status = 1 });
            }
            catch (JsonException exception)
            {
                var refusal = new { status = 0, errorTitle = "Not a report", errorDescription = exception.Message };
                return Results.Json(refusal, statusCode: StatusCodes.Status400BadRequest);
            }
        }).WithMetadata(new BodyLimit(MostBytes));
    }
}
