using PimoPlayset.Sockets;

namespace Nomsy.Holding;

/// <summary>
/// Stops the acceptor beside it from snapping into a hand what its arm does not reach for, so that a piece let go over
/// a hand at rest, on a lap, goes on to the mouth, the table or the floor rather than into a hand it hides.
/// </summary>
public sealed class ReachValidation : Component
{
    [Stored] internal SnappingPieceAcceptor? m_SnappingPieceAcceptor;

    protected override void OnEnabled() => Own(ref m_SnappingPieceAcceptor)?.Validation += ReachBehaviour.LetsTake;

    protected override void OnDisabled() => m_SnappingPieceAcceptor?.Validation -= ReachBehaviour.LetsTake;
}
