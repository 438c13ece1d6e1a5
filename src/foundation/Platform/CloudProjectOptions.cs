namespace PimoPlatform;

/// <summary>The product's project at the cloud services.</summary>
public sealed class CloudProjectOptions : DataAsset
{
    private const string Tag = $"[{nameof(CloudProjectOptions)}]";

    public static CloudProjectOptions? Current =>
        PlatformSettingsMultiplexer.Instance?.GetPrefab()?.Get<ProductInfo>()?.CloudProjectOptions.OrNull();

    [Stored] public string ProjectId { get; init; } = "";

    [Stored] public string ProjectName { get; init; } = "";

    /// <summary>Logs the current project, or what is wrong with it.</summary>
    public static bool Validate()
    {
        if (Current is not { } options)
        {
            Log.Warning($"{Tag} Validate failed: No cloud project options are set");
            return false;
        }

        if (options.IsValid(out var error))
        {
            Log.Info($"{Tag} Project: {options.ProjectName} - {options.ProjectId}");
            return true;
        }

        Log.Warning($"{Tag} Validate failed: {error}.");
        return false;
    }

    public static bool IsValidProjectId(string? projectId, out string? error) => IsFilled(projectId, out error);

    public static bool IsValidProjectName(string? projectName, out string? error) => IsFilled(projectName, out error);

    public bool IsValid(out string? error) =>
        IsValidProjectId(ProjectId, out error) && IsValidProjectName(ProjectName, out error);

    private static bool IsFilled(string? text, out string? error)
    {
        error = string.IsNullOrEmpty(text) ? "cannot be null or empty" : null;
        return error is null;
    }
}
