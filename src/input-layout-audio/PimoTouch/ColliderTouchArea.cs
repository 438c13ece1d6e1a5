namespace PimoTouch;

/// <summary>A touch area that is hit only on one of the colliders at or below it, disabled ones included.</summary>
public class ColliderTouchArea : TouchArea
{
    private List<Collider3D>? m_Colliders;
    private List<Collider2D>? m_Colliders2D;

    /// <summary>While set, the colliders are looked up again for every test.</summary>
    public bool IsDirty { get; set; }

    public override bool HitTest(Vector3 screenPoint)
    {
        if (!base.HitTest(screenPoint) || Camera.OrNull() is not { } camera)
        {
            return false;
        }

        if (IsDirty || m_Colliders is null || m_Colliders2D is null)
        {
            (m_Colliders, m_Colliders2D) = (FindAllBelow<Collider3D>(), FindAllBelow<Collider2D>());
        }

        var ray = camera.ScreenPointToRay(screenPoint.XY);
        var point = camera.ScreenToWorldPoint(screenPoint.XY);
        return Any(m_Colliders, collider => collider.Raycast(ray, out var distance) && distance <= camera.Far * 2)
            || Any(m_Colliders2D, collider => collider.Contains(point));
    }

    private static bool Any<T>(List<T> colliders, Func<T, bool> isHit) where T : Component
    {
        foreach (var collider in colliders)
        {
            var wasEnabled = collider.Enabled;
            collider.Enabled = true;
            var hit = isHit(collider);
            collider.Enabled = wasEnabled;
            if (hit)
            {
                return true;
            }
        }

        return false;
    }
}
