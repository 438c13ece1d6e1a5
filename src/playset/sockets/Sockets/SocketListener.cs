namespace PimoPlayset.Sockets;

/// <summary>A component on or below a socket that, while enabled, hears of the pieces that come and go.</summary>
public abstract class SocketListener : Component
{
    [Stored] internal Socket? m_Socket;

    public Socket? Socket => Above(ref m_Socket);

    protected override void OnEnabled()
    {
        Unsubscribe();
        Socket?.OnDidAttach += OnDidAttach;
        Socket?.OnDidDetach += OnPieceDetached;
    }

    protected override void OnDisabled() => Unsubscribe();

    protected virtual void OnPieceAttached(Socket socket, ISocketable piece) { }

    protected virtual void OnPieceDetached(Socket socket, ISocketable piece) { }

    private void Unsubscribe()
    {
        Socket?.OnDidAttach -= OnDidAttach;
        Socket?.OnDidDetach -= OnPieceDetached;
    }

    private void OnDidAttach(Socket socket, ISocketable piece)
    {
        // An earlier listener may have handed the piece on already.
        if (socket.Contains(piece))
        {
            OnPieceAttached(socket, piece);
        }
    }
}
