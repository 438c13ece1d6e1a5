using PimoPlayset.Utils.Collections;

namespace PimoPlayset.Rigs;

/// <summary>The root of a jointed character or prop. Runs its part drivers, highest priority first.</summary>
public sealed class RigDriver : Component
{
    private RigManager? m_Manager;

    public PartDriverRegistry PartDrivers { get; } = new();

    public void Add(IPartDriver driver) => PartDrivers.Add(driver);

    public void Remove(IPartDriver driver) => PartDrivers.Remove(driver);

    public void UpdateRig() => PartDrivers.Update();

    protected override void OnEnabled() => (m_Manager = RigManager.Instance)?.Add(this);

    protected override void OnDisabled() => m_Manager?.Remove(this);

    public sealed class PartDriverRegistry()
        : DriverRegistry<IPartDriver>(driver => driver.DriverPriority, driver => driver.UpdateDriver());
}
