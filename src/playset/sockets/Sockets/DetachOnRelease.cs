using PimoPlayset.Core;
using PimoTouch;

namespace PimoPlayset.Sockets;

/// <summary>Hands a piece on to the socket that accepts it once the finger lets go.</summary>
public sealed class DetachOnRelease : Detacher
{
    [Stored] internal Moveable? m_PanningMoveable;

    public Moveable? PanningMoveable => m_PanningMoveable;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (Socket is { IsEmpty: false })
        {
            SocketManager.Instance?.DelayCall += HandOnUnheldPieces;
        }
    }

    protected override void OnPieceAttached(Socket socket, ISocketable piece)
    {
        if (GrabbableUtil.IsGrabbed(piece))
        {
            GrabbableUtil.AddReleaseAction(piece, OnRelease);
        }
        else
        {
            Detach(socket, piece);
        }
    }

    protected override void OnPieceDetached(Socket socket, ISocketable piece) =>
        GrabbableUtil.RemoveReleaseAction(piece, OnRelease);

    private void OnRelease(Grabbable grabbable, Touch touch)
    {
        // A scene that is going away has no acceptors left, and a piece detached now would outlive it.
        if (SceneObject.IsActive)
        {
            Detach(Socket!, PieceOf(grabbable));
        }
    }

    private void HandOnUnheldPieces()
    {
        foreach (var piece in Socket?.Contents ?? [])
        {
            if (!GrabbableUtil.IsGrabbed(piece))
            {
                Detach(Socket!, piece);
            }
        }
    }
}
