/*
 * When something has been eaten, looks its SKU up in a map, takes a piece of the mapped SKU from
 * the piece manager and leaves it in the air socket, at rest where the drink was.
 */
using PimoPlayset.Eating;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.Drinking;

/// <summary>Drops the empty glass when a mouth below it has had a drink.</summary>
public sealed class EmptyGlassEatingObserver : Component, IEatObserver
{
    [Stored] internal Socket m_AirSocket = null!;
    [Stored] internal PieceSKUMap m_GlassMap = null!;

    public void OnDidEat(IEater eater, IEdible edible)
    {
        // An edible that is no piece, an unmapped SKU or no piece to be had ends the chain, and
        // nothing is spawned.
        if (edible is Piece drink
            && m_GlassMap.GetMapping(drink.SKU) is { } mapping
            && PieceManager.Instance?.GetPiece(mapping.OutputSKU) is { } glass)
        {
            (glass.Moveable.Position, glass.Moveable.Velocity) = (drink.Moveable.Position, Vector2.Zero);
            m_AirSocket.Attach(glass);
            Log.Info($"Spawned Glass: {glass}", glass.SceneObject);
        }
    }
}
