namespace PimoBiz;

/// <summary>Marks the business-services module.</summary>
public sealed class SubmoduleInfo : PimoCore.Submodules.SubmoduleInfo;

/// <summary>The version of the business services, as told to the servers.</summary>
public static class Version
{
    public const int Current = 5;
}

public enum AnalyticsMode
{
    Disabled,
    Development,
    Production,
}

/// <summary>Which analytics project gets the events; on the platform settings object.</summary>
public sealed class AnalyticsOptions : Component
{
    [Stored] internal AnalyticsMode m_Mode = AnalyticsMode.Development;

    public AnalyticsMode Mode => m_Mode;
}

public enum ServiceMode
{
    Disabled,
    Development,
    Staging,
    Production,
}

/// <summary>Which promotion server is asked; on the platform settings object.</summary>
public sealed class ServiceOptions : Component
{
    [Stored] public ServiceMode Mode { get; set; } = ServiceMode.Development;
}

/// <summary>Settings for another store; this build does not read them.</summary>
public sealed class iOSOptions : Component
{
    [Stored] public string AppStoreId { get; set; } = "";
}

public sealed class KindleOptions : Component;

public sealed class ParentsOptions : Component;
