namespace PimoPlayset.Core;

/// <summary>Colliders that stay switched off, so that no other query finds them, except while they are asked.</summary>
internal static class DormantColliders
{
    public static void SetEnabled(this IReadOnlyList<Collider2D> colliders, bool enabled)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].Enabled = enabled;
        }
    }

    public static bool Cover(this IReadOnlyList<Collider2D> colliders, Vector2 point)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].Enabled = true;
            var isInside = colliders[i].Contains(point);
            colliders[i].Enabled = false;
            if (isInside)
            {
                return true;
            }
        }

        return false;
    }
}
