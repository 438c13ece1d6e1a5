namespace Glenmo.LocalServices.Services;

/// <summary>
/// The host lookup, the content host and the cloud bucket. They serve the files of a folder of bundles, by default
/// "bundles" in the data folder.
/// </summary>
/// <param name="bundles">A folder laid out as on a content host, such as the one that a bake leaves.</param>
public sealed class ContentService(string? bundles = null) : IService
{
    public const string LookupPath = "/config/hab";

    /// <summary>The host that the lookup names.</summary>
    public const string HostedPath = "/hosted";

    /// <summary>The host that the app falls back on when the lookup fails.</summary>
    public const string DefaultPath = "/default";

    public const string CloudPath = "/cloud";

    private string m_Folder = "";

    public IEnumerable<(string Key, string Value)> Settings(string address) =>
    [
        ("contentLookupHost", address),
        ("contentHost", address + DefaultPath),
        ("cloudContentHost", address + CloudPath + "/{PID}"),
    ];

    public void Map(IEndpointRouteBuilder routes, string dataFolder)
    {
        m_Folder = Path.GetFullPath(bundles ?? Path.Combine(dataFolder, "bundles")) + Path.DirectorySeparatorChar;
        routes.MapGet(LookupPath, (HttpRequest request) =>
            Results.Json(new { status = 1, hab = new { host = $"{request.Scheme}://{request.Host}{HostedPath}" } }));
        routes.MapGet(HostedPath + "/{**path}", Serve);
        routes.MapGet(DefaultPath + "/{**path}", Serve);
        routes.MapGet(CloudPath + "/{project}/client_api/v1/buckets/{bucket}/entry_by_path/content", Serve);
    }

    /// <summary>Offers a bundle under a path such as "android/nomsy-scenes".</summary>
    public void Publish(string path, byte[] bundle)
    {
        var file = new FileInfo(m_Folder + path);
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, bundle);
    }

    private IResult Serve(string path)
    {
        var file = Path.GetFullPath(m_Folder + path);
        return file.StartsWith(m_Folder, StringComparison.Ordinal) && File.Exists(file)
            ? Results.Bytes(File.ReadAllBytes(file))
            : Results.NotFound();
    }
}
