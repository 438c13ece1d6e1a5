/*
 * Listens to a stack's base socket and to those above it. After an attach, the first socket that
 * holds an unholdable piece is emptied into the destination, and the sockets still in the stack
 * get an enabled HoldingSocket, which HoldingValidation reads to refuse such pieces beforehand.
 * When a piece is about to leave, the marks on its own stack are disabled, so that away from the
 * hand it can take anything again.
 */
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Air;

namespace Nomsy.Holding;

/// <summary>Keeps a stack in a hand to what can be held: anything else falls off it.</summary>
public sealed class PruneNonHoldable : Component
{
    [Stored] internal Socket? m_StackBase;
    [Stored] internal Socket? m_Destination;

    public Socket? StackBase => Above(ref m_StackBase);

    /// <summary>The scene's air, unless another is set.</summary>
    public Socket? Destination => m_Destination = m_Destination.OrNull() ?? FindAirSocket();

    public static void AddOrEnableHoldingSockets(Socket? socket)
    {
        foreach (var each in From(socket))
        {
            each.SceneObject.GetOrAdd<HoldingSocket>().Enabled = true;
        }
    }

    public static void DisableHoldingSockets(Socket? socket)
    {
        foreach (var each in From(socket))
        {
            each.Get<HoldingSocket>()?.Enabled = false;
        }
    }

    public Socket? FindAirSocket() => AirSpot.FindSocket(Transform.Root);

    public void Prune(Socket? socket)
    {
        // Cutting at the lowest offender is enough, since what stands on it goes along: with
        // apple, pot, apple from the hand up, the pot leaves with the upper apple.
        if (From(socket).FirstOrDefault(each => each.GetFirstContent() is Piece first && !Holdable.Marks(first))
            is { } cut)
        {
            DetachContents(cut);
        }
    }

    public void DetachContents(Socket socket)
    {
        foreach (var content in socket.Contents)
        {
            if (Destination is { } destination)
            {
                destination.Attach(content);
            }
            else
            {
                Log.Error("PruneNonHoldable: Missing destination socket", SceneObject);
            }
        }
    }

    protected override void OnEnabled()
    {
        StackBase?.OnDidAttach += OnDidAttach;
        StackBase?.OnDidAttachInChildren += OnDidAttach;
        StackBase?.OnWillDetachInChildren += OnWillDetach;
    }

    protected override void OnDisabled()
    {
        StackBase?.OnDidAttach -= OnDidAttach;
        StackBase?.OnDidAttachInChildren -= OnDidAttach;
        StackBase?.OnWillDetachInChildren -= OnWillDetach;
    }

    /// <summary>
    /// The socket itself comes first, then those stacked above it. Null gives an empty sequence, so
    /// callers need no check.
    /// </summary>
    private static IEnumerable<Socket> From(Socket? socket) =>
        socket is null ? [] : StackUtil.SocketsAbove(socket).Prepend(socket);

    private void OnDidAttach(Socket socket, ISocketable piece)
    {
        // Prune comes first, so that the sockets of a piece that falls off are not marked.
        Prune(StackBase);
        AddOrEnableHoldingSockets(StackBase);
    }

    /// <summary>
    /// Starts at the leaving piece's own socket, so the hand and what stays below keep their marks.
    /// </summary>
    private void OnWillDetach(Socket socket, ISocketable piece) => DisableHoldingSockets(SocketUtil.GetSocket(piece));
}
