namespace PimoStore;

/// <summary>The platform's app store, as far as a desktop has one: its pages on the web.</summary>
public static class AppStore
{
    private const string Scheme = "market://";

    /// <summary>Empty unless the store's host is set.</summary>
    public static string PageOf(string? storeId) => WebAddress($"details?id={storeId}");

    /// <summary>
    /// No store app is here to take a "market" address, so the browser gets the same page; where none takes it, the
    /// parent is told.
    /// </summary>
    public static void Open(string url) => Device.Current
        .OpenUrl(url.StartsWith(Scheme, StringComparison.Ordinal) ? WebAddress(url[Scheme.Length..]) : url)
        .WhenRefused(() => PimoBiz.Facade.PageNotShown?.Invoke());

    private static string WebAddress(string page) => HostedUrl.Resolve($"{{appStoreHost}}/store/apps/{page}")!;
}
