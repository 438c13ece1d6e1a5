/*
 * Builds a disc from wedges, each a solid triangle with a two-triangle fringe that fades to
 * transparent. Reset sets the fringe width, and Update must supply the point before Apply writes
 * to the geometry.
 */
namespace PimoDrawing;

/// <summary>A disc with a fading fringe, for a line's ends and its sharp turns.</summary>
public record struct LineCap(float Overdraw, LinePoint Point)
{
    private const int Wedges = 30;
    /// <summary>
    /// 360 / 29 is about 12.4 degrees, so wedges 1 to 29 go once round.
    /// </summary>
    private const float WedgeDegrees = 360f / (Wedges - 1);

    public void Reset(float overdraw) => this = new LineCap(overdraw, default);

    public void Update(LinePoint point) => Point = point;

    public readonly void Apply(LineGeometry geometry)
    {
        var (color, center, weight) = Point;
        geometry.Reserve(Wedges * 5, Wedges * 9);
        for (var wedge = 0; wedge < Wedges; wedge++)
        {
            var from = Vector2.UnitX.Rotated((wedge - 1) * WedgeDegrees);
            var to = Vector2.UnitX.Rotated(wedge * WedgeDegrees);
            // Vertex 0 is the centre, 1 and 2 the solid rim, 3 and 4 the outer fringe.
            geometry.AddTriangles(0, 1, 2, 3, 4, 1, 1, 4, 2);
            geometry.AddVertex(center, color);
            geometry.AddVertex(center + from * weight, color);
            geometry.AddVertex(center + to * weight, color);
            geometry.AddVertex(center + from * (weight + Overdraw), Point.Transparent);
            geometry.AddVertex(center + to * (weight + Overdraw), Point.Transparent);
        }
    }
}
