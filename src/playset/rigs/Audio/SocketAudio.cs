using PimoPlayset.Sockets;

namespace PimoPlayset.Audio;

/// <summary>Sounds a piece's arrival in a socket and its departure, more faintly out of view.</summary>
public sealed class SocketAudio : Component
{
    [Stored] internal Socket? m_Socket;
    [Stored] internal float m_RolloffDistance = 5;
    [Stored] internal Vector2 m_RolloffOrigin;

    public static bool IsEnabled { get; set; }

    public Socket? Socket => Above(ref m_Socket);

    [Stored] public SceneObject? AttachAudio { get; internal set; }

    [Stored] public SceneObject? DetachAudio { get; internal set; }

    public void OnAttach(Socket socket, ISocketable piece) => PlayAudio(AttachAudio);

    public void OnDetach(Socket socket, ISocketable piece) => PlayAudio(DetachAudio);

    public void PlayAudio(SceneObject? sound)
    {
        if (IsEnabled && Socket is { } socket)
        {
            AudioUtil.PlayAudio(sound, AudioUtil.Falloff(socket.Position.X, m_RolloffOrigin, m_RolloffDistance));
        }
    }

    protected override void OnEnabled()
    {
        Socket?.OnDidAttach += OnAttach;
        Socket?.OnDidDetach += OnDetach;
    }

    protected override void OnDisabled()
    {
        m_Socket?.OnDidAttach -= OnAttach;
        m_Socket?.OnDidDetach -= OnDetach;
    }
}
