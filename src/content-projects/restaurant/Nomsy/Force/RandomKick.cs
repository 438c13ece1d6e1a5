using PimoPlayset.Core;
using PimoPlayset.Sockets;

namespace Nomsy.Force;

/// <summary>Kicks its targets in one direction, with a strength that is left to chance.</summary>
public abstract class RandomKick : Component
{
    /// <summary>The least and the most.</summary>
    [Stored] internal Vector2 m_ForceMagnitude = new(0.25f, 2);
    [Stored] internal List<Component> m_Targets = [];
    [Stored] internal ForceUtil.ForceDirection m_Direction = ForceUtil.ForceDirection.Up;

    public Vector2 RandomForce =>
        ForceUtil.GetForceVector(m_Direction) * Dice.Range(m_ForceMagnitude.X, m_ForceMagnitude.Y);

    public void OnForceAt(Vector2 force) => ForceUtil.Push(m_Targets, force);

    public void ApplyTapForce() => OnForceAt(RandomForce);
}

/// <summary>Kicks when a piece lands in a socket, or on the stack in it.</summary>
public sealed class ForceOnAttach : RandomKick
{
    [Stored] internal Socket? m_Socket;

    public void OnAttachInChildren(Socket socket, ISocketable piece) => ApplyTapForce();

    protected override void OnEnabled() => m_Socket?.OnDidAttachInChildren += OnAttachInChildren;

    protected override void OnDisabled() => m_Socket?.OnDidAttachInChildren -= OnAttachInChildren;
}

/// <summary>Kicks when a piece leaves a socket.</summary>
public sealed class ForceOnDetach : RandomKick
{
    [Stored] internal Socket? m_Socket;

    protected override void OnEnabled() => m_Socket?.OnDidDetach += OnDetach;

    protected override void OnDisabled() => m_Socket?.OnDidDetach -= OnDetach;

    private void OnDetach(Socket socket, ISocketable piece) => ApplyTapForce();
}

/// <summary>Kicks when a finger lands on a sensor.</summary>
public sealed class ForceOnTouch : RandomKick
{
    [Stored] internal PassiveTouchSensor? m_PassiveTouchSensor;

    public PassiveTouchSensor? Sensor => Own(ref m_PassiveTouchSensor);

    protected override void OnEnabled() => Sensor?.OnTrigger += ApplyTapForce;

    protected override void OnDisabled() => m_PassiveTouchSensor?.OnTrigger -= ApplyTapForce;
}
