using Nomsy.Cooking;
using Nomsy.StackConsumption;
using PimoPlayset.Audio;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.Drinking;

/// <summary>Swaps the glass under a machine for the drink that it makes with the finished piece.</summary>
public sealed class FillGlassAfterConsuming : PieceConsumer
{
    [Stored] internal Socket m_GlassSocket = null!;
    [Stored] internal RecipeMap m_RecipeMap = null!;
    [Stored] internal SceneObject? m_OutputAudio;

    public Socket Socket => m_GlassSocket;

    public override void EndConsume(Socket socket, Piece piece)
    {
        var glass = Socket.GetFirstContent() as Piece;
        string?[] skus = glass is null ? [piece.SKU] : [piece.SKU, glass.SKU];
        if (m_RecipeMap.GetMapping(skus) is not { Length: > 0 } sku)
        {
            return;
        }

        Log.Info($"Cooked a drink: {sku}", this);

        // Whatever stands on the glass would go into the stock with it and be lost.
        var rider = glass?.Socket?.GetFirstContent();
        glass?.Socket?.Detach(rider);
        PieceManager.Instance?.StashPiece(glass);
        var drink = PieceManager.Instance?.GetPiece(sku);
        if (drink is not null)
        {
            drink.Moveable.Position = Socket.Position;
            Socket.Attach(drink);
            AudioUtil.PlayAudio(m_OutputAudio);
        }

        if (rider is not null)
        {
            (drink?.Socket ?? SocketManager.Instance?.FindAcceptingSocket(rider))?.Attach(rider);
        }
    }
}
