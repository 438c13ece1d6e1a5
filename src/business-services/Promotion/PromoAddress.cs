namespace PimoBiz;

/// <summary>A server may point the app at the web or at a file shipped with it, and nowhere else.</summary>
internal static class PromoAddress
{
    private const string PackagePlaceholder = "%streamingAssetsPath%";

    /// <summary>The address with the package's folder filled in.</summary>
    /// <exception cref="FormatException">It is missing or leads elsewhere.</exception>
    public static string Resolve(string? url)
    {
        var address = url?.Replace(PackagePlaceholder, Service.StreamingAssetsPath);
        return HostRule.IsWebAddress(address, out _) || PackageFile(address) is not null
            ? address!
            : throw new FormatException($"\"{url}\" is neither a web address nor a file of the app.");
    }

    /// <summary>The path of the file, if it lies inside the package's folder.</summary>
    public static string? PackageFile(string? url)
    {
        if (Service.StreamingAssetsPath == "" || !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || !address.IsFile || address.IsUnc || address.LocalPath.Contains('\0'))
        {
            return null;
        }

        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Service.StreamingAssetsPath));
        var file = Path.GetFullPath(address.LocalPath);
        return file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? file : null;
    }
}
