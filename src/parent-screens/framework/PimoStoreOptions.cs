using PimoPlatform;

namespace PimoStore;

/// <summary>On the platform's settings object: how this product names itself to the services.</summary>
public sealed class PimoStoreOptions : Component
{
    [Stored] public string? ProductLine { get; set; }

    [Stored] public string? ClientId { get; set; }
}

/// <summary>Finds the options of the active platform.</summary>
public static class PimoStoreOptionsUtil
{
    public static PimoStoreOptions? GetCurrentOptions() => PlatformUtil.GetSettings<PimoStoreOptions>();
}
