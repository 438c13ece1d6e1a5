using Nomsy.Ordering;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.TakeoutWindow;

/// <summary>
/// Lets the child stand any customer of the cast, and nothing else, at the free window. Served there, they go home
/// like the rest, and so can come again.
/// </summary>
public sealed class WalkInCustomers : Component
{
    [Stored] internal TakeoutWindowController m_Window = null!;
    [Stored] internal SnappingPieceAcceptor m_Acceptor = null!;
    [Stored] internal PieceSKUList m_Cast = null!;

    protected override void OnEnabled()
    {
        m_Acceptor.Validation += Admits;
        m_Window.m_OrderingSocket.OnDidAttach += OnDidAttach;
    }

    protected override void OnDisabled()
    {
        m_Acceptor.Validation -= Admits;
        m_Window.m_OrderingSocket.OnDidAttach -= OnDidAttach;
    }

    private bool Admits(Socket socket, ISocketable piece) =>
        socket != m_Window.m_OrderingSocket || m_Cast.Contains((piece as IPiece)?.SKU);

    private void OnDidAttach(Socket socket, ISocketable piece)
    {
        if (piece is not Piece customer || customer == m_Window.Customer)
        {
            return;
        }

        m_Window.SetCustomer(customer);
        if (customer.Get<OrderRequester>() is { } requester && OrderManager.Instance?.BubbleOf(requester) is { } bubble)
        {
            bubble.ClearHideConditions();
            m_Window.AddClosedWindowHideCondition(requester, bubble);
        }
    }
}
