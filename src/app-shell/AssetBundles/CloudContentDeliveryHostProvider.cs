namespace PimoCore.AssetBundles;

/// <summary>Builds the address under which the cloud content service serves a bucket's files by path.</summary>
public static class CloudContentDeliveryHostProvider
{
    public const string ProjectIdAlias = "{PID}";
    public const string BucketIdAlias = "{BID}";
    public const string ClientApiVersionAlias = "{CAV}";
    public const string ClientApiVersion = "v1";
    public const string ApiCall = "/client_api/{CAV}/buckets/{BID}/entry_by_path/content/?path=";
    public const string HostSetting = "cloudContentHost";

    /// <summary>The service's base address, in which <see cref="ProjectIdAlias"/> stands for the project.</summary>
    public static string HostAddress => UserSettings.Get(HostSetting);

    /// <summary>Null if the app names no service, or no project or bucket at it.</summary>
    public static string? GetRequestUrl(string? projectId, string? bucketId) =>
        HostAddress == "" || string.IsNullOrEmpty(projectId) || string.IsNullOrEmpty(bucketId)
            ? null
            : HostAddress.Replace(ProjectIdAlias, projectId).TrimEnd('/')
                + ApiCall.Replace(ClientApiVersionAlias, ClientApiVersion).Replace(BucketIdAlias, bucketId);
}
