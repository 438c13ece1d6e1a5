/*
 * Each update adds the step's time to one of two counters, chosen by whether the socket is empty,
 * and the socket's events set both back to zero.
 */
using PimoPlayset.Sockets;

namespace Nomsy.TimedEvents;

/// <summary>Measures for how many seconds its socket has been occupied, or empty.</summary>
public sealed class SocketTimer : SocketDriver
{
    public const float MaximumTimerTime = 100000;

    /// <summary>Before the drivers that read it.</summary>
    public override int DriverPriority => 1;

    public Socket Socket => Above(ref field)!;

    /// <summary>
    /// Stops at MaximumTimerTime instead of growing without end, and a negative value becomes 0.
    /// </summary>
    public float SocketedTime { get; set => field = Maths.Clamp(value, 0, MaximumTimerTime); }

    public float EmptyTime { get; set => field = Maths.Clamp(value, 0, MaximumTimerTime); }

    public void ResetTimers(Socket socket, ISocketable piece) => SocketedTime = EmptyTime = 0;

    public override void UpdateDriver()
    {
        if (Socket.IsEmpty)
        {
            EmptyTime += Clock.DeltaTime;
        }
        else
        {
            SocketedTime += Clock.DeltaTime;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Cleared before the piece is in and again after it has left, so neither span carries
        // over.
        Socket.OnWillAttach += ResetTimers;
        Socket.OnDidDetach += ResetTimers;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Socket.OnWillAttach -= ResetTimers;
        Socket.OnDidDetach -= ResetTimers;
    }
}
