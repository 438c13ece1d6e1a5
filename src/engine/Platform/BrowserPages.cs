using System.Net;

namespace Glenmo.Engine;

/// <summary>
/// The pages that lead the browser on to the addresses that the app opens. Whatever the browser is handed ends up on
/// a command line, which every user of the machine can read, and an address may carry a one-time code; so the browser
/// is handed only the path of a page that the family's user alone can read, in a folder of its own. A page goes a
/// minute of play after it was written, when the world closes, or when the next run that holds the data folder starts.
/// </summary>
internal sealed class BrowserPages(StoredFiles files, string folder)
{
    /// <summary>Enough for a browser that must start first; play stands still while the app is out of sight.</summary>
    public const int LifetimeSteps = 60 * World.StepsPerSecond;

    private readonly List<(string Path, int Due)> m_Pages = [];

    /// <summary>A page that leads to the address, to be handed to the browser.</summary>
    /// <exception cref="IOException">The disk refused it.</exception>
    public Uri Write(Uri address)
    {
        files.CreatePrivateFolder(folder);
        var path = Path.Combine(folder, $"{Guid.NewGuid():N}.html");
        files.Write(path, PageOf(address));
        m_Pages.Add((path, Clock.StepCount + LifetimeSteps));
        return AddressOf(path);
    }

    /// <summary>Removes a page that no browser took.</summary>
    public void Remove(Uri page)
    {
        m_Pages.RemoveAll(each => each.Path == page.LocalPath);
        files.TryDelete(page.LocalPath);
    }

    public void RemoveDue(int step)
    {
        while (m_Pages is [var (path, due), ..] && due <= step)
        {
            m_Pages.RemoveAt(0);
            files.TryDelete(path);
        }
    }

    /// <summary>Removes every page, those that an earlier run left included.</summary>
    public void RemoveAll()
    {
        m_Pages.Clear();
        try
        {
            files.DeleteFolder(folder);
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            // The folder is its owner's alone; what stays there goes with the next run's.
        }
    }

    /// <summary>
    /// The page's file address, each part of its path escaped. Made from the bare path, an address would read an escape
    /// in a folder's name, such as the "%41" of "100%41", as the letter that it stands for, and name another file.
    /// </summary>
    private static Uri AddressOf(string path)
    {
        var parts = Path.GetFullPath(path).Split(Path.DirectorySeparatorChar);
        var escaped = parts.Select((part, index) =>
            index == 0 && OperatingSystem.IsWindows() ? part : Uri.EscapeDataString(part));
        return new Uri((OperatingSystem.IsWindows() ? "file:///" : "file://") + string.Join('/', escaped));
    }

    /// <summary>
    /// Goes on at once, and takes itself out of the browser's history, so that going back does not lead to a page that
    /// is gone. The link is for a browser that neither runs scripts nor follows a refresh.
    /// </summary>
    private static string PageOf(Uri address)
    {
        var link = WebUtility.HtmlEncode(address.AbsoluteUri);
        return $"""
            <!doctype html><html><head><meta charset="utf-8"><meta name="referrer" content="no-referrer">
            <meta http-equiv="refresh" content="0; url={link}"></head>
            <body><a href="{link}">{link}</a><script>location.replace(document.links[0].href)</script></body></html>

            """;
    }
}
