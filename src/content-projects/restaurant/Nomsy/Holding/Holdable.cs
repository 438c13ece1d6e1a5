using PimoPlayset.Sockets;

namespace Nomsy.Holding;

/// <summary>Marks a piece that a customer can hold.</summary>
public sealed class Holdable : Component
{
    internal static bool Marks(ISocketable piece) => piece.Socketable.Get<Holdable>() is not null;
}

/// <summary>While enabled, keeps the socket on its object for holdable pieces.</summary>
public sealed class HoldingSocket : Component
{
    [Stored] internal Socket? m_Socket;

    public Socket? Socket => Own(ref m_Socket);
}

/// <summary>Tells authors which template a hand is made from.</summary>
public sealed class HandCreator : Component
{
    [Stored] internal SceneObject? m_HandObject;
}
