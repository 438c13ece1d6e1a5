/*
 * Listens to a socket and, for each piece that attaches or detaches, plays or stops one effect as
 * the matching setting says. The piece itself is ignored, so the effect is shared by all pieces.
 */
using PimoPlayset.Sockets;

namespace PimoPlayset.Effects;

/// <summary>Plays or stops an effect as pieces enter and leave a socket.</summary>
public sealed class ParticlesOnAttach : SocketListener
{
    [Stored] internal ParallaxParticles? m_ParallaxParticles;

    public enum TriggerType
    {
        None,
        Play,
        Stop,
    }

    [Stored] public TriggerType OnAttach { get; set; }

    [Stored] public TriggerType OnDetach { get; set; }

    public void OnSocketed(Socket socket, ISocketable piece) => Apply(OnAttach);

    public void OnUnsocketed(Socket socket, ISocketable piece) => Apply(OnDetach);

    protected override void OnPieceAttached(Socket socket, ISocketable piece) => OnSocketed(socket, piece);

    protected override void OnPieceDetached(Socket socket, ISocketable piece) => OnUnsocketed(socket, piece);

    /// <summary>
    /// Play on a running effect stops it and starts a fresh copy, so a second piece restarts it.
    /// None falls through both tests.
    /// </summary>
    private void Apply(TriggerType trigger)
    {
        if (trigger == TriggerType.Play)
        {
            m_ParallaxParticles.OrNull()?.Play();
        }
        else if (trigger == TriggerType.Stop)
        {
            m_ParallaxParticles.OrNull()?.Stop();
        }
    }
}
