using PimoPlayset.Sockets;

namespace PimoPlayset.Effects;

/// <summary>Plays or stops an effect as pieces enter and leave a socket.</summary>
public sealed class ParticlesOnAttach : Component
{
    [Stored] internal Socket? m_Socket;
    [Stored] internal ParallaxParticles? m_ParallaxParticles;

    public enum TriggerType
    {
        None,
        Play,
        Stop,
    }

    public Socket? Socket => Above(ref m_Socket);

    [Stored] public TriggerType OnAttach { get; set; }

    [Stored] public TriggerType OnDetach { get; set; }

    public void OnSocketed(Socket socket, ISocketable piece) => Apply(OnAttach);

    public void OnUnsocketed(Socket socket, ISocketable piece) => Apply(OnDetach);

    protected override void OnEnabled()
    {
        Socket?.OnDidAttach += OnSocketed;
        Socket?.OnDidDetach += OnUnsocketed;
    }

    protected override void OnDisabled()
    {
        m_Socket?.OnDidAttach -= OnSocketed;
        m_Socket?.OnDidDetach -= OnUnsocketed;
    }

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
