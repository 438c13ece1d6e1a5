/*
 * Scales an object by writing its transform, either outright through SetScale or as a damped
 * spring through UpdateScalable. The spring has no clock of its own: each call is one step, which
 * moves the scale with UpdateScale and then lets CheckTarget report arrival.
 */
namespace Branding.Trindle;

/// <summary>A size that can be set outright or sprung towards a target, step by step.</summary>
public sealed class Scalable : Component
{
    [Stored] internal float m_Response;
    [Stored] internal float m_Damping;

    public Action<Scalable, Vector2>? OnTargetScaleReached { get; set; }

    public ScaleFeel DefaultFeel => new(m_Response, m_Damping);

    public Vector2 Target { get; set; }

    public Vector2 Velocity { get; set; }

    public Vector2 Current
    {
        get => Transform.LocalScale.XY;
        set => Transform.LocalScale = value.WithZ(1);
    }

    /// <summary>Also flattens the object's depth.</summary>
    public void SetScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, 0);

    public void AddImpulse(Vector2 impulse) => Velocity += impulse;

    public void UpdateScalable() => UpdateScalable(DefaultFeel);

    public void UpdateScalable(ScaleFeel feel) => UpdateScalable(feel.Response, feel.Damping);

    public void UpdateScalable(float response, float damping)
    {
        UpdateScale(response, damping);
        CheckTarget();
    }

    public void UpdateScale(float response, float damping)
    {
        // With target 1, scale 0, response 0.5 and damping 0.5, the first step gives velocity 0.5
        // and scale 0.5, and keeps velocity 0.25 for the next.
        Velocity += (Target - Current) * response;
        Current += Velocity;
        Velocity *= 1 - damping;
    }

    public void CheckTarget()
    {
        // Without a handler there is no snap to the target either.
        if (OnTargetScaleReached is not null
            && Maths.Approximately(Current.X, Target.X) && Maths.Approximately(Current.Y, Target.Y))
        {
            Current = Target;
            OnTargetScaleReached(this, Current);
        }
    }

    public readonly record struct ScaleFeel(float Response, float Damping);
}
