namespace Glenmo.App;

/// <summary>Finds what belongs to the program: beside it once published, else among the build's artifacts.</summary>
public static class Installation
{
    /// <summary>In the content: the bundles that ship with the app.</summary>
    public const string ShippedBundles = "shipped";

    /// <summary>In the content: the bundles that the app downloads, laid out as on a content host.</summary>
    public const string RemoteBundles = "remote";

    /// <summary>What the baker wrote.</summary>
    public static string Content => IsPublished ? Beside("content") : Path.Combine(Artifacts, "content");

    /// <summary>A build puts each program in artifacts/bin/PROJECT/CONFIGURATION.</summary>
    public static string Artifacts => Beside("../../..");

    private static bool IsPublished => Path.GetFileName(Artifacts) != "artifacts";

    /// <summary>The assembly of another of the build's programs.</summary>
    public static string ProgramOf(string project) =>
        Path.Combine(Artifacts, "bin", project, new DirectoryInfo(AppContext.BaseDirectory).Name, $"{project}.dll");

    private static string Beside(string path) => Path.GetFullPath(path, AppContext.BaseDirectory);
}
