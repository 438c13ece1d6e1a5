using PimoPlayset.Sockets;

namespace PimoPlayset.Pieces;

/// <summary>
/// A component on or below a piece that, while enabled, hears when the piece is put down or taken up.
/// </summary>
public abstract class PieceListener : Component
{
    public Piece? Piece => Above(ref field);

    public Socketable? Socketable => Above(ref field);

    protected override void OnEnabled()
    {
        Socketable?.OnDidAttach += OnAttach;
        Socketable?.OnDidDetach += OnDetach;
    }

    protected override void OnDisabled()
    {
        Socketable?.OnDidAttach -= OnAttach;
        Socketable?.OnDidDetach -= OnDetach;
    }

    protected virtual void OnAttach(Socket socket, Socketable socketable) { }

    protected virtual void OnDetach(Socket socket, Socketable socketable) { }

    /// <summary>The first that belongs to this very piece, and not to one stacked on it.</summary>
    private protected static T? FindOn<T>(object? piece) where T : PieceListener =>
        SocketableUtil.GetSocketable(piece)?.FindAllBelow<T>().Find(listener => listener.Piece == piece);
}
