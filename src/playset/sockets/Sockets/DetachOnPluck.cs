/*
 * Watches each grabbed piece in its socket and detaches it once the pull exceeds a set distance. A
 * grab starts a routine that measures the pull once a frame until the piece is plucked, leaves the
 * socket or loses that touch. Grabs, releases and plucks are also passed on as events.
 */
using PimoPlayset.Core;
using PimoTouch;

namespace PimoPlayset.Sockets;

/// <summary>Holds on to a piece, like a tree to its fruit, until the finger has pulled far enough.</summary>
public sealed class DetachOnPluck : Detacher
{
    [Stored] internal SceneObject? m_CoordinateSpace;
    [Stored] internal bool m_IsDirectional;
    [Stored] internal float m_Direction;
    [Stored] internal float m_Distance;

    public event Action<Grabbable, Touch>? OnGrab;

    public event Action<Grabbable, Touch>? OnRelease;

    /// <summary>The piece was plucked.</summary>
    public event Action<Socket, ISocketable>? OnDetach;

    /// <summary>The space in which <see cref="Direction"/> is measured; the world's when null.</summary>
    public SceneObject? CoordinateSpace
    {
        get => m_CoordinateSpace;
        set => m_CoordinateSpace = value;
    }

    /// <summary>Only the pull along <see cref="Direction"/> counts, either way.</summary>
    public bool IsDirectional
    {
        get => m_IsDirectional;
        set => m_IsDirectional = value;
    }

    public float Direction
    {
        get => m_Direction;
        set => m_Direction = value;
    }

    public float Distance
    {
        get => m_Distance;
        set => m_Distance = value;
    }

    /// <summary>
    /// The x axis of the chosen space, turned by the direction and recomputed on each read, so it
    /// follows a space that rotates.
    /// </summary>
    private Vector2 Axis =>
        (m_CoordinateSpace.OrNull()?.TransformDirection(Vector2.UnitX) ?? Vector2.UnitX).Rotated(m_Direction);

    protected override void OnPieceAttached(Socket socket, ISocketable piece)
    {
        GrabbableUtil.AddGrabAction(piece, OnPieceGrabbed);
        GrabbableUtil.AddReleaseAction(piece, OnPieceReleased);
    }

    protected override void OnPieceDetached(Socket socket, ISocketable piece)
    {
        GrabbableUtil.RemoveGrabAction(piece, OnPieceGrabbed);
        // Once a piece has left the socket, letting go of it no longer raises OnRelease here.
        GrabbableUtil.RemoveReleaseAction(piece, OnPieceReleased);
    }

    private void OnPieceGrabbed(Grabbable grabbable, Touch touch)
    {
        StartRoutine(DetectPluckAsync(Socket!, PieceOf(grabbable), grabbable, touch));
        OnGrab?.Invoke(grabbable, touch);
    }

    private void OnPieceReleased(Grabbable grabbable, Touch touch) => OnRelease?.Invoke(grabbable, touch);

    private IEnumerator DetectPluckAsync(Socket socket, ISocketable piece, Grabbable grabbable, Touch touch)
    {
        // Waiting a frame lets the OnGrab listeners run before the first measurement, so OnGrab
        // comes before OnDetach.
        yield return null;
        while (piece.Socketable.Socket == socket && grabbable.Touch == touch)
        {
            // A pull of (3, 4) along an axis of (1, 0) measures 3 when directional and 5
            // otherwise, so with a distance of 4 only the latter plucks.
            var pull = m_IsDirectional ? MathF.Abs(Vector2.Dot(grabbable.Pull, Axis)) : grabbable.Pull.Length();
            // Being disabled blocks the detach without ending the watch.
            if (Enabled && pull > m_Distance)
            {
                Detach(socket, piece);
                // By now the piece may already sit in another socket, since Detach hands it on
                // before returning.
                OnDetach?.Invoke(socket, piece);
                yield break;
            }

            yield return null;
        }
    }
}
