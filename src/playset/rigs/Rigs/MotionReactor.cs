using PimoPlayset.Core;

namespace PimoPlayset.Rigs;

/// <summary>Follow-through: feeds every acceleration of a body, reversed, into a spring.</summary>
public abstract class MotionReactor<TSpring> : Component where TSpring : Component, IForceable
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
            if (IsActiveAndEnabled)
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

    private void OnAccelerate(Moveable moveable, Vector2 acceleration) => Spring?.ApplyForce(-acceleration);
}

/// <summary>Swings a part when its body is jolted.</summary>
public sealed class RotatingMotionReactor : MotionReactor<RotationSpring>;

/// <summary>Swells or shrinks a part when its body is jolted.</summary>
public sealed class ScalingMotionReactor : MotionReactor<ScaleSpring>;

/// <summary>Squashes or stretches a part when its body is jolted.</summary>
public sealed class StretchingMotionReactor : MotionReactor<StretchSpring>;
