using PimoPlayset.Eating;
using PimoPlayset.Pieces;

namespace PimoPlayset.Sockets;

/// <summary>The socket through which food passes to the chosen mouth and back into stock.</summary>
public sealed class EdiblePieceSocket : Component
{
    [Stored] internal Socket? m_DetachedPieceSocket;
    private Socket? m_Socket;

    /// <summary>Null while no mouth is chosen.</summary>
    public Socket? Socket => Eater.IsAlive() ? Own(ref m_Socket) : null;

    /// <summary>Where whatever stood on the food goes.</summary>
    public Socket? DetachedPieceSocket => m_DetachedPieceSocket.OrNull();

    public IEater? Eater
    {
        get;
        set
        {
            field = value;
            Socket?.OnDidAttach -= OnDidAttach;
            Socket?.OnDidAttach += OnDidAttach;
        }
    }

    /// <summary>Ignores none, so a mouth that has eaten stays unarmed.</summary>
    public void SetEater(IEater? eater)
    {
        if (eater is not null)
        {
            Eater = eater;
        }
    }

    private void OnDidAttach(Socket socket, ISocketable piece)
    {
        socket.OnDidAttach -= OnDidAttach;
        if (Eater is null || piece is not IEdible food)
        {
            return;
        }

        Eater.Eat(food);
        if (DetachedPieceSocket is { } destination && SocketUtil.GetSocket(piece)?.GetFirstContent() is { } rider)
        {
            rider.Moveable.Velocity = piece.Moveable.Velocity;
            destination.Attach(rider);
        }

        PieceManager.Instance?.StashPiece(piece as IPiece);
    }
}
