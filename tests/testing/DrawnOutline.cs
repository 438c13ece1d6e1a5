namespace Glenmo.Testing;

/// <summary>
/// The outline around what is drawn of a thing, from the corners of its triangles in the world, and how far two such
/// outlines reach into each other. Boxes would make two round things meet before they touch.
/// </summary>
public static class DrawnOutline
{
    /// <summary>The convex outline around the parts that count, counter-clockwise; empty when none is drawn.</summary>
    public static Vector2[] Of(SceneObject thing, Func<MeshRenderer, bool> counts) => Around([.. thing
        .FindAllBelow<MeshRenderer>()
        .Where(part => part.IsActiveAndEnabled && part.Mesh is not null && counts(part))
        .SelectMany(part => part.Mesh!.Positions.Select(at => Vector3.Transform(at, part.SceneObject.LocalToWorld)))
        .Select(at => new Vector2(at.X, at.Y))]);

    /// <summary>
    /// How far the two reach into each other across the way they are least into each other; 0 or less where they are
    /// apart, and 0 where either is empty.
    /// </summary>
    public static float Depth(Vector2[] one, Vector2[] other) => one.Length == 0 || other.Length == 0
        ? 0
        : Edges(one).Concat(Edges(other))
            .Select(edge => Vector2.Normalize(new Vector2(-edge.Y, edge.X)))
            .Select(axis => MathF.Min(Far(one, axis), Far(other, axis)) - MathF.Max(Near(one, axis), Near(other, axis)))
            .DefaultIfEmpty(0)
            .Min();

    private static float Far(Vector2[] outline, Vector2 axis) => outline.Max(at => Vector2.Dot(at, axis));

    private static float Near(Vector2[] outline, Vector2 axis) => outline.Min(at => Vector2.Dot(at, axis));

    private static IEnumerable<Vector2> Edges(Vector2[] outline) =>
        outline.Select((at, i) => outline[(i + 1) % outline.Length] - at).Where(edge => edge != Vector2.Zero);

    /// <summary>The lower and then the upper side of the points sorted across.</summary>
    private static Vector2[] Around(Vector2[] points)
    {
        var sorted = points.Distinct().OrderBy(at => at.X).ThenBy(at => at.Y).ToList();
        if (sorted.Count < 3)
        {
            return [.. sorted];
        }

        List<Vector2> outline = [];
        foreach (var side in new[] { sorted, Enumerable.Reverse(sorted).ToList() })
        {
            var start = outline.Count;
            foreach (var at in side)
            {
                while (outline.Count >= start + 2 && Turn(outline[^2], outline[^1], at) <= 0)
                {
                    outline.RemoveAt(outline.Count - 1);
                }

                outline.Add(at);
            }

            outline.RemoveAt(outline.Count - 1);
        }

        return [.. outline];
    }

    private static float Turn(Vector2 from, Vector2 by, Vector2 to) =>
        ((by.X - from.X) * (to.Y - from.Y)) - ((by.Y - from.Y) * (to.X - from.X));
}
