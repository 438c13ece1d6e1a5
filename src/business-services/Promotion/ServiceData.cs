namespace PimoBiz;

/// <summary>The answer to the request for the app list.</summary>
public sealed class ServiceConfigData
{
    public List<App>? Apps { get; set; }

    public int WebServiceVersion { get; set; }
}

/// <summary>The promotion to show on the title.</summary>
public sealed class ServicePromoData
{
    public string? ImageUrl { get; set; }

    public string? PageUrl { get; set; }

    public string? CampaignId { get; set; }

    public string? CampaignName { get; set; }

    public string? PromoId { get; set; }
}

/// <summary>The addresses used in development mode, which a developer can change.</summary>
public static class ServiceDebug
{
    private const string ConfigUrlKey = "PimoBizConfigUrl";
    private const string PromoUrlKey = "PimoBizPromoUrl";
    private const string Host = "https://localhost:8000";

    public static string ConfigUrl
    {
        get => Preferences.GetString(ConfigUrlKey, Host + "/appList");
        set => Preferences.SetString(ConfigUrlKey, value);
    }

    public static string PromoUrl
    {
        get => Preferences.GetString(PromoUrlKey, Host + "/api/titleTile");
        set => Preferences.SetString(PromoUrlKey, value);
    }
}
