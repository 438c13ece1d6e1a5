using PimoPlayset.Pieces;

namespace PimoPlayset.Sockets;

/// <summary>
/// Cuts an arriving stack at the first socket that is out of bounds. What is cut off flies on as it came.
/// </summary>
public abstract class StackPruner : Component
{
    [Stored] internal Socket? m_StackBase;
    [Stored] internal Socket? m_Destination;

    public Socket? StackBase => Above(ref m_StackBase);

    /// <summary>Without one, the acceptors decide.</summary>
    public Socket? Destination => m_Destination.OrNull();

    public Vector2 PreviousPiecePosition { get; set; }

    public Vector2 PreviousPieceVelocity { get; set; }

    protected override void OnEnabled()
    {
        Unsubscribe();
        StackBase?.OnWillAttachInChildren += OnWillAttach;
        StackBase?.OnDidAttachInChildren += OnDidAttach;
    }

    protected override void OnDisabled() => Unsubscribe();

    protected abstract bool IsOutOfBounds(Socket socket);

    private void Unsubscribe()
    {
        StackBase?.OnWillAttachInChildren -= OnWillAttach;
        StackBase?.OnDidAttachInChildren -= OnDidAttach;
    }

    private void OnWillAttach(Socket socket, ISocketable piece) =>
        (PreviousPiecePosition, PreviousPieceVelocity) = (piece.Moveable.Position, piece.Moveable.Velocity);

    private void OnDidAttach(Socket socket, ISocketable piece)
    {
        if (StackUtil.SocketsAbove(socket).FirstOrDefault(IsOutOfBounds) is not { } cut)
        {
            return;
        }

        var snap = piece.Moveable.Position - PreviousPiecePosition;
        foreach (var excess in cut.GetContents())
        {
            excess.Moveable.Move(-snap);
            excess.Moveable.Velocity = PreviousPieceVelocity;
            if (Destination is { } destination)
            {
                destination.Attach(excess);
            }
            else
            {
                DetacherUtil.Detach(cut, excess);
            }
        }
    }
}

/// <summary>Keeps a stack from reaching into a blocker, such as the shelf above.</summary>
public sealed class PruneBlockedStack : StackPruner
{
    [Stored] internal SocketBlockerMap? m_BlockerMap;

    public SocketBlockerMap? BlockerMap => Above(ref m_BlockerMap);

    protected override bool IsOutOfBounds(Socket socket) => BlockerMap?.IsBlocked(socket) == true;
}

/// <summary>Keeps a stack from growing out of the top of the view.</summary>
public sealed class PruneOffscreenStack : StackPruner
{
    [Stored] internal Camera? m_Camera;

    public Camera? Camera => m_Camera = m_Camera.OrNull() ?? Camera.Main;

    protected override bool IsOutOfBounds(Socket socket) =>
        socket.Position.Y > Camera?.ViewportToWorldPoint(Vector2.One).Y;
}
