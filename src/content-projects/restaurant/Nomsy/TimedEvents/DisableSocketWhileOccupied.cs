/*
 * Two handlers on the watched socket drive the proximity point: an attach turns it off, a detach
 * turns it on. The point changes only on those events, and with no point assigned the handlers do
 * nothing.
 */
using PimoPlayset.Sockets;

namespace Nomsy.TimedEvents;

/// <summary>Keeps pieces from snapping into one socket while another is occupied.</summary>
public sealed class DisableSocketWhileOccupied : Component
{
    [Stored] internal Socket m_WatchedSocket = null!;
    [Stored] internal SocketProximityPoint? m_ProximityPoint;

    protected override void OnEnabled()
    {
        m_WatchedSocket.OnDidAttach += OnDidAttach;
        m_WatchedSocket.OnDidDetach += OnDidDetach;
    }

    protected override void OnDisabled()
    {
        m_WatchedSocket.OnDidAttach -= OnDidAttach;
        m_WatchedSocket.OnDidDetach -= OnDidDetach;
    }

    private void OnDidAttach(Socket socket, ISocketable piece) => m_ProximityPoint.OrNull()?.Enabled = false;

    private void OnDidDetach(Socket socket, ISocketable piece) => m_ProximityPoint.OrNull()?.Enabled = true;
}
