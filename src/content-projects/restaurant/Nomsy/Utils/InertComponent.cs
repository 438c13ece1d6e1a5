namespace Nomsy.Utils;

/// <summary>A component that does nothing, for a setting that needs one to point at.</summary>
public sealed class InertComponent : Component;
