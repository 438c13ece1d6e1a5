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
