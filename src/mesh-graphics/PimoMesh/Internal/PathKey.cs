namespace PimoMesh.Internal;

/// <summary>Names an object by the way down to it.</summary>
internal static class PathKey
{
    /// <summary>The names from the top's child down to the place; null unless the place is below the top.</summary>
    public static string? Between(SceneObject top, SceneObject place, char separator) =>
        place.Parent is not { } parent ? null
        : parent == top ? place.Name
        : Between(top, parent, separator) is { } above ? above + separator + place.Name
        : null;
}
