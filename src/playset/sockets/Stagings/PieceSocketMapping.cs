using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlayset.Utils.PropertyAttributes;

namespace PimoPlayset.Stagings;

/// <summary>Where a piece of some kind is to go. Without a socket, the acceptors choose one at the position.</summary>
public interface IPieceSocketMapping : ISocket
{
    string SKU { get; set; }

    Vector2 Position { get; }
}

/// <summary>A piece that is in place when the scene opens.</summary>
public sealed class PieceSocketMapping : Component, IPieceSocketMapping
{
    [Stored, Subclass(typeof(PieceSKU))] internal string m_SKU = "";
    [Stored] internal Socket? m_Socket;

    public string SKU
    {
        get => m_SKU;
        set => m_SKU = value;
    }

    public Socket? Socket => m_Socket.OrNull();

    public Vector2 Position => Transform.Position.XY;
}
