namespace PimoPlayset.Sockets;

/// <summary>A component that the socket manager steps while it is enabled.</summary>
public abstract class SocketDriver : Component, ISocketDriver
{
    private SocketManager? m_Manager;

    public virtual int DriverPriority => 0;

    public abstract void UpdateDriver();

    protected override void OnEnabled() => (m_Manager = SocketManager.Instance)?.AddDriver(this);

    protected override void OnDisabled() => m_Manager?.RemoveDriver(this);
}
