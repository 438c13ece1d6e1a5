/*
 * Holds the rigs that add themselves when enabled and steps each in UpdateRigs, called by the
 * scene controller or, if m_IsSelfDriving is set, by its own update.
 */
namespace PimoPlayset.Rigs;

/// <summary>Steps every enabled rig of the scene.</summary>
public sealed class RigManager : Component
{
    private static RigManager? s_Instance;

    /// <summary>For scenes without the playset's loop.</summary>
    [Stored] internal bool m_IsSelfDriving;

    public static RigManager? Instance => Singleton.Find(ref s_Instance);

    public SafeList<RigDriver> RigDrivers { get; } = [];

    public void Add(RigDriver rigDriver) => RigDrivers.Add(rigDriver);

    public void Remove(RigDriver rigDriver) => RigDrivers.Remove(rigDriver);

    public void UpdateRigs()
    {
        foreach (var rig in RigDrivers)
        {
            rig.UpdateRig();
        }
    }

    protected override void OnCreated() => s_Instance = this;

    protected override void OnUpdate()
    {
        // Leave the flag off where a scene controller already calls UpdateRigs, or both would step
        // the rigs.
        if (m_IsSelfDriving)
        {
            UpdateRigs();
        }
    }
}
