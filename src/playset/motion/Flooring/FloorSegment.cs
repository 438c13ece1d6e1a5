/*
 * Models a floor as the straight line from the leftmost to the rightmost Moveable among its direct
 * children. The points are gathered once, but their positions are read at each query, so the line
 * follows them. GetFloorAt answers for an x and GetFloorBetween for a path; both return the
 * default FloorPoint when the floor is missed.
 */
using PimoPlayset.Core;
using PimoPlayset.Sockets;

namespace PimoPlayset.Flooring;

/// <summary>A straight floor between the outermost moveables on its direct children. It follows them.</summary>
public class FloorSegment : Component, IFloor, ISocket
{
    [Stored] internal Socket? m_Socket;
    private List<Moveable>? m_Points;

    /// <summary>The socket that landing pieces join.</summary>
    public virtual Socket? Socket => Above(ref m_Socket);

    public IReadOnlyList<Moveable> Points
    {
        get
        {
            // Gathered on first use and then kept, so children added later are not picked up.
            if (m_Points is null)
            {
                m_Points = [];
                foreach (var child in Transform.Children)
                {
                    AddPoint(m_Points, child.Get<Moveable>());
                }
            }

            return m_Points;
        }
    }

    public Moveable? LeftPoint => Outermost(-1);

    public Moveable? RightPoint => Outermost(1);

    /// <summary>
    /// RightPoint cannot be null here, since both ends come from the same list. Without points,
    /// start and span are zero.
    /// </summary>
    private (Vector2 Start, Vector2 Span) Line =>
        LeftPoint is { } left ? (left.Position, RightPoint!.Position - left.Position) : default;

    public static FloorSegment? FindInstance(Socket? socket) =>
        socket.FindAccessory<FloorSegment>(floor => floor.Socket);

    public static void AddPoint(ICollection<Moveable> collection, Moveable? point)
    {
        if (point.IsAlive())
        {
            collection.Add(point);
        }
    }

    /// <summary>From 0 to 1, give or take rounding.</summary>
    public static bool IsValidScalar(float t) => MathF.Round(t, 4) is >= 0 and <= 1.000001f;

    public static float Cross(Vector2 u, Vector2 v) => Vector2.Cross(u, v);

    public Vector2 CalculateNormal() => Rotatable.CalculateTangentVector(Line.Span.Normalized);

    public virtual FloorPoint GetFloorAt(float x)
    {
        var (start, span) = Line;
        // A span without width gives an infinity or NaN, which IsValidScalar turns down, so an
        // upright or empty floor yields no point.
        var t = (x - start.X) / span.X;

        // The x asked for is handed back as it came: on a long floor, rounding would make resting pieces creep.
        return IsValidScalar(t)
            ? new FloorPoint(this, new Vector2(x, start.Y + t * span.Y), CalculateNormal())
            : default;
    }

    public virtual FloorPoint GetFloorBetween(Vector2 a, Vector2 b)
    {
        var (start, span) = Line;
        var denominator = Cross(b - a, span);
        // Zero when the path runs parallel to the floor, or when either has no length; dividing by
        // it would give no usable crossing.
        if (denominator == 0)
        {
            return default;
        }

        // Both results are shares of a length. For a path from (1, 1) to (1, -1) and a floor from
        // (0, 0) to (4, 0), alongPath is 0.5 and alongFloor 0.25, so they cross at (1, 0).
        var alongPath = Cross(start - a, span) / denominator;
        var alongFloor = Cross(start - a, b - a) / denominator;
        return IsValidScalar(alongPath) && IsValidScalar(alongFloor)
            ? new FloorPoint(this, start + Maths.Clamp01(alongFloor) * span, CalculateNormal())
            : default;
    }

    private Moveable? Outermost(int side)
    {
        Moveable? outermost = null;
        for (var i = 0; i < Points.Count; i++)
        {
            // The side flips the comparison, so -1 finds the least x: of 2 and 5 it keeps 2, as -2
            // is more than -5. On a tie the earlier child stays.
            if (outermost is null || side * Points[i].Position.X > side * outermost.Position.X)
            {
                outermost = Points[i];
            }
        }

        return outermost;
    }
}
