using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlayset.Stagings;

namespace PimoPlayset.Scene.Restoring;

/// <summary>Remembers the pieces in one socket of the scene and the stacks on them.</summary>
public sealed class RestorableRootSocket : RestorableSceneObject<RestorableRootSocket.RestoreData>
{
    [Stored] internal Socket? m_Socket;

    /// <summary>
    /// Whether the socket holds pieces only while a finger does, as the hand does. No finger holds them when the scene
    /// comes back, so each stack is built again where it was and let go as a lifted finger lets go of it.
    /// </summary>
    [Stored] internal bool m_LetsGoOnRestore;

    /// <summary>A piece is left out if any of these says so.</summary>
    public static Func<IPiece, bool>? GlobalExcludeFromSaveCheck { get; set; }

    public Socket? Socket => Below(ref m_Socket);

    public override IEnumerable<Socket> SavedSockets => Socket.OrNull() is { } socket ? [socket] : [];

    public static bool IsExcludedFromSave(IPiece? piece)
    {
        foreach (var excludes in Delegate.EnumerateInvocationList(GlobalExcludeFromSaveCheck))
        {
            if (piece is not null && excludes(piece))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The lowest piece of the stack that is to be saved.</summary>
    public static IPiece? FindSaveRoot(ISocketable content) => SavedFrom(content as IPiece).FirstOrDefault();

    public static List<PieceData> SaveContents(Socket? socket)
    {
        List<PieceData> contents = [];
        foreach (var content in socket.OrNull()?.GetContents() ?? [])
        {
            if (FindSaveRoot(content) is { } root)
            {
                contents.Add(new PieceData(root.SKU, content.Moveable.LocalPosition, GetNestedContents(root)));
            }
        }

        return contents;
    }

    /// <summary>
    /// The sockets whose pieces <see cref="SaveContents"/> saves: the socket itself and, up each stack in it, the own
    /// socket of every piece that holds the next.
    /// </summary>
    public static IEnumerable<Socket> SavedThrough(Socket? socket)
    {
        if (!socket.IsAlive())
        {
            yield break;
        }

        yield return socket;
        foreach (var content in socket.GetContents())
        {
            for (var piece = content as IPiece; Child(piece) is not null; piece = Child(piece))
            {
                if (SocketUtil.GetSocket(piece) is { } own)
                {
                    yield return own;
                }
            }
        }
    }

    /// <summary>What is stacked on the piece, from the bottom up; null for nothing.</summary>
    public static List<PieceData>? GetNestedContents(IPiece? piece) => Child(piece) is { } first
        ? [.. SavedFrom(first).Select(above => new PieceData(above.SKU, ((IMoveable)above).Moveable.LocalPosition))]
        : null;

    public static void RestoreContents(Socket? socket, List<PieceData>? contents)
    {
        foreach (var root in contents ?? [])
        {
            RestoreNested(RestoreContent(socket, root), root.NestedContents, 0);
        }
    }

    /// <summary>
    /// Builds the stack again where it stood in the socket, but in none, as a stack is while a finger lets go of it,
    /// and then hands it on as a release does: to a mouth, a socket near enough to snap to, the floor or the air.
    /// </summary>
    public static void LetGo(Socket? socket, PieceData root)
    {
        if (!socket.IsAlive() || PieceAttacherUtil.TakePiece(GetPieceSocketMapping(root, socket)) is not { } piece)
        {
            return;
        }

        // Woken inside the scene, where its parts find what they belong to. In the socket itself, its listeners would
        // hand it on before what stood on it is back, and so it would be asked about without it. What stood on it goes
        // on top of whatever it brought along, as in any other socket.
        piece.Moveable.SetParent(socket.SceneObject);
        RestoreNested(StackUtil.GetTopPiece(piece), root.NestedContents, 0);
        DetacherUtil.Detach(socket, piece);
        if (!piece.Socketable.Socket.IsAlive() && piece.FindAbove<PiecePool>() is null)
        {
            PieceAttacherUtil.SendBack(piece);
        }
    }

    /// <summary>Stacks the records from the index up on the base, each on the one before; stops at a gap.</summary>
    public static void RestoreNested(IPiece? stackBase, List<PieceData>? contents, int index)
    {
        for (; stackBase is not null && contents is not null && index < contents.Count; index++)
        {
            stackBase = RestoreContent(SocketUtil.GetSocket(stackBase), contents[index]);
        }
    }

    public static PieceSocketMapping GetPieceSocketMapping(PieceData pieceData, Socket socket) =>
        new(pieceData.SKU, socket.Transform.TransformPoint(pieceData.LocalPosition), socket);

    protected override RestoreData Save() => new(SaveContents(Socket));

    protected override void Restore(RestoreData data)
    {
        if (m_LetsGoOnRestore)
        {
            data.Contents?.ForEach(root => LetGo(Socket, root));
        }
        else
        {
            RestoreContents(Socket, data.Contents);
        }
    }

    private static IPiece? Child(IPiece? piece) => PieceUtil.GetChild(piece as ISocket);

    private static IEnumerable<IPiece> SavedFrom(IPiece? bottom)
    {
        for (var piece = bottom; piece is not null; piece = Child(piece))
        {
            if (!IsExcludedFromSave(piece))
            {
                yield return piece;
            }
        }
    }

    // Returns the top of the stack, or null if the piece could not be placed.
    private static IPiece? RestoreContent(Socket? socket, PieceData data) =>
        socket.IsAlive() && PieceAttacherUtil.Attach(GetPieceSocketMapping(data, socket)) is ISocket placed
            ? StackUtil.GetTopPiece(placed)
            : null;

    public readonly record struct PieceData(string SKU, Vector2 LocalPosition, List<PieceData>? NestedContents = null);

    public record struct PieceSocketMapping(string SKU, Vector2 Position, Socket? Socket) : IPieceSocketMapping;

    public sealed record RestoreData(List<PieceData>? Contents);
}
