/*
 * Takes a moment in three steps: a post announces its record and files, a put brings each file,
 * and a confirmation writes them to disk or drops them. Posting and confirming need an access
 * token, which AccountService turns into an account id, while a put is let in by the signature in
 * the address that the post gave out. The steps share m_Uploads, so a restart loses whatever is
 * unconfirmed. Map has to run first, as it sets the folder.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;

namespace Glenmo.LocalServices.Services;

/// <summary>
/// Takes the moments of signed-in families. One is held in memory until it is confirmed, and then kept under
/// "moments/ACCOUNT/ID". Posting it again starts afresh and makes no second copy.
/// </summary>
public sealed class MomentsService : IService
{
    public const string PostPath = "/moments/new";
    public const string FilesPath = "/moments/files";
    public const string ConfirmPath = "/moments/confirm";

    private const string RecordName = "moment.json";

    /// <summary>
    /// The account is part of the key, so two families that send the same id do not touch each
    /// other's uploads, and a parent can confirm only their own.
    /// </summary>
    private readonly ConcurrentDictionary<(string Account, Guid Id), Upload> m_Uploads = [];
    private string m_Folder = "";

    /// <summary>The folders of all confirmed moments.</summary>
    public IReadOnlyList<string> Kept => Directory.Exists(m_Folder)
        ? [.. Directory.GetDirectories(m_Folder).SelectMany(Directory.GetDirectories)]
        : [];

    public IEnumerable<(string Key, string Value)> Settings(string address) => [("momentsHost", address)];

    public void Map(IEndpointRouteBuilder routes, string dataFolder)
    {
        m_Folder = Path.Combine(dataFolder, "moments");
        routes.MapPost(PostPath, PostAsync);
        routes.MapPut(FilesPath + "/{name}", TakeFileAsync);
        routes.MapPut(ConfirmPath + "/{id:guid}", ConfirmAsync);
    }

    private static async Task<byte[]> ReadAsync(HttpRequest request)
    {
        var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        return body.ToArray();
    }

    /// <summary>
    /// Gives null for malformed JSON and for a body of plain null alike, so callers need one check
    /// for both.
    /// </summary>
    private static T? Parse<T>(byte[] body) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The name becomes part of a path on disk, so it may hold no separator and not begin with a
    /// dot: "photo-1.jpg" passes, "a/b.jpg" and ".x" do not. The record's own name is refused,
    /// because a file so named would replace the record.
    /// </summary>
    private static bool IsFileName(string? name) =>
        name is [not '.', ..] and not RecordName
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' or '.');

    private async Task<IResult> PostAsync(HttpRequest request, AccountService accounts)
    {
        if (accounts.AccountIdOf(request) is not { } account)
        {
            return Results.Unauthorized();
        }

        var body = await ReadAsync(request);
        if (Parse<Record>(body) is not { CacheId: { } id, Assets: { } assets } record
            || !assets.All(asset => IsFileName(asset.Filename)))
        {
            return Results.BadRequest();
        }

        if (record.AccountId != account)
        {
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        }

        // A repeated post replaces the upload and its signature, so the file addresses from the
        // earlier post stop working. The record is stored as the very bytes received, and is later
        // written like any other file.
        var upload = m_Uploads[(account, id)] = new Upload(assets) { Files = { [RecordName] = body } };
        return Results.Json(new
        {
            moment_id = id,
            asset_upload_urls = assets.Select(asset => new
            {
                filename = asset.Filename,
                url = $"http://{request.Host}{FilesPath}/{asset.Filename}?signature={upload.Signature}",
            }),
        });
    }

    private async Task<IResult> TakeFileAsync(HttpRequest request, string name, string signature)
    {
        // The signature alone finds the upload, and the name must be one that its post announced.
        if (m_Uploads.Values.FirstOrDefault(each => each.Signature == signature) is not { } upload
            || !upload.Assets.Any(asset => asset.Filename == name))
        {
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        }

        upload.Files[name] = await ReadAsync(request);
        return Results.Ok();
    }

    private async Task<IResult> ConfirmAsync(HttpRequest request, Guid id, AccountService accounts)
    {
        if (accounts.AccountIdOf(request) is not { } account)
        {
            return Results.Unauthorized();
        }

        if (Parse<Confirmation>(await ReadAsync(request))?.Result is not (("DONE" or "FAIL") and var result))
        {
            return Results.BadRequest();
        }

        // Taking the upload out in one step means that a second confirmation gets 404, and that a
        // "FAIL" has nothing more to do. The body is checked earlier, so a bad one leaves the
        // upload in place.
        if (!m_Uploads.TryRemove((account, id), out var upload))
        {
            return Results.NotFound();
        }

        if (result == "DONE")
        {
            // An existing folder is no error here: a moment confirmed again overwrites its files
            // of the same names.
            var folder = Directory.CreateDirectory(Path.Combine(m_Folder, account, $"{id}"));
            foreach (var (name, bytes) in upload.Files)
            {
                await File.WriteAllBytesAsync(Path.Combine(folder.FullName, name), bytes);
            }
        }

        return Results.NoContent();
    }

    private readonly record struct Asset(string? Filename);

    private sealed record Record(Guid? CacheId, string? AccountId, Asset[]? Assets);

    private sealed record Confirmation(string? Result);

    private sealed record Upload(Asset[] Assets)
    {
        /// <summary>Stands in for the parent's token in the addresses of the files.</summary>
        public string Signature { get; } = RandomNumberGenerator.GetHexString(32);

        public ConcurrentDictionary<string, byte[]> Files { get; } = [];
    }
}
