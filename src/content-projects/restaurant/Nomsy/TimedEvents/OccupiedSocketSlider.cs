using PimoPlayset.Core;
using PimoPlayset.Sockets;

namespace Nomsy.TimedEvents;

/// <summary>Slides its socket away from its parent's origin once it is occupied, and back when it empties.</summary>
public sealed class OccupiedSocketSlider : SocketDriver
{
    [Stored] internal SocketTimer m_SocketTimer = null!;

    /// <summary>A slide that is over within one step never reports its end.</summary>
    [Stored] internal float m_SlideTime = 1;
    [Stored] internal float m_Delay;
    [Stored] internal Vector2 m_OutPosition;
    [Stored] internal KeyCurve m_LocalX = KeyCurve.Linear(0, 0, 1, 1);
    [Stored] internal KeyCurve m_LocalY = KeyCurve.Linear(0, 0, 1, 1);
    private float m_Progress;

    public event Action<OccupiedSocketSlider>? OnBeganSlide;

    public event Action<OccupiedSocketSlider>? OnFinishedSlide;

    public Socket Socket => Above(ref field)!;

    /// <summary>Reading it brings it up to date, and so may raise the events.</summary>
    public float Progress
    {
        get
        {
            var (former, time) = (m_Progress, m_SocketTimer.SocketedTime - m_Delay);
            m_Progress = time > 0 ? MathF.Min(time / m_SlideTime, 1) : 0;
            if (m_Progress > former)
            {
                (former == 0 ? OnBeganSlide : m_Progress == 1 ? OnFinishedSlide : null)?.Invoke(this);
            }

            return m_Progress;
        }
    }

    private Moveable Moveable => field ??= Socket.Get<Moveable>()!;

    public override void UpdateDriver()
    {
        var progress = Progress;
        var target = m_OutPosition * new Vector2(m_LocalX.Evaluate(progress), m_LocalY.Evaluate(progress));
        Moveable.LocalVelocity = target - Moveable.LocalPosition;
        Moveable.ApplyVelocity();
    }
}
