using PimoPlayset.Eating;
using PimoPlayset.Panning;

namespace Glenmo.Content.Playset;

/// <summary>
/// How a playset feels under a finger, all in one place. Lengths are world units (the view is 8 high) and speeds are
/// units a step, of which there are sixty a second.
/// </summary>
public static class Feel
{
    /// <summary>No piece is harder to hit than a square of this size.</summary>
    public const float SmallestTouchArea = 0.9f;

    /// <summary>How far past either end of the world a finger may drag the view, which then springs back.</summary>
    public const float Overscroll = 1.2f;

    /// <summary>Sounds are at full volume this far from the middle of the view.</summary>
    public const float Earshot = 8;

    // A piece stays held where it was taken: its origin is its foot, and nobody expects to end up holding that.
    public static Dragger Dragging() => new() { m_Stiffness = 0.55f, m_GrabOffsetDecayRate = 0 };

    public static Dropper Falling() => new() { m_Gravity = 0.011f };

    // Nothing brakes the rise of a piece flung out at the side, so it takes a heavy hand to bring it down soon.
    public static DroppedPieceDriver Flying() =>
        new() { m_BoundaryBounciness = 0.55f, m_OffscreenFriction = 0.2f, m_OffscreenGravityScale = 20 };

    public static FlooredPieceDriver Sliding() => new() { m_BoundaryBounciness = 0.55f, m_Friction = 0.15f };

    // A whole piece's width off target still lands, and so does a hand that has not quite stopped.
    public static SnappingPieceAcceptor Snapping() => new() { DistanceLimit = 1, SpeedLimit = 0.2f };

    public static EdiblePieceAcceptor Feeding() => new() { DistanceLimit = 1.15f, SpeedLimit = 0.35f };

    // What lies loose keeps far enough in for the widest customer, tail and all, to be seen whole.
    public static Confiner WorldsEnds() => new() { m_BoundaryInset = 1.25f };

    // A finger may take a piece nearer the edge, where it pulls the view along.
    public static Confiner HandsReach() => new() { m_BoundaryInset = 0.6f };

    public static PanGrabber PanStart() => new() { m_IsGrabEnabled = true, m_DragOverAllowance = 0.3f };

    public static PanDragger PanDragging() => new() { m_MotionScale = 1, m_Stiffness = 0.6f };

    public static PanDamper PanCoasting() => new() { m_Damping = 0.06f };

    public static PanBounds PanOverscroll() => new() { m_BleedLimit = Overscroll };

    public static PanLimiter PanSpring() =>
        new() { m_SpringStiffness = 0.045f, m_SpringDamping = 0.26f, m_BleedStepLimit = 0.3f };

    public static PanTargetTracker EdgeFollowing() =>
        new() { m_Strength = 0.01f, m_SafeArea = 0.68f, m_ResponseFade = 0.5f };

    public static StretchSpring PieceWobble(float height) =>
        new() { Stiffness = 0.12f, Damping = 0.24f, StretchLimit = 0.3f * height };

    public static SocketScaleSpring PopIn() => new() { Stiffness = 0.1f, Damping = 0.28f };

    public static FoodSplatDriver Splatting() => new()
    {
        Density = 9,
        Impact = 0.07f,
        m_ImpactDeviation = 0.4f,
        m_AngleDeviation = 0.5f,
        m_Directionality = 0.02f,
        Gravity = 0.004f,
        Hold = 14,
        m_Decay = 0.16f,
    };
}
