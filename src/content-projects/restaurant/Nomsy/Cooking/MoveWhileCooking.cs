/*
 * Each step chooses the on or off place by whether the tool cooks, makes it the Target once its
 * delay has passed, and pulls the part there with a damped spring.
 */
using PimoPlayset.Core;
using PimoPlayset.Sockets;

namespace Nomsy.Cooking;

/// <summary>Springs a part, such as a toaster's lever, to one place while a tool cooks and back afterwards.</summary>
public sealed class MoveWhileCooking : SocketDriver
{
    [Stored] internal CookingTool? m_CookingTool;
    [Stored] internal Moveable? m_Moveable;
    [Stored] internal Vector2 m_LocalOnPosition;
    [Stored] internal Vector2 m_LocalOffPosition;
    [Stored] internal float m_Response;
    [Stored] internal float m_Damping;
    [Stored] internal float m_OnDelay;
    [Stored] internal float m_OffDelay;

    public float Timer { get; private set; }

    public Vector2 Target { get; private set; }

    public override void UpdateDriver()
    {
        if (m_CookingTool.OrNull() is not { } tool || m_Moveable.OrNull() is not { } part)
        {
            return;
        }

        var (wanted, delay) = tool.IsCooking ? (m_LocalOnPosition, m_OnDelay) : (m_LocalOffPosition, m_OffDelay);
        // Time is added only while the Target differs from the wanted place; a delay of 0 switches
        // in the same step.
        if (!Target.IsNear(wanted) && (Timer += Clock.DeltaTime) >= delay)
        {
            (Target, Timer) = (wanted, 0);
        }

        // From rest at distance 1, a response of 0.2 and a damping of 0.5 move the part at
        // velocity 0.2 and carry 0.1 into the next step.
        part.LocalVelocity += (Target - part.LocalPosition) * m_Response;
        part.ApplyVelocity();
        part.LocalVelocity *= 1 - m_Damping;
    }

    protected override void OnCreated() => m_Moveable.OrNull()?.LocalPosition = m_LocalOffPosition;
}
