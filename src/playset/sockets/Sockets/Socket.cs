using PimoCore.Depth;

namespace PimoPlayset.Sockets;

/// <summary>Something that has a socket of its own.</summary>
public interface ISocket
{
    Socket? Socket { get; }
}

/// <summary>
/// Where pieces are: a shelf, a plate, the finger, the air, the floor. What it holds moves and is drawn with it.
/// A socket on a piece makes a stack, and the "in children" events run from it down to the stack's bottom.
/// </summary>
public sealed class Socket : Component
{
    public const float MIN_SCALE = 0.01f;

    private Layer? m_Layer;
    private ISocket? m_Owner;

    public event Action<Socket, ISocketable>? OnWillAttach;

    /// <summary>The piece is in, and nobody has been told yet: the moment to put it in its exact place.</summary>
    public event Action<Socket, ISocketable>? OnContentAdded;

    public event Action<Socket, ISocketable>? OnDidAttach;

    public event Action<Socket, ISocketable>? OnWillDetach;

    public event Action<Socket, ISocketable>? OnDidDetach;

    public event Action<Socket, ISocketable>? OnWillAttachInChildren;

    public event Action<Socket, ISocketable>? OnDidAttachInChildren;

    public event Action<Socket, ISocketable>? OnWillDetachInChildren;

    public event Action<Socket, ISocketable>? OnDidDetachInChildren;

    /// <summary>Oldest first. Pieces may come and go during a <c>foreach</c>.</summary>
    public SafeList<ISocketable> Contents { get; } = [];

    public int Count => Contents.Count;

    public bool IsEmpty => Count == 0;

    /// <summary>Its contents and everything stacked on them.</summary>
    public int NestedChildCount { get; private set; }

    public float NestedChildMass { get; private set; }

    public Layer Layer => Own(ref m_Layer)!;

    public ISocket? Owner => m_Owner ??= FindAbove<ISocket>() is { } nearest && nearest.Socket == this ? nearest : null;

    public Socketable? Socketable => SocketableUtil.GetSocketable(Owner);

    /// <summary>The socket that holds its owner.</summary>
    public Socket? ParentSocket => Socketable?.Socket.OrNull();

    public Socket RootSocket => ParentSocket?.RootSocket ?? this;

    public Vector2 Position => Transform.Position.XY;

    public float Scale
    {
        get => Transform.LocalScale.X;
        set => Transform.LocalScale = new Vector2(MathF.Max(MIN_SCALE, value)).WithZ(1);
    }

    public bool Contains(ISocketable piece) => Contents.Contains(piece);

    public ISocketable[] GetContents() => IsEmpty ? [] : [.. Contents];

    public ISocketable? GetFirstContent() => IsEmpty ? null : Contents[0];

    /// <summary>Takes the piece out of its former socket first. A piece cannot be put into its own stack.</summary>
    public void Attach(ISocketable? piece)
    {
        if (piece is null || SocketableUtil.GetSocketable(piece) is not { } socketable
            || Contains(piece) || Transform.IsAtOrBelow(socketable.Transform))
        {
            return;
        }

        socketable.Socket.OrNull()?.Detach(piece);
        socketable.NotifyWillAttach(this);
        OnWillAttach?.Invoke(this, piece);
        RaiseDownTheStack(piece, static socket => socket.OnWillAttachInChildren);

        AttachContent(piece);
        OnContentAdded?.Invoke(this, piece);

        socketable.NotifyDidAttach(this);
        OnDidAttach?.Invoke(this, piece);
        RaiseDownTheStack(piece, static socket => socket.OnDidAttachInChildren);
    }

    /// <summary>Leaves the piece where it is, without a parent.</summary>
    public void Detach(ISocketable? piece)
    {
        if (piece is null || !Contains(piece))
        {
            return;
        }

        piece.Socketable.NotifyWillDetach(this);
        OnWillDetach?.Invoke(this, piece);
        RaiseDownTheStack(piece, static socket => socket.OnWillDetachInChildren);

        DetachContent(piece);

        piece.Socketable.NotifyDidDetach(this);
        OnDidDetach?.Invoke(this, piece);
        RaiseDownTheStack(piece, static socket => socket.OnDidDetachInChildren);
    }

    private static void Reparent(ISocketable piece, SceneObject? parent)
    {
        piece.Moveable.SetParent(parent);
        piece.Moveable.Transform.LocalScale = Vector3.One;
        piece.Moveable.Transform.LocalRotation = Quaternion.Identity;
    }

    private void AttachContent(ISocketable piece)
    {
        Contents.Add(piece);
        CountNested(piece, 1);
        Reparent(piece, Transform);
        Layer.Add(piece.Socketable.Layer);
    }

    private void DetachContent(ISocketable piece)
    {
        Contents.Remove(piece);
        CountNested(piece, -1);
        Reparent(piece, null);
        Layer.Remove(piece.Socketable.Layer);
    }

    private void CountNested(ISocketable piece, int sign)
    {
        var count = sign * (1 + SocketUtil.GetNestedChildCount(piece));
        var mass = sign * (piece.Mass + SocketUtil.GetNestedChildMass(piece));
        for (var socket = this; socket is not null; socket = socket.ParentSocket)
        {
            socket.NestedChildCount += count;
            socket.NestedChildMass += mass;
        }
    }

    private void RaiseDownTheStack(ISocketable piece, Func<Socket, Action<Socket, ISocketable>?> eventOf)
    {
        for (var socket = this; socket is not null; socket = socket.ParentSocket)
        {
            eventOf(socket)?.Invoke(this, piece);
        }
    }
}
