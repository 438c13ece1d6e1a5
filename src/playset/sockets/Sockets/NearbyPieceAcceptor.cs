/*
 * Holds the limits and the search shared by acceptors that choose among nearby places. ReachOf
 * gives a box for a coarse lookup, IsWithinLimits tests a candidate exactly, and Nearest picks the
 * lowest score.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Sockets;

/// <summary>An acceptor that takes a slow piece to the nearest of several places within reach.</summary>
public abstract class NearbyPieceAcceptor : PieceAcceptor
{
    [Stored] internal float m_DistanceLimit;
    [Stored] internal float m_SpeedLimit;
    [Stored] internal SocketBlockerMap? m_BlockerMap;

    public float DistanceLimit
    {
        get => m_DistanceLimit;
        set => m_DistanceLimit = value;
    }

    /// <summary>In units a step.</summary>
    public float SpeedLimit
    {
        get => m_SpeedLimit;
        set => m_SpeedLimit = value;
    }

    public float SqrDistanceLimit => m_DistanceLimit * m_DistanceLimit;

    public float SqrSpeedLimit => m_SpeedLimit * m_SpeedLimit;

    public SocketBlockerMap? BlockerMap => m_BlockerMap.OrNull();

    /// <summary>
    /// A piece without a moveable counts as still, so it passes the speed limit.
    /// </summary>
    public static Vector2 GetVelocity(ISocketable piece) => MoveableUtil.GetMoveable(piece)?.Velocity ?? Vector2.Zero;

    /// <summary>The earliest with the lowest finite score.</summary>
    private protected static T? Nearest<T>(IEnumerable<T> candidates, Func<T, float> scoreOf) where T : class
    {
        (T? Candidate, float Score) best = (null, float.PositiveInfinity);
        foreach (var candidate in candidates)
        {
            var score = scoreOf(candidate);
            // The strict comparison keeps the first of equal scores: 4, 4, 9 gives the first 4. If
            // all are infinite, the result is null.
            best = score < best.Score ? (candidate, score) : best;
        }

        return best.Candidate;
    }

    private protected (Vector2 Min, Vector2 Max) ReachOf(ISocketable piece)
    {
        // The box is wider than the true reach: with a limit of 2, a gap of (2, 2) lies inside it,
        // but its squared length of 8 exceeds 4.
        var reach = new Vector2(m_DistanceLimit);
        return (piece.Moveable.Position - reach, piece.Moveable.Position + reach);
    }

    private protected bool IsWithinLimits(ISocketable piece, Vector2 gap) =>
        gap.LengthSquared() <= SqrDistanceLimit && GetVelocity(piece).LengthSquared() <= SqrSpeedLimit;
}
