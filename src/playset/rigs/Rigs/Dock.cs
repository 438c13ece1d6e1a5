namespace PimoPlayset.Rigs;

/// <summary>Tells its followers when the part that carries it has moved.</summary>
public abstract class Dock : Component, IDock
{
    public event Action<IDock>? OnDidUpdate;

    public Vector2 Position => Transform.Position.XY;

    public void UpdateDock() => OnDidUpdate?.Invoke(this);

    public Vector2 TransformPoint(Vector2 point) => Transform.TransformPoint(point);

    public Vector2 InverseTransformPoint(Vector2 point) => Transform.InverseTransformPoint(point);
}

/// <summary>The dock of a joint.</summary>
public sealed class PartDock : Dock;

/// <summary>A dock whose turn and size can be followed too.</summary>
public sealed class MoveableDock : Dock
{
    public Quaternion Rotation => Transform.Rotation;

    public Vector2 Scale => Transform.LocalScale.XY;
}
