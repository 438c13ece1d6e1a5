using PimoPlayset.Utils.Collections;

namespace PimoPlayset.Sockets;

/// <summary>
/// Answers, for a piece that was let go of, which socket takes it now. Higher priorities are asked first.
/// </summary>
public interface IPieceAcceptor
{
    int AcceptorPriority { get; }

    Socket? GetAcceptingSocket(ISocketable piece);
}

public interface ISocketDriver
{
    int DriverPriority { get; }

    void UpdateDriver();
}

/// <summary>Decides where a loose piece goes, and steps whatever moves the contents of sockets.</summary>
public sealed class SocketManager : Component
{
    private static SocketManager? s_Instance;

    /// <summary>Each handler is called once, after the next pass over the drivers.</summary>
    public event Action? DelayCall;

    public static SocketManager? Instance
    {
        get => Singleton.Find(ref s_Instance);
        set => s_Instance = value;
    }

    public PieceAcceptorRegistry AcceptorRegistry { get; } = new();

    public SocketDriverRegistry DriverRegistry { get; } = new();

    public void AddAcceptor(IPieceAcceptor acceptor) => AcceptorRegistry.Add(acceptor);

    public void RemoveAcceptor(IPieceAcceptor acceptor) => AcceptorRegistry.Remove(acceptor);

    public void AddDriver(ISocketDriver driver) => DriverRegistry.Add(driver);

    public void RemoveDriver(ISocketDriver driver) => DriverRegistry.Remove(driver);

    public Socket? FindAcceptingSocket(ISocketable piece)
    {
        foreach (var acceptor in AcceptorRegistry)
        {
            if (acceptor.GetAcceptingSocket(piece).OrNull() is { } socket)
            {
                return socket;
            }
        }

        return null;
    }

    public void UpdateDrivers()
    {
        DriverRegistry.Update();
        EnvokeDelayCall();
    }

    /// <summary>Handlers added meanwhile wait for the next time.</summary>
    public void EnvokeDelayCall()
    {
        var due = DelayCall;
        DelayCall = null;
        due?.Invoke();
    }

    protected override void OnCreated() => s_Instance = this;

    public sealed class PieceAcceptorRegistry()
        : PriorityRegistry<IPieceAcceptor>(acceptor => acceptor.AcceptorPriority);

    public sealed class SocketDriverRegistry()
        : DriverRegistry<ISocketDriver>(driver => driver.DriverPriority, driver => driver.UpdateDriver());
}
