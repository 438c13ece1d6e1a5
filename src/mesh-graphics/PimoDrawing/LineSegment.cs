/*
 * Makes a quad with a fading fringe on both long sides. Update moves on to the next pair of points
 * and carries over the last end normal, so neighbouring pieces meet without a gap; Apply then
 * writes the triangles. Reset starts a new line.
 */
namespace PimoDrawing;

/// <summary>The latest straight piece of a line, kept so that the next one can share its edge.</summary>
public record struct LineSegment(Vector2 NormalA, Vector2 NormalB, float Overdraw, LinePoint PointA, LinePoint PointB)
{
    public void Reset(float overdraw) => this = new LineSegment { Overdraw = overdraw };

    public void Update(LinePoint pointA, LinePoint pointB)
    {
        var along = pointB.Position - pointA.Position;
        // The direction turned by 90 degrees: along (3, 0) gives (0, 1).
        var normal = new Vector2(-along.Y, along.X).Normalized;
        // Both points are default only after a reset; with no earlier edge to share, the piece
        // uses its own normal at both ends.
        var isFirst = PointA == default && PointB == default;
        (NormalA, NormalB, PointA, PointB) = (isFirst ? normal : NormalB, normal, pointA, pointB);
    }

    public readonly void Apply(LineGeometry geometry)
    {
        var (a, b) = (PointA.Position, PointB.Position);
        var (solidA, solidB) = (NormalA * PointA.Weight, NormalB * PointB.Weight);
        var (fringeA, fringeB) = (solidA + NormalA * Overdraw, solidB + NormalB * Overdraw);
        geometry.Reserve(8, 18);
        // Two triangles each for the solid part, the fringe on the normal's side and the fringe
        // opposite.
        geometry.AddTriangles(0, 2, 1, 1, 2, 3, 4, 5, 0, 0, 5, 2, 1, 3, 6, 6, 3, 7);
        geometry.AddVertex(a + solidA, PointA.Color);
        geometry.AddVertex(a - solidA, PointA.Color);
        geometry.AddVertex(b + solidB, PointB.Color);
        geometry.AddVertex(b - solidB, PointB.Color);
        geometry.AddVertex(a + fringeA, PointA.Transparent);
        geometry.AddVertex(b + fringeB, PointB.Transparent);
        geometry.AddVertex(a - fringeA, PointA.Transparent);
        geometry.AddVertex(b - fringeB, PointB.Transparent);
    }
}
