/*
 * Adds a horizontal force, summed over the targets, to the pan's velocity. Add and Remove keep
 * Targets and Anchors in step. For each target, ApplyTrackingForce multiplies how far it lies
 * beyond the safe area by how far it has moved from its anchor, and ClampTrackingForce then holds
 * the sum back near a margin. Working out a response also updates the anchor, so these methods are
 * not pure reads.
 */
using PimoEasing;
using PimoPlayset.Core;

namespace PimoPlayset.Panning;

/// <summary>Pulls the view after held pieces and vehicles that come near its left or right edge.</summary>
public sealed class PanTargetTracker : Component
{
    [Stored] internal PanBounds? m_Bounds;
    [Stored] internal Camera? m_Camera;
    [Stored] internal PanDamper? m_Damper;
    [Stored] internal Moveable? m_Moveable;
    [Stored] internal float m_Strength;
    [Stored] internal float m_SafeArea;
    [Stored] internal float m_ResponseFade;

    public PanBounds Bounds => Own(ref m_Bounds)!;

    public Camera Camera => Below(ref m_Camera)!;

    public PanDamper Damper => Own(ref m_Damper)!;

    public Moveable Moveable => Below(ref m_Moveable)!;

    /// <summary>Each target with the offset of its tracked point.</summary>
    public Dictionary<Moveable, Vector2> Targets { get; } = [];

    /// <summary>
    /// The nearest that each target has been to the origin. Only moving out from there pulls, so picking up a piece at
    /// the edge does not.
    /// </summary>
    public Dictionary<Moveable, Vector2> Anchors { get; } = [];

    public Vector2 AnchorOrigin => Transform.Position.XY;

    public void Add(Moveable? target, Vector2 offset)
    {
        if (target.IsAlive() && Targets.TryAdd(target, offset))
        {
            // The offset has to be in Targets before this call, because the anchor is measured
            // from the offset point. Adding a target again keeps its first offset and anchor.
            Anchors[target] = CalculateAnchor(target);
        }
    }

    public void Remove(Moveable? target)
    {
        if (target is not null)
        {
            Targets.Remove(target);
            Anchors.Remove(target);
        }
    }

    public void RecalculateAnchors()
    {
        foreach (var target in Targets.Keys)
        {
            // Overwrites without comparing, unlike CalculateAnchor, so the pull drops to zero
            // until the target moves again.
            Anchors[target] = new Vector2(FromOrigin(target), 0);
        }
    }

    public void ApplyTrackingForce()
    {
        var response = 0f;
        foreach (var target in Targets.Keys)
        {
            response += GetTrackingResponse(target);
        }

        Moveable.Velocity += ClampTrackingForce(new Vector2(response * m_Strength, 0));
    }

    internal Vector2 GetOffset(Moveable target) => Targets.GetValueOrDefault(target);

    internal Vector2 GetPosition(Moveable target) => target.Position + GetOffset(target);

    internal Vector2 CalculateAnchor(Moveable target)
    {
        var x = FromOrigin(target);
        // The anchor moves inward with the target but stays behind when it goes out. Picked up at
        // 8, the anchor is 8; a move to 6 lowers it to 6, and a return to 8 then counts as 2
        // outward.
        return Anchors.TryGetValue(target, out var anchor) && MathF.Abs(anchor.X) <= MathF.Abs(x) ? anchor : new(x, 0);
    }

    internal float CalculateAnchorResponse(Moveable target)
    {
        var anchor = Anchors[target] = CalculateAnchor(target);
        return Ease(MathF.Abs(FromOrigin(target) - anchor.X) / m_ResponseFade);
    }

    internal float CalculateTrackingResponse(Moveable target)
    {
        var toOrigin = -FromOrigin(target);
        var halfWidth = Camera.Aspect * Camera.Size;
        var safe = m_SafeArea * halfWidth;
        // The sign points from the target back to the origin, so a target on the right pushes the
        // pan left. With a half width of 10 and a safe area of 0.5, a target at 7.5 gives (7.5 -
        // 5) / (10 - 5) = 0.5 before easing, and one within 5 gives nothing.
        return Maths.Sign(toOrigin) * Ease((MathF.Abs(toOrigin) - safe) / (halfWidth - safe))
            * CalculateAnchorResponse(target);
    }

    internal float GetTrackingResponse(Moveable target)
    {
        var response = CalculateTrackingResponse(target);
        // A positive product means that the pan has already overshot in the direction of the pull,
        // so pulling on would work against the margin.
        return Bounds.GetBleed(Moveable.Position).X * response > 0 ? 0 : response;
    }

    /// <summary>Eases off so that the pan would coast to the margin and no further.</summary>
    internal Vector2 ClampTrackingForce(Vector2 force)
    {
        if (force.IsNearZero)
        {
            return force;
        }

        var velocity = Moveable.Velocity + force;
        var travel = velocity / Damper.Damping;
        var gap = (travel.X < 0 ? Bounds.MarginLeft : Bounds.MarginRight) - Moveable.Position;
        // Travel is how far the velocity would coast under the damping. With damping 0.1, velocity
        // 1.5 and force 0.5, the pan would coast 20; for a gap of 10 the correction is 1 - 2 = -1,
        // which leaves a velocity of 1. Capping the correction at twice the force keeps it from
        // braking harder than the force could push.
        return gap.LengthSquared() < travel.LengthSquared()
            ? force + (gap * Damper.Damping - velocity).ClampLength(2 * force.Length())
            : force;
    }

    private static float Ease(float t) => Sine.EaseInOut(0f, 1f, Maths.Clamp01(t));

    private float FromOrigin(Moveable target) => GetPosition(target).X - AnchorOrigin.X;
}
