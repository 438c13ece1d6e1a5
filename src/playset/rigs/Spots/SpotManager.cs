/*
 * Holds the registry of drivers and steps them in one UpdateDrivers call. A SpotDriver adds itself
 * through Instance when enabled and removes itself when disabled.
 */
using PimoPlayset.Utils.Collections;

namespace PimoPlayset.Spots;

/// <summary>Steps the scene's props.</summary>
public sealed class SpotManager : Component
{
    private static SpotManager? s_Instance;

    public static SpotManager? Instance
    {
        get => Singleton.Find(ref s_Instance);
        set => s_Instance = value;
    }

    public SpotDriverRegistry DriverRegistry { get; } = new();

    public void AddDriver(ISpotDriver driver) => DriverRegistry.Add(driver);

    public void RemoveDriver(ISpotDriver driver) => DriverRegistry.Remove(driver);

    public void UpdateDrivers() => DriverRegistry.Update();

    /// <summary>
    /// Replaces whatever instance was set before, so the manager created last is the one that new
    /// drivers join.
    /// </summary>
    protected override void OnCreated() => Instance = this;

    public sealed class SpotDriverRegistry()
        : DriverRegistry<ISpotDriver>(driver => driver.DriverPriority, driver => driver.UpdateDriver());
}
