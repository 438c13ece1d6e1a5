using PimoPlayset.Sockets;

namespace PimoPlayset.Pieces;

/// <summary>A seat that keeps its sitter's legs still, and perhaps out of sight.</summary>
public sealed class LockAttachedLegs : SocketListener
{
    [Stored] internal bool m_HideLegsToo;

    protected override void OnPieceAttached(Socket socket, ISocketable piece)
    {
        var legs = TiltSittingLegs.FindInstance(piece);
        legs?.Lock();
        if (m_HideLegsToo)
        {
            legs?.Hide();
        }
    }

    protected override void OnPieceDetached(Socket socket, ISocketable piece)
    {
        var legs = TiltSittingLegs.FindInstance(piece);
        legs?.Unlock();
        legs?.Show();
    }
}
