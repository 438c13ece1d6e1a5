/*
 * Answers which shapes hold a point or meet a box, by geometry computed afresh from the transform
 * on each query. Enabled colliders enter a collection on the current world, and the static queries
 * filter it by render layer. Point queries bring the point into the object's space, where box and
 * circle test exactly and a polygon uses its outline. Box queries compare outlines in world space
 * instead.
 */
namespace Glenmo.Engine;

/// <summary>A flat shape that answers queries at its object's present place. Nothing is simulated.</summary>
public abstract class Collider2D : Component
{
    /// <summary>
    /// Added before the transform and subtracted after its inverse, so it turns and scales with the
    /// object.
    /// </summary>
    [Stored] public Vector2 Offset { get; set; }

    /// <summary>In world space.</summary>
    public Bounds Bounds => Bounds.Around([.. WorldOutline().Select(point => point.WithZ(0))]);

    /// <summary>In the object's space, before the offset.</summary>
    protected abstract Vector2[] Outline { get; }

    /// <summary>The first enabled collider in the mask's render layers that holds the point.</summary>
    public static Collider2D? At(Vector2 point, int layerMask = ~0) =>
        InLayers(layerMask).FirstOrDefault(collider => collider.Contains(point));

    public static List<Collider2D> AllInBox(Vector2 center, Vector2 size, float degrees = 0, int layerMask = ~0)
    {
        var box = Array.ConvertAll(BoxCollider2D.Corners(size), corner => center + corner.Rotated(degrees));
        // InLayers reads the world's collection lazily; filling a list here lets callers enable or
        // disable colliders while going through the result.
        return [.. InLayers(layerMask).Where(collider => Overlap(box, collider.WorldOutline()))];
    }

    /// <summary>False while disabled or scaled to nothing.</summary>
    public bool Contains(Vector2 worldPoint) =>
        IsActiveAndEnabled && MathF.Abs(Transform.WorldScale.X * Transform.WorldScale.Y) > 1e-12f
        && ContainsLocal(Transform.InverseTransformPoint(worldPoint) - Offset);

    protected virtual bool ContainsLocal(Vector2 point) => Encloses(Outline, point);

    protected override void OnEnabled() => World.Current.Colliders.Add(this);

    protected override void OnDisabled() => World.Current.Colliders.Remove(this);

    private static IEnumerable<Collider2D> InLayers(int mask) =>
        World.Current.Colliders.Where(collider => (mask & (1 << collider.SceneObject.RenderLayer)) != 0);

    private static bool Encloses(Vector2[] outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            // Each edge crossed to the right of the point flips the answer. The two height tests
            // differ only if the edge's ends differ in height, so the division is never by zero.
            var (a, b) = (outline[i], outline[j]);
            inside ^= a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y);
        }

        return inside;
    }

    /// <summary>
    /// Corners inside the other shape cover containment; the edge test covers shapes crossing like
    /// a plus sign, with no corner inside either.
    /// </summary>
    private static bool Overlap(Vector2[] first, Vector2[] second) =>
        first.Any(point => Encloses(second, point)) || second.Any(point => Encloses(first, point))
        || Edges(first).Any(edge => Edges(second).Any(other => Straddles(edge, other) && Straddles(other, edge)));

    private static IEnumerable<(Vector2 From, Vector2 To)> Edges(Vector2[] outline) =>
        outline.Select((point, i) => (point, outline[(i + 1) % outline.Length]));

    /// <summary>
    /// Tests against the endless line through the first edge, so a crossing needs both directions.
    /// Merely touching gives 0, which doesn't count.
    /// </summary>
    private static bool Straddles((Vector2 From, Vector2 To) line, (Vector2 From, Vector2 To) edge) =>
        Vector2.Cross(line.To - line.From, edge.From - line.From)
        * Vector2.Cross(line.To - line.From, edge.To - line.From) < 0;

    private Vector2[] WorldOutline() => Array.ConvertAll(Outline, point => Transform.TransformPoint(point + Offset));
}

public sealed class BoxCollider2D : Collider2D
{
    [Stored] public Vector2 Size { get; set; } = Vector2.One;

    protected override Vector2[] Outline => Corners(Size);

    /// <summary>
    /// Ordered around the rim, since neighbours are joined as edges.
    /// </summary>
    internal static Vector2[] Corners(Vector2 size) =>
        [-size / 2, new Vector2(size.X, -size.Y) / 2, size / 2, new Vector2(-size.X, size.Y) / 2];

    protected override bool ContainsLocal(Vector2 point) => Vector2.LessThanOrEqualAll(Vector2.Abs(point), Size / 2);
}

public sealed class CircleCollider2D : Collider2D
{
    [Stored] public float Radius { get; set; } = 0.5f;

    /// <summary>
    /// 24 corners, 15 degrees apart, close the circle.
    /// </summary>
    protected override Vector2[] Outline =>
        [.. Enumerable.Range(0, 24).Select(i => Vector2.UnitX.Rotated(i * 15) * Radius)];

    protected override bool ContainsLocal(Vector2 point) => point.Length() <= Radius;
}

public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>
    /// The last point joins the first; fewer than three enclose nothing.
    /// </summary>
    [Stored] public Vector2[] Points { get; set; } = [];

    protected override Vector2[] Outline => Points;
}
