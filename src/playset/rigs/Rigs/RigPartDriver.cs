/*
 * Joins the rig above it when enabled and leaves it when disabled, so that the rig calls
 * UpdateDriver in order of priority.
 */
namespace PimoPlayset.Rigs;

/// <summary>A part driver that belongs to the nearest rig while it is enabled.</summary>
public abstract class RigPartDriver : Component, IPartDriver
{
    [Stored] internal int m_DriverPriority;

    private RigDriver? m_RigDriver;

    public int DriverPriority
    {
        get => m_DriverPriority;
        set
        {
            if (value == m_DriverPriority)
            {
                return;
            }

            // Removed before the field changes, because the rig's registry sorts by
            // DriverPriority; a disabled driver only stores the new value.
            m_RigDriver?.Remove(this);
            m_DriverPriority = value;
            if (IsActiveAndEnabled)
            {
                RigDriver?.Add(this);
            }
        }
    }

    public RigDriver? RigDriver => Above(ref m_RigDriver);

    public abstract void UpdateDriver();

    protected override void OnEnabled() => RigDriver?.Add(this);

    protected override void OnDisabled() => m_RigDriver?.Remove(this);
}
