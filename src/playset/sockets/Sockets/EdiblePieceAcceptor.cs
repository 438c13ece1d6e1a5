/*
 * Chooses a mouth for a piece of food and offers the socket that leads to it. Eaters within reach
 * are scored by squared distance, and the nearest is stored in the edible piece socket. Storing
 * none makes that socket null, which declines the piece.
 */
using PimoPlayset.Core;
using PimoPlayset.Eating;
using PimoPlayset.Looking;

namespace PimoPlayset.Sockets;

/// <summary>Feeds free food to the nearest open mouth.</summary>
public sealed class EdiblePieceAcceptor : NearbyPieceAcceptor
{
    [Stored] internal EdiblePieceSocket m_EdiblePieceSocket = null!;
    [Stored] internal EaterMap? m_EaterMap;

    public EdiblePieceSocket EdiblePieceSocket => m_EdiblePieceSocket;

    public EaterMap? EaterMap => m_EaterMap.OrNull();

    public override Socket? GetAcceptingSocket(ISocketable piece)
    {
        var (min, max) = ReachOf(piece);
        m_EdiblePieceSocket.Eater = EdibleUtil.IsEdible(piece) && !GrabbableUtil.IsGrabbed(piece) && EaterMap is { } map
            ? Nearest(map.GetEaters(min, max), eater => CalculateSqrDistance(eater, piece))
            : null;
        return m_EdiblePieceSocket.Socket;
    }

    private float CalculateSqrDistance(IEater eater, ISocketable piece)
    {
        // Food must not feed a mouth that is stacked on it.
        var ridesOnFood = (eater as Component)?.FindAbove<Socketable>()?.Root == piece.Socketable;
        if (ridesOnFood || BlockerMap?.IsEaterBlocked(eater.Position, eater.MouthLayer?.Rank ?? 0) == true)
        {
            // An infinite score can never win in Nearest, so this rules the mouth out.
            return float.PositiveInfinity;
        }

        var gap = (piece.Socketable.FindBelow<ILookTarget>()?.Position ?? piece.Moveable.Position) - eater.Position;
        return IsWithinLimits(piece, gap) ? gap.LengthSquared() : float.PositiveInfinity;
    }
}
