using PimoPlayset.Pieces;
using PimoPlayset.Spots.Air;

namespace PimoPlayset.Sockets;

/// <summary>Keeps a stack to so many pieces: more fall off, and a full stack offers no top to snap onto.</summary>
public sealed class PruneStackSize : Component
{
    [Stored] internal Socket? m_Destination;
    [Stored] internal Socket? m_StackBase;
    [Stored] internal int m_MaxSize = 1;

    /// <summary>The scene's air, unless another is set.</summary>
    public Socket? Destination => m_Destination = m_Destination.OrNull() ?? AirSpot.FindSocket(Transform.Root);

    public Socket? StackBase => Above(ref m_StackBase);

    /// <summary>The sockets on the piece that fills the stack and on all above it.</summary>
    private IEnumerable<Socket> ExcessSockets => StackUtil.SocketsAbove(StackBase).Skip(m_MaxSize - 1);

    protected override void OnEnabled()
    {
        OnDisabled();
        StackBase?.OnDidAttachInChildren += OnDidAttach;
        StackBase?.OnWillDetachInChildren += OnWillDetach;
    }

    protected override void OnDisabled()
    {
        StackBase?.OnDidAttachInChildren -= OnDidAttach;
        StackBase?.OnWillDetachInChildren -= OnWillDetach;
    }

    private static void Offer(IEnumerable<Socket> sockets, bool isOpen)
    {
        foreach (var socket in sockets)
        {
            SocketProximityPoint.FindInstance(socket)?.Enabled = isOpen;
        }
    }

    private void OnDidAttach(Socket socket, ISocketable piece)
    {
        foreach (var excess in ExcessSockets.FirstOrDefault()?.GetContents() ?? [])
        {
            if (Destination is { } destination)
            {
                destination.Attach(excess);
            }
            else
            {
                Log.Error("PruneStackSize: Missing destination socket", SceneObject);
            }
        }

        Offer(ExcessSockets, isOpen: false);
    }

    private void OnWillDetach(Socket socket, ISocketable piece) => Offer(StackUtil.SocketsAbove(socket), isOpen: true);
}
