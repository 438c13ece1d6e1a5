namespace PimoBiz;

/// <summary>One app of the family, as the promotion service lists it.</summary>
public sealed class App
{
    public string? BundleId { get; set; }

    public string? Name { get; set; }

    public bool Installed { get; set; }

    public string? UrlScheme { get; set; }

    public string? CompanyName { get; set; }
}
