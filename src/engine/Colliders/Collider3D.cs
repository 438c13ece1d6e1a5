namespace Glenmo.Engine;

/// <summary>A solid shape that rays can hit while it is enabled.</summary>
public abstract class Collider3D : Component
{
    public bool Raycast(Ray ray, out float distance)
    {
        distance = 0;
        var local =
            new Ray(Transform.InverseTransformPoint(ray.Origin), Transform.InverseTransformVector(ray.Direction));
        return IsActiveAndEnabled && !local.Direction.IsNearZero && RaycastLocal(local, out distance);
    }

    protected abstract bool RaycastLocal(Ray ray, out float distance);
}

public sealed class BoxCollider3D : Collider3D
{
    [Stored] public Bounds Box { get; set; } = Bounds.OfSize(Vector3.Zero, Vector3.One);

    protected override bool RaycastLocal(Ray ray, out float distance) => Box.Raycast(ray, out distance);
}

public sealed class MeshCollider3D : Collider3D
{
    [Stored] public Mesh? Mesh { get; set; }

    protected override bool RaycastLocal(Ray ray, out float distance)
    {
        distance = 0;
        return Mesh.IsAlive() && Mesh.Raycast(ray, out distance);
    }
}
