/*
 * Holds a position and depth relative to a parallax parent and turns them into a scene position
 * through the projector above. Absolute values are not stored: each read climbs the chain of
 * parents. ApplyParallaxPosition writes the projected place to the object, while
 * RefreshParallaxPosition derives the parallax position from the object; both then go down through
 * ParallaxChildren. That list is maintained on enabling, on disabling and in the ParallaxParent
 * getter, so merely reading a position can re-register the object and rewrite its local values.
 */
namespace PimoPlayset.Parallax;

/// <summary>A place and a depth in parallax space, relative to the nearest such transform above.</summary>
public sealed class ParallaxTransform : Component
{
    [Stored] internal float m_LocalParallaxDepth;
    [Stored] internal Vector2 m_LocalParallaxPosition;

    // Left unset, the first look-up counts as a change of parent, and the local values are taken as absolute.
    [Stored] internal ParallaxTransform? m_ParallaxParent;
    [Stored] internal SceneObject? m_TransformParent;
    private ParallaxProjector? m_Projector;

    /// <summary>The object was moved to a new projected position; its parallax children follow afterwards.</summary>
    public event Action<ParallaxTransform>? OnDidParallax;

    public ParallaxProjector? Projector => Above(ref m_Projector);

    public SafeList<ParallaxTransform> ParallaxChildren { get; } = [];

    /// <summary>Reading it notices a change of parent, and keeps the place in parallax space.</summary>
    public ParallaxTransform? ParallaxParent
    {
        get
        {
            if (Transform.Parent != m_TransformParent)
            {
                // Both fields are stored before OnParentDidChange runs, so a read of
                // ParallaxParent during it finds no further change. If the new scene parent leads
                // to the same parallax parent, the local values stay as they are.
                var previous = m_ParallaxParent.OrNull();
                (m_TransformParent, m_ParallaxParent) = (Transform.Parent, FindParallaxParent());
                if (m_ParallaxParent != previous)
                {
                    OnParentDidChange(previous, m_ParallaxParent);
                }
            }

            return m_ParallaxParent;
        }
    }

    public Vector2 LocalParallaxPosition
    {
        get => m_LocalParallaxPosition;
        set => m_LocalParallaxPosition = value;
    }

    public float LocalParallaxDepth
    {
        get => m_LocalParallaxDepth;
        set => m_LocalParallaxDepth = value;
    }

    public Vector2 ParallaxPosition
    {
        get => ParallaxParent?.TransformParallaxPoint(m_LocalParallaxPosition) ?? m_LocalParallaxPosition;
        set => m_LocalParallaxPosition = ParallaxParent?.InverseTransformParallaxPoint(value) ?? value;
    }

    /// <summary>Larger is farther away.</summary>
    public float ParallaxDepth
    {
        get => ParallaxParent?.TransformParallaxDepth(m_LocalParallaxDepth) ?? m_LocalParallaxDepth;
        set => m_LocalParallaxDepth = ParallaxParent?.InverseTransformParallaxDepth(value) ?? value;
    }

    public Vector2 Position
    {
        get => Transform.Position.XY;
        set => Transform.Translate((value - Position).WithZ(0));
    }

    public Vector2 LocalPosition
    {
        get => Transform.LocalPosition.XY;
        set => Transform.LocalPosition = Transform.LocalPosition.WithXY(value);
    }

    public float Depth
    {
        get => Transform.Position.Z;
        set => Transform.Position = Transform.Position with { Z = value };
    }

    public float LocalDepth
    {
        get => Transform.LocalPosition.Z;
        set => Transform.LocalPosition = Transform.LocalPosition with { Z = value };
    }

    /// <summary>
    /// Compares the object's actual place with its projected one. Without a projector
    /// CalculatePosition returns the actual place, so the object counts as clean, and neither
    /// applying nor refreshing does anything or reaches its children.
    /// </summary>
    public bool IsDirty => !Position.IsNear(CalculatePosition(this));

    public static Vector2 CalculatePosition(ParallaxTransform transform) =>
        transform.Projector?.ProjectPoint(transform.ParallaxPosition, transform.ParallaxDepth) ?? transform.Position;

    public static Vector2 CalculateParallaxPosition(ParallaxTransform transform) =>
        transform.Projector?.InverseProjectPoint(transform.Position, transform.ParallaxDepth) ?? transform.Position;

    /// <summary>Moves the object to its projected place. One that is there already leaves its children alone.</summary>
    public void ApplyParallaxPosition()
    {
        if (IsDirty)
        {
            // The parent has to move before its children are checked. They sit below it in the
            // scene and are carried along by the move, and each then corrects itself to the place
            // that its own depth calls for.
            Position = CalculatePosition(this);
            OnDidParallax?.Invoke(this);
            foreach (var child in ParallaxChildren)
            {
                child.ApplyParallaxPosition();
            }
        }
    }

    /// <summary>The reverse: takes the object's place as the truth.</summary>
    public void RefreshParallaxPosition()
    {
        if (IsDirty)
        {
            // The depth is kept and the position alone is solved for. Children come afterwards
            // because their local positions are worked out against this new parallax position.
            ParallaxPosition = CalculateParallaxPosition(this);
            foreach (var child in ParallaxChildren)
            {
                child.RefreshParallaxPosition();
            }
        }
    }

    public Vector2 TransformVector(Vector2 vector) => Transform.TransformVector(vector);

    public Vector2 InverseTransformVector(Vector2 vector) => Transform.InverseTransformVector(vector);

    public Vector2 TransformParallaxPoint(Vector2 point) => ParallaxPosition + TransformVector(point);

    public Vector2 InverseTransformParallaxPoint(Vector2 point) => InverseTransformVector(point - ParallaxPosition);

    /// <summary>
    /// Sending the depth through the transform as a z vector lets the parent's own transform act on
    /// it. Where that leaves vectors unchanged, a local depth of 2 under a parent at depth 3 gives
    /// 5.
    /// </summary>
    public float TransformParallaxDepth(float depth) =>
        ParallaxDepth + Transform.TransformVector(depth * Vector3.UnitZ).Z;

    public float InverseTransformParallaxDepth(float depth) =>
        Transform.InverseTransformVector((depth - ParallaxDepth) * Vector3.UnitZ).Z;

    public void RegisterWithParent() => RegisterWithParent(ParallaxParent);

    public void RegisterWithParent(ParallaxTransform? parent) => parent?.ParallaxChildren.Add(this);

    public void DeregisterFromParent(ParallaxTransform? parent) => parent?.ParallaxChildren.Remove(this);

    protected override void OnEnabled() => RegisterWithParent();

    /// <summary>
    /// Reading ParallaxParent may first register this object with a new parent; the removal then
    /// applies to that same parent, so no entry is left there.
    /// </summary>
    protected override void OnDisabled() => DeregisterFromParent(ParallaxParent);

    private ParallaxTransform? FindParallaxParent() => Transform.Parent?.FindAbove<ParallaxTransform>();

    private void OnParentDidChange(ParallaxTransform? previous, ParallaxTransform? current)
    {
        DeregisterFromParent(previous);
        RegisterWithParent(current);
        PreserveParallaxPosition(previous, current);
    }

    private void PreserveParallaxPosition(ParallaxTransform? previous, ParallaxTransform? current)
    {
        // Goes through absolute values, taking local ones as absolute where a parent is null. With
        // plain transforms, a local x of 3 under a parent at 10 is 13, and becomes 9 under a
        // parent at 4.
        var position = previous?.TransformParallaxPoint(m_LocalParallaxPosition) ?? m_LocalParallaxPosition;
        var depth = previous?.TransformParallaxDepth(m_LocalParallaxDepth) ?? m_LocalParallaxDepth;
        m_LocalParallaxPosition = current?.InverseTransformParallaxPoint(position) ?? position;
        m_LocalParallaxDepth = current?.InverseTransformParallaxDepth(depth) ?? depth;
    }
}
