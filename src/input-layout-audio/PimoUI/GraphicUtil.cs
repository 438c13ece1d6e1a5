/*
 * Computes the corner points of rectangles, ellipse slices and the bands along their edges, and
 * appends them to the caller's list, three vertices to a triangle. Spokes cuts ellipses into equal
 * angular steps, Rims gives outlines their width and side, and AddQuad splits four-cornered
 * pieces. The list is never cleared here, so successive calls build up one picture.
 */
using Glenmo.Engine.UI;

namespace PimoUI;

public enum FillType
{
    None,
    Fill,
}

/// <summary>On which side of a shape's edge its outline lies.</summary>
public enum OutlineType
{
    None,
    Outer,
    Inner,
}

public enum EdgeType
{
    Top,
    Left,
    Bottom,
    Right,
}

/// <summary>Appends the triangles of fills and outline bands. Angles are degrees, counter-clockwise from +x.</summary>
public static class GraphicUtil
{
    /// <summary>
    /// A full turn makes 60 segments and a quarter 15; a slice under 6 degrees makes none.
    /// </summary>
    private const int DegreesPerSegment = 6;

    /// <summary>
    /// Measures the diagonal: 0.5 by 0.5 gives about 0.71 and is empty, while 0 by 20 is not.
    /// </summary>
    public static bool IsEmpty(Rect rect) => rect.Size.Length() < 1;

    public static void AddRectFill(List<CanvasVertex> vertices, Rect rect, Rgba color, FillType fillType)
    {
        if (fillType != FillType.None && !IsEmpty(rect))
        {
            AddQuad(vertices, color, rect.Min, new(rect.X, rect.YMax), rect.Max, new(rect.XMax, rect.Y));
        }
    }

    /// <summary>A slice of the ellipse that the rectangle holds.</summary>
    public static void AddEllipseFill(
        List<CanvasVertex> vertices, Rect rect, Rgba color, FillType fillType, int offset, int length)
    {
        var (center, radii) = (rect.Center, rect.Size / 2);
        var segments = fillType == FillType.None || IsEmpty(rect) ? 0 : length / DegreesPerSegment;
        for (var i = 0; i < segments; i++)
        {
            // A length of 90 gives 15 segments of 6 degrees. With no segments the loop is not
            // entered, so nothing is divided by zero.
            var (from, to) = Spokes(offset, length / segments, i);
            vertices.AddRange(new(center, color), new(center + radii * from, color), new(center + radii * to, color));
        }
    }

    public static void AddRectOutline(
        List<CanvasVertex> vertices, Rect rect, Rgba color, int size, OutlineType outlineType, EdgeType edgeType)
    {
        if (outlineType == OutlineType.None || IsEmpty(rect))
        {
            return;
        }

        var (inner, outer) = Rims(size, outlineType);
        var (topLeft, bottomRight) = (new Vector2(rect.X, rect.YMax), new Vector2(rect.XMax, rect.Y));
        var (from, to, outward) = edgeType switch
        {
            EdgeType.Top => (topLeft, rect.Max, Vector2.UnitY),
            EdgeType.Left => (rect.Min, topLeft, -Vector2.UnitX),
            EdgeType.Bottom => (rect.Min, bottomRight, -Vector2.UnitY),
            _ => (bottomRight, rect.Max, Vector2.UnitX),
        };
        // For a top edge at height 50 and size 4, the band runs from 50 to 54 outside, or from 46
        // to 50 inside. It is just as long as the edge.
        var (near, far) = (outward * inner, outward * outer);
        if (edgeType is EdgeType.Top or EdgeType.Bottom)
        {
            AddQuad(vertices, color, from + near, from + far, to + far, to + near);
        }
        else
        {
            AddQuad(vertices, color, from + far, to + far, to + near, from + near);
        }
    }

    public static void AddEllipseOutline(
        List<CanvasVertex> vertices, Rect rect, Rgba color, int size, OutlineType outlineType, int offset, int length)
    {
        var (inner, outer) = Rims(size, outlineType);
        var (center, near, far) = (rect.Center, rect.Size / 2 + new Vector2(inner), rect.Size / 2 + new Vector2(outer));
        var segments = outlineType == OutlineType.None || IsEmpty(rect) ? 0 : length / DegreesPerSegment;
        for (var i = 0; i < segments; i++)
        {
            var (from, to) = Spokes(offset, length / segments, i);
            AddQuad(vertices, color, center + near * from, center + far * from, center + far * to, center + near * to);
        }
    }

    /// <summary>How far outside the shape's edge each side of the band lies.</summary>
    private static (float Inner, float Outer) Rims(int size, OutlineType type) =>
        type == OutlineType.Inner ? (-size, 0) : (0, size);

    /// <summary>
    /// A segment's end is computed just as the next one's start, so neighbours meet without a gap:
    /// offset 180 and step 6 give 192 and 198 for segment 2, then 198 and 204.
    /// </summary>
    private static (Vector2 From, Vector2 To) Spokes(int offset, int step, int segment) =>
        (Vector2.UnitX.Rotated(offset + segment * step), Vector2.UnitX.Rotated(offset + (segment + 1) * step));

    /// <summary>
    /// The corners must go round the border, in either direction, since the quad is cut along the
    /// line from a to c.
    /// </summary>
    private static void AddQuad(List<CanvasVertex> vertices, Rgba color, Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        vertices.AddRange(new(a, color), new(b, color), new(c, color), new(c, color), new(d, color), new(a, color));
}
