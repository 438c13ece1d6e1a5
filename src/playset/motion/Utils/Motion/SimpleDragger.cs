using PimoPlayset.Core;

namespace PimoPlayset.Utils.Motion;

/// <summary>Drags one thing by itself, for scenes without sockets. It comes to rest where the finger left it.</summary>
public sealed class SimpleDragger : Component
{
    [Stored] internal Moveable m_Moveable = null!;
    [Stored] internal Grabbable m_Grabbable = null!;
    [Stored] internal float m_DragResponse = 0.25f;

    public Vector2 Target { get; set; }

    protected override void OnStart()
    {
        Clock.TargetFrameRate = World.StepsPerSecond;
        Target = m_Moveable.Position;
    }

    protected override void OnUpdate()
    {
        if (m_Grabbable.IsGrabbed)
        {
            Target = m_Grabbable.TouchPosition - m_Grabbable.GrabOffset;
        }

        m_Moveable.Velocity = m_DragResponse * (Target - m_Moveable.Position);
        m_Moveable.ApplyVelocity();
    }
}
