/*
 * Turns the JSON answer about an install into typed values and three sets of link parameters. The
 * constructor does the work once, in a fixed order: it parses the text, reads the referrer's
 * query, takes the link under "action" from it, reads that link's query, and then settles the deep
 * link. The properties read from the parsed object, and GetUrlParametersFromData merges the three
 * sets. Text that fails to parse leaves an object with no values, so Status falls back to organic
 * and the sets are empty.
 */
using System.Text;
using PimoUtils;

namespace PimoBiz;

/// <summary>How the app came to be installed. An answer that cannot be read counts as an organic install.</summary>
public sealed class ConversionData
{
    public const string OrganicValue = "Organic";
    public const string HttpReferrerActionValue = "action";
    public const string DeepLinkParameterValue = "af_dp";

    private readonly ConversionDataJson m_Json;

    public ConversionData(string json)
    {
        m_Json = Parse(json);
        HttpReferrerParameters = UrlParameters(HttpReferrerRaw);
        OneLinkInstallRaw = HttpReferrerParameters.GetValueOrDefault(HttpReferrerActionValue, "");
        OneLinkInstallParameters = UrlParameters(OneLinkInstallRaw);
        // The answer's own deep link wins. Without one, the referrer's af_dp is tried, then that
        // of its action link, so both sets must be filled before this point.
        if (string.IsNullOrEmpty(DeepLinkRaw))
        {
            DeepLinkRaw = HttpReferrerParameters.GetValueOrDefault(DeepLinkParameterValue)
                ?? OneLinkInstallParameters.GetValueOrDefault(DeepLinkParameterValue);
        }

        // Read once, after the fallback above. Setting DeepLinkRaw later does not refresh this
        // set.
        DeepLinkParameters = UrlParameters(DeepLinkRaw);
    }

    public string? ClickTime => m_Json.click_time;

    /// <summary>
    /// A missing or empty status becomes "Organic", while "Non-organic" is passed on and makes
    /// IsOrganicInstall false.
    /// </summary>
    public string Status => string.IsNullOrEmpty(m_Json.af_status) ? OrganicValue : m_Json.af_status;

    public string? ClickId => m_Json.clickid;

    public string? CostCentsUSD => m_Json.cost_cents_usd;

    public string? InstallTime => m_Json.install_time;

    public string? CampaignName => m_Json.campaign;

    public string? MediaSource => m_Json.media_source;

    public string? OriginalCost => m_Json.orig_cost;

    public string? RedirectUrl => m_Json.af_r;

    public string? DeepLinkRaw { get => m_Json.af_dp; set => m_Json.af_dp = value; }

    public string? DeviceId => m_Json.idfa;

    public string? TimeStamp => m_Json.ts;

    public string? ClickLookback => m_Json.af_click_lookback;

    public string HttpReferrerRaw => m_Json.http_referrer ?? "";

    public bool IsOrganicInstall => Status.Equals(OrganicValue, StringComparison.OrdinalIgnoreCase);

    public Dictionary<string, string> HttpReferrerParameters { get; }

    /// <summary>The link that the referrer carries as its action.</summary>
    public string OneLinkInstallRaw { get; }

    public Dictionary<string, string> OneLinkInstallParameters { get; }

    public Dictionary<string, string> DeepLinkParameters { get; }

    /// <summary>The deep link's go before the referrer's, and those before its action's.</summary>
    public Dictionary<string, string> GetUrlParametersFromData(bool includeHttpReferrerParameters) =>
        includeHttpReferrerParameters
            ? DeepLinkParameters.Concat(HttpReferrerParameters).Concat(OneLinkInstallParameters)
                .DistinctBy(parameter => parameter.Key).ToDictionary()
            : new(DeepLinkParameters);

    private static ConversionDataJson Parse(string json)
    {
        try
        {
            return BizUtil.FromSnakeCaseJson<ConversionDataJson>(json);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return new();
        }
    }

    /// <summary>Names in lower case, up to the first item that has none.</summary>
    private static Dictionary<string, string> UrlParameters(string? url)
    {
        Dictionary<string, string> parameters = [];
        // Null, empty or relative text is not an absolute address and yields an empty set, which
        // lets the constructor chain these calls without checks.
        if (Uri.TryCreate(url, UriKind.Absolute, out var address))
        {
            var query = HttpUtility.ParseQueryString(address.Query, Encoding.UTF8);
            foreach (var name in query.AllKeys.TakeWhile(name => name is not null))
            {
                // Lower case lets the lookups of "action" and "af_dp" match a query that writes
                // "Action". Assigning by index replaces an equal name where Add would throw.
                parameters[name!.ToLowerInvariant()] = query[name] ?? "";
            }
        }

        return parameters;
    }

    /// <summary>
    /// A field stays null when the answer gives it no value. Status and HttpReferrerRaw replace
    /// that null with a default.
    /// </summary>
    private sealed class ConversionDataJson
    {
        public string? click_time;
        public string? af_status;
        public string? clickid;
        public string? cost_cents_usd;
        public string? idfa;
        public string? af_r;
        public string? install_time;
        public string? campaign;
        public string? media_source;
        public string? ts;
        public string? af_click_lookback;
        public string? orig_cost;
        public string? http_referrer;
        public string? af_dp;
    }
}
