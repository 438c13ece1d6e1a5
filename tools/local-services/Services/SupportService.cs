using System.Globalization;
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

    /// <summary>
    /// Each name is a number above every kept one and no lower than the clock's ticks, so the oldest sort first even
    /// when reports come within one tick or the clock is put back.
    /// </summary>
    private void Keep(DirectoryInfo folder, JsonElement report)
    {
        lock (m_Keeping)
        {
            var kept = folder.GetFiles("*.json").OrderByDescending(file => file.Name, StringComparer.Ordinal).ToList();
            var last = kept.Select(file => Path.GetFileNameWithoutExtension(file.Name))
                .Select(name => long.TryParse(name, out var number) ? number : 0)
                .DefaultIfEmpty(0).Max();
            var name = Math.Max(DateTime.UtcNow.Ticks, last + 1).ToString("D19", CultureInfo.InvariantCulture);
            File.WriteAllText(Path.Combine(folder.FullName, $"{name}.json"), report.GetRawText());
            foreach (var old in kept.Skip(MostKept - 1))
            {
                old.Delete();
            }
        }
    }
}
