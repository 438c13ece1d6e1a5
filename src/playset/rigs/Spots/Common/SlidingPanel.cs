/*
 * Moves a panel along one axis of its parent, between two stops. UpdateSlider is the step:
 * friction slows the velocity, a grab replaces it, the panel moves, and ApplyStops puts it back if
 * it went too far. Between steps, a tap or an outside force only changes the velocity, which the
 * next step carries out. IsStopped links the steps: ApplyStops sets it, and ClampedDragForce reads
 * it to keep a finger from pulling the panel past a stop.
 */
using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Sockets;
using PimoTouch;

namespace PimoPlayset.Spots.Common;

/// <summary>A drawer, blind or sliding door: dragged, flicked, tapped or pushed between two stops.</summary>
public sealed class SlidingPanel : Component, IForceable
{
    public const float MIN_MASS = 1;

    private const float StopMargin = 0.01f;
    private const float FaintestKnock = 0.1f;

    [Stored] internal float m_Mass;
    [Stored] internal float m_DragStiffness;
    [Stored] internal float m_Friction;

    /// <summary>The lower stop, along the axis in the parent's space.</summary>
    [Stored] internal float m_StopA;
    [Stored] internal float m_StopB;
    [Stored] internal float m_TapStrength;
    [Stored] internal SceneObject? m_ImpactAudio;

    /// <summary>The speed at which the knock is at its loudest.</summary>
    [Stored] internal float m_ImpactVolumeRange;
    [Stored] internal SceneObject? m_SwipeAudio;
    [Stored] internal float m_SwipeVolumeRange;

    public enum Orientations
    {
        Horizontal,
        Vertical,
    }

    [Stored] public Orientations Orientation { get; set; }

    public Grabbable? Grabbable => Own(ref field);

    public Moveable Moveable => Own(ref field)!;

    public SnappingForce? SnappingForce => Own(ref field);

    /// <summary>
    /// The floor keeps ApplyForce from dividing by zero when m_Mass is left at 0.
    /// </summary>
    public float Mass => MathF.Max(MIN_MASS, m_Mass);

    public Vector2 StopA => m_StopA * Axis;

    public Vector2 StopB => m_StopB * Axis;

    /// <summary>From hitting a stop until the panel is clear of it again.</summary>
    public bool IsStopped { get; set; }

    /// <summary>0 at the lower stop, 1 at the other.</summary>
    public float Progress => Maths.InverseLerp(m_StopA, m_StopB, Along(Moveable.LocalPosition));

    private Vector2 Axis => Orientation == Orientations.Horizontal ? Vector2.UnitX : Vector2.UnitY;

    public void UpdateSlider()
    {
        ApplyFriction();
        ApplyDragForce();
        Moveable.ApplyVelocity();
        ApplyStops();
    }

    /// <summary>
    /// The share of speed lost in a step: 0.1 keeps nine tenths, and 1 or more stops the panel.
    /// </summary>
    public void ApplyFriction() => Moveable.Velocity *= 1 - Maths.Clamp01(m_Friction);

    public void ApplyDragForce()
    {
        if (Grabbable is { IsGrabbed: true } grab)
        {
            var pull = grab.TouchPosition - grab.GrabOffset - Moveable.Position;
            // Overwrites the velocity, so friction and earlier pushes count for nothing while the
            // panel is held. Multiplying by Axis drops the sideways part of the pull.
            Moveable.Velocity = ClampedDragForce(m_DragStiffness * pull * Axis);
        }
    }

    /// <summary>A panel that is against a stop is not pulled past it.</summary>
    public Vector2 ClampedDragForce(Vector2 force) =>
        IsStopped ? force - Overrun(Moveable.LocalPosition + Moveable.InverseTransformVector(force)) * Axis : force;

    public void ApplyStops()
    {
        var place = Along(Moveable.LocalPosition);
        var overrun = Overrun(Moveable.LocalPosition);
        // With stops at 0 and 5, a place of 3 clears IsStopped, 5.2 is put back to 5, and 4.995
        // changes nothing. That margin keeps a panel resting at its stop from knocking again and
        // again.
        if (place > m_StopA + StopMargin && place < m_StopB - StopMargin)
        {
            IsStopped = false;
        }
        else if (overrun != 0)
        {
            if (!IsStopped)
            {
                // Played before the velocity is cleared, since the loudness is taken from it.
                PlayImpactAudio();
                Moveable.Velocity = Vector2.Zero;
            }

            IsStopped = true;
            Moveable.LocalPosition -= overrun * Axis;
        }
    }

    public void ApplyForce(Vector2 force) => SetVelocity(Moveable.Velocity + force / Mass);

    public void SetVelocity(Vector2 velocity) => Moveable.LocalVelocity = velocity * Axis;

    /// <summary>Launches the panel towards the farther stop.</summary>
    public void ApplyTap()
    {
        var (a, b) = (StopA - Moveable.LocalPosition, StopB - Moveable.LocalPosition);
        // Grows with the distance to the stop and with friction, which will slow the panel:
        // friction 0.1, strength 1 and a distance of 3 give a speed of 0.6. At equal distances it
        // goes to StopB.
        SetVelocity(m_Friction * (m_TapStrength + 1) * (a.LengthSquared() > b.LengthSquared() ? a : b));
    }

    public void OnForceAt(Vector2 force, Vector2 point) => ApplyForce(force);

    public void OnRelease(Grabbable grabbable, Touch touch)
    {
        if (touch.IsTap)
        {
            ApplyTap();
        }

        // Comes after ApplyTap, so a tap sounds as loud as the launch it gave.
        PlaySwipeAudio();
    }

    public void PlaySwipeAudio() => AudioUtil.PlayAudio(m_SwipeAudio, Loudness(m_SwipeVolumeRange));

    public void PlayImpactAudio()
    {
        if (Loudness(m_ImpactVolumeRange) is > FaintestKnock and var loudness)
        {
            AudioUtil.PlayAudio(m_ImpactAudio, loudness);
        }
    }

    protected override void OnEnabled()
    {
        // Unsubscribes first, so that enabling twice does not attach the handlers twice; removing
        // one that is not attached does nothing.
        OnDisabled();
        Grabbable?.OnRelease += OnRelease;
        SnappingForce?.OnForceAt += OnForceAt;
    }

    protected override void OnDisabled()
    {
        Grabbable?.OnRelease -= OnRelease;
        SnappingForce?.OnForceAt -= OnForceAt;
    }

    private float Along(Vector2 vector) => Vector2.Dot(vector, Axis);

    /// <summary>
    /// How far a position lies beyond the stops, with its sign: for stops at 0 and 5, 5.2 gives
    /// 0.2, -0.3 gives -0.3 and 3 gives 0. m_StopA must not be above m_StopB.
    /// </summary>
    private float Overrun(Vector2 position) => Along(position) - Maths.Clamp(Along(position), m_StopA, m_StopB);

    /// <summary>
    /// Speed along the axis, either way, as a share of fullSpeed: 2 out of 8 gives 0.25.
    /// </summary>
    private float Loudness(float fullSpeed) => Maths.InverseLerp(0, fullSpeed, MathF.Abs(Along(Moveable.Velocity)));
}

/// <summary>Steps the panel at or below it.</summary>
public sealed class SlidingPanelDriver : SpotDriver
{
    public SlidingPanel? SlidingPanel => Below(ref field);

    /// <summary>
    /// The panel has no update of its own and relies on this call to move.
    /// </summary>
    public override void UpdateDriver() => SlidingPanel?.UpdateSlider();
}
