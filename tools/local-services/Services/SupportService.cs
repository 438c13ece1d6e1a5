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

    private readonly Lock m_Keeping = new();

    public IEnumerable<(string Key, string Value)> Settings(string address) => [("apiHost", address)];

    public void Map(IEndpointRouteBuilder routes, string dataFolder) =>
        routes.MapPost(UploadPath, async (HttpRequest request) =>
        {
            try
            {
                using var report = await JsonDocument.ParseAsync(request.Body);
                Keep(Directory.CreateDirectory(Path.Combine(dataFolder, "bug-reports")), report.RootElement);
                return Results.Json(new { status = 1 });
            }
            catch (JsonException exception)
            {
                var refusal = new { status = 0, errorTitle = "Not a report", errorDescription = exception.Message };
                return Results.Json(refusal, statusCode: StatusCodes.Status400BadRequest);
            }
        }).WithMetadata(new BodyLimit(MostBytes));

    /// <summary>The names are made in time order, so the oldest come first.</summary>
    private void Keep(DirectoryInfo folder, JsonElement report)
    {
        lock (m_Keeping)
        {
            File.WriteAllText(Path.Combine(folder.FullName, $"{Guid.CreateVersion7():N}.json"), report.GetRawText());
            foreach (var old in folder.GetFiles("*.json").OrderByDescending(file => file.Name).Skip(MostKept))
            {
                old.Delete();
            }
        }
    }
}
