using PimoPlayset.Parallax;

namespace PimoPlayset.Sockets;

/// <summary>Lets the pieces on a floor slide to rest.</summary>
public sealed class FlooredPieceDriver : LoosePieceDriver
{
    [Stored] internal float m_BoundaryBounciness;
    [Stored] internal float m_Friction;
    [Stored] internal ParallaxTransform? m_ParallaxTransform;

    public ParallaxTransform ParallaxTransform => Above(ref m_ParallaxTransform)!;

    public override void UpdateDriver()
    {
        if (Confiner is null || Socket is null)
        {
            return;
        }

        var boundary = Confiner.CalculateBoundary(ParallaxTransform.ParallaxDepth);
        foreach (var piece in Socket.Contents)
        {
            // Friction alone would leave every piece crawling for ever, at ever slower and costlier speeds.
            var velocity = piece.Moveable.Velocity * (1 - m_Friction);
            piece.Moveable.Velocity = velocity.IsNearZero ? Vector2.Zero : velocity;
            Confiner.ApplyConfiner(piece, boundary, m_BoundaryBounciness);
            piece.Moveable.ApplyVelocity();
        }
    }
}
