namespace Glenmo.Engine.UI;

/// <summary>Sizes and places rectangles: all widths first, then all heights, each from the outside in.</summary>
public static class Layout
{
    /// <summary>Has the canvas above this object laid out again before it is next drawn.</summary>
    public static void Invalidate(SceneObject? place) => Canvas.RootOf(place)?.NeedsLayout = true;

    /// <summary>Lays out this rectangle and all below it now.</summary>
    public static void Rebuild(RectTransform root)
    {
        root.PlaceTree();
        Arrange(root.SceneObject, Axis.Horizontal);
        Arrange(root.SceneObject, Axis.Vertical);
    }

    public static float PreferredWidth(RectTransform rect) => Measure(rect, Axis.Horizontal).Preferred;

    /// <summary>The wishes of the object's enabled elements taken together; 0 where none has an opinion.</summary>
    public static SizeWish Measure(RectTransform rect, Axis axis)
    {
        (int Priority, float Value) min = (int.MinValue, 0), preferred = min, flexible = min;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element and Component { Enabled: true })
            {
                var wish = element.Measure(axis);
                Weigh(ref min, element.LayoutPriority, wish.Min);
                Weigh(ref preferred, element.LayoutPriority, wish.Preferred);
                Weigh(ref flexible, element.LayoutPriority, wish.Flexible);
            }
        }

        return new SizeWish(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value);
    }

    internal static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    internal static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    private static void Weigh(ref (int Priority, float Value) best, int priority, float value)
    {
        if (value >= 0 && (priority, value).CompareTo(best) > 0)
        {
            best = (priority, value);
        }
    }

    private static void Arrange(SceneObject place, Axis axis)
    {
        if (place.Get<SizeFitter>() is { Enabled: true } fitter)
        {
            fitter.Fit(axis);
        }

        if (place.Get<LayoutGroup>() is { Enabled: true } group)
        {
            group.Arrange(axis);
        }

        for (var i = 0; i < place.Children.Count; i++)
        {
            if (place.Children[i].ActiveSelf)
            {
                Arrange(place.Children[i], axis);
            }
        }
    }
}
