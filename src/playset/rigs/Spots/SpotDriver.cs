namespace PimoPlayset.Spots;

/// <summary>A prop that the scene's spot manager steps while it is enabled.</summary>
public abstract class SpotDriver : Component, ISpotDriver
{
    private SpotManager? m_Manager;

    public int DriverPriority => 0;

    public abstract void UpdateDriver();

    protected override void OnEnabled() => (m_Manager = SpotManager.Instance)?.AddDriver(this);

    protected override void OnDisabled() => m_Manager?.RemoveDriver(this);
}
