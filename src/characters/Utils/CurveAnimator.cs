namespace PimoPlix.Utils;

/// <summary>Poses something along a curve, by itself or as a driver says.</summary>
public interface ICurveAnimator
{
    KeyCurve Curve { get; }

    bool UseManualUpdate { get; }

    bool IsLooping { get; }

    float AnimationTime { get; }

    void Play();

    void Stop();

    /// <summary>Advances by a step.</summary>
    void UpdateAnimation();

    /// <summary>Takes the pose at a point from 0 to 1.</summary>
    void UpdateAnimation(float value);

    void ResetAnimation();
}

/// <summary>Times a run. One that does not loop ends in its first pose, not in the curve's last.</summary>
public abstract class CurveAnimator : Component, ICurveAnimator
{
    [Stored] internal KeyCurve m_Curve = null!;
    [Stored] internal bool m_IsLooping;
    [Stored] internal bool m_UseManualUpdate;
    [Stored] internal float m_AnimationTime;
    [Stored] internal float m_Timer;

    public KeyCurve Curve => m_Curve;

    public bool UseManualUpdate => m_UseManualUpdate;

    public bool IsLooping => m_IsLooping;

    public float AnimationTime => m_AnimationTime;

    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = true;

    public void Stop()
    {
        (m_Timer, IsPlaying) = (0, false);
        ResetAnimation();
    }

    public void UpdateAnimation()
    {
        if (!IsPlaying)
        {
            return;
        }

        m_Timer += Clock.DeltaTime;
        UpdateAnimation(m_Timer / m_AnimationTime);
        if (m_Timer >= m_AnimationTime)
        {
            m_Timer = 0;
            if (!m_IsLooping)
            {
                Stop();
            }
        }
    }

    public void UpdateAnimation(float value) => Pose(m_Curve.Evaluate(Maths.Clamp01(value)));

    public void ResetAnimation() => UpdateAnimation(0);

    protected abstract void Pose(float amount);

    protected override void OnUpdate()
    {
        if (!m_UseManualUpdate)
        {
            UpdateAnimation();
        }
    }
}

/// <summary>Turns its object between two angles.</summary>
public sealed class RotationAnimator : CurveAnimator
{
    [Stored] internal Vector2 m_RotationLimits;

    protected override void Pose(float amount) =>
        Transform.LocalRotation = Quaternion.AboutZ(Maths.Lerp(m_RotationLimits.X, m_RotationLimits.Y, amount));
}

/// <summary>Scales its object between two factors, and beyond them where the curve overshoots.</summary>
public sealed class UniformScaleAnimator : CurveAnimator
{
    [Stored] internal Vector2 m_ScaleLimits = Vector2.One;

    protected override void Pose(float amount) =>
        Transform.LocalScale = new Vector2(float.Lerp(m_ScaleLimits.X, m_ScaleLimits.Y, amount)).WithZ(1);
}
