namespace PimoPlayset.Effects.Bendy;

/// <summary>Bends points as the shader bends a mesh, so that objects can ride on it.</summary>
public sealed class BendyDock : Component
{
    [Stored] internal BendyMesh? m_BendyMesh;

    public event Action<BendyDock>? OnDidUpdate;

    public BendyMesh? BendyMesh => Own(ref m_BendyMesh);

    public void UpdateDock() => NotifyDidUpdate();

    public void NotifyDidUpdate() => OnDidUpdate?.Invoke(this);

    public Vector2 TransformPoint(Vector2 localPoint) =>
        Transform.TransformPoint(GetRotationAt(localPoint).Rotate(localPoint));

    /// <summary>Only roughly the inverse: the angle is taken at the bent point's height.</summary>
    public Vector2 InverseTransformPoint(Vector2 worldPoint)
    {
        var bent = Transform.InverseTransformPoint(worldPoint);
        return GetInverseRotationAt(bent).Rotate(bent);
    }

    public Quaternion GetRotationAt(Vector2 localPoint) =>
        Quaternion.AboutZ(localPoint.Y * (BendyMesh?.BendAmount ?? 0));

    public Quaternion GetInverseRotationAt(Vector2 localPoint) => Quaternion.Conjugate(GetRotationAt(localPoint));
}
