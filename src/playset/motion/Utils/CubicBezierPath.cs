/*
 * Stores the path as one array of control points in which neighbouring cubic segments share an end
 * point. InterpolatePoints builds the array from the points to pass through, working out the
 * handles itself, whereas SetControlVerts takes a finished one. Evaluation and the closest-point
 * search split a parameter into a segment index and a fraction within it, so 2.25 is a quarter of
 * the way along the third segment. Evaluating needs at least one segment, which IsValid tells.
 */
using PimoUtils;

namespace PimoPlayset.Utils;

/// <summary>A smooth chain of cubic curves. Its parameter counts segments; the "Norm" forms run from 0 to 1.</summary>
public sealed class CubicBezierPath
{
    private Type m_Type;
    private Vector3[] m_ControlVerts = [];

    public CubicBezierPath(IReadOnlyList<Vector3> points, Type type = Type.Open) => InterpolatePoints(points, type);

    public enum Type
    {
        Open,
        Closed,
    }

    public Type GetPathType() => m_Type;

    public bool IsClosed() => m_Type == Type.Closed;

    public bool IsValid() => GetNumCurveSegments() > 0;

    /// <summary>
    /// Four vertices make one segment and each three more add another. An empty array gives -1 / 3,
    /// which integer division turns into 0.
    /// </summary>
    public int GetNumCurveSegments() => (m_ControlVerts.Length - 1) / 3;

    public float GetMaxParam() => GetNumCurveSegments();

    public int GetNumControlVerts() => m_ControlVerts.Length;

    public Vector3[] GetControlVerts() => [.. m_ControlVerts];

    public void Clear() => SetControlVerts([], Type.Open);

    public void SetControlVerts(IEnumerable<Vector3> vertices, Type type) =>
        (m_ControlVerts, m_Type) = ([.. vertices], type);

    /// <summary>Makes the path pass through at least two points.</summary>
    public void InterpolatePoints(IReadOnlyList<Vector3> points, Type type)
    {
        // Sets the type before IsClosed is asked below, and empties the path, so an undefined type
        // or too few points leaves no old curve behind.
        SetControlVerts([], type);
        if (!Enum.IsDefined(type))
        {
            return;
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(points.Count, 2);
        var count = points.Count;
        // A closed path needs one more segment to return to the first point. Four points give 3
        // segments and 10 vertices when open, 4 segments and 13 vertices when closed.
        var segments = IsClosed() ? count : count - 1;
        m_ControlVerts = new Vector3[3 * segments + 1];
        m_ControlVerts[0] = points[0];
        for (var i = 1; i <= segments; i++)
        {
            var (start, end) = (points[i - 1], points[i % count]);
            m_ControlVerts[3 * i - 2] = start + HandleAt(i - 1);
            m_ControlVerts[3 * i - 1] = end - HandleAt(i % count);
            m_ControlVerts[3 * i] = end;
        }

        Vector3 HandleAt(int i)
        {
            var back = points[(i + count - 1) % count] - points[i];
            var ahead = points[(i + 1) % count] - points[i];
            // An open end has one neighbour, so its handle is a quarter of the way along that
            // chord. Negating back makes the last handle point forward too, as the loop above
            // expects.
            if (!IsClosed() && (i == 0 || i == count - 1))
            {
                return (i == 0 ? ahead : -back) / 4;
            }

            // The handle follows the bisecting direction, with a quarter of the mean neighbour
            // distance as its length: chords of 4 and 4 in a straight line give 1. A repeated
            // point has no direction to normalise and gets no handle.
            return back == Vector3.Zero || ahead == Vector3.Zero
                ? Vector3.Zero
                : (ahead.Normalized - back.Normalized).Normalized * (back.Length() + ahead.Length()) / 8;
        }
    }

    public Vector3 GetPoint(float t) => Evaluate(t, MathUtil.Bezier);

    public Vector3 GetPointNorm(float t) => GetPoint(t * GetMaxParam());

    public Vector3 GetTangent(float t) => Evaluate(t, MathUtil.BezierTangent);

    public Vector3 GetTangentNorm(float t) => GetTangent(t * GetMaxParam());

    /// <summary>The sum of the segments' chords.</summary>
    public float ComputeApproxLength() => Enumerable.Range(0, GetNumCurveSegments())
        .Sum(i => Vector3.Distance(m_ControlVerts[3 * i], m_ControlVerts[3 * i + 3]));

    public float ComputeApproxParamPerUnitLength() => GetMaxParam() / ComputeApproxLength();

    public float ComputeApproxNormParamPerUnitLength() => 1 / ComputeApproxLength();

    public float ComputeClosestParam(Vector3 pos, float paramThreshold)
    {
        // Each segment is searched separately, and its index is added to the local parameter. On a
        // tie the earlier segment wins; an empty path gives 0.
        var (closest, least) = (0f, float.MaxValue);
        for (var i = 0; i < GetNumCurveSegments(); i++)
        {
            var v = m_ControlVerts.AsSpan(3 * i, 4);
            var t = CubicBezierCurveUtil.GetClosestParam(pos, v[0], v[1], v[2], v[3], paramThreshold);
            var distance = Vector3.DistanceSquared(pos, MathUtil.Bezier(v[0], v[1], v[2], v[3], t));
            (closest, least) = distance < least ? (i + t, distance) : (closest, least);
        }

        return closest;
    }

    /// <summary>Only the threshold is normalised: the answer still counts segments.</summary>
    public float ComputeClosestNormParam(Vector3 pos, float paramThreshold) =>
        ComputeClosestParam(pos, paramThreshold * GetMaxParam());

    private Vector3 Evaluate(float t, Func<Vector3, Vector3, Vector3, Vector3, float, Vector3> curve)
    {
        var end = GetMaxParam();
        t = IsClosed() && (t < 0 || t > end) ? Maths.Repeat(t, end) : Maths.Clamp(t, 0, end);
        // The path's very end would otherwise index one segment too many. With 3 segments, t = 3
        // becomes segment 2 with fraction 1. On a closed path of 4 segments, -0.5 has already
        // wrapped to 3.5.
        var segment = Math.Min((int)t, GetNumCurveSegments() - 1);
        var v = m_ControlVerts.AsSpan(3 * segment, 4);
        return curve(v[0], v[1], v[2], v[3], t - segment);
    }
}
