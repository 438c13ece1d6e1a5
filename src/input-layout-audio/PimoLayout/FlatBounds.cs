using PimoUtils;

namespace PimoLayout;

/// <summary>The flat boxes by which touch areas, artboard elements and animators measure their objects.</summary>
public static class FlatBounds
{
    private static readonly List<Drawable> s_Drawables = [];

    /// <summary>Around all that is drawn at and below the object, at its depth; its own place for nothing.</summary>
    public static Bounds FlatRendererBounds(this SceneObject place)
    {
        Bounds? union = null;
        s_Drawables.Clear();
        place.FindAllBelow(s_Drawables);
        foreach (var drawable in s_Drawables)
        {
            var bounds = drawable.GetBounds();
            union = union?.Including(bounds) ?? bounds;
        }

        s_Drawables.Clear();
        return (union ?? new Bounds(place.Position, Vector3.Zero)).FlatAt(place);
    }

    /// <summary>The same rectangle without thickness, at the object's depth.</summary>
    public static Bounds FlatAt(this Bounds bounds, SceneObject place) =>
        new(place.Position.WithXY(bounds.Center.XY), bounds.Extents.XY.WithZ(0));

    /// <summary>By its centre and its upper corner, which is exact for an object that is not turned.</summary>
    internal static Bounds ToLocal(this Bounds bounds, SceneObject place)
    {
        var center = place.InverseTransformPoint(bounds.Center);
        return new Bounds(center, place.InverseTransformPoint(bounds.Max) - center);
    }

    /// <summary>A corner, the middle of an edge or the centre: -1 is left or bottom, 1 right or top.</summary>
    internal static Vector2 At(this Bounds bounds, Vector2 side) => bounds.Center.XY + bounds.Extents.XY * side;
}
