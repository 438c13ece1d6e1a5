/*
 * Ties the heat to the component being enabled: both handlers set the flag before they call the
 * listeners, so a listener that reads IsActivated sees the new state.
 */
namespace Nomsy.Cooking;

/// <summary>Always on, like a toaster.</summary>
public sealed class CookWhileEnabled : Component, ICookActivation
{
    private bool m_IsActivated;

    public Action<ICookActivation>? OnBeganCooking { get; set; }

    public Action<ICookActivation>? OnEndedCooking { get; set; }

    public bool IsActivated => m_IsActivated;

    protected override void OnEnabled()
    {
        m_IsActivated = true;
        OnBeganCooking?.Invoke(this);
    }

    protected override void OnDisabled()
    {
        m_IsActivated = false;
        OnEndedCooking?.Invoke(this);
    }
}
