using PimoPlayset.Core;

namespace PimoPlayset.Rigs;

/// <summary>Follow-through: feeds every acceleration of a body, reversed, into a spring.</summary>
/// <param name="listensAtOnce">Whether a body that is given to it is heard even while it is disabled.</param>
public abstract class MotionReactor<TSpring>(bool listensAtOnce = false) : Component
    where TSpring : Component, IForceable
{
    [Stored] internal Moveable? m_MotionSource;
    [Stored] internal TSpring? m_Spring;

    public Moveable? MotionSource
    {
        get => Above(ref m_MotionSource);
        set
        {
            OnDisabled();
            m_MotionSource = value;
            if (listensAtOnce || IsActiveAndEnabled)
            {
                OnEnabled();
            }
        }
    }

    public TSpring? Spring => Own(ref m_Spring);

    protected override void OnEnabled()
    {
        MotionSource?.OnDidAccelerate -= OnAccelerate;
        MotionSource?.OnDidAccelerate += OnAccelerate;
    }

    protected override void OnDisabled() => m_MotionSource?.OnDidAccelerate -= OnAccelerate;

    // One that listens at once may be listening while disabled, and so still when it goes.
    protected override void OnDestroyed() => OnDisabled();

    private void OnAccelerate(Moveable moveable, Vector2 acceleration) => Spring?.ApplyForce(-acceleration);
}

/// <summary>Swings a part when its body is jolted.</summary>
public sealed class RotatingMotionReactor : MotionReactor<RotationSpring>;

/// <summary>Swells or shrinks a part when its body is jolted.</summary>
public sealed class ScalingMotionReactor() : MotionReactor<ScaleSpring>(listensAtOnce: true);

/// <summary>Squashes or stretches a part when its body is jolted.</summary>
public sealed class StretchingMotionReactor : MotionReactor<StretchSpring>;
