using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoUtils;

namespace Nomsy.TimedEvents;

/// <summary>Swings a bell and its clapper as two pendulums, and rings when the clapper meets the rim.</summary>
public sealed class BellDriver : Component
{
    [Stored] internal Pendulum m_Body = null!;
    [Stored] internal Pendulum m_Mallet = null!;
    [Stored] internal float m_StrikeAngle;
    [Stored] internal float m_StrikeBounce;
    [Stored] internal float m_TapForce;
    [Stored] internal SceneObject? m_StrikeAudio;
    [Stored] internal float m_AudioScale;
    [Stored] internal float m_AudioFalloffDist;

    public Pendulum Body => m_Body;

    /// <summary>The clapper. It hangs beside the bell in the hierarchy, not from it.</summary>
    public Pendulum Mallet => m_Mallet;

    /// <summary>Degrees from the bell's middle to its rim.</summary>
    public float StrikeAngle => m_StrikeAngle;

    public Moveable? Moveable => Own(ref field);

    public PassiveTouchSensor? Sensor => Own(ref field);

    private Rotatable Bell => m_Body.Rotatable!;

    private Rotatable Clapper => m_Mallet.Rotatable!;

    private float ClapperAngle => MathUtil.WrappedAngle(Clapper.Degrees - Bell.Degrees);

    public void Ring()
    {
        Bell.AngularVelocity += Dice.Range(0.5f, 1);
        Clapper.AngularVelocity += Dice.Range(0.5f, 1);
    }

    protected override void OnEnabled()
    {
        Moveable?.OnDidAccelerate += OnAccelerate;
        Sensor?.OnTrigger += OnTouch;
    }

    protected override void OnUpdate()
    {
        // A clapper that was put against the rim may read as a hair short of it.
        var wasFree = MathF.Abs(ClapperAngle) < m_StrikeAngle - 0.001f;
        m_Body.ApplyPendulum();
        m_Mallet.ApplyPendulum();
        if (MathF.Abs(ClapperAngle) < m_StrikeAngle)
        {
            return;
        }

        var strike = MathUtil.WrappedPeriodic(Bell.AngularVelocity - Clapper.AngularVelocity, MathF.Tau);
        Clapper.Degrees = Bell.Degrees + Maths.Sign(ClapperAngle) * m_StrikeAngle;
        Clapper.AngularVelocity = Bell.AngularVelocity;
        if (wasFree)
        {
            Clapper.AngularVelocity += strike * m_StrikeBounce;
            var listener = Sensor?.Camera?.Transform.Position.XY ?? Vector2.Zero;
            var falloff = AudioUtil.Falloff(Transform.Position.X, listener, m_AudioFalloffDist);
            AudioUtil.PlayAudio(m_StrikeAudio, MathF.Abs(strike) * m_AudioScale * falloff);
        }
    }

    protected override void OnDisabled()
    {
        Moveable?.OnDidAccelerate -= OnAccelerate;
        Sensor?.OnTrigger -= OnTouch;
    }

    private void OnAccelerate(Moveable moveable, Vector2 acceleration) => Bell.ApplyForce(-acceleration);

    private void OnTouch()
    {
        var tangent = Rotatable.CalculateTangentVector(Bell.RadialVector);
        Bell.ApplyForce(Maths.Sign(Vector2.Dot(Bell.LinearVelocity, tangent)) * m_TapForce * tangent);
    }
}
