/*
 * Routes a piece's attaching and detaching to PlayAudio, which sets the loudness from the socket's
 * horizontal distance to a fixed origin.
 */
using PimoPlayset.Sockets;

namespace PimoPlayset.Audio;

/// <summary>Sounds a piece's arrival in a socket and its departure, more faintly out of view.</summary>
public sealed class SocketAudio : SocketListener
{
    [Stored] internal float m_RolloffDistance = 5;
    [Stored] internal Vector2 m_RolloffOrigin;

    public static bool IsEnabled { get; set; }

    [Stored] public SceneObject? AttachAudio { get; internal set; }

    [Stored] public SceneObject? DetachAudio { get; internal set; }

    public void OnAttach(Socket socket, ISocketable piece) => PlayAudio(AttachAudio);

    public void OnDetach(Socket socket, ISocketable piece) => PlayAudio(DetachAudio);

    public void PlayAudio(SceneObject? sound)
    {
        if (IsEnabled && Socket is { } socket)
        {
            // Taken once, when the sound starts. With a distance of 5 and an origin at 0, a socket
            // at x = 5 plays at full loudness, at 6 at a half and at 7 at a fifth.
            AudioUtil.PlayAudio(sound, AudioUtil.Falloff(socket.Position.X, m_RolloffOrigin, m_RolloffDistance));
        }
    }

    protected override void OnPieceAttached(Socket socket, ISocketable piece) => OnAttach(socket, piece);

    protected override void OnPieceDetached(Socket socket, ISocketable piece) => OnDetach(socket, piece);
}
