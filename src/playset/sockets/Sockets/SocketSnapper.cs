using PimoPlayset.Core;
using PimoPlayset.Utils.PropertyAttributes;

namespace PimoPlayset.Sockets;

/// <summary>
/// Makes an arriving piece jump into place: upright in the socket, still, with one anchor on its spot.
/// </summary>
public sealed class SocketSnapper : Component
{
    [Stored] internal Socket? m_Socket;
    [Stored, Subclass(typeof(AlignableAnchor))] internal string m_AnchorType = "";

    public event Action<SocketSnapper, ISocketable>? OnWillSnap;

    public event Action<SocketSnapper, ISocketable>? OnDidSnap;

    public Socket? Socket => Above(ref m_Socket);

    public Type? AnchorType => SubclassAttribute.GetKeyType(m_AnchorType);

    public static SocketSnapper? FindInstance(Socket? socket) =>
        socket.FindAccessory<SocketSnapper>(snapper => snapper.Socket);

    /// <summary>Whether the socket holds pieces by this kind of anchor.</summary>
    public static bool Aligns<T>(Socket? socket) where T : AlignableAnchor =>
        FindInstance(socket)?.AnchorType == typeof(T);

    protected override void OnEnabled() => Socket?.OnContentAdded += Snap;

    protected override void OnDisabled() => Socket?.OnContentAdded -= Snap;

    private void Snap(Socket socket, ISocketable piece)
    {
        if (AlignableUtil.GetAlignable(piece) is { } alignable)
        {
            OnWillSnap?.Invoke(this, piece);
            piece.Moveable.Transform.Rotation = socket.Transform.Rotation;
            alignable.AlignAnchorWithPoint(alignable.GetAnchor(AnchorType), socket.Position);
            piece.Moveable.Velocity = Vector2.Zero;
            OnDidSnap?.Invoke(this, piece);
        }
    }
}
