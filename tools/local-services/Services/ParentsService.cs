/*
 * Serves the app's configuration as JSON and a few fixed HTML pages. Settings gives one address
 * for all three host keys, and Map adds a route for the configuration and one for each entry of
 * s_Pages. The two properties are read when an answer is built, so a change made after Map shows
 * in the next one.
 */
using System.Net;

namespace Glenmo.LocalServices.Services;

/// <summary>
/// The app's configuration, and the pages that it sends parents to. A file "flow.json" in the data folder is served
/// in place of the usual configuration.
/// </summary>
public sealed class ParentsService : IService
{
    public const string FlowPath = "/config/flow";

    private static readonly (string Path, string Title, string Text)[] s_Pages =
    [
        ("/view", "For parents", "Pimo Tavi Glenmo is a restaurant to play in. It has no scores and no wrong moves."),
        ("/invite", "Come and play", "A friend thinks that your family would enjoy Pimo Tavi Glenmo."),
        ("/privacy", "Privacy policy", "What the app sends to these services stays in a folder on this computer."),
        ("/terms", "Terms of use", "These services are for trying the app out."),
        ("/store/apps/details", "App store", "The app's page in its store would be here."),
    ];

    /// <summary>
    /// Needs three parts: a Version made from two has a Build of -1, which would be sent as it is.
    /// </summary>
    public Version NewestVersion { get; set; } = new(0, 0, 0);

    public bool ForcesAccountCreation { get; set; }

    public IEnumerable<(string Key, string Value)> Settings(string address) =>
        [("accountHost", address), ("parentsHost", address), ("appStoreHost", address)];

    public void Map(IEndpointRouteBuilder routes, string dataFolder)
    {
        // Results.File takes a rooted path as a place on the disk, but would look for a relative
        // one under the web root.
        var file = Path.GetFullPath(Path.Combine(dataFolder, "flow.json"));
        // The file is looked for at each request, so adding or removing it needs no restart.
        routes.MapGet(FlowPath, () => File.Exists(file) ? Results.File(file, "application/json") : Results.Json(new
        {
            settings = new { forceAccountCreation = ForcesAccountCreation },
            updateVersion = new { NewestVersion.Major, NewestVersion.Minor, NewestVersion.Build },
        }));
        foreach (var (path, title, text) in s_Pages)
        {
            // Each turn of the loop has its own title and text, so each handler keeps the page it
            // was made for.
            routes.MapGet(path, () => Results.Content(Page(title, text), "text/html; charset=utf-8"));
        }
    }

    private static string Page(string title, string text) => $"""
        <!doctype html>
        <html lang="en">
        <title>{title}</title>
        <body style="background: #9be3d8; color: #2b2340; font: 20px/1.5 Quicksand, sans-serif">
        <main style="max-width: 30em; margin: 4em auto; padding: 1em 2.5em; border-radius: 2em; background: #fffaf0">
        <h1>{title}</h1>
        <p>{WebUtility.HtmlEncode(text)}</p>
        <p><small>This page comes from the local services.</small></p>
        </main>
        </html>
        """;
}
