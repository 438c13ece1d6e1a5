namespace Glenmo.Engine;

/// <summary>The geometry of a <see cref="SceneObject"/>: y is up, nearer is smaller z, angles turn left.</summary>
public abstract class Placement : EngineObject
{
    private protected readonly List<SceneObject> m_Children = [];

    private Vector3 m_LocalPosition;
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private Vector3 m_LocalScale = Vector3.One;
    private Matrix4x4 m_LocalToWorld;
    private bool m_IsStale = true;

    // A quaternion keeps about seven digits, so 90 degrees would read back as 89.99999, and a turn of a hair would be
    // lost in the reading. While the object turns about z alone, the angle it was given is kept beside it; else NaN.
    private float m_LocalAngle;

    private protected Placement() { }

    public SceneObject? Parent { get; private protected set; }

    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            m_LocalPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_LocalRotation;
        set
        {
            m_LocalRotation = value;
            m_LocalAngle = value.IsIdentity ? 0 : float.NaN;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set
        {
            m_LocalScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? m_LocalPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? m_LocalRotation : Parent.Rotation * m_LocalRotation;
        set => LocalRotation = Parent is null
            ? value
            : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>
    /// The product of the scales from the root down; exact unless a stretched parent has a turned child.
    /// </summary>
    public Vector3 WorldScale => Parent is null ? m_LocalScale : Parent.WorldScale * m_LocalScale;

    /// <summary>Degrees about x, y and z, each read as 0 to 360. A turn about z alone reads as it was set.</summary>
    public Vector3 LocalEulerAngles
    {
        get => float.IsNaN(m_LocalAngle) ? m_LocalRotation.EulerAngles : new Vector3(0, 0, Wrap(m_LocalAngle));
        set
        {
            LocalRotation = Quaternion.Euler(value);
            if (value.X == 0 && value.Y == 0)
            {
                m_LocalAngle = value.Z;
            }
        }
    }

    public Vector3 EulerAngles
    {
        get => Parent is null ? LocalEulerAngles : Rotation.EulerAngles;
        set
        {
            if (Parent is null)
            {
                LocalEulerAngles = value;
            }
            else
            {
                Rotation = Quaternion.Euler(value);
            }
        }
    }

    /// <summary>
    /// Degrees about z. While the object turns about nothing else, they read exactly as they were set, unwrapped.
    /// </summary>
    public float LocalAngle
    {
        get => float.IsNaN(m_LocalAngle) ? m_LocalRotation.EulerAngles.Z : m_LocalAngle;
        set => LocalEulerAngles = LocalEulerAngles with { Z = value };
    }

    /// <summary>The angle kept beside the rotation, and baked with it; NaN if it turns about more than z.</summary>
    internal float ExactLocalAngle
    {
        get => m_LocalAngle;
        set => m_LocalAngle = value;
    }

    /// <summary>For row vectors, as all of <c>System.Numerics</c>: <c>a * b</c> applies a first.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (m_IsStale)
            {
                var local = Matrix4x4.Compose(m_LocalPosition, m_LocalRotation, m_LocalScale);
                m_LocalToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                m_IsStale = false;
            }

            return ref m_LocalToWorld;
        }
    }

    /// <summary>An axis that is scaled to nothing maps to 0.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            var local = Matrix4x4.CreateTranslation(-m_LocalPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(m_LocalRotation))
                * Matrix4x4.CreateScale(Reciprocal(m_LocalScale));
            return Parent is null ? local : Parent.WorldToLocal * local;
        }
    }

    /// <summary>Moves by a displacement in world space.</summary>
    public void Translate(Vector3 delta) => LocalPosition += Parent?.InverseTransformVector(delta) ?? delta;

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    /// <summary>Turns without scaling.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformPoint(Vector3 point) =>
        Undo((Parent?.InverseTransformPoint(point) ?? point) - m_LocalPosition);

    public Vector3 InverseTransformVector(Vector3 vector) => Undo(Parent?.InverseTransformVector(vector) ?? vector);

    public Vector3 InverseTransformDirection(Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    public Vector2 TransformPoint(Vector2 point) => TransformPoint(point.WithZ(0)).XY;

    public Vector2 TransformVector(Vector2 vector) => TransformVector(vector.WithZ(0)).XY;

    public Vector2 TransformDirection(Vector2 direction) => TransformDirection(direction.WithZ(0)).XY;

    public Vector2 InverseTransformPoint(Vector2 point) => InverseTransformPoint(point.WithZ(0)).XY;

    public Vector2 InverseTransformVector(Vector2 vector) => InverseTransformVector(vector.WithZ(0)).XY;

    public Vector2 InverseTransformDirection(Vector2 direction) => InverseTransformDirection(direction.WithZ(0)).XY;

    /// <summary>Takes the other's local position, rotation, angle and scale.</summary>
    internal void PlaceAs(Placement other)
    {
        (LocalPosition, LocalRotation, LocalScale) = (other.m_LocalPosition, other.m_LocalRotation, other.m_LocalScale);
        m_LocalAngle = other.m_LocalAngle;
    }

    private protected void MoveUnder(SceneObject? parent, bool keepWorldPlacement)
    {
        var (position, rotation, scale, turn) = (Position, Rotation, WorldScale, Parent?.Rotation);
        Parent = parent;
        Invalidate();
        if (keepWorldPlacement)
        {
            Position = position;

            // Between parents that turn alike, the local turn is already right, and its angle stays exact.
            if ((parent?.Rotation ?? Quaternion.Identity) != (turn ?? Quaternion.Identity))
            {
                Rotation = rotation;
            }

            // Under a parent scaled to nothing no local scale gives the old size, so that axis stays as it was.
            var factor = Reciprocal(parent?.WorldScale ?? Vector3.One);
            LocalScale = Vector3.ConditionalSelect(Vector3.Equals(factor, Vector3.Zero), m_LocalScale, scale * factor);
        }
    }

    // Into 0 up to, but never, 360, as a quaternion reads.
    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360 + 0f;
        wrapped = wrapped < 0 ? wrapped + 360 : wrapped;
        return wrapped >= 360 ? 0 : wrapped;
    }

    private static Vector3 Reciprocal(Vector3 scale) =>
        Vector3.ConditionalSelect(
            Vector3.LessThan(Vector3.Abs(scale), new Vector3(1e-9f)), Vector3.Zero, Vector3.One / scale);

    private Vector3 Undo(Vector3 vector) =>
        (m_LocalRotation.IsIdentity ? vector : Vector3.Transform(vector, Quaternion.Conjugate(m_LocalRotation)))
        * Reciprocal(m_LocalScale);

    private void Invalidate()
    {
        if (m_IsStale)
        {
            return;
        }

        m_IsStale = true;
        foreach (var child in m_Children)
        {
            child.Invalidate();
        }
    }
}
