/*
 * Shifts a tail's RotationSpring when a socket that aligns a ButtAnchor takes the piece, and
 * shifts it back on detach. The changes are relative to the spring's current values, so IsRaised
 * makes sure that each Raise is undone exactly once.
 */
using PimoPlayset.Core;
using PimoPlayset.Sockets;

namespace PimoPlayset.Pieces;

/// <summary>Lifts a tail out of the way, and narrows its swing, while its owner sits.</summary>
public sealed class RaiseSittingTail : PieceListener
{
    [Stored] internal float m_RaiseAngle;
    [Stored] internal float m_RangeScale = 1;

    public RotationSpring? RotationSpring => Below(ref field);

    public bool IsRaised { get; set; }

    public void Raise()
    {
        if (!IsRaised && RotationSpring is { } spring)
        {
            spring.RestAngle += m_RaiseAngle;
            spring.RotationLimit *= m_RangeScale;
            IsRaised = true;
        }
    }

    public void Lower()
    {
        if (IsRaised && RotationSpring is { } spring)
        {
            spring.RestAngle -= m_RaiseAngle;
            // Division undoes the scaling: a limit of 40 at a scale of 0.5 becomes 20, then 40
            // again.
            spring.RotationLimit /= m_RangeScale;
            IsRaised = false;
        }
    }

    protected override void OnAttach(Socket socket, Socketable socketable)
    {
        if (SocketSnapper.Aligns<ButtAnchor>(socket))
        {
            Raise();
        }
    }

    /// <summary>
    /// Any detach may call this, as Lower does nothing unless the tail is raised.
    /// </summary>
    protected override void OnDetach(Socket socket, Socketable socketable) => Lower();
}
