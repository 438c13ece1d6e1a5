using PimoPlayset.Effects;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.StackConsumption;

/// <summary>A burst as each piece is finished.</summary>
public sealed class ParticlesOnConsumption : PieceConsumer
{
    [Stored] internal ParallaxParticles? m_Particles;

    public override void EndConsume(Socket socket, Piece piece) => m_Particles.OrNull()?.Play();
}

/// <summary>Crumbs or drops, perhaps in the piece's colour, for as long as each piece takes.</summary>
public sealed class ParticlesWhileConsuming : PieceConsumer
{
    [Stored] internal ParticleSystem? m_Particles;
    [Stored] internal bool m_UsePieceColors;

    public override void BeginConsume(Socket socket, Piece piece)
    {
        if (m_UsePieceColors && piece.EdibleColors is [var first, ..])
        {
            m_Particles.OrNull()?.StartColor = first;
        }

        m_Particles.OrNull()?.Play();
    }

    public override void EndConsume(Socket socket, Piece piece) => m_Particles.OrNull()?.Stop();
}
