using PimoPlayset.Core;
using PimoPlayset.Parallax;

namespace PimoPlayset.Panning;

/// <summary>
/// Moves the world sideways under a camera that stays put: to the left, to show more of its right side.
/// </summary>
public sealed class PanController : Component
{
    [Stored] internal PanDamper? m_Damper;
    [Stored] internal PanDragger? m_Dragger;
    [Stored] internal PanLimiter? m_Limiter;
    [Stored] internal PanTargetTracker? m_Tracker;
    [Stored] internal ParallaxTransform? m_ParallaxTransform;

    public PanDamper Damper => Own(ref m_Damper)!;

    public PanDragger Dragger => Own(ref m_Dragger)!;

    public PanLimiter Limiter => Own(ref m_Limiter)!;

    public PanTargetTracker Tracker => Own(ref m_Tracker)!;

    /// <summary>The root of the world.</summary>
    public Moveable Moveable => Dragger.Moveable;

    public ParallaxTransform ParallaxTransform => m_ParallaxTransform ??= Moveable.Get<ParallaxTransform>()!;

    public void UpdatePan()
    {
        Tracker.ApplyTrackingForce();
        Damper.ApplyDamping(Moveable);
        Dragger.ApplyDragForce();
        Limiter.ApplyLimiter();
        ApplyPan();
    }

    public void ApplyPan()
    {
        var (world, next) = (ParallaxTransform, Moveable.Position + Moveable.Velocity / Dragger.MotionScale);
        world.ParallaxPosition = world.Projector!.InverseProjectPoint(next, world.ParallaxDepth);
        world.ApplyParallaxPosition();
    }
}
