namespace PimoTouch;

/// <summary>
/// Takes screen points to an object's depth, through a given camera or the main one of its hierarchy.
/// </summary>
public static class CameraUtils
{
    /// <summary>The first camera with this tag anywhere below the top of the object's hierarchy.</summary>
    public static Camera? FindRootCamera(SceneObject? transform, string tag = Camera.MainTag) =>
        transform.IsAlive() ? FindTagged(transform.Root, tag) : null;

    /// <summary>The screen point, with the object's distance from the camera as z.</summary>
    public static Vector3 ScreenToCameraPoint(Vector2 point, SceneObject transform, Camera? camera = null) =>
        point.WithZ(transform.Position.Z - (camera ?? RootCamera(transform)).Transform.Position.Z);

    public static Vector3 ScreenToWorldPoint(Vector2 point, SceneObject transform, Camera? camera = null)
    {
        camera ??= RootCamera(transform);
        return camera.ScreenToWorldPoint(ScreenToCameraPoint(point, transform, camera));
    }

    public static Vector3 TouchToCameraPoint(Touch touch, SceneObject transform, Camera? camera = null) =>
        ScreenToCameraPoint(touch.Position, transform, camera);

    public static Vector3 TouchToWorldPoint(Touch touch, SceneObject transform, Camera? camera = null) =>
        ScreenToWorldPoint(touch.Position, transform, camera);

    private static Camera RootCamera(SceneObject transform) => FindRootCamera(transform)
        ?? throw new InvalidOperationException($"No camera is tagged {Camera.MainTag} below {transform.Root.Name}.");

    private static Camera? FindTagged(SceneObject place, string tag)
    {
        var found = place.Tag == tag ? place.Get<Camera>() : null;
        for (var i = 0; found is null && i < place.Children.Count; i++)
        {
            found = place.Children[i].ActiveSelf ? FindTagged(place.Children[i], tag) : null;
        }

        return found;
    }
}
