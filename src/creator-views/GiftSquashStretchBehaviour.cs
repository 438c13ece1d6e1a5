/*
 * Drives a bulge by feeding a curve value into a mesh material once per step. Trigger starts a
 * run, the gift calls UpdateSquashStretch on each update, and Stop ends the run at once or after
 * the current pass. One timer covers both the pass and the pause after it, and Reset puts it back
 * to zero for the next pass. Followers keep no timer and draw with the leader's timestep, so they
 * have to be stepped after it.
 */
using PimoAudio;

namespace PimoPlix.Creator.Views;

/// <summary>Swells a gift along a curve, pass after pass. The gift steps it.</summary>
public sealed class GiftSquashStretchBehaviour : Component
{
    public const string TriggerAudio = "Trigger";

    [Stored] internal KeyCurve m_AnimationCurve = null!;
    [Stored] internal float m_AnimationTime;
    [Stored] internal Vector2 m_MinMaxSquashStretch;
    [Stored] internal float m_TimeBetweenAnimation = 1;
    [Stored] internal Vector2 m_AnimationTimeVariance = new(-0.5f, 0.5f);
    [Stored] internal bool m_IsLooping = true;
    [Stored] internal float m_EventFireTime = 0.75f;
    [Stored] internal AudioSet? m_AudioSet;
    [Stored] internal MeshRenderer? m_Renderer;

    private float m_Timer;

    public event Action? OnAnimationWillComplete;

    public bool IsAnimating { get; private set; }

    public bool ShouldStop { get; private set; }

    public bool HasEventFired { get; private set; }

    public float CurrentAnimationTimestep { get; private set; }

    /// <summary>
    /// Draws a new random value at every read, so the pause limit is rolled again in each step that
    /// checks it. The defaults give 0.5 to 1.5 seconds.
    /// </summary>
    public float TimeBetweenAnimation =>
        m_TimeBetweenAnimation + Dice.Range(m_AnimationTimeVariance.X, m_AnimationTimeVariance.Y);

    /// <summary>
    /// m_EventFireTime is a share of the pass, not seconds: a pass of 2 seconds with 0.75 announces
    /// its end at 1.5.
    /// </summary>
    public float WillCompleteTime => m_AnimationTime * m_EventFireTime;

    public float MinSquashStretch => m_MinMaxSquashStretch.X;

    public float MaxSquashStretch => m_MinMaxSquashStretch.Y;

    public void Trigger()
    {
        if (!IsAnimating)
        {
            Reset();

            // A pass that was to be the last has ended, so what was asked of it is done.
            (IsAnimating, ShouldStop) = (true, false);
        }
    }

    public void Reset() => (m_Timer, HasEventFired, CurrentAnimationTimestep) = (0, false, 0);

    public void Stop(bool stopImmediately)
    {
        if (!IsAnimating)
        {
            return;
        }

        if (stopImmediately)
        {
            IsAnimating = false;
            Reset();
        }
        else
        {
            // The pass plays on, and UpdateSquashStretch ends the run once the timer reaches
            // m_AnimationTime; during a pause, that is the next step.
            ShouldStop = true;
        }
    }

    public void UpdateSquashStretch()
    {
        if (!IsAnimating)
        {
            return;
        }

        m_Timer += Clock.DeltaTime;
        if (m_Timer < m_AnimationTime)
        {
            // The timestep stays zero until a pass is first drawn, which ties the sound to the
            // start of the pass.
            if (CurrentAnimationTimestep == 0 && SceneObject.IsActive)
            {
                Below(ref m_AudioSet, includeInactive: true)?.Play(TriggerAudio);
            }

            CurrentAnimationTimestep = m_Timer / m_AnimationTime;
            ApplyTo(Below(ref m_Renderer, includeInactive: true));
        }

        // Comes before the end checks, because those reset the timer and a fire time of 1 would
        // then go unannounced.
        if (m_Timer >= WillCompleteTime && !HasEventFired)
        {
            HasEventFired = true;
            OnAnimationWillComplete?.Invoke();
        }

        // The last pass ends before a pause can start another, however short the pause.
        if (m_Timer >= m_AnimationTime && (ShouldStop || !m_IsLooping))
        {
            Stop(stopImmediately: true);
        }
        else if (m_IsLooping && m_Timer >= m_AnimationTime + TimeBetweenAnimation)
        {
            Reset();
        }
    }

    internal void ApplyTo(MeshRenderer? renderer) => renderer?.Properties.SetFloat(
        "_Bulge", float.Lerp(MinSquashStretch, MaxSquashStretch, m_AnimationCurve.Evaluate(CurrentAnimationTimestep)));
}

/// <summary>Swells another mesh of the gift in step with the first.</summary>
public sealed class GiftSquashStretchFollower : Component
{
    [Stored] internal GiftSquashStretchBehaviour? m_GiftSquashStretchBehaviour;
    [Stored] internal MeshRenderer? m_Renderer;

    public void UpdateFollower()
    {
        if (m_GiftSquashStretchBehaviour is { IsAnimating: true } leader)
        {
            leader.ApplyTo(Below(ref m_Renderer));
        }
    }
}
