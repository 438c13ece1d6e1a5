using PimoPlayset.Panning;

namespace PimoPlayset.Sockets;

/// <summary>Moves the pieces of a socket in which they are not at rest, inside the world's ends.</summary>
public abstract class LoosePieceDriver : SocketDriver
{
    [Stored] internal Confiner? m_Confiner;
    [Stored] internal Socket? m_Socket;

    public Confiner? Confiner => m_Confiner.OrNull();

    public Socket? Socket => Above(ref m_Socket);
}
