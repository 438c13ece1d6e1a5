using System.Text.Json;

namespace Glenmo.LocalServices.Services;

/// <summary>Takes bug reports and keeps each as a file under "bug-reports".</summary>
public sealed class SupportService : IService
{
    public const string UploadPath = "/api/1.0/support/uploadConsoleLog";

    public IEnumerable<(string Key, string Value)> Settings(string address) => [("apiHost", address)];

    public void Map(IEndpointRouteBuilder routes, string dataFolder) =>
        routes.MapPost(UploadPath, async (HttpRequest request) =>
        {
            try
            {
                using var report = await JsonDocument.ParseAsync(request.Body);
                var folder = Directory.CreateDirectory(Path.Combine(dataFolder, "bug-reports"));
                var path = Path.Combine(folder.FullName, $"{Guid.CreateVersion7():N}.json");
                await File.WriteAllTextAsync(path, report.RootElement.GetRawText());
                return Results.Json(new { status = 1 });
            }
            catch (JsonException exception)
            {
                var refusal = new { status = 0, errorTitle = "Not a report", errorDescription = exception.Message };
                return Results.Json(refusal, statusCode: StatusCodes.Status400BadRequest);
            }
        });
}
