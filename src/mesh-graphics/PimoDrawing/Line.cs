/*
 * Turns a touch into triangles in two stages. The touch methods gather weighted points, with the
 * weight taken from the smoothed speed; OnRender then curves them, adds caps and segments to the
 * shared geometry, and keeps just enough points to go on from. OnTouchBegan must come first, since
 * it resets the points, cap, segment and velocity that the later calls build on.
 */
using PimoTouch;

namespace PimoDrawing;

/// <summary>One finger's stroke. It gathers points, and turns only the new ones into geometry at each render.</summary>
public sealed class Line
{
    private const float ShortestMove = 0.01f;
    private const int MostStepsPerCurve = 8;

    private readonly List<LinePoint> m_Points = new(16);
    private readonly List<LinePoint> m_SmoothPoints = new(1024);
    private LineCap m_Cap;
    private bool m_CapRequired;
    private bool m_IsDirty;
    /// <summary>
    /// Outlives a render, so the first segment of the next one still joins the last edge drawn.
    /// </summary>
    private LineSegment m_Segment;
    private LineVelocity m_Velocity;

    public Vector2 LastRenderedPoint { get; private set; }

    /// <summary>A quadratic curve from a to c, pulled towards b.</summary>
    public static Vector2 GetBezierPosition(Vector2 a, Vector2 b, Vector2 c, float t) =>
        new(GetBezierWeight(a.X, b.X, c.X, t), GetBezierWeight(a.Y, b.Y, c.Y, t));

    /// <summary>
    /// At t = 0.5 the weights are 0.25, 0.5 and 0.25, so a = 0, b = 1, c = 0 gives 0.5.
    /// </summary>
    public static float GetBezierWeight(float a, float b, float c, float t) =>
        a * (1 - t) * (1 - t) + b * 2 * t * (1 - t) + c * t * t;

    public void OnTouchBegan(DrawingSurface surface, Rgba color, Touch touch, LineOptions options)
    {
        LastRenderedPoint = PositionOf(touch, surface);
        m_Points.Clear();
        m_SmoothPoints.Clear();
        m_Cap.Reset(options.Overdraw);
        m_Segment.Reset(options.Overdraw);
        m_Velocity.Reset(LastRenderedPoint, options.VelocityMin, options.VelocityMax, options.VelocitySmoothing);
        // The list was just emptied, so this point is not dropped as too near, and a tap leaves
        // something to draw.
        AddFingerPoint(color, options);
        m_CapRequired = true;
    }

    public void OnTouchMoved(DrawingSurface surface, Rgba color, Touch touch, LineOptions options)
    {
        // Must precede AddFingerPoint, which reads the position and speed from the velocity.
        m_Velocity.Update(PositionOf(touch, surface));
        AddFingerPoint(color, options);
    }

    /// <summary>
    /// Sets both flags even if the last point is dropped as too near, so the next render still
    /// draws the end cap.
    /// </summary>
    public void OnTouchEnded(DrawingSurface surface, Rgba color, Touch touch, LineOptions options)
    {
        OnTouchMoved(surface, color, touch, options);
        (m_CapRequired, m_IsDirty) = (true, true);
    }

    public void OnRender(LineGeometry geometry)
    {
        if (!m_IsDirty || m_Points.Count == 0)
        {
            return;
        }

        GenerateSmoothPoints();
        // Fewer than three points make no curve. One point then gives only a cap, a dot, and two
        // give a straight segment.
        var points = m_SmoothPoints.Count > 0 ? m_SmoothPoints : m_Points;
        if (m_CapRequired)
        {
            AddCap(points[^1], geometry);
        }

        for (var i = 1; i < points.Count; i++)
        {
            AddSegment(points[i - 1], points[i], geometry);
        }

        // The last two points stay because the next curve starts at their midpoint, where this one
        // ended. With P0 to P3 the drawing stops between P2 and P3, and P4 continues from there.
        // More than two points also ensure that the smooth list is not empty.
        if (m_Points.Count > 2)
        {
            m_Points.RemoveRange(0, m_Points.Count - 2);
            LastRenderedPoint = m_SmoothPoints[^1].Position;
        }

        (m_CapRequired, m_IsDirty) = (false, false);
    }

    /// <summary>A point too near the last one is dropped.</summary>
    public void AddPoint(LinePoint point)
    {
        if (m_Points is not [.., var last] || Vector2.Distance(last.Position, point.Position) > ShortestMove)
        {
            m_Points.Add(point);
            m_IsDirty = true;
        }
    }

    /// <summary>Curves from midpoint to midpoint, so the stroke passes near the gathered points.</summary>
    public void GenerateSmoothPoints()
    {
        m_SmoothPoints.Clear();
        for (var i = 2; i < m_Points.Count; i++)
        {
            var (before, control, after) = (m_Points[i - 2], m_Points[i - 1], m_Points[i]);
            var (start, end) = ((before.Position + control.Position) / 2, (control.Position + after.Position) / 2);
            var (startWeight, endWeight) = ((before.Weight + control.Weight) / 2, (control.Weight + after.Weight) / 2);
            // About one step per unit of distance, cut to a whole number: 3.7 gives 3 steps and so
            // 4 points. The lower limit of 1 keeps the division below from being by zero.
            var steps = (int)Maths.Clamp(Vector2.Distance(start, end), 1, MostStepsPerCurve);
            for (var step = 0; step <= steps; step++)
            {
                var t = (float)step / steps;
                m_SmoothPoints.Add(new LinePoint(
                    Maths.Lerp(before.Color, after.Color, t),
                    GetBezierPosition(start, control.Position, end, t),
                    GetBezierWeight(startWeight, control.Weight, endWeight, t)));
            }
        }
    }

    private static Vector2 PositionOf(Touch touch, DrawingSurface surface)
    {
        var point = surface.Camera is { } camera
            ? CameraUtils.TouchToWorldPoint(touch, surface.Transform, camera).XY
            : Vector2.Zero;
        // Points are kept in the parent's space, which the tool's mesh matrix expects; without a
        // parent they stay in world space.
        return surface.Transform.Parent?.InverseTransformPoint(point) ?? point;
    }

    /// <summary>
    /// With the default options an average speed of 80 lies halfway between 10 and 150, so the
    /// weight is 0.15.
    /// </summary>
    private void AddFingerPoint(Rgba color, LineOptions options) => AddPoint(
        new LinePoint(color, m_Velocity.Position, Maths.Lerp(options.WeightMin, options.WeightMax, m_Velocity.Factor)));

    private void AddCap(LinePoint point, LineGeometry geometry)
    {
        m_Cap.Update(point);
        m_Cap.Apply(geometry);
    }

    private void AddSegment(LinePoint from, LinePoint to, LineGeometry geometry)
    {
        // Where two curves meet they share a point; a segment of no length there would pinch the line.
        if (from.Position.IsNear(to.Position))
        {
            return;
        }

        m_Segment.Update(from, to);
        // NormalA is still the previous segment's normal here, so a negative product means a turn
        // of more than 90 degrees. On a line's first segment the two are equal and this is
        // skipped.
        if (Vector2.Dot(m_Segment.NormalA, m_Segment.NormalB) < 0)
        {
            // The cap makes this join; sharing the edge round so sharp a turn would twist the segment into a bow tie.
            m_Segment.NormalA = m_Segment.NormalB;
            AddCap(from, geometry);
        }

        m_Segment.Apply(geometry);
    }
}
