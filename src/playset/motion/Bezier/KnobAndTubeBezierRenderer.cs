/*
 * Draws a curve as one flat quad between each pair of neighbouring points and a disc on each
 * point. BuildTriangles and UpdateMeshVertices must walk the points in the same order, quad ahead
 * first and disc second, because the indices rest on that layout. VertexCount counts the same
 * layout, so the three change together.
 */
namespace PimoPlayset.Bezier;

/// <summary>A tube of one colour made of straight lengths, with a disc on every joint and on both ends.</summary>
public class KnobAndTubeBezierRenderer : BezierRenderer
{
    [Stored] internal int m_KnobVertCount = 12;

    /// <summary>
    /// Each point has a centre and m_KnobVertCount rim vertices, and each length adds 4: two points
    /// with 12 give 2 * 13 + 4 = 30.
    /// </summary>
    public override int VertexCount => Math.Max(SampleCount, 2) * (m_KnobVertCount + 5) - 4;

    protected override int[] BuildTriangles()
    {
        List<int> triangles = [];
        var next = 0;
        for (var i = 0; i < SampleCount; i++)
        {
            if (i < SampleCount - 1)
            {
                triangles.AddRange(QuadAt(next));
                next += 4;
            }

            for (var k = 0; k < m_KnobVertCount; k++)
            {
                // The modulo closes the fan: with 12 rim vertices, k = 11 joins next + 12 back to
                // next + 1.
                triangles.AddRange(next + 1 + k, next, next + 1 + (k + 1) % m_KnobVertCount);
            }

            next += m_KnobVertCount + 1;
        }

        return [.. triangles];
    }

    protected override void UpdateMeshVertices()
    {
        if (MeshVertices is not { } vertices)
        {
            return;
        }

        var (side, next) = (Vector3.UnitY, 0);
        for (var i = 0; i < CurvePoints.Length; i++)
        {
            var (point, radius) = (CurvePoints[i], HalfWidthAt(i));
            if (i < CurvePoints.Length - 1)
            {
                var (ahead, radiusAhead) = (CurvePoints[i + 1], HalfWidthAt(i + 1));
                // Outlives the loop pass, so the last point, with no length ahead, turns its disc
                // by the length before it.
                side = SideOf((ahead - point).Normalized);
                vertices[next++] = point + radius * side;
                vertices[next++] = point - radius * side;
                vertices[next++] = ahead + radiusAhead * side;
                vertices[next++] = ahead - radiusAhead * side;
            }

            vertices[next++] = point;
            var angle = side.XY.Angle;
            for (var k = 0; k < m_KnobVertCount; k++)
            {
                vertices[next++] = point + radius * Vector2.UnitX.Rotated(angle + 360f * k / m_KnobVertCount).WithZ(0);
            }
        }
    }

    protected override void UpdateMeshColours() => MeshColours.AsSpan().Fill(ColourAt(0));
}
