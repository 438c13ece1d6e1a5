using PimoPlayset.Core;
using PimoPlayset.Eating;
using PimoPlayset.Flooring;
using PimoPlayset.Sockets;
using PimoPlayset.Spots;
using PimoPlayset.Trashing;
using PimoPlayset.Utils.PropertyAttributes;

namespace PimoPlayset.Pieces;

public interface IPiece
{
    /// <summary>Its kind; see <see cref="PieceSKU"/>.</summary>
    string SKU { get; }
}

/// <summary>Anything that a child can pick up, drop, stack, feed or throw away.</summary>
public class Piece : Component,
    IPiece, IDraggable, IEdible, ISocketable, IFloorable, IAlignable, ISocket, ISpotMessageRouter, ITrashable
{
    [Stored] internal Alignable? m_Alignable;
    [Stored] internal Floorable? m_Floorable;
    [Stored] internal Grabbable? m_Grabbable;
    [Stored] internal Socket? m_Socket;
    private Moveable? m_Moveable;
    private Socketable? m_Socketable;

    [Stored, Subclass(typeof(PieceSKU))] public string SKU { get; set; } = "";

    [Stored] public float Mass { get; internal set; }

    [Stored] public bool IsEdible { get; internal set; }

    /// <summary>The colours of the splats when it is eaten.</summary>
    [Stored] public Rgba[] EdibleColors { get; internal set; } = [];

    [Stored] public bool IsTrashable { get; internal set; }

    [Stored] public SpotMessageRouter? SpotMessageRouter { get; internal set; }

    public Moveable Moveable => Own(ref m_Moveable)!;

    public Socketable Socketable => Own(ref m_Socketable)!;

    public Grabbable? Grabbable => Below(ref m_Grabbable);

    public Floorable? Floorable => Below(ref m_Floorable);

    public Alignable? Alignable => Below(ref m_Alignable);

    /// <summary>Its own, on which other pieces stack. The one that holds it is <c>Socketable.Socket</c>.</summary>
    public Socket? Socket => Below(ref m_Socket);
}
