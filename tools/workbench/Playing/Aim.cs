using Glenmo.Engine.UI;

namespace Glenmo.Workbench;

/// <summary>
/// Where a finger aims: a pixel, or the middle of what an object shows. It is worked out anew each time, so that a
/// finger can follow something that moves.
/// </summary>
public readonly struct Aim(Func<Vector2> find)
{
    /// <summary>From the bottom left of the logical screen.</summary>
    public Vector2 Pixel => find();

    public bool IsOnScreen => Screen.SafeArea.Contains(Pixel);

    public static implicit operator Aim(Vector2 pixel) => new(() => pixel);

    public static implicit operator Aim((float X, float Y) pixel) => new Vector2(pixel.X, pixel.Y);

    public static implicit operator Aim(SceneObject thing) => new(() => PixelOf(thing, MiddleOf(thing)));

    public static implicit operator Aim(Component thing) => thing.SceneObject;

    /// <summary>The same, moved by some pixels.</summary>
    public static Aim operator +(Aim aim, Vector2 pixels) => new(() => aim.Pixel + pixels);

    /// <summary>A point in an object's own space.</summary>
    public static Aim On(SceneObject thing, Vector2 local = default) =>
        new(() => PixelOf(thing, thing.TransformPoint(local.WithZ(0))));

    private static Vector3 MiddleOf(SceneObject thing)
    {
        if (thing.Get<RectTransform>() is { } rectangle)
        {
            return rectangle.WorldPointAt(new Vector2(0.5f));
        }

        var parts = thing.FindAllBelow<Drawable>().FindAll(part => part.Enabled && part is not ParticleSystem);
        return parts is []
            ? thing.Position
            : parts.Select(part => part.Bounds).Aggregate((all, next) => all.Including(next)).Center;
    }

    private static Vector2 PixelOf(SceneObject thing, Vector3 worldPoint)
    {
        if (Canvas.RootOf(thing) is { } canvas)
        {
            return canvas.WorldToScreen(worldPoint);
        }

        // The corner buttons share a layer and an order, each far from the others with a camera of its own.
        var shown = thing.FindBelow<Drawable>()?.SceneObject ?? thing;
        var camera = Camera.All
            .Where(each => each.Target is null && (each.CullingMask & (1 << shown.RenderLayer)) != 0)
            .OrderBy(each => Vector3.Distance(each.Transform.Position, worldPoint))
            .MaxBy(each => (each.Transform.Root == thing.Root, each.Order));
        return camera?.WorldToScreenPoint(worldPoint).XY
            ?? throw new JourneyFailure($"No camera looks at {thing.Path}.");
    }
}
