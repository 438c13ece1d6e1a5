using Nomsy.StackConsumption;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.Cooking;

/// <summary>Counts each finished piece towards a tool's dish.</summary>
public sealed class AddToRecipeAfterConsuming : PieceConsumer
{
    [Stored] internal CookingTool? m_CookingTool;

    public override void EndConsume(Socket socket, Piece piece) => m_CookingTool.OrNull()?.AddIngredient(piece);
}
