using System.Text.Json;

namespace PimoDebug.Json;

/// <summary>What a build service says about the build, if it left a manifest among the built-in resources.</summary>
public sealed class CloudBuildManifest
{
    public const string ResourceName = "CloudBuildManifest";

    public string? projectId;
    public string? bundleId;
    public string? cloudBuildTargetName;
    public string? buildNumber;
    public string? buildStartTime;
    public string? scmBranch;
    public string? scmCommitId;
    public string? engineVersion;
    public string? xcodeVersion;

    /// <summary>Null without a manifest; an empty record for one that cannot be read.</summary>
    internal static T? Read<T>() where T : class, new()
    {
        try
        {
            return Resources.Load<TextAsset>(ResourceName) is { } manifest
                ? FieldJson.Read<T>(manifest.Text) ?? new T()
                : null;
        }
        catch (JsonException)
        {
            return new T();
        }
    }
}
