using PimoPlayset.Utils.Collections;

namespace PimoPlayset.UI;

/// <summary>One step's work for an element of the playset's interface.</summary>
public interface IUIElementDriver
{
    /// <summary>Higher runs earlier.</summary>
    int DriverPriority { get; }

    void UpdateDriver();
}

/// <summary>Steps the interface last of all, once everything it points at has moved.</summary>
public sealed class UIManager : Component
{
    public static bool IsEnabled { get; set; }

    public static UIManager? Instance { get => field.OrNull(); set; }

    public UIElementDriverRegistry DriverRegistry { get; } = new();

    public void AddDriver(IUIElementDriver driver) => DriverRegistry.Add(driver);

    public void RemoveDriver(IUIElementDriver driver) => DriverRegistry.Remove(driver);

    public void UpdateDrivers() => DriverRegistry.Update();

    protected override void OnCreated() => Instance = this;

    public sealed class UIElementDriverRegistry()
        : DriverRegistry<IUIElementDriver>(driver => driver.DriverPriority, driver => driver.UpdateDriver());
}
