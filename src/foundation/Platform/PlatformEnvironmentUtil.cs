namespace PimoPlatform;

/// <summary>The environments that a build could target, and the one it does.</summary>
public static class PlatformEnvironmentUtil
{
    public const string EnvironmentKey = "PimoPlatform.Environment";

    public static Func<IReadOnlyList<Environment>>? DefineSupportedEnvironments { get; set; }

    /// <summary>Fixed when the build is made; setting it has no effect.</summary>
    public static Environment TargetPlatformEnvironment
    {
        get => PlatformUtil.ActiveEnvironment;
        set { }
    }

    public static bool HasDefinedSupportedEnvironments => DefineSupportedEnvironments is not null;

    public static IReadOnlyList<Environment> AllPlatformEnvironments =>
        DefineSupportedEnvironments?.Invoke() ?? [Environment.Production];
}
