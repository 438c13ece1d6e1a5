namespace Glenmo.Content.Kit;

/// <summary>The folder of the content's sources, found from any program built inside the repository.</summary>
public static class ContentFolder
{
    public static string Root { get; } = Locate();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "art")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("content/art lies in no folder above this program.");
    }
}
