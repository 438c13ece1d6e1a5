namespace PimoLayout;

/// <summary>The flat boxes by which touch areas and artboard elements measure their objects.</summary>
internal static class FlatBounds
{
    private static readonly List<Drawable> s_Drawables = [];

    /// <summary>Around all that is drawn at and below the object, at its depth; its own place if that is nothing.</summary>
    public static Bounds FlatRendererBounds(this SceneObject place)
    {
        Bounds? union = null;
        place.FindAllBelow(s_Drawables);
        foreach (var drawable in s_Drawables)
        {
            var bounds = drawable.Bounds;
            bounds.Center = bounds.Extents == Vector3.Zero ? drawable.Transform.Position : bounds.Center;
            union = union?.Including(bounds) ?? bounds;
        }

        s_Drawables.Clear();
        return (union ?? new Bounds(place.Position, Vector3.Zero)).FlatAt(place);
    }

    public static Bounds FlatAt(this Bounds bounds, SceneObject place) =>
        new(place.Position.WithXY(bounds.Center.XY), bounds.Extents.XY.WithZ(0));

    /// <summary>By its centre and its upper corner, which is exact for an object that is not turned.</summary>
    public static Bounds ToLocal(this Bounds bounds, SceneObject place)
    {
        var center = place.InverseTransformPoint(bounds.Center);
        return new Bounds(center, place.InverseTransformPoint(bounds.Max) - center);
    }
}
