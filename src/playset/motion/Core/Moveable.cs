namespace PimoPlayset.Core;

/// <summary>
/// A position and a velocity in units a step, which some driver applies. Moves are announced to the moveables nested
/// below too, in world vectors.
/// </summary>
public sealed class Moveable : Component
{
    [Stored] internal Vector2 m_LocalVelocity;

    public event Action<Moveable, Vector2>? OnDidMove;

    public event Action<Moveable, Vector2>? OnDidAccelerate;

    /// <summary>The second argument got another parent: this moveable, or one above it.</summary>
    public event Action<Moveable, Moveable>? OnDidMoveInHierarchy;

    /// <summary>As of the last <see cref="RefreshParent"/>.</summary>
    public SceneObject? Parent { get; private set; }

    public Moveable? MoveableParent { get; private set; }

    public SafeList<Moveable> MoveableChildren { get; } = [];

    public Vector2 Position
    {
        get => Transform.Position.XY;
        set => Move(value - Position);
    }

    public Vector2 LocalPosition
    {
        get => Transform.LocalPosition.XY;
        set => Move(TransformVector(value - LocalPosition));
    }

    public Vector2 Velocity
    {
        get => TransformVector(m_LocalVelocity);
        set => Accelerate(value - Velocity);
    }

    public Vector2 LocalVelocity
    {
        get => m_LocalVelocity;
        set => Accelerate(TransformVector(value - m_LocalVelocity));
    }

    /// <summary>Shakes whatever stands on the moveable, without changing any velocity.</summary>
    public static void TriggerAccelerationEvent(Moveable? moveable, Vector2 acceleration) =>
        moveable.OrNull()?.NotifyDidAccelerate(acceleration);

    public void Move(Vector2 delta)
    {
        // Most things lie still most of the time; they keep their cached matrices.
        if (delta != Vector2.Zero)
        {
            Transform.Translate(delta.WithZ(0));
        }

        if (!delta.IsNearZero)
        {
            NotifyDidMove(delta);
        }
    }

    public void Accelerate(Vector2 delta)
    {
        if (delta != Vector2.Zero)
        {
            m_LocalVelocity += InverseTransformVector(delta);
        }

        if (!delta.IsNearZero)
        {
            NotifyDidAccelerate(delta);
        }
    }

    public void ApplyVelocity() => LocalPosition += m_LocalVelocity;

    /// <summary>
    /// Covers a share of the way to a world point through the velocity, so that what rides along feels it.
    /// </summary>
    public void StepTo(Vector2 target, float share = 1)
    {
        Velocity = (target - Position) * share;
        ApplyVelocity();
    }

    /// <summary>Keeps the world placement. The velocity keeps its numbers, now in the new parent's space.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent && parent == Transform.Parent)
        {
            return;
        }

        Transform.SetParent(parent);
        RefreshParent();
        NotifyDidMoveInHierarchy(this);
    }

    public void RefreshParent()
    {
        Parent = Transform.Parent;
        Join(IsActiveAndEnabled ? NearestEnabled(Parent) : null);
    }

    /// <summary>From the parent's space to the world's.</summary>
    public Vector2 TransformVector(Vector2 vector) => Transform.Parent?.TransformVector(vector) ?? vector;

    public Vector2 InverseTransformVector(Vector2 vector) => Transform.Parent?.InverseTransformVector(vector) ?? vector;

    protected override void OnEnabled() => RefreshParent();

    protected override void OnDisabled() => Join(null);

    private static Moveable? NearestEnabled(SceneObject? from) =>
        from is null ? null : from.Get<Moveable>() is { Enabled: true } found ? found : NearestEnabled(from.Parent);

    private void Join(Moveable? parent)
    {
        if (parent != MoveableParent)
        {
            MoveableParent?.MoveableChildren.Remove(this);
            MoveableParent = parent;
            MoveableParent?.MoveableChildren.Add(this);
        }
    }

    private void NotifyDidMove(Vector2 delta)
    {
        OnDidMove?.Invoke(this, delta);
        foreach (var child in MoveableChildren)
        {
            child.NotifyDidMove(delta);
        }
    }

    private void NotifyDidAccelerate(Vector2 delta)
    {
        OnDidAccelerate?.Invoke(this, delta);
        foreach (var child in MoveableChildren)
        {
            child.NotifyDidAccelerate(delta);
        }
    }

    private void NotifyDidMoveInHierarchy(Moveable moveRoot)
    {
        OnDidMoveInHierarchy?.Invoke(this, moveRoot);
        foreach (var child in MoveableChildren)
        {
            child.NotifyDidMoveInHierarchy(moveRoot);
        }
    }
}
