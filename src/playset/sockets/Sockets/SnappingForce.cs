namespace PimoPlayset.Sockets;

/// <summary>
/// Reports a piece's jump into any socket below it as a force, so that whatever carries them can dip.
/// </summary>
public sealed class SnappingForce : Component
{
    /// <summary>The strongest force reported; 0 for any.</summary>
    [Stored] internal float m_ForceClamp;
    [Stored] internal Socket[]? m_Sockets;

    /// <summary>The force, and where the bottom of the stack stands.</summary>
    public event Action<Vector2, Vector2>? OnForceAt;

    public event Action<Vector2, Socket>? OnForceAtSocket;

    public Socket[] Sockets => m_Sockets ??= [.. FindAllBelow<Socket>()];

    public Vector2 AttachedFromPosition { get; set; }

    protected override void OnEnabled()
    {
        OnDisabled();
        foreach (var socket in Sockets)
        {
            socket.OnWillAttachInChildren += OnWillAttach;
            socket.OnDidAttachInChildren += OnDidAttach;
        }
    }

    protected override void OnDisabled()
    {
        foreach (var socket in Sockets)
        {
            socket.OnWillAttachInChildren -= OnWillAttach;
            socket.OnDidAttachInChildren -= OnDidAttach;
        }
    }

    private void OnWillAttach(Socket socket, ISocketable piece) => AttachedFromPosition = piece.Moveable.Position;

    private void OnDidAttach(Socket socket, ISocketable piece)
    {
        var force = socket.NestedChildMass * (piece.Moveable.Position - AttachedFromPosition);
        force = m_ForceClamp > 0 ? force.ClampLength(m_ForceClamp) : force;
        var bottom = piece.Socketable.Root.Socket ?? socket.RootSocket;
        OnForceAt?.Invoke(force, bottom.Position);
        OnForceAtSocket?.Invoke(force, bottom);
    }
}
