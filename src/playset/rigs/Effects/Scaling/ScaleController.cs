namespace PimoPlayset.Effects.Scaling;

/// <summary>Springs an object's width and height towards a target.</summary>
public sealed class ScaleController : Component
{
    [Stored] internal float m_Response;
    [Stored] internal float m_Damping;

    /// <summary>Raised in every step that finds the scale at rest on its target.</summary>
    public event Action<ScaleController, Vector2>? OnTargetScaleReached;

    public Vector2 Target { get; set; }

    public Vector2 Velocity { get; set; }

    public Vector2 Current
    {
        get => Transform.LocalScale.XY;
        set => Transform.LocalScale = value.WithZ(1);
    }

    public void UpdateController()
    {
        UpdateScale(m_Response, m_Damping);
        CheckTarget();
    }

    public void UpdateScale(float response, float damping)
    {
        Velocity += (Target - Current) * response;
        Current += Velocity;
        Velocity *= 1 - damping;
    }

    public void CheckTarget()
    {
        // Near, not equal: in 32 bits a spring can stall a hair from its target with a velocity too small to move it.
        if (OnTargetScaleReached is not null && Current.IsNear(Target) && Velocity.IsNearZero)
        {
            Current = Target;
            OnTargetScaleReached(this, Current);
        }
    }

    public void AddImpulse(Vector2 impulse) => Velocity += impulse;

    protected override void OnEnabled() => Target = Current;
}
