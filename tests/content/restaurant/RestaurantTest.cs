using PimoCore.Scenes;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlayset.Stagings;

namespace Glenmo.Content.Restaurant.Tests;

/// <summary>The base of tests in the real restaurant, a moment after it has opened.</summary>
public abstract class RestaurantTest : WorldTest
{
    protected RestaurantTest()
    {
        BuiltIn.Add(nameof(SceneMap), new SceneMap());
        Root = RestaurantScene.Build().Launch();
        StepSeconds(2);
    }

    protected SceneObject Root { get; }

    protected static PieceManager Pieces => PieceManager.Instance!;

    /// <summary>Takes a piece from stock and puts it on top of what is in the socket.</summary>
    protected static Piece Put(Type kind, Socket socket)
    {
        var piece = Pieces.GetPiece(PieceSKU.Of(kind));
        Assert.True(piece is not null, $"{kind.Name} is out of stock.");
        piece.Moveable.Position = socket.Position;
        PieceAttacherUtil.AttachPiece(socket, piece);
        return piece;
    }

    /// <summary>The names of the kinds in a socket's stack, from the bottom up.</summary>
    protected static string Contents(Socket socket)
    {
        List<string> names = [];
        StackUtil.ForEachPiece(socket.GetFirstContent() as IPiece, piece => names.Add(((Piece)piece).Name));
        return string.Join(" ", names);
    }
}
