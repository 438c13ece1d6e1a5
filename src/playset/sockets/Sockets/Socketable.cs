using PimoCore.Depth;
using PimoPlayset.Core;

namespace PimoPlayset.Sockets;

/// <summary>Something that can be put into a socket.</summary>
public interface ISocketable : IMoveable, IMass
{
    Socketable Socketable { get; }
}

/// <summary>A piece's side of being in a socket.</summary>
public sealed class Socketable : Component
{
    private Layer? m_Layer;
    private Moveable? m_Moveable;

    public event Action<Socket, Socketable>? OnWillAttach;

    public event Action<Socket, Socketable>? OnDidAttach;

    public event Action<Socket, Socketable>? OnWillDetach;

    public event Action<Socket, Socketable>? OnDidDetach;

    /// <summary>The socket that holds the piece.</summary>
    public Socket? Socket { get; set; }

    public Layer Layer => Own(ref m_Layer)!;

    public Moveable Moveable => Own(ref m_Moveable)!;

    /// <summary>The bottom piece of the stack it is in.</summary>
    public Socketable Root => Socket.OrNull()?.Socketable?.Root ?? this;

    internal void NotifyWillAttach(Socket socket)
    {
        OnWillAttach?.Invoke(socket, this);
        Socket = socket;
    }

    internal void NotifyDidAttach(Socket socket)
    {
        Socket = socket;
        OnDidAttach?.Invoke(socket, this);
    }

    internal void NotifyWillDetach(Socket socket)
    {
        OnWillDetach?.Invoke(socket, this);
        Socket = null;
    }

    internal void NotifyDidDetach(Socket socket)
    {
        Socket = null;
        OnDidDetach?.Invoke(socket, this);
    }
}

public static class SocketableUtil
{
    public static Socketable? GetSocketable(object? item) => (item as ISocketable)?.Socketable.OrNull();
}
